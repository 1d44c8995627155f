namespace Game;

/// <summary>The house's furniture, room by room, built from blocks: low-poly, bright and solid to walk round.</summary>
public static class Furniture
{
    static Material Sofa => Palette.Paint("sofa", Color.Hex("#3E7CB1"));
    static Material Cushion => Palette.Paint("cushion", Color.Hex("#F2A541"));
    static Material Wood => Palette.Paint("furniture wood", Color.Hex("#9C6B3E"));
    static Material LightWood => Palette.Paint("light wood", Color.Hex("#D9B382"));
    static Material White => Palette.Paint("appliance", Color.Hex("#F4F6F6"));
    static Material Screen => Palette.Paint("screen", Color.Hex("#1D2430"));
    static Material Rug => Palette.Paint("rug", Color.Hex("#C8553D"));
    static Material Bedding => Palette.Paint("bedding", Color.Hex("#E8A0BF"));
    static Material Counter => Palette.Paint("counter", Color.Hex("#5D6D7E"));
    static Material Breaker => Palette.Paint("breaker box", Color.Hex("#B0B7BD"));

    public static void Build(Transform house)
    {
        LivingRoom(Blocks.Group(house, "Living room furniture"));
        Kitchen(Blocks.Group(house, "Kitchen furniture"));
        Bedroom(Blocks.Group(house, "Bedroom furniture"));
        Bathroom(Blocks.Group(house, "Bathroom furniture"));
        Utility(Blocks.Group(house, "Utility room furniture"));
        Hallway(Blocks.Group(house, "Hallway furniture"));
    }

    static void LivingRoom(Transform g)
    {
        // Sofa against the west wall, facing the television on the hallway side.
        var sofa = Blocks.Group(g, "Sofa", new Vector3(-9.1f, 0f, -2.2f));
        Blocks.Box(sofa, "sofa seat", new Vector3(0.1f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 2.4f), Sofa);
        Blocks.Box(sofa, "sofa back", new Vector3(-0.3f, 0.65f, 0f), new Vector3(0.3f, 0.8f, 2.4f), Sofa);
        Blocks.Box(sofa, "sofa arm", new Vector3(0.1f, 0.45f, 1.3f), new Vector3(0.9f, 0.5f, 0.25f), Sofa);
        Blocks.Box(sofa, "sofa arm", new Vector3(0.1f, 0.45f, -1.3f), new Vector3(0.9f, 0.5f, 0.25f), Sofa);
        Blocks.Box(sofa, "cushion", new Vector3(0.1f, 0.56f, 0.55f), new Vector3(0.7f, 0.12f, 1f), Cushion, solid: false);
        Blocks.Box(sofa, "cushion", new Vector3(0.1f, 0.56f, -0.55f), new Vector3(0.7f, 0.12f, 1f), Cushion, solid: false);
        Blocks.Box(g, "Rug", new Vector3(-6.5f, 0.01f, -2.2f), new Vector3(3.2f, 0.02f, 2.6f), Rug, "floor", solid: false);
        Blocks.Box(g, "Coffee table", new Vector3(-7.2f, 0.22f, -2.2f), new Vector3(0.8f, 0.44f, 1.4f), LightWood);
        // South of the living room door, which opens onto this wall.
        Blocks.Box(g, "TV stand", new Vector3(-2.5f, 0.3f, -4.3f), new Vector3(0.5f, 0.6f, 1.8f), Wood);
        Blocks.Box(g, "Television", new Vector3(-2.55f, 1.05f, -4.3f), new Vector3(0.08f, 0.8f, 1.4f), Screen);
        Blocks.Box(g, "Bookshelf", new Vector3(-6f, 1f, 1.7f), new Vector3(2f, 2f, 0.4f), Wood);
        for (int i = 0; i < 3; i++)
            Blocks.Box(g, "books", new Vector3(-6f + (i - 1) * 0.6f, 0.55f + i * 0.55f, 1.62f), new Vector3(0.5f, 0.3f, 0.25f), Palette.Paint("books " + i, Color.HSVToRGB(0.1f + i * 0.3f, 0.6f, 0.8f)), solid: false);
        Blocks.Box(g, "Floor lamp", new Vector3(-9.4f, 0.8f, 0.4f), new Vector3(0.08f, 1.6f, 0.08f), Palette.DarkMetal);
        Blocks.Box(g, "Floor lamp shade", new Vector3(-9.4f, 1.7f, 0.4f), new Vector3(0.45f, 0.35f, 0.45f), Palette.Lamp, solid: false);
    }

