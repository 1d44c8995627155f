namespace Platform;

/// <summary>A half-line from <see cref="origin"/> along <see cref="direction"/> (always unit length, or zero).</summary>
public struct Ray
{
    Vector3 directionField;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        directionField = direction.normalized;
    }

    public Vector3 origin;

    public Vector3 direction
    {
        readonly get => directionField;
        set => directionField = value.normalized;
    }

    public readonly Vector3 GetPoint(float distance) => origin + directionField * distance;

    public override readonly string ToString() => $"Origin: {origin}, Dir: {directionField}";
}
