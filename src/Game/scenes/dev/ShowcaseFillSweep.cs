namespace Game;

/// <summary>Fills an image from empty to full over and over, on real time so it keeps going while paused.</summary>
public sealed class ShowcaseFillSweep : Behaviour
{
    public Image? image;
    public float period = 3f;
    /// <summary>Fraction of a period to start at, so neighbouring gauges do not move in step.</summary>
    public float phase;

    public override void Update()
    {
        if (!image) return;
        float t = Mathf.Repeat(Time.unscaledTime / period + phase, 1f);
        image.fillAmount = Mathf.Clamp01(t * 1.2f); // rests full for the last sixth
    }
}
