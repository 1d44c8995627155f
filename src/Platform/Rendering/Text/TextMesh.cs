namespace Platform;

/// <summary>
/// Text drawn in the world, facing −z (readable by a camera looking along +z), with x to the right and y up.
/// A line is <see cref="characterSize"/> × <see cref="fontSize"/> / 10 world units tall. Its object draws it
/// through a <see cref="MeshRenderer"/> (added with the text material when missing); the host lays the
/// glyphs out with the system font and hands the geometry back here.
/// </summary>
public sealed class TextMesh : Component
{
    /// <summary>The size used while <see cref="fontSize"/> is 0.</summary>
    public const int defaultFontSize = 13;

    static Material? textMaterial;

    string textField = "";
    int fontSizeField;
    float characterSizeField = 1f, lineSpacingField = 1f;
    TextAnchor anchorField = TextAnchor.UpperLeft;
    TextAlignment alignmentField = TextAlignment.Left;
    Color colorField = Color.white;
    bool boldField;

    /// <summary>Bumped by every change, so the host lays the text out again.</summary>
    internal int version { get; private set; }

    /// <summary>The laid-out glyph quads, set by the host.</summary>
    internal Mesh? builtMesh;

    public string text { get => textField; set => Set(ref textField, value ?? ""); }
    public int fontSize { get => fontSizeField; set => Set(ref fontSizeField, Math.Max(0, value)); }
    public float characterSize { get => characterSizeField; set => Set(ref characterSizeField, value); }
    public float lineSpacing { get => lineSpacingField; set => Set(ref lineSpacingField, value); }
    public TextAnchor anchor { get => anchorField; set => Set(ref anchorField, value); }
    public TextAlignment alignment { get => alignmentField; set => Set(ref alignmentField, value); }
    public Color color { get => colorField; set => Set(ref colorField, value); }
    public bool bold { get => boldField; set => Set(ref boldField, value); }

    internal int effectiveFontSize => fontSizeField > 0 ? fontSizeField : defaultFontSize;

    /// <summary>World units per font pixel.</summary>
    internal float unitsPerPixel => characterSizeField / 10f;

    /// <summary>The unlit, blended material texts draw with unless given another.</summary>
    public static Material defaultTextMaterial
    {
        get
        {
            if (!IsAlive(textMaterial)) textMaterial = new Material(Shader.Find("GUI/Text Shader")) { name = "Font Material" };
            return textMaterial;
        }
    }

    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        version++;
    }

    internal override void OnAttached()
    {
        if (GetComponent<MeshRenderer>() is null) gameObject.AddComponent<MeshRenderer>().sharedMaterial = defaultTextMaterial;
    }

    internal override void ResetAfterClone()
    {
        builtMesh = null;
        version++;
    }
}
