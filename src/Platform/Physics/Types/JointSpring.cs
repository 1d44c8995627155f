namespace Platform;

/// <summary>
/// A spring with damping. For a wheel: <see cref="spring"/> in force per unit of compression, <see cref="damper"/>
/// in force per unit of compression speed, <see cref="targetPosition"/> the rest point along the travel
/// (0 fully extended, 1 fully compressed).
/// </summary>
public struct JointSpring
{
    public float spring;
    public float damper;
    public float targetPosition;

    public JointSpring(float spring, float damper, float targetPosition)
    {
        this.spring = spring;
        this.damper = damper;
        this.targetPosition = targetPosition;
    }
}
