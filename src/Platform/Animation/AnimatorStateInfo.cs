namespace Platform;

/// <summary>Where an animator's current state is.</summary>
public readonly struct AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool loop)
{
    public string name { get; } = name;
    /// <summary>Clip time over clip length; keeps growing past 1 for looping clips.</summary>
    public float normalizedTime { get; } = normalizedTime;
    public float length { get; } = length;
    public float speed { get; } = speed;
    public bool loop { get; } = loop;
    public bool IsName(string stateName) => name == stateName;
}
