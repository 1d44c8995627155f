namespace Game;

/// <summary>
/// Places the shaped parts of the hand-held tools and toy cars: a faceted lathe from the prop kit with a shared flat
/// material, no collider. Meshes are kept per shape, so a scene reload builds none again.
/// </summary>
public static class ToolParts
{
    /// <summary>
    /// A faceted solid of revolution about y from a profile of (radius, height) rings, bottom to top; 4 or 8 sides
    /// give bevelled, tapered prisms, more give round parts. Stretched across x and z for oval or oblong parts.
    /// </summary>
    public static Mesh Lathe(string name, Vector2[] profile, int sides, float scaleX = 1f, float scaleZ = 1f, float turnDegrees = 0f) =>
        PropObject.Model("tool " + name, b => b.FacetedLathe(Vector3.Zero, profile, sides, Color.white, scale: new Vector3(scaleX, 1f, scaleZ),
            turnDegrees: turnDegrees));

    /// <summary>A straight or tapered rod's profile from y 0 to <paramref name="length"/>, with a small bevel at both ends.</summary>
    static Vector2[] RodProfile(float bottomRadius, float topRadius, float length, float bevel = 0.15f)
    {
        float eb = bottomRadius * bevel, et = topRadius * bevel;
        return [new(bottomRadius - eb, 0f), new(bottomRadius, eb), new(topRadius, length - et), new(topRadius - et, length)];
    }

    public static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler = default)
    {
        var go = new GameObject(name) { tag = "Player", layer = StoryPlayerRig.playerLayer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localRotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    /// <summary>A rod from <paramref name="position"/>, along +z unless turned (<see cref="Vector3.zero"/> stands it along +y).</summary>
    public static GameObject Rod(Transform parent, string name, Material material, Vector3 position, float bottomRadius, float topRadius, float length, int sides = 8, Vector3? euler = null)
    {
        var mesh = Lathe($"rod {bottomRadius} {topRadius} {length} {sides}", RodProfile(bottomRadius, topRadius, length), sides, turnDegrees: 180f / sides);
        return Part(parent, name, mesh, material, position, euler ?? new Vector3(90f, 0f, 0f));
    }

    /// <summary>A bevelled block (an eight-sided prism stretched to size), standing along y.</summary>
    public static GameObject Block(Transform parent, string name, Material material, Vector3 position, Vector3 size, float taper = 1f, Vector3 euler = default)
    {
        float h = size.Y;
        float bevel = MathF.Min(MathF.Min(size.X, size.Z), h) * 0.12f;
        // A square's circumradius is its half side × √2; the 45° turn lays the sides along the axes.
        const float root2 = 1.41421356f;
        Vector2[] profile = [new(root2 * 0.5f - bevel, -h * 0.5f), new(root2 * 0.5f, -h * 0.5f + bevel), new(root2 * 0.5f * taper, h * 0.5f - bevel), new(root2 * 0.5f * taper - bevel, h * 0.5f)];
        var mesh = Lathe($"block {size} {taper}", profile, 4, size.X, size.Z, 45f);
        return Part(parent, name, mesh, material, position, euler);
    }

    public static GameObject Ball(Transform parent, string name, Material material, Vector3 position, float radius, int rings = 5, int sides = 10, float stretchY = 1f)
    {
        var mesh = PropObject.Model($"tool ball {radius} {rings} {sides}", b => b.Sphere(Vector3.Zero, new Vector3(radius), sides, rings, Color.white,
            faceted: true));
        var go = Part(parent, name, mesh, material, position);
        go.transform.localScale = new Vector3(1f, stretchY, 1f);
        return go;
    }

    /// <summary>A tyre on a hub, its axle along x.</summary>
    public static GameObject Wheel(Transform parent, string name, Vector3 position, float radius, float width)
    {
        var wheel = Blocks.Group(parent, name, position).gameObject;
        Vector2[] tyre = [new(radius * 0.55f, -width * 0.5f), new(radius * 0.92f, -width * 0.5f), new(radius, -width * 0.3f), new(radius, width * 0.3f), new(radius * 0.92f, width * 0.5f), new(radius * 0.55f, width * 0.5f)];
        Part(wheel.transform, "tyre", Lathe($"tyre {radius} {width}", tyre, 12), ToolPalette.Tyre, Vector3.zero, new Vector3(0f, 0f, 90f));
        Part(wheel.transform, "hub", Lathe($"hub {radius} {width}", RodProfile(radius * 0.56f, radius * 0.4f, width * 1.02f), 6), ToolPalette.Chrome,
            new Vector3(-width * 0.51f, 0f, 0f), new Vector3(0f, 0f, -90f));
        return wheel;
    }
}
