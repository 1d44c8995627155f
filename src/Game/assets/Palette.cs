namespace Game;

/// <summary>
/// The shared materials of the neighbourhood, made once per run: bright, flat colours with light texture,
/// readable from a distance. Shared so static geometry batches by material.
/// </summary>
public static class Palette
{
    static readonly Dictionary<string, Material> made = new();

    static Material Get(string key, Func<Material> make)
    {
        if (made.TryGetValue(key, out var m) && m) return m;
        m = make();
        m.name = key;
        made[key] = m;
        return m;
    }

    static Material Flat(string key, Color color) => Get(key, () => new Material(Shader.Find(Shader.standardName)) { color = color });

    static Material Textured(string key, Func<Texture2D> texture, Color tint) => Get(key, () =>
        new Material(Shader.Find(Shader.standardName)) { color = tint, mainTexture = texture() });

    public static Material Grass => Textured("grass", () => ProceduralTextures.Grass(Color.Hex("#6DBE45")), Color.white);
    public static Material Road => Textured("road", ProceduralTextures.Asphalt, Color.white);
    public static Material Pavement => Textured("pavement", ProceduralTextures.PavingSlabs, Color.white);
    public static Material RoadLine => Flat("road line", Color.Hex("#F2E9D0"));
    public static Material Siding => Textured("siding", () => ProceduralTextures.Siding(Color.Hex("#F3E6C8")), Color.white);
    public static Material Brick => Textured("brick", () => ProceduralTextures.Bricks(Color.Hex("#B5533C"), Color.Hex("#D9CBB5")), Color.white);
    public static Material Roof => Textured("roof", () => ProceduralTextures.Shingles(Color.Hex("#8E3B2F")), Color.white);
    public static Material WoodFloor => Textured("wood floor", () => ProceduralTextures.WoodPlanks(Color.Hex("#C68A4E")), Color.white);
    public static Material TileFloor => Textured("tile floor", () => ProceduralTextures.Tiles(Color.Hex("#D5DEE2"), Color.Hex("#98A4A8")), Color.white);
    public static Material KitchenTiles => Textured("kitchen tiles", () => ProceduralTextures.Tiles(Color.Hex("#F4D9A8"), Color.Hex("#B99A6C")), Color.white);
    public static Material Ceiling => Flat("ceiling", Color.Hex("#E6E0D4"));
    public static Material Trim => Flat("trim", Color.Hex("#E4E1D8"));
    public static Material Door => Flat("door", Color.Hex("#7A4A2A"));
    public static Material DoorHandle => Flat("door handle", Color.Hex("#D4AF37"));
    public static Material Glass => Get("glass", () =>
    {
        var m = new Material(Shader.Find(Shader.standardName)) { color = new Color(0.65f, 0.85f, 0.95f, 0.35f) };
        m.renderQueue = RenderQueue.Transparent;
        return m;
    });
    public static Material Fence => Flat("fence", Color.Hex("#E8E4D8"));
    public static Material Soil => Flat("soil", Color.Hex("#6B4A2E"));
    public static Material Leaves => Flat("leaves", Color.Hex("#3F8F3A"));
    public static Material Bark => Flat("bark", Color.Hex("#6E4B2A"));
    public static Material Metal => Flat("metal", Color.Hex("#8C939A"));
    public static Material DarkMetal => Flat("dark metal", Color.Hex("#3C4247"));
    public static Material HydrantRed => Flat("hydrant", Color.Hex("#D7362C"));
    public static Material MailboxBlue => Flat("mailbox", Color.Hex("#2F6DB5"));
    public static Material Terracotta => Flat("terracotta", Color.Hex("#C8653A"));
    public static Material Lamp => Glow("lamp", Color.Hex("#FFF4C2"), new Color(1f, 0.9f, 0.6f));

    /// <summary>A paint that gives off its own light of <paramref name="emission"/>: lamps, hot rings.</summary>
    public static Material Glow(string key, Color color, Color emission) => Get(key, () =>
    {
        var m = new Material(Shader.Find(Shader.standardName)) { color = color };
        m.SetColor("_EmissionColor", emission);
        m.EnableKeyword("_EMISSION");
        return m;
    });

    /// <summary>
    /// The paint of modelled props: white, so each vertex's own colour shows as it is. One material for every
    /// prop keeps them batching together.
    /// </summary>
    public static Material Painted => Flat("painted", Color.white);

    /// <summary>A plaster wall colour for a room.</summary>
    public static Material Wall(string room, Color paint) => Textured("wall " + room, () => ProceduralTextures.Plaster(paint), Color.white);

    /// <summary>A plain painted colour, for furniture and props.</summary>
    public static Material Paint(string key, Color color) => Flat(key, color);
}
