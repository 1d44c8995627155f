/*
 * Names the flat materials that ToolModels and ToolParts put on their parts. No material is held
 * here: each read calls Palette.Paint with a fixed name and colour. ToolParts.Part assigns the
 * result as a shared material, so a change made to the material itself shows on whatever else uses
 * that object.
 */
namespace Game;

/// <summary>The toy colours of the tools and cars: bright plastic, warm wood, dark rubber.</summary>
public static class ToolPalette
{
    /// <summary>
    /// ToolIcons holds its own copy of this colour for the button pictures, so change both to keep
    /// picture and model alike.
    /// </summary>
    public static Material Wood => Palette.Paint("tool wood", Color.Hex("#C98B4B"));
    public static Material DarkWood => Palette.Paint("tool dark wood", Color.Hex("#8A5A32"));
    public static Material Rubber => Palette.Paint("tool rubber band", Color.Hex("#E84A5F"));
    public static Material Leather => Palette.Paint("tool leather", Color.Hex("#6B3F26"));
    public static Material Orange => Palette.Paint("toy orange", Color.Hex("#FF8C1A"));
    public static Material Yellow => Palette.Paint("toy yellow", Color.Hex("#FFD166"));
    public static Material Blue => Palette.Paint("toy blue", Color.Hex("#3A86FF"));
    public static Material Teal => Palette.Paint("toy teal", Color.Hex("#2EC4B6"));
    public static Material Red => Palette.Paint("toy red", Color.Hex("#E63946"));
    public static Material Green => Palette.Paint("toy green", Color.Hex("#52B788"));
    public static Material Grey => Palette.Paint("toy grey", Color.Hex("#C9D1DA"));
    public static Material Chrome => Palette.Paint("toy chrome", Color.Hex("#AEB8C2"));
    public static Material Charcoal => Palette.Paint("toy charcoal", Color.Hex("#2B2D42"));
    public static Material Tyre => Palette.Paint("toy tyre", Color.Hex("#23252B"));
    public static Material Grip => Palette.Paint("toy grip", Color.Hex("#3D405B"));
    public static Material Water => Palette.Paint("toy water", Color.Hex("#4CC9F0"));
    /// <summary>
    /// Used for the balloon and its neck alike, so that the two look like one skin.
    /// </summary>
    public static Material Balloon => Palette.Paint("balloon", Color.Hex("#48BFE3"));
    public static Material Glass => Palette.Paint("toy windscreen", Color.Hex("#9ADCF5"));

    /// <summary>The spray can's body: its name holds "white", so the can's tint step colours the renderer's copy.</summary>
    public static Material SprayBody => Palette.Paint("spray can white body", Color.Hex("#F4F4F0"));
}
