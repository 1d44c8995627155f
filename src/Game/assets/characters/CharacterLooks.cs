namespace Game;

/// <summary>The looks of the cast, in the game's bright flat colours.</summary>
public static class CharacterLooks
{
    /// <summary>The neighbour: a stout woman in a purple house dress, pink slippers, grey bun in curlers, glasses.</summary>
    public static readonly CharacterLook Neighbour = new("neighbour")
    {
        girth = 1.25f, top = Color.Hex("#8E5EA2"), bottom = Color.Hex("#8E5EA2"), shoes = Color.Hex("#E76F8A"),
        hair = Color.Hex("#B8B8C0"), accent = Color.Hex("#F28DB2"), hairStyle = HairStyle.BunWithCurlers,
        skirt = true, glasses = true, skin = Color.Hex("#F1C8A0"),
    };

    /// <summary>The boy of the prank scenes: red cap, striped blue tee, shorts.</summary>
    public static readonly CharacterLook Boy = new("boy")
    {
        scale = 0.72f, headScale = 1.3f, girth = 0.9f, top = Color.Hex("#2A9D8F"), bottom = Color.Hex("#E9C46A"),
        shoes = Color.Hex("#E63946"), accent = Color.Hex("#E63946"), hair = Color.Hex("#6B3E1E"), hairStyle = HairStyle.Cap, shorts = true,
        skin = Color.Hex("#D9A066"),
    };

    /// <summary>The waving child in the shop: yellow dress and pigtails.</summary>
    public static readonly CharacterLook ShopChild = new("shop child")
    {
        scale = 0.64f, headScale = 1.35f, girth = 0.85f, top = Color.Hex("#FFC93C"), bottom = Color.Hex("#FFC93C"),
        shoes = Color.Hex("#4D96FF"), accent = Color.Hex("#FF6B6B"), hair = Color.Hex("#2B1B17"), hairStyle = HairStyle.Pigtails,
        skirt = true, skin = Color.Hex("#8D5B3E"),
    };

    /// <summary>The runner: a teenager in a green hoodie and jeans with a backpack.</summary>
    public static readonly CharacterLook Runner = new("runner")
    {
        scale = 0.9f, headScale = 1.12f, top = Color.Hex("#57CC99"), bottom = Color.Hex("#3D5A80"), shoes = Color.Hex("#F4F4F0"),
        accent = Color.Hex("#F77F00"), hair = Color.Hex("#3B2A20"), hairStyle = HairStyle.Spiky, longSleeves = true, backpack = true,
    };

    /// <summary>The runner's three friends, each its own colour, so the trail reads as a gang.</summary>
    public static readonly CharacterLook[] Followers =
    [
        Runner with { top = Color.Hex("#FF595E"), hair = Color.Hex("#E9B44C"), hairStyle = HairStyle.Ponytail, backpack = false, skin = Color.Hex("#F5D0A9") },
        Runner with { top = Color.Hex("#1982C4"), bottom = Color.Hex("#4A4E69"), hairStyle = HairStyle.Cap, accent = Color.Hex("#FFCA3A"), backpack = false, skin = Color.Hex("#A86B3C") },
        Runner with { top = Color.Hex("#6A4C93"), bottom = Color.Hex("#22223B"), hair = Color.Hex("#D62828"), backpack = false },
    ];

    /// <summary>The chaser: the neighbour herself, out of the house in her dress and slippers.</summary>
    public static readonly CharacterLook Chaser = Neighbour with { };

    /// <summary>The player's own body: a kid in a red hoodie (the arms in front of the camera match).</summary>
    public static readonly CharacterLook Player = new("player")
    {
        scale = 0.85f, headScale = 1.15f, top = Color.Hex("#E63946"), bottom = Color.Hex("#1D3557"), shoes = Color.Hex("#F1FAEE"),
        hair = Color.Hex("#4A2C1A"), hairStyle = HairStyle.Spiky, longSleeves = true,
    };
}
