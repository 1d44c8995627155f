/*
 * Turns a component type and a method name into a compiled delegate, so that a send by name costs
 * a dictionary lookup instead of a reflection call. Each of the three lookups locks its own
 * dictionary, returns a stored answer if there is one, and otherwise asks FindMethod, builds an
 * expression that casts the Component to the given type, compiles it and stores it. A miss is
 * stored as null, so a name without a method is also searched only once. Message delegates pass
 * their argument through ConvertValue on each call.
 */
using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace Platform;

/// <summary>Methods called by name (Invoke, SendMessage, animation events): found by reflection once, then compiled delegates.</summary>
internal static class MessageCache
{
    /// <summary>
    /// The key holds the type asked for, not the class that declares the method, so two subclasses
    /// sharing an inherited method get an entry each.
    /// </summary>
    static readonly Dictionary<(Type, string), Action<Component, object?>?> messages = new();
    static readonly Dictionary<(Type, string), Action<Component>?> calls = new();
    static readonly Dictionary<(Type, string), Func<Component, IEnumerator>?> routines = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A parameterless method of this name, or null.</summary>
    public static Action<Component>? Call(Type type, string name)
    {
        // Held through search and compile, so two threads asking for the same name do not both
        // build the delegate.
        lock (calls)
        {
            // True for a stored null as well, which ends the search for a known miss here.
            if (calls.TryGetValue((type, name), out var cached)) return cached;
            var method = FindMethod(type, name, m => m.GetParameters().Length == 0);
            Action<Component>? call = null;
            if (method is not null)
            {
                var target = Expression.Parameter(typeof(Component));
                // The delegate accepts any Component but throws InvalidCastException for one that
                // is not of this type. A return value of the method is discarded.
                var body = Expression.Call(Expression.Convert(target, type), method);
                call = Expression.Lambda<Action<Component>>(body, target).Compile();
            }
            calls[(type, name)] = call;
            return call;
        }
    }

    /// <summary>A method of this name taking no argument or one argument (given the value, converted), or null.</summary>
    public static Action<Component, object?>? Message(Type type, string name)
    {
        lock (messages)
        {
            if (messages.TryGetValue((type, name), out var cached)) return cached;
            var method = FindMethod(type, name, m => m.GetParameters().Length <= 1);
            Action<Component, object?>? call = null;
            if (method is not null)
            {
                var target = Expression.Parameter(typeof(Component));
                var value = Expression.Parameter(typeof(object));
                var parameters = method.GetParameters();
                // A method without parameters ignores the value it is sent.
                Expression body = parameters.Length == 0
                    ? Expression.Call(Expression.Convert(target, type), method)
                    : Expression.Call(Expression.Convert(target, type), method, ConvertArgument(value, parameters[0].ParameterType));
                call = Expression.Lambda<Action<Component, object?>>(body, target, value).Compile();
            }
            messages[(type, name)] = call;
            return call;
        }
    }

    public static Func<Component, IEnumerator>? RoutineFactory(Type type, string name)
    {
        lock (routines)
        {
            if (routines.TryGetValue((type, name), out var cached)) return cached;
            // A method of this name with another return type is passed over, and the search goes
            // on up the base classes.
            var method = FindMethod(type, name, m => m.GetParameters().Length == 0 && typeof(IEnumerator).IsAssignableFrom(m.ReturnType));
            Func<Component, IEnumerator>? factory = null;
            if (method is not null)
            {
                var target = Expression.Parameter(typeof(Component));
                var body = Expression.Convert(Expression.Call(Expression.Convert(target, type), method), typeof(IEnumerator));
                factory = Expression.Lambda<Func<Component, IEnumerator>>(body, target).Compile();
            }
            routines[(type, name)] = factory;
            return factory;
        }
    }

    /// <summary>
    /// Walks from the type up towards object, one class at a time, so the most derived match wins.
    /// Private methods of base classes are found too, which GetMethods on the derived type alone
    /// would leave out. Generic definitions are skipped because they cannot be called without type
    /// arguments.
    /// </summary>
    static MethodInfo? FindMethod(Type type, string name, Func<MethodInfo, bool> fits)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && !m.IsGenericMethodDefinition && fits(m)) return m;
        return null;
    }

    // A missing or mistyped argument becomes the parameter's default, as a message sender cannot know every receiver.
    static Expression ConvertArgument(ParameterExpression value, Type parameterType)
    {
        // Closed over the parameter type while the delegate is built, so calls do not pay for this
        // reflection.
        var convert = typeof(MessageCache).GetMethod(nameof(ConvertValue), BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(parameterType);
        return Expression.Call(convert, value);
    }

    static T ConvertValue<T>(object? value)
    {
        if (value is T t) return t;
        // Examples: a boxed int 3 sent to a float parameter arrives as 3f; the text "abc" sent to
        // an int parameter throws inside ChangeType and arrives as 0.
        if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(typeof(T)))
        {
            try { return (T)Convert.ChangeType(value, typeof(T), System.Globalization.CultureInfo.InvariantCulture); }
            catch (Exception) { }
        }
        return default!;
    }
}
