namespace Platform;

/// <summary>Base of images a material can sample: size and sampling state.</summary>
public abstract class Texture : Object
{
    FilterMode filterModeField = FilterMode.Bilinear;
    TextureWrapMode wrapModeField = TextureWrapMode.Repeat;

    public override string name { get; set; } = "";

    public abstract int width { get; }
    public abstract int height { get; }

    public FilterMode filterMode
    {
        get => filterModeField;
        set { filterModeField = value; samplerVersion++; }
    }

    public TextureWrapMode wrapMode
    {
        get => wrapModeField;
        set { wrapModeField = value; samplerVersion++; }
    }

    /// <summary>Bumped when filter or wrap changes, so the host updates its sampler state.</summary>
    internal int samplerVersion { get; private set; }

    internal override void OnDestroyEffect() { }
}
