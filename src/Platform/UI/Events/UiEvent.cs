namespace Platform;

/// <summary>
/// What a control calls: listeners added in code, then calls stored as data (<see cref="AddPersistentListener"/>),
/// which Instantiate remaps onto the copies. A copy made by Instantiate keeps the stored calls but not the code
/// listeners, which usually capture the original's objects.
/// </summary>
[Serializable]
public class UiEvent
{
    public List<PersistentCall> persistentCalls = new();
    readonly List<Action> listeners = new();

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    public void RemoveListener(Action call) => listeners.Remove(call);

    /// <summary>Removes the code listeners; stored calls stay, as they are part of the scene.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    public void AddPersistentListener(Object target, string methodName, object? argument = null)
        => persistentCalls.Add(new PersistentCall(target, methodName, argument));

    public int listenerCount => listeners.Count + persistentCalls.Count;

    /// <summary>Calls every listener, in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        if (listeners.Count > 0)
            foreach (var listener in listeners.ToArray())
            {
                try { listener(); }
                catch (Exception e) { Debug.LogException(e); }
            }
        if (persistentCalls.Count > 0)
            foreach (var call in persistentCalls.ToArray()) call.Invoke(null);
    }

    /// <summary>The copy Instantiate keeps: stored calls only.</summary>
    internal UiEvent CopyForClone() => new() { persistentCalls = new List<PersistentCall>(persistentCalls) };
}
