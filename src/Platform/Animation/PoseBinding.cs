namespace Platform;

/// <summary>
/// The properties an animated object's clips drive, bound to its parts once, with the pose they had at
/// binding time. Each frame the pose starts from that rest pose and the playing clips are blended in by
/// weight, so a property no playing clip drives goes back to rest.
/// </summary>
internal sealed class PoseBinding
{
    sealed class Slot
    {
        public required Transform part;
        public required TrackTarget target;
        public Action<Transform, float>? apply;
        public Vector3 rest;
        public Quaternion restRotation;
        public float restScalar;
        public Vector3 value;
        public Quaternion rotation;
        public float scalar;
        public bool touched;
        public int pass;
    }

    readonly Transform root;
    int pass;
    readonly List<Slot> slots = new();
    readonly Dictionary<(string, TrackTarget, string), Slot> byKey = new();
    // Per clip, the slot of each of its tracks (null when the part is missing).
    readonly Dictionary<AnimationClip, Slot?[]> clipSlots = new(ReferenceEqualityComparer.Instance);

    public PoseBinding(Transform root) => this.root = root;

    public void Bind(AnimationClip clip)
    {
        if (clipSlots.ContainsKey(clip)) return;
        var list = new Slot?[clip.tracks.Count];
        for (int i = 0; i < list.Length; i++)
        {
            var track = clip.tracks[i];
            if (!byKey.TryGetValue(track.key, out var slot))
            {
                var part = track.path.Length == 0 ? root : root.Find(track.path);
                if (part is null)
                {
                    Debug.PlatformWarning($"clip '{clip.name}' animates '{track.path}', which '{root.name}' does not have");
                    byKey[track.key] = null!;
                    continue;
                }
                slot = new Slot { part = part, target = track.target, apply = track.apply };
                slot.rest = track.target switch
                {
                    TrackTarget.LocalPosition => part.localPosition,
                    TrackTarget.LocalScale => part.localScale,
                    TrackTarget.LocalRotation => part.localEulerAngles,
                    _ => Vector3.Zero,
                };
                slot.restRotation = Quaternion.Euler(slot.rest);
                slot.restScalar = track.scalar is not null ? track.scalar(0f) : 0f;
                byKey[track.key] = slot;
                slots.Add(slot);
            }
            list[i] = slot;
        }
        clipSlots[clip] = list;
    }

    /// <summary>Starts a new pose at rest.</summary>
    public void Begin()
    {
        foreach (var s in slots)
        {
            s.value = s.rest;
            s.rotation = s.restRotation;
            s.scalar = s.restScalar;
            s.touched = false;
        }
    }

    /// <summary>Blends a clip sampled at <paramref name="localTime"/> into the pose with <paramref name="weight"/>.</summary>
    public void Blend(AnimationClip clip, float localTime, float weight)
    {
        if (weight <= 0f) return;
        if (!clipSlots.TryGetValue(clip, out var list)) { Bind(clip); list = clipSlots[clip]; }
        var tracks = clip.tracks;
        pass++;
        for (int i = 0; i < list.Length; i++)
        {
            var slot = list[i];
            if (slot is null) continue;
            var track = tracks[i];
            slot.touched = true;
            slot.pass = pass;
            switch (track.target)
            {
                case TrackTarget.LocalRotation:
                    var turn = Quaternion.Euler(track.vector!(localTime));
                    if (track.relative) turn = slot.restRotation * turn;
                    slot.rotation = weight >= 1f ? turn : Quaternion.Slerp(slot.rotation, turn, weight);
                    break;
                case TrackTarget.Custom:
                    slot.scalar = Mathf.LerpUnclamped(slot.scalar, track.scalar!(localTime), weight);
                    break;
                default:
                    var v = track.vector!(localTime);
                    if (track.relative) v += slot.rest;
                    slot.value = Vector3.Lerp(slot.value, v, weight);
                    break;
            }
        }
        if (weight >= 1f) return;
        // What the incoming clip does not drive fades back to rest as it takes over.
        foreach (var s in slots)
        {
            if (!s.touched || s.pass == pass) continue;
            s.value = Vector3.Lerp(s.value, s.rest, weight);
            s.rotation = Quaternion.Slerp(s.rotation, s.restRotation, weight);
            s.scalar = Mathf.LerpUnclamped(s.scalar, s.restScalar, weight);
        }
    }

    /// <summary>Writes the pose to the parts.</summary>
    public void Apply()
    {
        foreach (var s in slots)
        {
            if (!s.part) continue;
            switch (s.target)
            {
                case TrackTarget.LocalPosition: s.part.localPosition = s.value; break;
                case TrackTarget.LocalScale: s.part.localScale = s.value; break;
                case TrackTarget.LocalRotation: s.part.localRotation = s.rotation; break;
                default: s.apply!(s.part, s.scalar); break;
            }
        }
    }
}
