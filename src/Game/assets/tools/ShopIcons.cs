namespace Game;

/// <summary>The shop's pictures of what has no tool icon of its own: the stone bag, the dart box and the five paint colours.</summary>
public static class ShopIcons
{
    static Sprite? stones, darts;
    static Sprite?[]? colours;

    /// <summary>The colours of the paint, in colour-index order (white, red, green, blue, yellow), as the cans show them.</summary>
    public static readonly Color[] paint =
        [Color.Hex("#F2F0E8"), Color.Hex("#E63946"), Color.Hex("#43AA5B"), Color.Hex("#3A86FF"), Color.Hex("#FFD166")];

    static readonly Color sack = Color.Hex("#B08150"), stone = Color.Hex("#9AA3AD"), foam = Color.Hex("#3A86FF"), tip = Color.Hex("#FF8C1A"),
        box = Color.Hex("#FFD166"), cap = Color.Hex("#C9D1DA");

    public static Sprite Stones => stones ??= ToolIcons.Paint("stones icon", p => ToolIcons.Pick(
        (sack, ToolIcons.Disc(p, new(0.5f, 0.4f), 0.3f)),
        (sack, ToolIcons.Segment(p, new(0.42f, 0.72f), new(0.58f, 0.72f), 0.08f)),
        (stone, ToolIcons.Disc(p, new(0.36f, 0.78f), 0.1f)),
        (stone, ToolIcons.Disc(p, new(0.6f, 0.82f), 0.09f)),
        (stone, ToolIcons.Disc(p, new(0.5f, 0.66f), 0.08f))));

    public static Sprite Darts => darts ??= ToolIcons.Paint("darts icon", p => ToolIcons.Pick(
        (box, ToolIcons.Box(p, new(0.5f, 0.3f), new(0.34f, 0.16f), 0.04f)),
        (foam, ToolIcons.Segment(p, new(0.3f, 0.4f), new(0.3f, 0.8f), 0.06f)),
        (foam, ToolIcons.Segment(p, new(0.5f, 0.4f), new(0.5f, 0.86f), 0.06f)),
        (foam, ToolIcons.Segment(p, new(0.7f, 0.4f), new(0.7f, 0.8f), 0.06f)),
        (tip, ToolIcons.Disc(p, new(0.3f, 0.84f), 0.07f)),
        (tip, ToolIcons.Disc(p, new(0.5f, 0.9f), 0.07f)),
        (tip, ToolIcons.Disc(p, new(0.7f, 0.84f), 0.07f))));

    /// <summary>A spray can per colour, by colour index.</summary>
    public static Sprite?[] SprayColours() => colours ??= paint.Select((c, i) => (Sprite?)Can(i, c)).ToArray();

    static Sprite Can(int index, Color colour) => ToolIcons.Paint("spray icon " + index, p => ToolIcons.Pick(
        (colour, ToolIcons.Box(p, new(0.5f, 0.42f), new(0.17f, 0.3f), 0.06f)),
        (cap, ToolIcons.Box(p, new(0.5f, 0.76f), new(0.1f, 0.06f), 0.03f)),
        (Color.Hex("#2B2D42"), ToolIcons.Box(p, new(0.5f, 0.36f), new(0.17f, 0.05f), 0f)),
        (colour, ToolIcons.Disc(p, new(0.74f, 0.9f), 0.05f))));
}
