namespace Platform;

/// <summary>A <see cref="UiEvent"/> that passes a value (a slider's value, a toggle's state) to its listeners.</summary>
[Serializable]
public class UiEvent<T>
{
    public List<PersistentCall> persistentCalls = new();
    readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    public void RemoveListener(Action<T> call) => listeners.Remove(call);
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>A stored call; without a fixed argument the method gets the event's value.</summary>
    public void AddPersistentListener(Object target, string methodName, object? argument = null)
        => persistentCalls.Add(new PersistentCall(target, methodName, argument));

    public int listenerCount => listeners.Count + persistentCalls.Count;

    /// <summary>Calls every listener with the value; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        if (listeners.Count > 0)
            foreach (var listener in listeners.ToArray())
            {
                try { listener(value); }
                catch (Exception e) { Debug.LogException(e); }
            }
        if (persistentCalls.Count > 0)
            foreach (var call in persistentCalls.ToArray()) call.Invoke(value);
    }

    internal UiEvent<T> CopyForClone() => new() { persistentCalls = new List<PersistentCall>(persistentCalls) };
}
