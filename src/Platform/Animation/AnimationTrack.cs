namespace Platform;

/// <summary>What a track drives on the part it is bound to.</summary>
public enum TrackTarget { LocalPosition, LocalRotation, LocalScale, Custom }

/// <summary>
/// One animated property of one part, as a function of clip time. Parts are found by a path below the
/// animated object ("" is the object itself, "Body/Head" a grandchild). Rotations are local Euler degrees.
/// Custom tracks drive any float (a blend-shape weight, a colour's alpha, an on/off flag) through a setter.
/// Offset tracks add their value to the part's rest pose, so one clip fits rigs of different sizes.
/// </summary>
public sealed class AnimationTrack
{
    public string path { get; }
    public TrackTarget target { get; }
    internal readonly Func<float, Vector3>? vector;
    internal readonly Func<float, float>? scalar;
    internal readonly Action<Transform, float>? apply;
    /// <summary>Names the custom property so two clips driving the same one blend together.</summary>
    public string property { get; }
    /// <summary>The curve is added to the rest pose (a position offset, or a rotation after the rest rotation).</summary>
    public bool relative { get; }

    AnimationTrack(string path, TrackTarget target, Func<float, Vector3>? vector, Func<float, float>? scalar, Action<Transform, float>? apply, string property, bool relative = false)
    {
        this.relative = relative;
        this.path = path;
        this.target = target;
        this.vector = vector;
        this.scalar = scalar;
        this.apply = apply;
        this.property = property;
    }

    public static AnimationTrack Position(string path, Func<float, Vector3> curve) => new(path, TrackTarget.LocalPosition, curve, null, null, "position");
    public static AnimationTrack Rotation(string path, Func<float, Vector3> eulerCurve) => new(path, TrackTarget.LocalRotation, eulerCurve, null, null, "rotation");
    /// <summary>Moves the part by the curve from where it rests.</summary>
    public static AnimationTrack PositionOffset(string path, Func<float, Vector3> curve) => new(path, TrackTarget.LocalPosition, curve, null, null, "position", relative: true);
    /// <summary>Turns the part by the curve (Euler degrees) after its rest rotation.</summary>
    public static AnimationTrack RotationOffset(string path, Func<float, Vector3> eulerCurve) => new(path, TrackTarget.LocalRotation, eulerCurve, null, null, "rotation", relative: true);
    public static AnimationTrack Scale(string path, Func<float, Vector3> curve) => new(path, TrackTarget.LocalScale, curve, null, null, "scale");

    /// <summary>A float property with its own setter; <paramref name="property"/> keys blending between clips.</summary>
    public static AnimationTrack Custom(string path, string property, Func<float, float> curve, Action<Transform, float> apply)
        => new(path, TrackTarget.Custom, null, curve, apply, property);

    internal (string path, TrackTarget target, string property) key => (path, target, property);
}
