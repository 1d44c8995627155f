/*
 * Turns game-set parameters into a pose on the object's parts. Setters write into one dictionary
 * of floats; once a frame, while the component is enabled, AnimationSystem calls Advance, which
 * looks for a transition that those values allow, moves clip time, fires the events passed on the
 * way and blends one or two clips through the PoseBinding. Play, CrossFade and transitions only
 * change the state fields; the pose follows at the next Advance.
 */
namespace Platform;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object: parameters, the current state and a cross-fade
/// into the next, clip sampling onto the parts below, and animation events. Setting a parameter the
/// controller does not know does nothing but say so once per controller and name (a misspelt name is a bug
/// that would otherwise go unseen). Switched off, it keeps the last pose; switched on again it starts
/// from the default state with default parameters.
/// </summary>
public sealed class Animator : Behaviour
{
    AnimatorController? controller;
    /// <summary>
    /// Holds all parameter types as floats, with bools and triggers as 0 or 1. A missing key reads
    /// as 0, so a spent trigger can simply be removed.
    /// </summary>
    Dictionary<string, float> values = new();
    PoseBinding? binding;

    /// <summary>
    /// A null next means no fade is running; nextTime, fadeElapsed and fadeDuration matter only
    /// while it is set.
    /// </summary>
    AnimatorState? current, next;
    float currentTime, nextTime, fadeElapsed, fadeDuration;
    /// <summary>
    /// False until the starting state's time-zero events have had their chance to fire.
    /// </summary>
    bool enteredDefault;

