namespace Game;

/// <summary>Walks or runs its character round a circle at a set speed, telling its animator how fast, so the feet can be checked against the ground.</summary>
public sealed class CastCircuit : Behaviour
{
    public Vector3 centre;
    public float radius = 3f;
    public float metresPerSecond = 1.5f;
    public float angle;
    /// <summary>What the animator's "speed" is told: the m/s itself, or the character's own unit (the player's joystick, the boy's run).</summary>
    public float animatorSpeed = -1f;

    public override void Start()
    {
        if (GetComponent<Animator>() is { } animator) animator.SetFloat("speed", animatorSpeed >= 0f ? animatorSpeed : metresPerSecond);
    }

    public override void Update()
    {
        angle += metresPerSecond / radius * Time.deltaTime;
        transform.position = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
        // Facing along the circle, anticlockwise seen from above.
        transform.rotation = Quaternion.LookRotation(new Vector3(-MathF.Sin(angle), 0f, MathF.Cos(angle)));
    }
}
