namespace Game;

/// <summary>Turns and bobs its object, so the render test has moving geometry next to the still scenery.</summary>
public sealed class RenderTestSpinner : Behaviour
{
    public float degreesPerSecond = 45f;
    public float bobHeight = 0.25f;
    public float phase;
    Vector3 home;

    public override void Start() => home = transform.position;

    public override void Update()
    {
        transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
        transform.position = home + Vector3.up * (MathF.Sin(Time.time * 2f + phase) * bobHeight);
    }
}
