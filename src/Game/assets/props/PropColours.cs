/*
 * Holds one palette that the kitchen and street models read while building their meshes, so an
 * edit here recolours each prop using that entry. Shade derives trims by scaling red, green and
 * blue alike, capping each at 0.96 and keeping alpha; the bin's lid is its body colour at 0.75.
 */
namespace Game;

/// <summary>The colours the modelled props share: bright, never pure white, so lit faces keep their shading.</summary>
public static class PropColours
{
    public static readonly Color Appliance = Color.Hex("#E2E5E4");
    public static readonly Color Steel = Color.Hex("#B4BBC2");
    public static readonly Color DarkSteel = Color.Hex("#5A6168");
    public static readonly Color Black = Color.Hex("#23272B");
    public static readonly Color Screen = Color.Hex("#1F2D3D");
    public static readonly Color ScreenShine = Color.Hex("#3D5670");
    public static readonly Color Wood = Color.Hex("#9C6B3E");
    public static readonly Color DarkWood = Color.Hex("#6E4726");
    public static readonly Color LightWood = Color.Hex("#D9B382");
    public static readonly Color Brass = Color.Hex("#D4AF37");
    public static readonly Color Porcelain = Color.Hex("#E4E8EA");
    /// <summary>
    /// PrankedKitchenModels copies this into its own static field, so the sink's flood and the
    /// floor puddle follow a change here, while the falling streams use a separate colour.
    /// </summary>
    public static readonly Color Water = Color.Hex("#7FC4E0");
    public static readonly Color Red = Color.Hex("#D7362C");
    public static readonly Color Leaves = Color.Hex("#3F8F3A");
    public static readonly Color LightLeaves = Color.Hex("#6DB544");
    public static readonly Color Soil = Color.Hex("#5A3D25");
    public static readonly Color Terracotta = Color.Hex("#C8653A");
    public static readonly Color Bark = Color.Hex("#6E4B2A");
    /// <summary>
    /// Red here is 241 of 255, about 0.945, the palette's highest channel; Shade at 1.1 would cap
    /// it at 0.96 while green and blue still rise in full, shifting the hue.
    /// </summary>
    public static readonly Color Skin = Color.Hex("#F1C27D");
    public static readonly Color Beard = Color.Hex("#E6E3DC");
    public static readonly Color Rubber = Color.Hex("#2A2A2E");

    /// <summary>A colour a little darker or lighter, for trims and shadows painted in.</summary>
    public static Color Shade(Color c, float k) => new(MathF.Min(c.r * k, 0.96f), MathF.Min(c.g * k, 0.96f), MathF.Min(c.b * k, 0.96f), c.a);
}
