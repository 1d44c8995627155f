namespace Game;

/// <summary>Turns its object steadily about its own up axis (dizzy stars, pick-ups on show).</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 180f;

    public override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
}
