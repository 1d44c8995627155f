namespace Platform;

/// <summary>Advances every live animator and legacy animation once a frame (step 6), and fires their events.</summary>
internal static class AnimationSystem
{
    static readonly List<Animator> animators = new();
    static readonly List<Animation> animations = new();
    static bool hooked;

    static void Hook()
    {
        if (hooked) return;
        hooked = true;
        Engine.AnimationStep += Step;
        Engine.WorldReset += () => { animators.Clear(); animations.Clear(); };
    }

    public static void Add(Animator a) { Hook(); if (!animators.Contains(a)) animators.Add(a); }
    public static void Remove(Animator a) => animators.Remove(a);
    public static void Add(Animation a) { Hook(); if (!animations.Contains(a)) animations.Add(a); }
    public static void Remove(Animation a) => animations.Remove(a);

    static void Step()
    {
        // Walk by index: events may switch animators on or off while we go.
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            try { a.Advance(a.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime); }
            catch (Exception e) { Debug.LogException(e); }
        }
        for (int i = 0; i < animations.Count; i++)
        {
            var a = animations[i];
            try { a.Advance(a.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>
    /// Fires the events of <paramref name="clip"/> that lie after playing time <paramref name="from"/> and
    /// up to <paramref name="to"/>, walking every cycle a looping clip crossed so each loop fires its events.
    /// </summary>
    public static void FireBetween(Component source, AnimationClip clip, float from, float to)
    {
        if (clip.events.Count == 0 || to <= from) return;
        float length = clip.length;
        int firstCycle = clip.isLooping ? (int)MathF.Floor(MathF.Max(from, 0f) / length) : 0;
        int lastCycle = clip.isLooping ? (int)MathF.Floor(to / length) : 0;
        var events = clip.events;
        // By index: walking the read-only list with foreach would allocate an enumerator every frame.
        for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                float at = cycle * length + e.time;
                if (at > from && at <= to && (clip.isLooping || e.time <= length)) Fire(source, e);
            }
    }

    /// <summary>An animation event: the named method on every component of the animated object that has it.</summary>
    public static void Fire(Component source, AnimationEvent e)
        => source.gameObject.SendMessage(e.functionName, e.parameter, SendMessageOptions.DontRequireReceiver);
}
