namespace Platform;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }

public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a parameter; all of a transition's conditions must hold.</summary>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f);

/// <summary>A state: the clip it plays and its playback speed.</summary>
public sealed class AnimatorState(string name, AnimationClip? clip, float speed = 1f)
{
    public string name { get; } = name;
    public AnimationClip? clip { get; } = clip;
    public float speed { get; set; } = speed;
    /// <summary>Multiplies the speed by this float parameter when set (e.g. "speed" for walk cycles).</summary>
    public string? speedParameter { get; set; }
    internal readonly List<AnimatorTransition> transitions = new();
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
}

/// <summary>
/// A move to another state when the conditions hold (and, with an exit time, once the current state has
/// played that fraction of its clip), cross-fading over <see cref="duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition(AnimatorState destination)
{
    public AnimatorState destination { get; } = destination;
    public List<AnimatorCondition> conditions { get; } = new();
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;
    public float duration { get; set; } = 0.15f;
    /// <summary>From "any state": may leave a state to itself only when this is true.</summary>
    public bool canTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransition WhenTrigger(string trigger) => When(trigger, AnimatorConditionMode.If);
    public AnimatorTransition WhenBool(string parameter, bool value) => When(parameter, value ? AnimatorConditionMode.If : AnimatorConditionMode.IfNot);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        duration = MathF.Max(0f, seconds);
        return this;
    }
}

/// <summary>
/// A state machine shared by the animators that use it: parameters with defaults, states, transitions
/// (from a state or from any state) and a default state. Built in code by the scene's content.
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly Dictionary<string, (AnimatorControllerParameterType type, float defaultValue)> parameterTable = new();
    readonly List<AnimatorState> stateList = new();
    internal readonly List<AnimatorTransition> anyStateTransitions = new();

    public string name { get; } = name;
    public AnimatorState? defaultState { get; set; }
    public IReadOnlyList<AnimatorState> states => stateList;

    public AnimatorController AddParameter(string parameter, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        parameterTable[parameter] = (type, defaultValue);
        return this;
    }

    internal bool TryGetParameter(string parameter, out AnimatorControllerParameterType type, out float defaultValue)
    {
        bool found = parameterTable.TryGetValue(parameter, out var entry);
        (type, defaultValue) = entry;
        return found;
    }

    internal IEnumerable<KeyValuePair<string, (AnimatorControllerParameterType type, float defaultValue)>> Parameters => parameterTable;

    /// <summary>Whether the controller declares a parameter of this name and type.</summary>
    public bool HasParameter(string parameter, AnimatorControllerParameterType type)
        => parameterTable.TryGetValue(parameter, out var entry) && entry.type == type;

    readonly HashSet<string> unknownNamesSeen = new();

    /// <summary>True the first time an animator asks for this undeclared name.</summary>
    internal bool FirstMentionOfUnknown(string parameter) => unknownNamesSeen.Add(parameter);

    public AnimatorState AddState(string stateName, AnimationClip? clip, float speed = 1f)
    {
        var state = new AnimatorState(stateName, clip, speed);
        stateList.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorState? FindState(string stateName) => stateList.Find(s => s.name == stateName);

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        var t = new AnimatorTransition(to);
        from.transitions.Add(t);
        return t;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var t = new AnimatorTransition(to);
        anyStateTransitions.Add(t);
        return t;
    }

    /// <summary>Every clip the controller can play (the animator binds their tracks once).</summary>
    internal IEnumerable<AnimationClip> Clips
    {
        get
        {
            foreach (var s in stateList)
                if (s.clip is not null) yield return s.clip;
        }
    }
}
