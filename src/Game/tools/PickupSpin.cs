namespace Game;

/// <summary>Turns a pick-up's model and bobs it, so it catches the eye.</summary>
public sealed class PickupSpin : Behaviour
{
    public float degreesPerSecond = 120f;
    public float bob = 0.08f;
    Vector3 rest;

    public override void Start() => rest = transform.localPosition;

    public override void Update()
    {
        transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
        transform.localPosition = rest + new Vector3(0f, MathF.Sin(Time.time * 3f) * bob, 0f);
    }
}
