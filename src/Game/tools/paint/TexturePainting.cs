namespace Game;

/// <summary>
/// What the two texture painters share: the texture slot each map value names, choosing the texture to paint in a
/// renderer's material (preparing the detail mask first when it is the slot and the material has none), and where a
/// hit lands in a texture. They address texels through the hit's second texture-coordinate set.
/// </summary>
public static class TexturePainting
{
    public const int detailMask = 2;
    public const string detailKeyword = "_DETAIL_MULX2", maskProperty = "_DetailMask", paintLayerProperty = "_DetailAlbedoMap";

    static readonly string[] slots = ["_MainTex", "_DetailAlbedoMap", "_DetailMask", "_EmissionMap", "_ParallaxMap", "_BumpMap", "_MetallicGlossMap", "_DetailNormalMap"];

    /// <summary>The shader property a map value names, or none for a value outside the table.</summary>
    public static string? Slot(int map) => map >= 0 && map < slots.Length ? slots[map] : null;

    /// <summary>
    /// The texture to paint on <paramref name="rend"/> for <paramref name="map"/>: the slot's 2D texture (none if it
    /// holds none); for the detail mask, the mask after <paramref name="prepare"/> made one if the material had none;
    /// for a value outside the table, <paramref name="previous"/> again.
    /// </summary>
    public static Texture2D? Choose(Renderer rend, int map, Texture2D? previous, Func<Material, Material> prepare)
    {
        if (Slot(map) is not { } slot) return previous;
        if (map == detailMask && rend.material.GetTexture(maskProperty) is null) rend.material = prepare(rend.material);
        return rend.material.GetTexture(slot) as Texture2D;
    }

    /// <summary>A copy of <paramref name="old"/> that shows <paramref name="paint"/> wherever <paramref name="mask"/> is painted.</summary>
    public static Material WithPaintLayer(Material old, Texture2D? mask, Texture? paint)
    {
        var made = new Material(old.shader) { mainTexture = old.mainTexture };
        made.CopyPropertiesFromMaterial(old);
        made.EnableKeyword(detailKeyword);
        made.SetTexture(maskProperty, mask);
        made.SetTexture(paintLayerProperty, paint);
        return made;
    }

    /// <summary>The hit's texel position in <paramref name="tex"/>, by the second texture-coordinate set.</summary>
    public static Vector2 TexelAt(in RaycastHit hit, Texture2D tex) => new(hit.textureCoord2.X * tex.width, hit.textureCoord2.Y * tex.height);
}
