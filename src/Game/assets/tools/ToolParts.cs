namespace Game;

/// <summary>Places the shaped parts of the hand-held tools and toy cars: a lathed mesh with a shared flat material, no collider.</summary>
public static class ToolParts
{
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
        var mesh = LatheMesh.Get($"rod {bottomRadius} {topRadius} {length} {sides}", LatheMesh.Rod(bottomRadius, topRadius, length), sides, turnDegrees: 180f / sides);
        return Part(parent, name, mesh, material, position, euler ?? new Vector3(90f, 0f, 0f));
    }

    /// <summary>A bevelled block (an eight-sided prism stretched to size), standing along y.</summary>
    public static GameObject Block(Transform parent, string name, Material material, Vector3 position, Vector3 size, float taper = 1f, Vector3 euler = default)
    {
        float h = size.Y;
        float bevel = MathF.Min(MathF.Min(size.X, size.Z), h) * 0.12f;
        // A square's circumradius is its half side × √2; the 45° turn lays the sides along the axes.
        const float root2 = 1.41421356f;
        (float, float)[] profile = [(root2 * 0.5f - bevel, -h * 0.5f), (root2 * 0.5f, -h * 0.5f + bevel), (root2 * 0.5f * taper, h * 0.5f - bevel), (root2 * 0.5f * taper - bevel, h * 0.5f)];
        var mesh = LatheMesh.Get($"block {size} {taper}", profile, 4, size.X, size.Z, 45f);
        return Part(parent, name, mesh, material, position, euler);
    }

    public static GameObject Ball(Transform parent, string name, Material material, Vector3 position, float radius, int rings = 5, int sides = 10, float stretchY = 1f)
    {
        var mesh = LatheMesh.Get($"ball {radius} {rings} {sides}", LatheMesh.Ball(radius, rings), sides);
        var go = Part(parent, name, mesh, material, position);
        go.transform.localScale = new Vector3(1f, stretchY, 1f);
        return go;
    }

    /// <summary>A tyre on a hub, its axle along x.</summary>
    public static GameObject Wheel(Transform parent, string name, Vector3 position, float radius, float width)
    {
        var wheel = Blocks.Group(parent, name, position).gameObject;
        (float, float)[] tyre = [(radius * 0.55f, -width * 0.5f), (radius * 0.92f, -width * 0.5f), (radius, -width * 0.3f), (radius, width * 0.3f), (radius * 0.92f, width * 0.5f), (radius * 0.55f, width * 0.5f)];
        Part(wheel.transform, "tyre", LatheMesh.Get($"tyre {radius} {width}", tyre, 12), ToolPalette.Tyre, Vector3.zero, new Vector3(0f, 0f, 90f));
        Part(wheel.transform, "hub", LatheMesh.Get($"hub {radius} {width}", LatheMesh.Rod(radius * 0.56f, radius * 0.4f, width * 1.02f), 6), ToolPalette.Chrome,
            new Vector3(-width * 0.51f, 0f, 0f), new Vector3(0f, 0f, -90f));
        return wheel;
    }
}
