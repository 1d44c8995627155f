/*
 * Gives a component its enabled switch, the callbacks that subclasses override, and ways to start
 * routines and delayed calls. Scheduling is not done here: the enabled setter, the routine methods
 * and the Invoke family forward to services on Engine.world, passing this behaviour along.
 * CallbackSet works out by reflection which callbacks a type overrides, and its instances share
 * that one result. Routines and delayed calls can be addressed by method name, so renaming such a
 * method breaks its callers without a compile error.
 */
using System.Collections;

namespace Platform;

/// <summary>
/// A component with an enabled switch and the engine's callbacks. Override the callbacks you need:
/// the loop only schedules the ones a type overrides.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledField = true;

    // Lifecycle state kept by the world.
    internal bool awoken, live, started, startQueued;
    internal int updateSlot = -1, lateSlot = -1, fixedSlot = -1;
    internal List<Coroutine>? routines;
    CallbackSet? callbackSet;
    /// <summary>
    /// GetType gives the concrete type, so the set describes the subclass. Keeping the reference
    /// means later reads skip the lock and dictionary lookup in CallbackSet.Of.
    /// </summary>
    internal CallbackSet callbacks => callbackSet ??= CallbackSet.Of(GetType());

    public bool enabled
    {
        get => enabledField;
        set
        {
            // Assigning the current value stops here, so Reconcile runs only on a real change.
            if (enabledField == value) return;
            enabledField = value;
            // The field is already updated, so Reconcile sees the new value through enabled and
            // isActiveAndEnabled. A behaviour without an owner, or one already destroyed, only
            // stores the flag.
            if (owner is not null && !destroyed) Engine.world.lifecycle.Reconcile(this);
        }
    }

    /// <summary>
    /// Needs all three: the switch on, an owner present, and that owner active in its hierarchy.
    /// With no owner it is false even while enabled is true.
    /// </summary>
    public bool isActiveAndEnabled => enabledField && owner is not null && owner.activeInHierarchy;

    /// <summary>
    /// These bodies are empty because CallbackSet looks at who declares a method, not at what it
    /// does. An empty override in a subclass therefore still counts as wanting the callback. A new
    /// callback needs a matching flag there, filled in by Of.
    /// </summary>
    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void FixedUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnCollisionEnter(Collision collision) { }
    public virtual void OnCollisionStay(Collision collision) { }
    public virtual void OnCollisionExit(Collision collision) { }
    public virtual void OnTriggerEnter(Collider other) { }
    public virtual void OnTriggerStay(Collider other) { }
    public virtual void OnTriggerExit(Collider other) { }
    public virtual void OnBecameVisible() { }
    public virtual void OnBecameInvisible() { }
    public virtual void OnApplicationFocus(bool hasFocus) { }

    // Routines -----------------------------------------------------------------------------

    /// <summary>Starts a routine; its first step runs before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.world.routines.Start(this, routine, null);

    /// <summary>True when this behaviour has a routine method of that name that StartCoroutine(string) can start.</summary>
    public bool HasRoutine(string methodName) => MessageCache.RoutineFactory(GetType(), methodName) is not null;

    /// <summary>Starts the routine method of this name (it must return IEnumerator and take no arguments).</summary>
    public Coroutine StartCoroutine(string methodName)
    {
        var factory = MessageCache.RoutineFactory(GetType(), methodName);
        // An unknown name is not an exception: it logs a warning and returns a finished coroutine,
        // so callers get an object rather than null.
        if (factory is null)
        {
            Debug.PlatformWarning($"{GetType().Name} has no routine named '{methodName}'");
            return Coroutine.Finished(this);
        }
        // The factory builds a fresh enumerator for this instance. The name goes along with it,
        // whereas the IEnumerator overload passes null.
        return Engine.world.routines.Start(this, factory(this), methodName);
    }

    /// <summary>
    /// A null handle is ignored, so a caller can pass a field that was never assigned.
    /// </summary>
    public void StopCoroutine(Coroutine? routine) { if (routine is not null) Engine.world.routines.Stop(routine); }
    public void StopCoroutine(IEnumerator routine) => Engine.world.routines.Stop(this, routine);
    public void StopCoroutine(string methodName) => Engine.world.routines.Stop(this, methodName);
    public void StopAllCoroutines() => Engine.world.routines.StopAll(this);

    // Calls by name ------------------------------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="time"/> seconds of game time.</summary>
    public void Invoke(string methodName, float time) => Engine.world.invoker.Schedule(this, methodName, time, -1f);

    public void InvokeRepeating(string methodName, float time, float repeatRate)
        => Engine.world.invoker.Schedule(this, methodName, time, MathF.Max(repeatRate, 0.0001f));

    public void CancelInvoke() => Engine.world.invoker.Cancel(this, null);
    public void CancelInvoke(string methodName) => Engine.world.invoker.Cancel(this, methodName);
    public bool IsInvoking() => Engine.world.invoker.IsInvoking(this, null);
    public bool IsInvoking(string methodName) => Engine.world.invoker.IsInvoking(this, methodName);
}

