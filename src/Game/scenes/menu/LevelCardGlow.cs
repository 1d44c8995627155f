namespace Game;

/// <summary>Breathes the glow behind the furthest level's card so the eye finds it.</summary>
public sealed class LevelCardGlow : Behaviour
{
    public Image? image;
    public float period = 1.4f;

    float phase;

    public override void Update()
    {
        if (!image) return;
        phase += Time.unscaledDeltaTime * MathF.Tau / period;
        image.color = image.color.WithAlpha(Mathf.Lerp(0.45f, 1f, 0.5f + 0.5f * MathF.Sin(phase)));
    }
}