    public float speed { get; set; } = 1f;
    /// <summary>Advance on real time (menus that animate while the game is paused).</summary>
    public bool useUnscaledTime { get; set; }

    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            controller = value;
            // The old binding holds the previous controller's clips, so Advance must build a new
            // one.
            binding = null;
            Restart();
        }
    }

    public bool isInitialized => controller is not null;
    public bool IsInTransition(int layer) => next is not null;

    public void SetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 0f);
    public void SetBool(string name, bool value) => Set(name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);
    public void SetFloat(string name, float value) => Set(name, AnimatorControllerParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(name, AnimatorControllerParameterType.Int, value);
    public bool GetBool(string name) => Get(name) != 0f;
    public float GetFloat(string name) => Get(name);
    public int GetInteger(string name) => (int)Get(name);

    void Set(string name, AnimatorControllerParameterType type, float value)
    {
        if (controller is null) return;
        if (!controller.TryGetParameter(name, out var declared, out _))
        {
            if (controller.FirstMentionOfUnknown(name))
                Debug.PlatformWarning($"animator on '{this.name}': controller '{controller.name}' has no parameter '{name}'; setting it does nothing");
            return;
        }
        // A declared trigger accepts only SetTrigger and ResetTrigger. Other mismatches are
        // converted: SetBool(true) on a Float stores 1, and SetFloat(2.7) on an Int stores 2.
        if (declared == AnimatorControllerParameterType.Trigger && type != AnimatorControllerParameterType.Trigger) return;
        values[name] = declared == AnimatorControllerParameterType.Int ? MathF.Truncate(value) : value;
    }

    float Get(string name) => values.TryGetValue(name, out float v) ? v : 0f;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var state = current;
        if (state is null) return default;
        float length = state.clip?.length ?? 0f;
        // During a fade this still describes the state being left, until the fade completes.
        return new AnimatorStateInfo(state.name, length > 0f ? currentTime / length : 0f, length, state.speed * speed, state.clip?.isLooping ?? false);
    }

    public AnimationClip? GetCurrentClip() => current?.clip;

    /// <summary>Jumps to a state at once.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var state = controller?.FindState(stateName);
        if (state is null) { Debug.PlatformWarning($"animator on '{name}' has no state '{stateName}'"); return; }
        current = state;
        currentTime = normalizedTime * (state.clip?.length ?? 0f);
        next = null;
        // Keeps Advance from treating the chosen state as a fresh default and firing its time-zero
        // events.
        enteredDefault = true;
    }

    /// <summary>Fades into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, int layer = -1)
    {
        var state = controller?.FindState(stateName);
        if (state is null) { Debug.PlatformWarning($"animator on '{name}' has no state '{stateName}'"); return; }
        Begin(state, seconds);
    }

    public override void OnEnable()
    {
        Restart();
        AnimationSystem.Add(this);
    }

    public override void OnDisable() => AnimationSystem.Remove(this);

    internal override void ResetAfterClone()
    {
        binding = null;
        values = new Dictionary<string, float>(values); // the copy keeps its own parameters
    }

    void Restart()
    {
        values.Clear();
        // Triggers get no entry, so they start unset whatever default they declare.
        if (controller is not null)
            foreach (var (key, p) in controller.Parameters)
                if (p.type != AnimatorControllerParameterType.Trigger) values[key] = p.defaultValue;
        current = controller?.defaultState;
        next = null;
        currentTime = nextTime = 0f;
        enteredDefault = false;
    }

    /// <summary>One animation step: transitions, time, events, pose.</summary>
    internal void Advance(float dt)
    {
        if (controller is null || current is null) return;
        if (binding is null)
        {
            // Built on the first step and kept, so a clip added to the controller afterwards is
            // not bound until the binding is dropped.
            binding = new PoseBinding(transform);
            foreach (var clip in controller.Clips) binding.Bind(clip);
        }
        if (!enteredDefault)
        {
            enteredDefault = true;
            // FireBetween excludes its lower bound, so a normal step from 0 would miss events at
            // time 0; starting at -1 includes them.
            FireEvents(current, -1f, 0f);
        }

        // No transition is looked for during a fade; a trigger set meanwhile stays stored and is
        // tested once the fade is over.
        if (next is null) TryTransition();

        float step = dt * speed;
        AdvanceState(current, ref currentTime, step);
        if (next is not null)
        {
            AdvanceState(next, ref nextTime, step);
            // Uses dt, not step, so speed changes the clips' pace but not the fade's length.
            fadeElapsed += dt;
            if (fadeElapsed >= fadeDuration)
            {
                current = next;
                // The new state carries on from the time it reached while fading in, so its clip
                // does not restart.
                currentTime = nextTime;
                next = null;
            }
        }

        binding.Begin();
        if (current.clip is not null) binding.Blend(current.clip, current.clip.LocalTime(currentTime), 1f);
        // The weight grows linearly: 0.05 s into a 0.2 s fade gives 0.25.
        if (next?.clip is not null) binding.Blend(next.clip, next.clip.LocalTime(nextTime), Mathf.Clamp01(fadeElapsed / MathF.Max(fadeDuration, 1e-5f)));
        binding.Apply();
    }

    void AdvanceState(AnimatorState state, ref float time, float step)
    {
        float multiplier = state.speed * (state.speedParameter is null ? 1f : Get(state.speedParameter));
        float before = time;
        // Time is stored before events fire, so an event of the current state that calls Play
        // keeps the time Play sets.
        time += step * multiplier;
        FireEvents(state, before, time);
    }

    void FireEvents(AnimatorState state, float from, float to)
    {
        if (state.clip is not null) AnimationSystem.FireBetween(this, state.clip, from, to);
    }

    void TryTransition()
    {
        // Any-state transitions come first, and the first match in list order wins. Skipping the
        // current state stops a bool that stays true from restarting it repeatedly.
        foreach (var t in controller!.anyStateTransitions)
            if ((t.canTransitionToSelf || t.destination != current) && Holds(t, current!, currentTime)) { Take(t); return; }
        foreach (var t in current!.transitions)
            if (Holds(t, current, currentTime)) { Take(t); return; }
    }

    bool Holds(AnimatorTransition t, AnimatorState from, float time)
    {
        // Time is not wrapped, so an exit time of 0.9 on a 2 s looping clip holds from 1.8 s
        // onwards. A state without a clip passes at once, and a transition with neither exit time
        // nor conditions is never taken.
        if (t.hasExitTime)
        {
            float length = from.clip?.length ?? 0f;
            if (length > 0f && time / length < t.exitTime) return false;
        }
        else if (t.conditions.Count == 0) return false;
        foreach (var c in t.conditions)
        {
            float v = Get(c.parameter);
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                _ => v != c.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    /// <summary>
    /// Only triggers named by this transition are cleared; others stay pending.
    /// </summary>
    void Take(AnimatorTransition t)
    {
        // Triggers are spent by the transition they fire.
        foreach (var c in t.conditions)
            if (controller!.TryGetParameter(c.parameter, out var type, out _) && type == AnimatorControllerParameterType.Trigger)
                values.Remove(c.parameter);
        Begin(t.destination, t.duration);
    }

    void Begin(AnimatorState state, float seconds)
    {
        if (seconds <= 0f)
        {
            current = state;
            currentTime = 0f;
            next = null;
            return;
        }
        // Called during a fade, this replaces the incoming state and fades again from current.
        next = state;
        nextTime = 0f;
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }
}
