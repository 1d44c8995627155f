namespace Game;

/// <summary>Makes a button swell and settle over and over while enabled, in real time: look here.</summary>
public sealed class AttentionPulse : Behaviour
{
    public float amount = 0.12f;
    public float perSecond = 2f;
    Vector3 rest = Vector3.one;

    public override void OnEnable() => rest = transform.localScale;

    public override void Update()
    {
        float swell = 1f + amount * 0.5f * (1f - MathF.Cos(Time.unscaledTime * perSecond * 2f * MathF.PI));
        transform.localScale = rest * swell;
    }

    public override void OnDisable() => transform.localScale = rest;
}
