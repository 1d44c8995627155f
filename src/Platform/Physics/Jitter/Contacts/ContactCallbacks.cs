namespace Platform;

/// <summary>
/// Calls the due collision or trigger callback on each listener that is still alive and overrides it; an exception
/// in one listener is logged and the others still hear. Contacts and triggers deliver the same way.
/// </summary>
internal static class ContactCallbacks
{
    readonly record struct Callback<T>(Func<CallbackSet, bool> overridden, Action<Behaviour, T> call);

    static readonly Callback<Collision>[] collisionCalls =
    [
        new(static c => c.OnCollisionEnter, static (b, info) => b.OnCollisionEnter(info)),
        new(static c => c.OnCollisionStay, static (b, info) => b.OnCollisionStay(info)),
        new(static c => c.OnCollisionExit, static (b, info) => b.OnCollisionExit(info)),
    ];

    static readonly Callback<Collider>[] triggerCalls =
    [
        new(static c => c.OnTriggerEnter, static (b, other) => b.OnTriggerEnter(other)),
        new(static c => c.OnTriggerStay, static (b, other) => b.OnTriggerStay(other)),
        new(static c => c.OnTriggerExit, static (b, other) => b.OnTriggerExit(other)),
    ];

    public static void Collision(ReadOnlySpan<Behaviour> listeners, ContactPhase phase, Collision info) => Call(listeners, collisionCalls[(int)phase], info);

    public static void Trigger(ReadOnlySpan<Behaviour> listeners, ContactPhase phase, Collider other) => Call(listeners, triggerCalls[(int)phase], other);

    static void Call<T>(ReadOnlySpan<Behaviour> listeners, Callback<T> callback, T argument)
    {
        foreach (var b in listeners)
        {
            if (!b.live || b.destroyed || !callback.overridden(b.callbacks)) continue;
            try { callback.call(b, argument); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
