/*
 * Gives everything attached to a game object its common base. It stores only a link to its owner
 * and forwards name, tag, lookups and messages there, so a call on one component acts on the whole
 * object. Two empty hooks let platform components drop cloned state and set themselves up.
 */
namespace Platform;

/// <summary>A part attached to a game object. Created through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : Object
{
    /// <summary>
    /// Set by the GameObject constructor, Attach and Cloner.CopyTree; Destroyer does not clear it,
    /// so OnDestroy can still reach the object.
    /// </summary>
    internal GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;

    /// <summary>
    /// Renaming a component renames its object, so its sibling components report the new name too.
    /// </summary>
    public override string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public Component? GetComponent(Type type) => gameObject.GetComponent(type);
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
        => gameObject.SendMessage(methodName, value, options);

    /// <summary>Engine-private state a clone must not inherit (handles, registrations).</summary>
    internal virtual void ResetAfterClone() { }

    /// <summary>Called once when the component is attached, before any callback; platform components set up here.</summary>
    internal virtual void OnAttached() { }

    internal override void OnDestroyEffect() { }
}

/// <summary>
/// RequireReceiver logs a warning when no component has the method, rather than throwing.
/// </summary>
public enum SendMessageOptions { RequireReceiver, DontRequireReceiver }
