namespace Platform;

/// <summary>Playback state of one clip in a legacy <see cref="Animation"/>.</summary>
public sealed class AnimationState(AnimationClip clip)
{
    public AnimationClip clip { get; } = clip;
    public string name => clip.name;
    public float speed { get; set; } = 1f;
    public float time { get; set; }
    public float weight { get; internal set; }
    public float length => clip.length;
    public float normalizedTime { get => time / clip.length; set => time = value * clip.length; }
    public bool enabled { get; internal set; }
    internal float fadeTarget, fadeRate;
}

/// <summary>
/// Legacy clip player: named clips, <see cref="Play(string)"/>, <see cref="CrossFade"/>, <see cref="IsPlaying"/>.
/// A clip that plays once stops at its end; the pose stays where it ended. Clip events fire as in an animator.
/// </summary>
public sealed class Animation : Behaviour
{
    Dictionary<string, AnimationState> states = new();
    PoseBinding? binding;

    public AnimationClip? clip { get; set; }
    public bool playAutomatically { get; set; } = true;
    /// <summary>Plays on real time, so the clips go on while the game is paused (a shop over a paused level).</summary>
    public bool useUnscaledTime { get; set; }

    public AnimationState? this[string name] => states.GetValueOrDefault(name);

    public void AddClip(AnimationClip added, string name)
    {
        if (added.name != name) added.name = name;
        states[name] = new AnimationState(added);
        binding?.Bind(added);
        clip ??= added;
    }

    public int GetClipCount() => states.Count;

    public bool isPlaying
    {
        get
        {
            foreach (var s in states.Values) if (s.enabled) return true;
            return false;
        }
    }

    public bool IsPlaying(string name) => states.TryGetValue(name, out var s) && s.enabled;

    public bool Play() => clip is not null && Play(clip.name);

    /// <summary>Plays the clip from its start and stops the others.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var state)) { Debug.PlatformWarning($"animation on '{this.name}' has no clip '{name}'"); return false; }
        foreach (var s in states.Values) { s.enabled = false; s.weight = 0f; }
        state.enabled = true;
        state.time = 0f;
        state.weight = 1f;
        state.fadeTarget = 1f;
        state.fadeRate = 0f;
        return true;
    }

    /// <summary>Fades the clip in and the others out over <paramref name="fadeLength"/> seconds.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        if (!states.TryGetValue(name, out var state)) { Debug.PlatformWarning($"animation on '{this.name}' has no clip '{name}'"); return; }
        float rate = fadeLength > 0f ? 1f / fadeLength : float.PositiveInfinity;
        foreach (var s in states.Values)
        {
            s.fadeTarget = s == state ? 1f : 0f;
            s.fadeRate = rate;
        }
        if (!state.enabled) { state.enabled = true; state.time = 0f; state.weight = 0f; }
    }

    public void Stop()
    {
        foreach (var s in states.Values) { s.enabled = false; s.weight = 0f; }
    }

    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var s)) { s.enabled = false; s.weight = 0f; }
    }

    public override void OnEnable()
    {
        AnimationSystem.Add(this);
        if (playAutomatically && clip is not null && !isPlaying) Play(clip.name);
    }

    public override void OnDisable() => AnimationSystem.Remove(this);

    internal override void ResetAfterClone()
    {
        binding = null;
        var copies = new Dictionary<string, AnimationState>();
        foreach (var (key, s) in states) copies[key] = new AnimationState(s.clip) { speed = s.speed };
        states = copies;
    }

    internal void Advance(float dt)
    {
        if (states.Count == 0) return;
        if (binding is null)
        {
            binding = new PoseBinding(transform);
            foreach (var s in states.Values) binding.Bind(s.clip);
        }
        bool any = false;
        foreach (var s in states.Values)
        {
            if (!s.enabled) continue;
            float before = s.time;
            s.time += dt * s.speed;
            AnimationSystem.FireBetween(this, s.clip, before, s.time);
            if (s.fadeRate > 0f) s.weight = Mathf.MoveTowards(s.weight, s.fadeTarget, s.fadeRate * dt);
            any = true;
        }
        if (!any) return;
        binding.Begin();
        foreach (var s in states.Values)
            if (s.enabled) binding.Blend(s.clip, s.clip.LocalTime(s.time), s.weight);
        binding.Apply();
        // A faded-out clip, or one that plays once and has reached its end (posed there above), stops.
        foreach (var s in states.Values)
        {
            if (!s.enabled) continue;
            bool ended = !s.clip.isLooping && s.clip.wrapMode != WrapMode.ClampForever && s.time >= s.clip.length;
            if (ended || (s.weight <= 0f && s.fadeTarget <= 0f)) s.enabled = false;
        }
    }
}
