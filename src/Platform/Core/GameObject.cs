/*
 * Holds a scene node: its name, tag, switches, component list and the transform that links it to
 * parent and children. The constructor registers the object and hangs it under a parent or among
 * the active scene's roots; both AddComponent forms then go through Attach. Whether the object is
 * active in its tree is cached, and a change of switch, template mark or scene is followed by a
 * lifecycle refresh. Searches walk the component list, the transform links or the world's live
 * objects.
 */
namespace Platform;

/// <summary>A named, tagged node of a scene with a transform and components.</summary>
public sealed class GameObject : Object
{
    string nameField;
    internal bool activeSelfField = true;
    /// <summary>
    /// Cached state that depends on the self switch, parent, template mark and scene; code that
    /// changes one of these must have it refreshed.
    /// </summary>
    internal bool activeInHierarchyField;
    /// <summary>Set on the root of a template tree: held by the scene, never live, copied by Instantiate.</summary>
    internal bool isTemplateRoot;
    /// <summary>
    /// The constructor sets this only for roots; a child's scene is found through its root.
    /// </summary>
    internal Scene? sceneField;
    internal readonly List<Component> components = new(4);
    /// <summary>Bumped whenever a component is added or removed; subsystems caching per-object component lists compare it.</summary>
    internal int componentStamp;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    int layerField;

    public int layer
    {
        get => layerField;
        set
        {
            layerField = value;
            RenderChanges.Note(this);
        }
    }

    public GameObject(string name = "New Game Object") : this(name, (Transform?)null) { }

    public GameObject(string name, params Type[]? componentTypes) : this(name, (Transform?)null)
    {
        if (componentTypes is not null)
            foreach (var t in componentTypes) AddComponent(t);
    }

    /// <summary>A new object, as a root of the active scene or straight under <paramref name="parent"/> (local pose identity).</summary>
    internal GameObject(string name, Transform? parent)
    {
        nameField = name;
        transform = new Transform();
        transform.owner = this;
        // The transform goes in directly, not through Attach, so it is first in the list and does
        // not raise the stamp.
        components.Add(transform);
        var world = Engine.world;
        world.Register(this);
        world.Register(transform);
        if (parent is null)
        {
            sceneField = world.activeScene;
            sceneField.roots.Add(this);
        }
        else
        {
            transform.parentField = parent;
            parent.children.Add(transform);
        }
        // Worked out last, since it reads the parent or scene set just above.
        activeInHierarchyField = ComputeActive();
    }

    public override string name { get => nameField; set => nameField = value ?? ""; }
    public GameObject gameObject => this;
    public bool activeSelf => activeSelfField;
    public bool activeInHierarchy => activeInHierarchyField;
    public Scene scene => transform.root.gameObject.sceneField!;

