using System.Diagnostics.CodeAnalysis;

namespace Platform;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object reads as null:
/// <c>obj == null</c> is true and <c>if (obj)</c> is false once its destroy has taken effect
/// (the end of the frame in which Destroy was called). Use those tests, not <c>?.</c> or <c>is null</c>,
/// which see only the C# reference.
/// </summary>
public abstract class Object
{
    static int nextInstanceId;

    internal int instanceId = Interlocked.Increment(ref nextInstanceId);
    internal bool destroyed;
    internal bool destroyQueued;

    public abstract string name { get; set; }

    public int GetInstanceID() => instanceId;

    /// <summary>True while the object exists (not destroyed yet).</summary>
    public static bool IsAlive([NotNullWhen(true)] Object? o) => o is not null && !o.destroyed;

    public static implicit operator bool([NotNullWhen(true)] Object? o) => IsAlive(o);

    public static bool operator ==(Object? a, Object? b)
    {
        bool aliveA = IsAlive(a), aliveB = IsAlive(b);
        if (!aliveA || !aliveB) return aliveA == aliveB;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Object? a, Object? b) => !(a == b);

    public override bool Equals(object? other) => other is Object o ? this == o : other is null && !IsAlive(this);
    public override int GetHashCode() => instanceId;
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(Object? obj, float delay = 0f)
    {
        if (!IsAlive(obj)) return;
        if (delay > 0f) Engine.world.destroyer.DestroyLater(obj, delay);
        else Engine.world.destroyer.Queue(obj);
    }

    /// <summary>Destroys at once; for tools and tests, the game uses Destroy.</summary>
    public static void DestroyImmediate(Object? obj)
    {
        if (IsAlive(obj)) Engine.world.destroyer.DestroyNow(obj);
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(Object? obj)
    {
        GameObject? go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (!IsAlive(go)) return;
        go.transform.root.gameObject.MoveToScene(Engine.world.persistentScene);
    }

    public static T Instantiate<T>(T original) where T : Object => Cloner.Clone(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : Object
        => Cloner.Clone(original, parent, null, null, worldPositionStays);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Object
        => Cloner.Clone(original, parent, position, rotation, true);

    /// <summary>First component of type T on a live, active object, in creation order.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component
    {
        foreach (Component c in Engine.world.allComponents)
            if (c is T t && !c.destroyed && (includeInactive || (c.gameObject.activeInHierarchy && !c.gameObject.isTemplateTree)))
                return t;
        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component
    {
        var found = new List<T>();
        foreach (Component c in Engine.world.allComponents)
            if (c is T t && !c.destroyed && (includeInactive || (c.gameObject.activeInHierarchy && !c.gameObject.isTemplateTree)))
                found.Add(t);
        return found.ToArray();
    }

    internal abstract void OnDestroyEffect();

    /// <summary>A field-by-field copy with a fresh identity, for Instantiate.</summary>
    internal Object ShallowCopy()
    {
        var copy = (Object)MemberwiseClone();
        copy.instanceId = Interlocked.Increment(ref nextInstanceId);
        copy.destroyed = false;
        copy.destroyQueued = false;
        return copy;
    }
}
