/*
 * Keeps a material's overrides in dictionaries keyed by property name; reads try those first and
 * then static default tables, so an unset property needs no entry. Overloads that take an id turn
 * it into a name through Shader.PropertyName and join the string path. Edits to shader, queue,
 * properties and keywords end in Touch, which raises version and reports the material to
 * RenderChanges. Textures are held by reference, so copied materials share them while their
 * dictionaries stay separate.
 */
namespace Platform;

/// <summary>
/// How a surface is drawn: a shader and named properties (colours, floats, vectors, textures) plus keywords.
/// The host reads "_Color", "_MainTex" with its offset and scale, "_EmissionColor", "_Cutoff" (with the
/// keyword "_ALPHATEST_ON"), and the detail layer "_DetailAlbedoMap" / "_DetailMask" (with "_DETAIL_MULX2").
/// Unset properties read as the lit shader's defaults.
/// </summary>
public sealed class Material : Object
{
    /// <summary>
    /// Fallbacks for GetColor; a name missing here reads as Color.clear. Being listed also makes
    /// HasProperty true.
    /// </summary>
    static readonly Dictionary<string, Color> colorDefaults = new()
    {
        ["_Color"] = Color.white,
        ["_EmissionColor"] = Color.black,
    };

    /// <summary>
    /// Fallbacks for GetFloat. An unlisted name reads as 0 anyway, so the entries holding 0 matter
    /// only to HasProperty.
    /// </summary>
    static readonly Dictionary<string, float> floatDefaults = new()
    {
        ["_Cutoff"] = 0.5f,
        ["_Glossiness"] = 0.5f,
        ["_Metallic"] = 0f,
        ["_Mode"] = 0f,
        ["_BumpScale"] = 1f,
        ["_DetailNormalMapScale"] = 1f,
        ["_UVSec"] = 0f,
    };

    /// <summary>
    /// Names reported by HasProperty and GetTexturePropertyNames even with nothing assigned;
    /// GetTexture still returns null for them.
    /// </summary>
    static readonly HashSet<string> textureNames =
    [
        "_MainTex", "_DetailAlbedoMap", "_DetailMask", "_EmissionMap", "_ParallaxMap", "_BumpMap",
        "_MetallicGlossMap", "_DetailNormalMap", "_OcclusionMap",
    ];

    readonly Dictionary<string, Color> colors = new();
    readonly Dictionary<string, float> floats = new();
    /// <summary>
    /// Kept apart from colors: GetVector looks here first and GetColor looks in colors first, each
    /// falling back to the other.
    /// </summary>
    readonly Dictionary<string, Vector4> vectors = new();
    readonly Dictionary<string, Texture?> textures = new();
    /// <summary>
    /// An absent entry means scale 1 and offset 0.
    /// </summary>
    readonly Dictionary<string, Vector4> textureTransforms = new();
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    Shader shaderField;
    /// <summary>
    /// Null means the queue follows the shader, including after the shader is swapped.
    /// </summary>
    int? renderQueueField;

    public override string name { get; set; } = "New Material";

    /// <summary>Bumped by every edit, so the host refreshes what it derived from the material.</summary>
    internal int version { get; private set; }

    /// <summary>The host merges renderers of this material and wants to hear of its edits (<see cref="RenderChanges"/>).</summary>
    internal bool watched, changeNoted;

    public Material(Shader shader)
    {
        // A null or destroyed shader gives way to the standard one, since the name and renderQueue
        // read shaderField without a null check.
        shaderField = IsAlive(shader) ? shader : Shader.Find(Shader.standardName);
        name = shaderField.name;
    }

