namespace Game;

/// <summary>Switches a notice off a while after it was switched on, in real time (the shop may sit over a paused level).</summary>
public sealed class NoticeTimer : Behaviour
{
    public float seconds = 2f;
    float shownAt;

    public override void OnEnable() => shownAt = Time.unscaledTime;

    public override void Update()
    {
        if (Time.unscaledTime - shownAt >= seconds) gameObject.SetActive(false);
    }
}
