/*
 * Holds a flat copy of one material's colours, textures, numbers and shader feature flags. Refresh
 * returns at once while the material's version equals the last one seen; otherwise it reads
 * everything again into the same instance. MaterialStates creates one per material with an id from
 * a running counter, and calls Refresh on every Get.
 */
namespace Platform.RaylibHost;

/// <summary>What the shaders need from one platform material, read again only when the material changes.</summary>
internal sealed class MaterialState
{
    public readonly Material source;
    public readonly int id;
    int seenVersion = int.MinValue;

    public int lastUsedFrame;

    public Raylib_cs.Color color;
    public Platform.Texture? mainTexture, detailAlbedo, detailMask;
    public Vector4 mainST, detailST;
    public Vector3 emission;
    public float cutoff;
    public bool transparent;
    /// <summary>The lit shader's features this material needs (point lights are the draw's business).</summary>
    public LitFeatures features;
    public int renderQueue;

    public MaterialState(Material source, int id)
    {
        this.source = source;
        this.id = id;
    }

    public MaterialState Refresh()
    {
        var m = source;
        if (seenVersion == m.version) return this;
        seenVersion = m.version;
        var c = m.color;
        // ToByte clamps to 0..1 and rounds, so 0.5 becomes 128 and 1.5 becomes 255. Emission below
        // stays in floats, unclamped.
        color = new Raylib_cs.Color(RaylibMeshes.ToByte(c.r), RaylibMeshes.ToByte(c.g), RaylibMeshes.ToByte(c.b), RaylibMeshes.ToByte(c.a));
        mainTexture = m.mainTexture;
        mainST = m.TextureTransform("_MainTex");
        var e = m.GetColor("_EmissionColor");
        emission = new Vector3(e.r, e.g, e.b);
        // Zero stands for no alpha test, so the keyword with a _Cutoff of 0 leaves the Cutout
        // feature off.
        cutoff = m.IsKeywordEnabled("_ALPHATEST_ON") ? m.GetFloat("_Cutoff") : 0f;
        detailAlbedo = m.GetTexture("_DetailAlbedoMap");
        detailMask = m.GetTexture("_DetailMask");
        features = LitFeatures.None;
        if (m.shader.isUnlit) features |= LitFeatures.Unlit;
        if (cutoff > 0f) features |= LitFeatures.Cutout;
        // The keyword alone is not enough: without a mask texture the feature stays off.
        if (m.IsKeywordEnabled("_DETAIL_MULX2") && detailMask is not null) features |= LitFeatures.Detail;
        if (mainTexture is not null) features |= LitFeatures.Textured;
        detailST = m.TextureTransform("_DetailAlbedoMap");
        renderQueue = m.renderQueue;
        transparent = m.isTransparent;
        return this;
    }
}
