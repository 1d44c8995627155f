using System.Runtime.CompilerServices;

namespace Platform.RaylibHost;

/// <summary>
/// The point and spot lights one moving draw is lit by: up to <see cref="LitShader.maxLights"/> that reach it, kept
/// in the frame's order of lights so that two draws lit by the same lamps compare equal (and may merge).
/// </summary>
internal readonly struct LightChoice : IEquatable<LightChoice>
{
    readonly Light? first, second, third, fourth;
    public readonly int count;

    public LightChoice(ReadOnlySpan<Light> lights)
    {
        count = Math.Min(lights.Length, LitShader.maxLights);
        if (count > 0) first = lights[0];
        if (count > 1) second = lights[1];
        if (count > 2) third = lights[2];
        if (count > 3) fourth = lights[3];
    }

    public Light this[int i] => (uint)i < (uint)count
        ? (i switch { 0 => first, 1 => second, 2 => third, _ => fourth })!
        : throw new ArgumentOutOfRangeException(nameof(i));

    public bool Equals(LightChoice other)
        => count == other.count && ReferenceEquals(first, other.first) && ReferenceEquals(second, other.second)
           && ReferenceEquals(third, other.third) && ReferenceEquals(fourth, other.fourth);

    public override bool Equals(object? obj) => obj is LightChoice other && Equals(other);

    public override int GetHashCode()
        => HashCode.Combine(count, RuntimeHelpers.GetHashCode(first), RuntimeHelpers.GetHashCode(second),
            RuntimeHelpers.GetHashCode(third), RuntimeHelpers.GetHashCode(fourth));
}