    static void Kitchen(Transform g)
    {
        // Counters along the east wall and the front wall, fridge in the corner, a table in the middle.
        Blocks.Box(g, "Counter", new Vector3(9.6f, 0.45f, -3.6f), new Vector3(0.7f, 0.9f, 3.6f), Counter);
        Blocks.Box(g, "Counter top", new Vector3(9.6f, 0.92f, -3.6f), new Vector3(0.76f, 0.05f, 3.6f), LightWood, solid: false);
        Blocks.Box(g, "Sink", new Vector3(9.65f, 0.93f, -4.3f), new Vector3(0.5f, 0.04f, 0.7f), Palette.Metal, solid: false);
        Blocks.Box(g, "Stove", new Vector3(9.6f, 0.45f, -1.2f), new Vector3(0.7f, 0.9f, 0.8f), White);
        Blocks.Box(g, "Fridge", new Vector3(9.55f, 0.95f, -5.45f), new Vector3(0.8f, 1.9f, 0.8f), White);
        Blocks.Box(g, "Kitchen table", new Vector3(5.5f, 0.38f, -2f), new Vector3(1.4f, 0.76f, 1f), LightWood);
        foreach (var (dx, dz) in new[] { (-0.9f, 0f), (0.9f, 0f), (0f, -0.75f), (0f, 0.75f) })
        {
            var chair = Blocks.Group(g, "Chair", new Vector3(5.5f + dx, 0f, -2f + dz));
            Blocks.Box(chair, "chair seat", new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.06f, 0.45f), Wood);
            Blocks.Box(chair, "chair legs", new Vector3(0f, 0.21f, 0f), new Vector3(0.38f, 0.42f, 0.38f), Wood);
        }
        Blocks.Box(g, "Wall cupboards", new Vector3(9.75f, 2.1f, -3.6f), new Vector3(0.4f, 0.7f, 3.6f), LightWood, solid: false);
        // The walk-in cupboard keeps a few shelves.
        var min = HouseLayout.CupboardMin;
        Blocks.Box(g, "Cupboard shelf", new Vector3(9.75f, 1.2f, (min.Y + HouseLayout.CupboardMax.Y) * 0.5f), new Vector3(0.4f, 0.04f, 1.5f), Wood, solid: false);
        Blocks.Box(g, "Cupboard shelf", new Vector3(9.75f, 1.7f, (min.Y + HouseLayout.CupboardMax.Y) * 0.5f), new Vector3(0.4f, 0.04f, 1.5f), Wood, solid: false);
    }

    static void Bedroom(Transform g)
    {
        var bed = Blocks.Group(g, "Bed", new Vector3(-6f, 0f, 6.7f));
        Blocks.Box(bed, "bed frame", new Vector3(0f, 0.22f, 0f), new Vector3(1.8f, 0.44f, 2.2f), Wood);
        Blocks.Box(bed, "mattress", new Vector3(0f, 0.52f, -0.05f), new Vector3(1.7f, 0.18f, 2f), White);
        Blocks.Box(bed, "blanket", new Vector3(0f, 0.63f, -0.35f), new Vector3(1.74f, 0.06f, 1.4f), Bedding, solid: false);
        Blocks.Box(bed, "pillow", new Vector3(0f, 0.68f, 0.75f), new Vector3(1.2f, 0.14f, 0.35f), White, solid: false);
        Blocks.Box(bed, "headboard", new Vector3(0f, 0.7f, 1.12f), new Vector3(1.9f, 1.4f, 0.08f), Wood);
        Blocks.Box(g, "Nightstand", new Vector3(-4.6f, 0.3f, 7.5f), new Vector3(0.5f, 0.6f, 0.5f), LightWood);
        Blocks.Box(g, "Bedside lamp", new Vector3(-4.6f, 0.78f, 7.5f), new Vector3(0.25f, 0.35f, 0.25f), Palette.Lamp, solid: false);
        Blocks.Box(g, "Wardrobe", new Vector3(-9.65f, 1.1f, 3.2f), new Vector3(0.6f, 2.2f, 1.8f), Wood);
        Blocks.Box(g, "Dresser", new Vector3(-3.2f, 0.45f, 2.35f), new Vector3(1.4f, 0.9f, 0.5f), LightWood);
    }

    static void Bathroom(Transform g)
    {
        Blocks.Box(g, "Bathtub", new Vector3(2.9f, 0.3f, 6.8f), new Vector3(1.6f, 0.6f, 2.2f), White);
        Blocks.Box(g, "Bath water", new Vector3(2.9f, 0.56f, 6.8f), new Vector3(1.3f, 0.04f, 1.9f), Palette.Glass, solid: false);
        Blocks.Box(g, "Toilet", new Vector3(5.5f, 0.22f, 7.4f), new Vector3(0.45f, 0.44f, 0.6f), White);
        Blocks.Box(g, "Toilet tank", new Vector3(5.5f, 0.6f, 7.75f), new Vector3(0.45f, 0.5f, 0.2f), White);
        Blocks.Box(g, "Basin", new Vector3(5.6f, 0.85f, 3.2f), new Vector3(0.5f, 0.15f, 0.6f), White);
        Blocks.Box(g, "Basin stand", new Vector3(5.65f, 0.4f, 3.2f), new Vector3(0.3f, 0.8f, 0.3f), White);
        Blocks.Box(g, "Mirror", new Vector3(5.92f, 1.5f, 3.2f), new Vector3(0.03f, 0.7f, 0.6f), Palette.Metal, solid: false);
    }

    static void Utility(Transform g)
    {
        Blocks.Box(g, "Washing machine", new Vector3(9.6f, 0.42f, 7.5f), new Vector3(0.65f, 0.85f, 0.65f), White);
        Blocks.Box(g, "Washing machine door", new Vector3(9.26f, 0.45f, 7.5f), new Vector3(0.03f, 0.4f, 0.4f), Palette.Glass, solid: false);
        Blocks.Box(g, "Laundry basket", new Vector3(8.6f, 0.25f, 7.5f), new Vector3(0.55f, 0.5f, 0.45f), Palette.Paint("basket", Color.Hex("#C9A66B")));
        Blocks.Box(g, "Shelves", new Vector3(6.35f, 1f, 5f), new Vector3(0.4f, 2f, 1.6f), LightWood);
        // The black-out level's target: the fuse box on the utility room wall.
        Blocks.Box(g, "Circuit breaker", new Vector3(9.88f, 1.5f, 3.6f), new Vector3(0.12f, 0.7f, 0.5f), Breaker);
    }

    static void Hallway(Transform g)
    {
        Blocks.Box(g, "Hall runner", new Vector3(0f, 0.01f, 1f), new Vector3(1.6f, 0.02f, 9f), Palette.Paint("runner", Color.Hex("#2E6F6F")), "floor", solid: false);
        Blocks.Box(g, "Console table", new Vector3(1.6f, 0.4f, -3.5f), new Vector3(0.5f, 0.8f, 1.2f), Wood);
        Blocks.Box(g, "Coat rack", new Vector3(-1.7f, 0.9f, -5.3f), new Vector3(0.3f, 1.8f, 0.3f), Wood);
        Blocks.Box(g, "Picture", new Vector3(1.92f, 1.6f, 0.5f), new Vector3(0.03f, 0.6f, 0.9f), Palette.Paint("picture", Color.Hex("#F4D35E")), solid: false);
    }
}
