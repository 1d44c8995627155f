namespace Platform;

/// <summary>
/// A call stored as data: a method of a target object by name, with an optional fixed argument. Copies made
/// by Instantiate point at the copied target when it is part of the copied tree.
/// </summary>
[Serializable]
public sealed class PersistentCall
{
    public Object? target;
    public string methodName = "";
    /// <summary>A fixed argument (number, text, bool or object); null passes the event's own value, if any.</summary>
    public object? argument;

    public PersistentCall() { }

    public PersistentCall(Object target, string methodName, object? argument = null)
    {
        this.target = target;
        this.methodName = methodName;
        this.argument = argument;
    }

    internal void Invoke(object? eventValue)
    {
        if (!target) return;
        PersistentCallTargets.Invoke(target, methodName, argument ?? eventValue);
    }
}
