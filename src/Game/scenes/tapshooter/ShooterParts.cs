namespace Game;

/// <summary>The small pieces the tap-shooter's scenes are built of: flat pictures, 3D text, sounds, colliders.</summary>
public static class ShooterParts
{
    static readonly Dictionary<Texture2D, Material> pictureMaterials = new();

    /// <summary>An unlit, see-through picture on a quad of <paramref name="size"/>, facing the camera.</summary>
    public static GameObject Picture(string name, Texture2D texture, Vector2 size, Transform? parent, Vector3 localPosition)
    {
        if (!pictureMaterials.TryGetValue(texture, out var material) || !material)
            pictureMaterials[texture] = material = new Material(Shader.Find("Unlit/Transparent")) { name = name, mainTexture = texture };
        return Quad(name, material, size, parent, localPosition);
    }

    /// <summary>A flat, unlit colour on a quad.</summary>
    public static GameObject Plate(string name, Color color, Vector2 size, Transform? parent, Vector3 localPosition)
        => Quad(name, new Material(Shader.Find(color.a < 1f ? "Unlit/Transparent" : "Unlit/Color")) { name = name, color = color }, size, parent, localPosition);

    public static GameObject Quad(string name, Material material, Vector2 size, Transform? parent, Vector3 localPosition)
    {
        var quad = GameObject.CreatePrimitive(PrimitiveType.Quad);
        quad.name = name;
        var collider = quad.GetComponent<Collider>();
        if (collider) Object.DestroyImmediate(collider);
        quad.transform.SetParent(parent, false);
        quad.transform.localPosition = localPosition;
        quad.transform.localScale = new Vector3(size.X, size.Y, 1f);
        quad.GetComponent<Renderer>()!.sharedMaterial = material;
        return quad;
    }

    /// <summary>A box the taps' rays can hit, the size of the quad it is put on.</summary>
    public static BoxCollider Solid(GameObject quad, float depth = 0.05f)
    {
        var box = quad.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, 1f, depth);
        return box;
    }

    /// <summary>Bold 3D text with a dark drop shadow behind it (a child the text keeps in step), readable on any part of the board.</summary>
    public static TextMesh Label(string name, string text, float height, Color color, Transform? parent, Vector3 localPosition)
    {
        var face = Text(parent, name, text, height, color, localPosition);
        var shadow = Text(face.transform, "Shadow", text, height, PixelPainter.ink.WithAlpha(0.8f), new Vector3(height * 0.05f, -height * 0.06f, 0.01f));
        face.gameObject.AddComponent<ShadowedText>().Bind(face, shadow);
        return face;
    }

    static TextMesh Text(Transform? parent, string name, string text, float height, Color color, Vector3 offset)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = offset;
        var mesh = go.AddComponent<TextMesh>();
        mesh.text = text;
        mesh.fontSize = 64;
        mesh.characterSize = height / 6.4f;
        mesh.anchor = TextAnchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.bold = true;
        mesh.color = color;
        return mesh;
    }

    /// <summary>A 2D source for the scene's effects at the player's "sound" setting.</summary>
    public static AudioSource Source(GameObject owner, AudioClip? clip = null, bool playOnAwake = false)
    {
        var source = owner.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = playOnAwake;
        source.spatialBlend = 0f;
        // Before the menu's first run the setting is unset; play then rather than stay silent.
        source.volume = PlayerPrefs.GetInt(SavedKeys.init) == 0 ? 1f : PlayerPrefs.GetInt(SavedKeys.sound);
        return source;
    }
}
