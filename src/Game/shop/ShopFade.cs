namespace Game;

/// <summary>A quick dim of the shop view that clears again: switched off and on, it plays once more, marking each camera move.</summary>
public sealed class ShopFade : Behaviour
{
    public Image? image;
    public float startAlpha = 0.45f;
    public float seconds = 0.35f;
    float elapsed;

    public override void OnEnable()
    {
        elapsed = 0f;
        Apply();
    }

    public override void Update()
    {
        elapsed += Time.unscaledDeltaTime;
        Apply();
        if (elapsed >= seconds) gameObject.SetActive(false);
    }

    void Apply()
    {
        if (image) image.color = image.color.WithAlpha(startAlpha * (1f - Mathf.Clamp01(elapsed / seconds)));
    }
}
