namespace Game;

/// <summary>
/// The neighbour's house, in metres: x runs east, z north, the street lies to the south. A single storey of
/// 20 × 14 m: a hallway through the middle from the front door to the back door, the living room and the
/// bedroom to the west, the kitchen (with its cupboard), the bathroom and the utility room to the east.
/// </summary>
public static class HouseLayout
{
    public const float WallHeight = 3f;
    public const float WallThickness = 0.15f;
    public static readonly Vector2 Min = new(-10f, -6f);
    public static readonly Vector2 Max = new(10f, 8f);

    static Material Outside => Palette.Siding;
    static Material Hall => Palette.Wall("hallway", Color.Hex("#E9DCC3"));
    static Material Living => Palette.Wall("living room", Color.Hex("#CFE3D4"));
    static Material Bedroom => Palette.Wall("bedroom", Color.Hex("#E5D4EC"));
    static Material Kitchen => Palette.Wall("kitchen", Color.Hex("#FBEFC9"));
    static Material Bathroom => Palette.Wall("bathroom", Color.Hex("#CDE7F0"));
    static Material Utility => Palette.Wall("utility room", Color.Hex("#DADCD6"));

    public static RoomPlan[] Rooms() =>
    [
        new("Hallway", new(-2f, -6f), new(2f, 8f), Palette.WoodFloor),
        new("Living room", new(-10f, -6f), new(-2f, 2f), Palette.WoodFloor),
        new("Bedroom", new(-10f, 2f), new(-2f, 8f), Palette.WoodFloor),
        new("Kitchen", new(2f, -6f), new(10f, 2f), Palette.KitchenTiles),
        new("Bathroom", new(2f, 2f), new(6f, 8f), Palette.TileFloor),
        new("Utility room", new(6f, 2f), new(10f, 8f), Palette.TileFloor),
    ];

    /// <summary>The cupboard in the kitchen's north-east corner, where the player hides at the start.</summary>
    public static readonly Vector2 CupboardMin = new(8.4f, 0.3f), CupboardMax = new(10f, 2f);

    /// <summary>Walls, each run with the room it faces on its right ("inside") and its other side on the left.</summary>
    public static WallPlan[] Walls() =>
    [
        // The outer walls go round clockwise seen from above, so "inside" is always indoors.
        new("Front wall kitchen", new(10f, -6f), new(2f, -6f), Kitchen, Outside, Opening.Window("Kitchen window", 2f, 3f)),
        new("Front wall hallway", new(2f, -6f), new(-2f, -6f), Hall, Outside, Opening.Door("Front door", 1.45f, 1.1f)),
        new("Front wall living room", new(-2f, -6f), new(-10f, -6f), Living, Outside, Opening.Window("Living room window", 2f, 3.5f)),
        new("West wall living room", new(-10f, -6f), new(-10f, 2f), Living, Outside, Opening.Window("Living room side window", 3f, 2.5f)),
        new("West wall bedroom", new(-10f, 2f), new(-10f, 8f), Bedroom, Outside, Opening.Window("Bedroom side window", 2f, 2f)),
        new("Back wall bedroom", new(-10f, 8f), new(-2f, 8f), Bedroom, Outside, Opening.Window("Bedroom window", 2.5f, 3f)),
        new("Back wall hallway", new(-2f, 8f), new(2f, 8f), Hall, Outside, Opening.Door("Back door", 1.45f, 1.1f)),
        new("Back wall bathroom", new(2f, 8f), new(6f, 8f), Bathroom, Outside, Opening.Window("Bathroom window", 1.3f, 1.4f, 1.5f, 2.2f)),
        new("Back wall utility room", new(6f, 8f), new(10f, 8f), Utility, Outside, Opening.Window("Utility window", 1f, 2f)),
        new("East wall utility room", new(10f, 8f), new(10f, 2f), Utility, Outside, Opening.Door("Side door", 2.5f)),
        new("East wall kitchen", new(10f, 2f), new(10f, -6f), Kitchen, Outside, Opening.Window("Kitchen side window", 4f, 2f)),

        // Inner walls.
        new("Hallway west wall south", new(-2f, -6f), new(-2f, 2f), Hall, Living, Opening.Door("Living room door", 3.6f)),
        new("Hallway west wall north", new(-2f, 2f), new(-2f, 8f), Hall, Bedroom, Opening.Door("Bedroom door", 2.5f)),
        new("Hallway east wall north", new(2f, 8f), new(2f, 2f), Hall, Bathroom, Opening.Door("Bathroom door", 2.5f)),
        new("Hallway east wall south", new(2f, 2f), new(2f, -6f), Hall, Kitchen, Opening.Door("Kitchen door", 3.6f)),
        new("Living room north wall", new(-10f, 2f), new(-2f, 2f), Living, Bedroom),
        new("Kitchen north wall west", new(2f, 2f), new(6f, 2f), Kitchen, Bathroom),
        new("Kitchen north wall east", new(6f, 2f), new(10f, 2f), Kitchen, Utility, Opening.Door("Utility door", 0.6f)),
        new("Bathroom east wall", new(6f, 2f), new(6f, 8f), Utility, Bathroom),
        new("Cupboard west wall", new(CupboardMin.X, CupboardMin.Y), new(CupboardMin.X, CupboardMax.Y), Kitchen, Kitchen, Opening.Door("Cupboard door", 0.45f, 0.85f)),
        new("Cupboard south wall", new(CupboardMax.X, CupboardMin.Y), new(CupboardMin.X, CupboardMin.Y), Kitchen, Kitchen),
    ];
}