    /// <summary>True for an object inside a template tree.</summary>
    internal bool isTemplateTree
    {
        // Walks up to the root because the mark sits on the template's root alone.
        get
        {
            for (Transform? t = transform; t is not null; t = t.parentField)
                if (t.gameObject.isTemplateRoot) return true;
            return false;
        }
    }

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        // An unchanged value or a destroyed object returns early, so neither triggers a refresh.
        if (activeSelfField == value || destroyed) return;
        activeSelfField = value;
        Engine.world.lifecycle.RefreshActivation(this);
    }

    /// <summary>
    /// Turns this root object into a template: it stays in the scene but never runs and is
    /// found by no lookup; <see cref="Object.Instantiate{T}(T)"/> makes live copies.
    /// </summary>
    public GameObject MakeTemplate()
    {
        // Detached first because a template must be a root; the world pose is kept.
        if (transform.parentField is not null) transform.SetParent(null, true);
        isTemplateRoot = true;
        Engine.world.lifecycle.RefreshActivation(this);
        return this;
    }

    /// <summary>
    /// Reads the parent's cached value instead of walking up, so a parent must be refreshed before
    /// its children. A root is active only in a loaded scene. For example, a switched-on child of a
    /// switched-off parent gives false.
    /// </summary>
    internal bool ComputeActive()
    {
        if (!activeSelfField || isTemplateRoot || destroyed) return false;
        var parent = transform.parentField;
        return parent is null ? sceneField is { isLoaded: true } : parent.gameObject.activeInHierarchyField;
    }

    /// <summary>
    /// Acts on roots only; children follow, as their scene is read through the root. Activity is
    /// refreshed because it depends on whether the new scene is loaded.
    /// </summary>
    internal void MoveToScene(Scene target)
    {
        if (transform.parentField is not null || sceneField == target) return;
        sceneField!.RemoveRoot(this);
        sceneField = target;
        target.roots.Add(this);
        Engine.world.lifecycle.RefreshActivation(this);
    }

    // Components ---------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type", nameof(type));
        // An object has one transform, so asking for another returns the existing one.
        if (type == typeof(Transform)) return transform;
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>
    /// The order matters: owner and registration are in place before OnAttached, and Reconcile
    /// comes last so that a behaviour's callbacks find the set-up done.
    /// </summary>
    internal Component Attach(Component component)
    {
        component.owner = this;
        components.Add(component);
        componentStamp++;
        Engine.world.Register(component);
        component.OnAttached();
        if (component is Behaviour b) Engine.world.lifecycle.Reconcile(b);
        return component;
    }

    /// <summary>
    /// Returns the first match in list order. T may be an interface, and destroyed components still
    /// in the list are skipped.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        var list = components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) found.Add(t);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the live objects tagged <paramref name="tag"/>, without allocating; returns their count.</summary>
    public static int FindGameObjectsWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        foreach (var go in Engine.world.LiveObjects())
            if (go.tag == tag) results.Add(go);
        return results.Count;
    }

    /// <summary>This object first, then its children depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Objects in a template tree are not active in the hierarchy, so this test is waived for
        // them and the self switches alone decide; without the exception, such a search would
        // return null at once.
        if (!includeInactive && !activeInHierarchyField && !isTemplateTree) return null;
        if (!includeInactive && !activeSelfField) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found.ToArray();
    }

    void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        // Only the self switch is tested, so a search started below a switched-off ancestor still
        // collects components.
        if (!includeInactive && !activeSelfField) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) found.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(found, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parentField)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    // Messages by name --------------------------------------------------------------------

    /// <summary>Calls the method of this name on every behaviour of this object that has one.</summary>
    public void SendMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.RequireReceiver)
    {
        if (!TrySendMessage(methodName, value) && options == SendMessageOptions.RequireReceiver)
            Debug.PlatformWarning($"SendMessage {methodName} on '{name}' has no receiver");
    }

    /// <summary>SendMessage that tells whether any component received it, for callers that report what happened.</summary>
    public bool TrySendMessage(string methodName, object? value = null)
    {
        bool received = false;
        // Indexed, with Count read again each round, so a receiver may add components while the
        // loop runs.
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            var call = MessageCache.Message(c.GetType(), methodName);
            if (call is null) continue;
            // Set before the call, so a receiver that throws still counts; its exception is logged
            // and the next component is tried.
            received = true;
            try { call(c, value); }
            catch (Exception e) { Debug.LogException(e); }
        }
        return received;
    }

    /// <summary>SendMessage to this object and every active object below it.</summary>
    public void BroadcastMessage(string methodName, object? value = null, SendMessageOptions options = SendMessageOptions.DontRequireReceiver)
    {
        // A switched-off object ends the walk for its whole branch.
        if (!activeSelfField) return;
        SendMessage(methodName, value, SendMessageOptions.DontRequireReceiver);
        // Copied first, because a receiver may reparent or add children.
        foreach (var child in transform.children.ToArray()) child.gameObject.BroadcastMessage(methodName, value, options);
    }

    // Lookups -------------------------------------------------------------------------------

    /// <summary>First active object with this name; a path "a/b" walks down from a root named "a".</summary>
    public static GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // Outer slashes are trimmed and only the first remaining one splits: "/a/b/c" gives
            // the root name "a" and the rest "b/c", which Transform.Find resolves. If the rest is
            // missing or inactive, the next root of the same name is tried.
            var parts = name.Trim('/').Split('/', 2);
            foreach (var go in Engine.world.LiveObjects())
                if (go.transform.parentField is null && go.nameField == parts[0])
                {
                    var t = go.transform.Find(parts[1]);
                    if (t is not null && t.gameObject.activeInHierarchyField) return t.gameObject;
                }
            return null;
        }
        // A plain name matches at any depth; the first live object in the world's order wins.
        foreach (var go in Engine.world.LiveObjects())
            if (go.nameField == name) return go;
        return null;
    }

    public static GameObject? FindWithTag(string tag) => FindGameObjectWithTag(tag);

    public static GameObject? FindGameObjectWithTag(string tag)
    {
        foreach (var go in Engine.world.LiveObjects())
            if (go.tag == tag) return go;
        return null;
    }

    /// <summary>
    /// Returns an empty array, not null, when nothing matches, and builds a new one per call; the
    /// overload that fills a list avoids that.
    /// </summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var go in Engine.world.LiveObjects())
            if (go.tag == tag) found.Add(go);
        return found.ToArray();
    }

    internal override void OnDestroyEffect() { }
}
