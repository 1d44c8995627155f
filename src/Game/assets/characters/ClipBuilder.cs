namespace Game;

/// <summary>
/// Authors a clip for the character rigs from key poses (eased between), procedural curves, face weights
/// and events. Every joint a key pose names is keyed in every key (at rest where a pose leaves it out), so
/// poses blend into one another and back to rest.
/// </summary>
public sealed class ClipBuilder(string name, float length, WrapMode wrap = WrapMode.Once)
{
    readonly List<(float time, Pose pose)> keys = new();
    readonly List<AnimationTrack> extra = new();
    readonly List<(float time, string function, object? parameter)> events = new();
    readonly List<(int shape, Func<float, float> curve)> face = new();

    public ClipBuilder Key(float time, Pose pose)
    {
        keys.Add((time, pose));
        return this;
    }

    public ClipBuilder Turn(string path, Func<float, Vector3> euler)
    {
        extra.Add(AnimationTrack.RotationOffset(path, euler));
        return this;
    }

    public ClipBuilder Move(string path, Func<float, Vector3> offset)
    {
        extra.Add(AnimationTrack.PositionOffset(path, offset));
        return this;
    }

    /// <summary>Any other track (a prop's scale, a part's colour).</summary>
    public ClipBuilder Track(AnimationTrack track)
    {
        extra.Add(track);
        return this;
    }

    /// <summary>A blend shape of the face over time (0..100).</summary>
    public ClipBuilder Face(int shape, Func<float, float> weight)
    {
        face.Add((shape, weight));
        return this;
    }

    /// <summary>Holds an expression over the clip, eased in over <paramref name="fadeIn"/> seconds.</summary>
    public ClipBuilder Face(Expression expression, float fadeIn = 0.2f, float scale = 1f)
    {
        foreach (var (shape, weight) in expression.weights)
            face.Add((shape, Keyframes.Smooth((0f, 0f), (fadeIn, weight * scale))));
        return this;
    }

    public ClipBuilder Event(float time, string function, object? parameter = null)
    {
        events.Add((time, function, parameter));
        return this;
    }

    /// <param name="withFace">false for a character whose face the scene sets itself (the cut scenes' double)</param>
    public AnimationClip Build(bool withFace = true)
    {
        var clip = new AnimationClip(name, length, wrap);
        keys.Sort(static (a, b) => a.time.CompareTo(b.time));
        var joints = new HashSet<string>();
        bool movesHips = false;
        foreach (var (_, pose) in keys)
        {
            joints.UnionWith(pose.turns.Keys);
            movesHips |= pose.hipsOffset != Vector3.Zero;
        }
        foreach (var joint in joints)
        {
            var curve = new (float, Vector3)[keys.Count];
            for (int i = 0; i < keys.Count; i++) curve[i] = (keys[i].time, keys[i].pose.turns.GetValueOrDefault(joint));
            clip.Add(AnimationTrack.RotationOffset(joint, Keyframes.Smooth(curve)));
        }
        if (movesHips)
        {
            var curve = new (float, Vector3)[keys.Count];
            for (int i = 0; i < keys.Count; i++) curve[i] = (keys[i].time, keys[i].pose.hipsOffset);
            clip.Add(AnimationTrack.PositionOffset(RigPaths.hips, Keyframes.Smooth(curve)));
        }
        foreach (var track in extra) clip.Add(track);
        if (withFace)
            foreach (var (shape, curve) in face)
                clip.Add(FaceTrack(shape, curve));
        foreach (var (time, function, parameter) in events) clip.AddEvent(time, function, parameter);
        return clip;
    }

    static readonly string facePath = RigPaths.head + "/face";

    static AnimationTrack FaceTrack(int shape, Func<float, float> curve)
        => AnimationTrack.Custom(facePath, FaceShape.names[shape], curve, (part, weight) =>
        {
            if (part.TryGetComponent<SkinnedMeshRenderer>(out var renderer)) renderer.SetBlendShapeWeight(shape, weight);
        });
}
