namespace Platform;

/// <summary>
/// A shader by name. The host has one lit shader and one unlit one: names under "Unlit/", "UI/", "Sprites/",
/// "GUI/" and "Particles/" draw unlit, the rest lit. Transparent ones ("Transparent", "Particles/", "Sprites/",
/// "UI/", "GUI/") draw after the opaque ones, blended.
/// </summary>
public sealed class Shader : Object
{
    static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);
    static readonly Dictionary<string, int> propertyIds = new(StringComparer.Ordinal);
    static readonly List<string> propertyNames = new();

    public const string standardName = "Standard";

    public override string name { get; set; }

    /// <summary>False for lit shaders: the host shades those with the sun, ambient light and fog.</summary>
    public bool isUnlit { get; }

    /// <summary>The queue a material of this shader draws in unless it sets its own.</summary>
    public int renderQueue { get; }

    Shader(string name)
    {
        this.name = name;
        isUnlit = StartsWithAny(name, "Unlit/", "UI/", "Sprites/", "GUI/", "Particles/", "Legacy Shaders/Particles/");
        bool transparent = name.Contains("Transparent", StringComparison.OrdinalIgnoreCase)
            || StartsWithAny(name, "UI/", "Sprites/", "GUI/", "Particles/", "Legacy Shaders/Particles/");
        renderQueue = transparent ? RenderQueue.Transparent : RenderQueue.Geometry;
    }

    /// <summary>The shader of this name; every name is known (an unknown one draws like "Standard").</summary>
    public static Shader Find(string name)
    {
        if (string.IsNullOrEmpty(name)) name = standardName;
        lock (byName)
        {
            if (!byName.TryGetValue(name, out var shader) || !IsAlive(shader)) byName[name] = shader = new Shader(name);
            return shader;
        }
    }

    public static int PropertyToID(string name)
    {
        lock (propertyIds)
        {
            if (propertyIds.TryGetValue(name, out int id)) return id;
            id = propertyNames.Count;
            propertyNames.Add(name);
            propertyIds[name] = id;
            return id;
        }
    }

    internal static string PropertyName(int id)
    {
        lock (propertyIds)
        {
            if ((uint)id < (uint)propertyNames.Count) return propertyNames[id];
        }
        throw new ArgumentException($"no shader property has the id {id}; get ids from Shader.PropertyToID", nameof(id));
    }

    static bool StartsWithAny(string text, params string[] prefixes)
    {
        foreach (var p in prefixes)
            if (text.StartsWith(p, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    internal override void OnDestroyEffect() { }
}
