/*
 * Runs a method chosen by name on a target object, using reflection. Invoke looks the method up
 * under the target's runtime type, the name and the value's type, and Find searches only when that
 * key is new. Find and Convert must agree: whatever Accepts lets through, Convert has to turn into
 * the parameter's type.
 */
using System.Reflection;

namespace Platform;

/// <summary>Finds a stored call's method once per type and name; calls with a wrong or missing method warn once.</summary>
internal static class PersistentCallTargets
{
    /// <summary>
    /// Also the lock object. A null entry records a failed search, so later calls return without
    /// searching or warning again.
    /// </summary>
    static readonly Dictionary<(Type, string, Type?), MethodInfo?> methods = new();
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Invoke(Object target, string methodName, object? value)
    {
        var type = target.GetType();
        var valueType = value?.GetType();
        MethodInfo? method;
        lock (methods)
        {
            if (!methods.TryGetValue((type, methodName, valueType), out method))
            {
                method = Find(type, methodName, valueType);
                methods[(type, methodName, valueType)] = method;
                if (method is null)
                    Debug.PlatformWarning($"a UI event calls {type.Name}.{methodName}, which takes no argument of type {valueType?.Name ?? "none"} or does not exist");
            }
        }
        if (method is null) return;
        var parameters = method.GetParameters();
        try { method.Invoke(target, parameters.Length == 0 ? null : [Convert(value, parameters[0].ParameterType)]); }
        catch (TargetInvocationException e) { Debug.LogException(e.InnerException ?? e); }
    }

    // One argument that takes the value is preferred; else a method without arguments.
    static MethodInfo? Find(Type type, string name, Type? valueType)
    {
        MethodInfo? withoutArgument = null;
        // Walks from the derived type up, one level at a time, because reflection omits inherited
        // private methods. A matching one-argument method on a base type still beats a
        // parameterless one nearer the target.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var parameters = m.GetParameters();
                if (parameters.Length == 1 && valueType is not null && Accepts(parameters[0].ParameterType, valueType)) return m;
                if (parameters.Length == 0) withoutArgument ??= m;
            }
        return withoutArgument;
    }

    static bool Accepts(Type parameter, Type value)
        => parameter.IsAssignableFrom(value) || (IsNumber(parameter) && IsNumber(value));

    static bool IsNumber(Type t) => t == typeof(int) || t == typeof(float) || t == typeof(double) || t == typeof(long);

    /// <summary>
    /// Numbers can change type here: a float 2.5 for an int parameter arrives as 2, since
    /// ChangeType rounds halves to even.
    /// </summary>
    static object? Convert(object? value, Type parameter)
        => value is null || parameter.IsInstanceOfType(value) ? value : System.Convert.ChangeType(value, parameter, System.Globalization.CultureInfo.InvariantCulture);
}