    /// <summary>A copy of every property, keyword and the queue of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        // Set here because CopyPropertiesFromMaterial leaves the shader alone.
        shaderField = source.shaderField;
        name = source.name;
        CopyPropertiesFromMaterial(source);
    }

    public Shader shader
    {
        get => shaderField;
        set
        {
            // Overrides, keywords and an explicitly set queue survive the swap; only values that
            // come from the shader change.
            shaderField = IsAlive(value) ? value : Shader.Find(Shader.standardName);
            Touch();
        }
    }

    public Color color { get => GetColor("_Color"); set => SetColor("_Color", value); }

    public Texture? mainTexture { get => GetTexture("_MainTex"); set => SetTexture("_MainTex", value); }

    public Vector2 mainTextureOffset { get => GetTextureOffset("_MainTex"); set => SetTextureOffset("_MainTex", value); }

    public Vector2 mainTextureScale { get => GetTextureScale("_MainTex"); set => SetTextureScale("_MainTex", value); }

    /// <summary>The shader's queue unless set; above <see cref="RenderQueue.GeometryLast"/> draws blended, back to front.</summary>
    public int renderQueue
    {
        get => renderQueueField ?? shaderField.renderQueue;
        set
        {
            // A negative value drops the override, so -1 returns to the shader's queue, while 0 is
            // stored as a real queue.
            renderQueueField = value < 0 ? null : value;
            Touch();
        }
    }

    /// <summary>
    /// Strictly above: a queue equal to GeometryLast still counts as opaque.
    /// </summary>
    public bool isTransparent => renderQueue > RenderQueue.GeometryLast;

    public string[] shaderKeywords
    {
        // A fresh array, so editing it changes nothing until it is assigned back.
        get => keywords.ToArray();
        set
        {
            keywords.Clear();
            foreach (var k in value) keywords.Add(k);
            Touch();
        }
    }

    // Properties --------------------------------------------------------------------------------

    public bool HasProperty(string propertyName)
        => colors.ContainsKey(propertyName) || floats.ContainsKey(propertyName) || vectors.ContainsKey(propertyName)
           || textures.ContainsKey(propertyName) || colorDefaults.ContainsKey(propertyName)
           || floatDefaults.ContainsKey(propertyName) || textureNames.Contains(propertyName);

    public bool HasProperty(int nameId) => HasProperty(Shader.PropertyName(nameId));

    public void SetColor(string propertyName, Color value) { colors[propertyName] = value; Touch(); }
    public void SetColor(int nameId, Color value) => SetColor(Shader.PropertyName(nameId), value);

    public Color GetColor(string propertyName)
    {
        if (colors.TryGetValue(propertyName, out var c)) return c;
        // Tried before the defaults, so a vector stored under "_Color" outranks white; (1, 0.5, 0,
        // 1) reads as r 1, g 0.5, b 0, a 1.
        if (vectors.TryGetValue(propertyName, out var v)) return new Color(v.X, v.Y, v.Z, v.W);
        return colorDefaults.TryGetValue(propertyName, out c) ? c : Color.clear;
    }

    public Color GetColor(int nameId) => GetColor(Shader.PropertyName(nameId));

    public void SetFloat(string propertyName, float value) { floats[propertyName] = value; Touch(); }
    public void SetFloat(int nameId, float value) => SetFloat(Shader.PropertyName(nameId), value);
    public float GetFloat(string propertyName)
        => floats.TryGetValue(propertyName, out float f) ? f : floatDefaults.GetValueOrDefault(propertyName);
    public float GetFloat(int nameId) => GetFloat(Shader.PropertyName(nameId));

    /// <summary>
    /// Shares the float store, so whole numbers are exact only up to 16,777,216 in magnitude.
    /// </summary>
    public void SetInt(string propertyName, int value) => SetFloat(propertyName, value);
    /// <summary>
    /// The cast drops the fraction towards zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public int GetInt(string propertyName) => (int)GetFloat(propertyName);

    public void SetVector(string propertyName, Vector4 value) { vectors[propertyName] = value; Touch(); }
    public Vector4 GetVector(string propertyName)
    {
        if (vectors.TryGetValue(propertyName, out var v)) return v;
        // Goes through the colour defaults too: an unset "_Color" gives (1, 1, 1, 1).
        var c = GetColor(propertyName);
        return new Vector4(c.r, c.g, c.b, c.a);
    }

    /// <summary>
    /// Storing null keeps the key, so HasProperty stays true for that name while GetTexture returns
    /// null.
    /// </summary>
    public void SetTexture(string propertyName, Texture? value) { textures[propertyName] = value; Touch(); }
    public void SetTexture(int nameId, Texture? value) => SetTexture(Shader.PropertyName(nameId), value);

    /// <summary>The texture under this name, or null (also once that texture was destroyed).</summary>
    public Texture? GetTexture(string propertyName)
        => textures.TryGetValue(propertyName, out var t) && IsAlive(t) ? t : null;

    public Texture? GetTexture(int nameId) => GetTexture(Shader.PropertyName(nameId));

    /// <summary>
    /// The union lists a built-in name once even when it is also assigned.
    /// </summary>
    public string[] GetTexturePropertyNames() => textureNames.Union(textures.Keys).ToArray();

    public void SetTextureOffset(string propertyName, Vector2 offset)
    {
        // Read first so the scale survives: scale (2, 2) with a new offset (0.5, 0) is stored as
        // (2, 2, 0.5, 0).
        var st = TextureTransform(propertyName);
        textureTransforms[propertyName] = new Vector4(st.X, st.Y, offset.X, offset.Y);
        Touch();
    }

    public void SetTextureScale(string propertyName, Vector2 scale)
    {
        // Here the offset in Z and W is what must be carried over.
        var st = TextureTransform(propertyName);
        textureTransforms[propertyName] = new Vector4(scale.X, scale.Y, st.Z, st.W);
        Touch();
    }

    public Vector2 GetTextureOffset(string propertyName)
    {
        var st = TextureTransform(propertyName);
        return new Vector2(st.Z, st.W);
    }

    public Vector2 GetTextureScale(string propertyName)
    {
        var st = TextureTransform(propertyName);
        return new Vector2(st.X, st.Y);
    }

    /// <summary>Scale in x, y and offset in z, w: what the host multiplies texture coordinates by.</summary>
    internal Vector4 TextureTransform(string propertyName)
        => textureTransforms.TryGetValue(propertyName, out var st) ? st : new Vector4(1f, 1f, 0f, 0f);

    // Keywords ----------------------------------------------------------------------------------

    public void EnableKeyword(string keyword) { if (keywords.Add(keyword)) Touch(); }
    /// <summary>
    /// Remove returns false for an absent keyword, so a repeated call leaves version alone and
    /// notes no change.
    /// </summary>
    public void DisableKeyword(string keyword) { if (keywords.Remove(keyword)) Touch(); }
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>Takes over every property, keyword and the queue of <paramref name="source"/>; the shader stays.</summary>
    public void CopyPropertiesFromMaterial(Material source)
    {
        CopyInto(source.colors, colors);
        CopyInto(source.floats, floats);
        CopyInto(source.vectors, vectors);
        CopyInto(source.textures, textures);
        CopyInto(source.textureTransforms, textureTransforms);
        keywords.Clear();
        keywords.UnionWith(source.keywords);
        // Copies the nullable field, not the resolved queue; a source without an override leaves
        // this material following its own shader.
        renderQueueField = source.renderQueueField;
        Touch();
    }

    static void CopyInto<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        // Clearing first drops entries the source lacks, so those names read as defaults again.
        to.Clear();
        foreach (var pair in from) to[pair.Key] = pair.Value;
    }

    /// <summary>
    /// Any new setter must end here, or a host comparing version keeps stale data. Bulk edits call
    /// it once, after the last change.
    /// </summary>
    void Touch()
    {
        version++;
        RenderChanges.Note(this);
    }

    /// <summary>
    /// Destruction is reported without raising version, so version alone does not reveal it.
    /// </summary>
    internal override void OnDestroyEffect() => RenderChanges.Note(this);
}
