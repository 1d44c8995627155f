using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// Which point and spot lights the static batches carry baked in: those that shine and have settled
/// (<see cref="Stillness"/>). Once a frame it notes what changed and where: a light that came, went
/// or moved means recutting the batches in its reach; one that only changed colour, intensity, cone or was
/// switched on or off means baking their light again. A light that keeps changing (a flicker, a running light)
/// would be baked again every few frames: after <see cref="flickerChanges"/> changes within
/// <see cref="flickerFrames"/> frames it is cut out and stays per pixel. A light is first baked while it shines,
/// and one that came on (or changed) while not baked waits until what it gives has held as long as a resettling
/// prop (<see cref="Stillness"/>): a running or blinking light is then never baked, instead of costing its reach
/// a recut to bake it and another to cut it out again. Lights not baked stay per pixel.
/// </summary>
internal sealed class BakedLights
{
    sealed class Track
    {
        public Stillness stillness = new();
        /// <summary>How long what it gives (colour, strength, cone) has held, by <see cref="outputStamp"/>.</summary>
        public Stillness output = new();
        public int outputStamp;
        public BakedLight seen;
        public bool baked, flickers;
        public BakedLight state;
        public int changes, changesSince;
    }

    public const int flickerChanges = 3, flickerFrames = 120;
    int frame;

    /// <summary>Where something changed this frame, and whether the scenery there must be cut again.</summary>
    public readonly record struct Change(Bounds reach, bool recut);

    readonly Dictionary<Light, Track> tracks = new(ReferenceEqualityComparer.Instance);
    readonly List<Light> gone = new();
    readonly List<BakedLight> baked = new();
    readonly List<Change> changes = new();

    public ReadOnlySpan<BakedLight> all => CollectionsMarshal.AsSpan(baked);

    public IReadOnlyList<Change> changesThisFrame => changes;

    public bool IsBaked(Light light) => tracks.TryGetValue(light, out var t) && t.baked;

    public void Update()
    {
        frame++;
        changes.Clear();
        // By index: the registry is read through an interface, whose enumerator would cost an allocation a frame.
        var lights = Light.all;
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.type == LightType.Directional) continue;
            if (!tracks.TryGetValue(light, out var track)) tracks[light] = track = new Track();
            Follow(light, track);
        }
        foreach (var (light, track) in tracks)
            if (light.destroyed || light.type == LightType.Directional)
            {
                if (track.baked) changes.Add(new Change(Reach(track.state), recut: true));
                gone.Add(light);
            }
        foreach (var light in gone) tracks.Remove(light);
        gone.Clear();
        if (changes.Count == 0) return;
        baked.Clear();
        foreach (var track in tracks.Values)
            if (track.baked) baked.Add(track.state);
    }

    void Follow(Light light, Track track)
    {
        track.stillness.Observe(light.transform.changeStamp);
        var now = Snapshot(light);
        if (track.output.seenStamp != int.MinValue && !now.SameOutput(track.seen)) track.outputStamp++;
        track.seen = now;
        track.output.Observe(track.outputStamp);
        bool still = track.stillness.settled;
        if (track.baked && (!still || !now.SamePlace(track.state)))
        {
            changes.Add(new Change(Reach(track.state), recut: true));
            track.baked = false;
        }
        if (track.baked)
        {
            if (now.SameOutput(track.state)) return;
            if (Flickers(track))
            {
                changes.Add(new Change(Reach(track.state), recut: true));
                track.baked = false;
                return;
            }
            track.state = now;
            changes.Add(new Change(Reach(now), recut: false));
        }
        else if (still && track.output.settled && light.isShining && !track.flickers)
        {
            track.state = now;
            track.baked = true;
            changes.Add(new Change(Reach(now), recut: true));
        }
    }

    /// <summary>Counts a change of a baked light; true once it has changed too often to be worth baking.</summary>
    bool Flickers(Track track)
    {
        if (frame - track.changesSince > flickerFrames)
        {
            track.changesSince = frame;
            track.changes = 0;
        }
        track.flickers |= ++track.changes > flickerChanges;
        return track.flickers;
    }

    static BakedLight Snapshot(Light light)
    {
        var t = light.transform;
        bool spot = light.type == LightType.Spot;
        return new BakedLight
        {
            position = t.position,
            range = MathF.Max(light.range, 1e-3f),
            spot = spot,
            axis = spot ? t.forward.normalized : Vector3.Zero,
            color = light.isShining ? LightTerms.Radiance(light) : Vector3.Zero,
            spotCos = spot ? LightTerms.SpotCos(light) : -2f,
        };
    }

    static Bounds Reach(in BakedLight light) => new(light.position, Vector3.One * (light.range * 2f));

    /// <summary>Forgets every light (a new scene).</summary>
    public void Clear()
    {
        tracks.Clear();
        baked.Clear();
        changes.Clear();
    }
}
