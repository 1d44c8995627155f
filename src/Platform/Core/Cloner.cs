/*
 * Copies a game object tree in passes whose order matters. CopyTree builds the new tree, filling a
 * map from source objects to copies and a list of the copied components. Remap then walks the
 * fields of those components and redirects references through the finished map; CopyValue does the
 * recursive work and Plan caches which fields of a type matter. Only then are components attached,
 * the root placed and behaviours reconciled, all while the lifecycle is suspended.
 */
using System.Collections;
using System.Reflection;

namespace Platform;

/// <summary>
/// Instantiate: deep-copies an object tree with its components and field values. References to objects
/// inside the copied tree are pointed at their copies; references outside are kept. Arrays, lists and
/// [Serializable] plain classes are copied so a clone never shares them with its template.
/// </summary>
internal static class Cloner
{
    public static T Clone<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays) where T : Object
    {
        GameObject source = original switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"cannot instantiate {original.GetType().Name}", nameof(original)),
        };
        if (!Object.IsAlive(source)) throw new ArgumentException("cannot instantiate a destroyed object", nameof(original));

        var world = Engine.world;
        // Awake of a copy may instantiate again: only the outermost call uses the pooled tables.
        bool pooled = depth++ == 0;
        var map = pooled ? pooledMap : new Dictionary<Object, Object>(ReferenceEqualityComparer.Instance);
        var cloned = pooled ? pooledComponents : new List<Component>(16);
        world.lifecycle.Suspend();
        T result;
        try
        {
            // The root is copied without a parent even when one was given, so the source's child
            // list does not change while it is walked, even if that parent lies inside the source
            // tree.
            var root = CopyTree(source, null, map, cloned);
            // Remapping waits until the whole tree is in the map, because a component near the
            // root may refer to an object copied later.
            foreach (var c in cloned) Remap(c, map);
            foreach (var c in cloned) c.OnAttached();
            PlaceRoot(root, source, parent, position, rotation, worldPositionStays);
            foreach (var c in cloned)
                if (c is Behaviour b) world.lifecycle.Reconcile(b);
            result = original is GameObject ? (T)(Object)root : (T)map[original];
        }
        finally
        {
            // The tables are emptied and depth is lowered before Resume, because Awake calls held
            // back until then may call Clone again and take the pooled tables themselves.
            map.Clear();
            cloned.Clear();
            depth--;
            world.lifecycle.Resume();
        }
        return result;
    }

    static int depth;
    static readonly Dictionary<Object, Object> pooledMap = new(256, ReferenceEqualityComparer.Instance);
    static readonly List<Component> pooledComponents = new(256);

    static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<Object, Object> map, List<Component> cloned)
    {
        // The template mark is not carried over, so the copy of a template can become active.
        var copy = new GameObject(source.name, parent) { tag = source.tag, layer = source.layer };
        copy.activeSelfField = source.activeSelfField;
        copy.transform.CopyLocalPose(source.transform);
        map[source] = copy;
        map[source.transform] = copy.transform;
        var world = Engine.world;
        foreach (var component in source.components)
        {
            if (component is Transform || component.destroyed) continue;
            var c = (Component)component.ShallowCopy();
            c.owner = copy;
            if (c is Behaviour b)
            {
                // The shallow copy brings along the source's lifecycle flags, list slots and
                // routines; left in place, they would make the copy pass for a behaviour that has
                // already run.
                b.awoken = b.live = b.started = b.startQueued = false;
                b.updateSlot = b.lateSlot = b.fixedSlot = -1;
                b.routines = null;
            }
            c.ResetAfterClone();
            // Added by hand, since Attach would call OnAttached and Reconcile before the fields
            // are remapped.
            copy.components.Add(c);
            world.Register(c);
            map[component] = c;
            cloned.Add(c);
        }
        foreach (var child in source.transform.children)
            if (!child.destroyed) CopyTree(child.gameObject, copy.transform, map, cloned);
        return copy;
    }

    /// <summary>
    /// Without a position the source's pose is kept and rotation is ignored. With one, the pose is
    /// set after parenting, and a missing rotation becomes identity.
    /// </summary>
    static void PlaceRoot(GameObject root, GameObject source, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays)
    {
        var t = root.transform;
        if (position is null)
        {
            if (parent is null)
            {
                // The copied pose is local, so a nested source needs its world pose here: local x
                // 1 under an unrotated, unscaled parent at x 5 puts the copy at x 6.
                t.position = source.transform.position;
                t.rotation = source.transform.rotation;
            }
            else if (worldPositionStays)
            {
                t.position = source.transform.position;
                t.rotation = source.transform.rotation;
                t.SetParent(parent, true);
            }
            else t.SetParent(parent, false);
        }
        else
        {
            if (parent is not null) t.SetParent(parent, false);
            t.position = position.Value;
            t.rotation = rotation ?? Quaternion.Identity;
        }
        root.activeSelfField = source.activeSelfField;
        Engine.world.lifecycle.RefreshActivation(root);
    }

    // Field remapping ----------------------------------------------------------------------------

    static void Remap(Component c, Dictionary<Object, Object> map)
    {
        foreach (var field in Plan(c.GetType()))
        {
            var value = field.GetValue(c);
            if (value is null) continue;
            var copied = CopyValue(value, map, 0);
            if (!ReferenceEquals(copied, value)) field.SetValue(c, copied);
        }
    }

    /// <summary>
    /// Only engine objects are tracked in the map, so one list held by two fields becomes two
    /// separate lists in the clone.
    /// </summary>
    static object? CopyValue(object value, Dictionary<Object, Object> map, int depth)
    {
        switch (value)
        {
            case Object o:
                return map.TryGetValue(o, out var mapped) ? mapped : o;
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (NeedsDeepCopy(array.GetType().GetElementType()!))
                    for (int i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } item) copy.SetValue(CopyValue(item, map, depth + 1), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                bool deep = NeedsDeepCopy(value.GetType().GetGenericArguments()[0]);
                foreach (var item in list) copy.Add(deep && item is not null ? CopyValue(item, map, depth + 1) : item);
                return copy;
            }
            default:
                var type = value.GetType();
                // The depth limit ends cycles among plain objects: one that refers to itself
                // yields eight copies, at depths 0 to 7, and the last still points at the
                // original. Classes without the attribute, and those from the core library, stay
                // shared.
                if (depth < 8 && type.IsDefined(typeof(SerializableAttribute), false) && !type.IsPrimitive && !type.IsEnum && type != typeof(string) && !typeof(Delegate).IsAssignableFrom(type) && type.Assembly != typeof(object).Assembly)
                {
                    var copy = shallowClone(value);
                    foreach (var field in Plan(type))
                    {
                        var inner = field.GetValue(copy);
                        if (inner is not null) field.SetValue(copy, CopyValue(inner, map, depth + 1));
                    }
                    return copy;
                }
                return value;
        }
    }

    /// <summary>
    /// MemberwiseClone is protected, so reflection binds it once as a delegate that takes the
    /// instance; no constructor runs on the copy.
    /// </summary>
    static readonly Func<object, object> shallowClone =
        (Func<object, object>)typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate(typeof(Func<object, object>));

    static readonly Dictionary<Type, FieldInfo[]> plans = new();

    /// <summary>The fields of a type (its own and inherited, engine bookkeeping excluded) that may need copying or remapping.</summary>
    static FieldInfo[] Plan(Type type)
    {
        lock (plans)
        {
            if (plans.TryGetValue(type, out var plan)) return plan;
            var fields = new List<FieldInfo>();
            // Walks up the base types because GetFields does not return a base class's private
            // fields. Stopping at Component and Behaviour leaves the owner and flags set by
            // CopyTree untouched.
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour) && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (NeedsDeepCopy(f.FieldType)) fields.Add(f);
            plan = fields.ToArray();
            plans[type] = plan;
            return plan;
        }
    }

    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Judges the declared type only. A field typed as object, an abstract class or an interface
    /// may hold anything, so it passes and CopyValue decides by the actual value. A list of int
    /// passes, but its elements do not and are added as they are.
    /// </summary>
    static bool NeedsDeepCopy(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || typeof(Delegate).IsAssignableFrom(t)) return false;
        if (typeof(Object).IsAssignableFrom(t) || t == typeof(object) || t.IsAbstract || t.IsInterface) return true;
        if (t.IsArray) return true;
        if (IsList(t)) return true;
        return t.IsClass && t.IsDefined(typeof(SerializableAttribute), false) && t.Assembly != typeof(object).Assembly;
    }
}
