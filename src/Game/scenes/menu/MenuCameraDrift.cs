namespace Game;

/// <summary>A slow sway of the menu camera around its resting spot, always looking at the same point of the house.</summary>
public sealed class MenuCameraDrift : Behaviour
{
    public Vector3 focus;
    public Vector3 sway = new(2.2f, 0.35f, 0.8f);
    public float period = 38f;

    Vector3 rest;
    float phase;

    public override void Start() => rest = transform.position;

    public override void LateUpdate()
    {
        // Real time: the backdrop keeps moving while the game clock is stopped.
        phase += Time.unscaledDeltaTime * MathF.Tau / period;
        var offset = new Vector3(MathF.Sin(phase) * sway.X, MathF.Sin(phase * 2f) * sway.Y, MathF.Cos(phase) * sway.Z);
        transform.position = rest + offset;
        transform.LookAt(focus);
    }
}