/// <summary>Which engine callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class CallbackSet
{
    /// <summary>
    /// Only Of touches this dictionary, under its lock. Entries are never removed, so a type is
    /// inspected once however many instances it has.
    /// </summary>
    static readonly Dictionary<Type, CallbackSet> cache = new();

    /// <summary>
    /// Each flag bears the name of the Behaviour method it reports on. Treat a set as read-only
    /// once Of returns it: instances of a type share it, so changing a flag would affect them all.
    /// </summary>
    public bool Awake, OnEnable, Start, Update, LateUpdate, FixedUpdate, OnDisable, OnDestroy;
    public bool OnCollisionEnter, OnCollisionStay, OnCollisionExit, OnTriggerEnter, OnTriggerStay, OnTriggerExit;
    public bool OnBecameVisible, OnBecameInvisible, OnApplicationFocus;

    public bool AnyCollision => OnCollisionEnter || OnCollisionStay || OnCollisionExit;
    public bool AnyTrigger => OnTriggerEnter || OnTriggerStay || OnTriggerExit;

    public static CallbackSet Of(Type type)
    {
        // The lock covers lookup, building and storing, because a Dictionary does not support
        // concurrent writes and two threads asking for one type must get the same set.
        lock (cache)
        {
            if (cache.TryGetValue(type, out var set)) return set;
            set = new CallbackSet
            {
                Awake = Overrides(type, nameof(Behaviour.Awake)),
                OnEnable = Overrides(type, nameof(Behaviour.OnEnable)),
                Start = Overrides(type, nameof(Behaviour.Start)),
                Update = Overrides(type, nameof(Behaviour.Update)),
                LateUpdate = Overrides(type, nameof(Behaviour.LateUpdate)),
                FixedUpdate = Overrides(type, nameof(Behaviour.FixedUpdate)),
                OnDisable = Overrides(type, nameof(Behaviour.OnDisable)),
                OnDestroy = Overrides(type, nameof(Behaviour.OnDestroy)),
                OnCollisionEnter = Overrides(type, nameof(Behaviour.OnCollisionEnter), typeof(Collision)),
                OnCollisionStay = Overrides(type, nameof(Behaviour.OnCollisionStay), typeof(Collision)),
                OnCollisionExit = Overrides(type, nameof(Behaviour.OnCollisionExit), typeof(Collision)),
                OnTriggerEnter = Overrides(type, nameof(Behaviour.OnTriggerEnter), typeof(Collider)),
                OnTriggerStay = Overrides(type, nameof(Behaviour.OnTriggerStay), typeof(Collider)),
                OnTriggerExit = Overrides(type, nameof(Behaviour.OnTriggerExit), typeof(Collider)),
                OnBecameVisible = Overrides(type, nameof(Behaviour.OnBecameVisible)),
                OnBecameInvisible = Overrides(type, nameof(Behaviour.OnBecameInvisible)),
                OnApplicationFocus = Overrides(type, nameof(Behaviour.OnApplicationFocus), typeof(bool)),
            };
            // Stored only once complete, so an exception during reflection leaves no half-filled
            // entry behind.
            cache[type] = set;
            return set;
        }
    }

    static bool Overrides(Type type, string method, params Type[] parameters)
    {
        // The parameter types select the exact signature, so an unrelated overload such as
        // Update(int) is neither matched nor ambiguous. The flags restrict the search to public
        // instance methods, inherited ones included.
        var info = type.GetMethod(method, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance, parameters);
        // The declaring type is the class that supplies the version found. If a subclass overrides
        // Update but not Start, Update reports the subclass and gives true, while Start reports
        // Behaviour and gives false. An override in an intermediate base class counts for the
        // types derived from it too.
        return info is not null && info.DeclaringType != typeof(Behaviour);
    }
}
