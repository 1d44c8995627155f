/*
 * Places the furniture of the house, one method and one group per room, when HouseBuilder has
 * finished the walls and roof. Positions are fixed numbers that have to agree with the rooms of
 * HouseLayout; only the cupboard shelves take a coordinate from it. Solid pairs a model with a
 * collision box, Decor places a model without one, and furniture with a less simple outline gets
 * further boxes through PropObject.SolidAligned. Boxes follow the world axes, not the prop's turn,
 * so turning a prop means revising its boxes too.
 */
namespace Game;

/// <summary>
/// The house's furniture, room by room: modelled props (see the assets' props room), each one object with the
/// solid boxes that keep the player and the neighbour out of it. Fronts face into the room.
/// </summary>
public static class Furniture
{
    // Turns that make a prop's front (−z) face a way: south is no turn.
    const float FacingWest = 90f, FacingEast = -90f, FacingNorth = 180f, FacingSouth = 0f;

    /// <summary>
    /// Requested from Palette by name at each use instead of being held in a field; the cupboard
    /// shelves are what it paints.
    /// </summary>
    static Material Wood => Palette.Paint("furniture wood", Color.Hex("#9C6B3E"));

    public static void Build(Transform house)
    {
        LivingRoom(Blocks.Group(house, "Living room furniture"));
        Kitchen(Blocks.Group(house, "Kitchen furniture"));
        Bedroom(Blocks.Group(house, "Bedroom furniture"));
        Bathroom(Blocks.Group(house, "Bathroom furniture"));
        Utility(Blocks.Group(house, "Utility room furniture"));
        Hallway(Blocks.Group(house, "Hallway furniture"));
    }

    /// <summary>A prop with one solid box, centred <paramref name="solidCentre"/> above its foot and sized along the world axes.</summary>
    static GameObject Solid(Transform g, string name, Mesh model, Vector3 foot, float facing, Vector3 solidCentre, Vector3 solidSize)
    {
        // The facing turns the model alone. The box has to be given as the turned prop lies: the
        // TV stand faces west, so its 1.8 width goes in z and its 0.5 depth in x.
        var prop = PropObject.Place(g, name, foot, model, facing);
        PropObject.SolidAligned(prop, solidCentre, solidSize);
        return prop;
    }

    /// <summary>
    /// For things that must not block movement or that stand within another prop's box. Rugs pass
    /// "floor", the tag HouseBuilder gives the room floors, in place of the default.
    /// </summary>
    static GameObject Decor(Transform g, string name, Mesh model, Vector3 at, float facing, string tag = "environment")
    {
        var prop = PropObject.Place(g, name, at, model, facing);
        prop.tag = tag;
        return prop;
    }

    /// <summary>A lamp's shade, drawn in the glowing lamp paint.</summary>
    static void Shade(Transform g, string name, Vector3 at, float radius, float height) =>
        PropObject.Place(g, name, at, LivingRoomModels.LampShade(radius, height), material: Palette.Lamp);

    static void LivingRoom(Transform g)
    {
        // Sofa against the west wall, facing the television on the hallway side.
        var sofa = PropObject.Place(g, "Sofa", new Vector3(-9.1f, 0f, -2.2f), LivingRoomModels.Sofa, FacingEast);
        // Four boxes follow the outline, so the space above the seat stays open: the seat up to
        // 0.5, the back on the wall side up to 1.05, and an arm at either end up to 0.7.
        PropObject.SolidAligned(sofa, new Vector3(0.1f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 2.4f));
        PropObject.SolidAligned(sofa, new Vector3(-0.3f, 0.65f, 0f), new Vector3(0.3f, 0.8f, 2.4f));
        PropObject.SolidAligned(sofa, new Vector3(0.1f, 0.45f, 1.3f), new Vector3(0.9f, 0.5f, 0.25f));
        PropObject.SolidAligned(sofa, new Vector3(0.1f, 0.45f, -1.3f), new Vector3(0.9f, 0.5f, 0.25f));
        Decor(g, "Rug", DecorModels.Rug(3.2f, 2.6f, Color.Hex("#C8553D"), Color.Hex("#F2C14E")), new Vector3(-6.5f, 0f, -2.2f), 0f, "floor");
        Solid(g, "Coffee table", LivingRoomModels.CoffeeTable, new Vector3(-7.2f, 0f, -2.2f), FacingSouth, new Vector3(0f, 0.22f, 0f), new Vector3(0.8f, 0.44f, 1.4f));
        // South of the living room door, which opens onto this wall.
        Solid(g, "TV stand", LivingRoomModels.TvStand, new Vector3(-2.5f, 0f, -4.3f), FacingWest, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 1.8f));
        // Its foot is at 0.6, the top of the stand's box (0.3 + 0.6 / 2), so a change to the
        // stand's height must be carried over here.
        Solid(g, "Television", LivingRoomModels.Television, new Vector3(-2.55f, 0.6f, -4.3f), FacingWest, new Vector3(0f, 0.45f, 0f), new Vector3(0.08f, 0.8f, 1.4f));
        Solid(g, "Bookshelf", LivingRoomModels.Bookshelf, new Vector3(-6f, 0f, 1.7f), FacingSouth, new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 0.4f));
        // Only the pole is solid. The shade is a separate object because it has its own paint, and
        // it must keep the same x and z as the stand.
        Solid(g, "Floor lamp", LivingRoomModels.FloorLampStand, new Vector3(-9.4f, 0f, 0.4f), FacingSouth, new Vector3(0f, 0.8f, 0f), new Vector3(0.08f, 1.6f, 0.08f));
        Shade(g, "Floor lamp shade", new Vector3(-9.4f, 1.45f, 0.4f), 0.24f, 0.32f);
        Decor(g, "Picture", DecorModels.Picture(1.1f, 0.75f, Color.Hex("#A9DEF9"), Color.Hex("#6A994E")), new Vector3(-9.91f, 1.65f, -2.2f), FacingEast);
    }

    static void Kitchen(Transform g)
    {
        // Counters along the east wall, the sink set in them, the stove and the fridge either side, a table in the middle.
        Solid(g, "Counter", KitchenModels.Counter(3.6f), new Vector3(9.6f, 0f, -3.6f), FacingWest, new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.9f, 3.6f));
        // Needs no box: at z -4.3 it lies within the counter's, which runs from -5.4 to -1.8.
        PropObject.Place(g, "Sink", new Vector3(9.6f, 0.95f, -4.3f), KitchenModels.Sink, FacingWest);
        Solid(g, "Stove", KitchenModels.Stove, new Vector3(9.6f, 0f, -1.2f), FacingWest, new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.9f, 0.8f));
        Solid(g, "Fridge", KitchenModels.Fridge, new Vector3(9.55f, 0f, -5.45f), FacingWest, new Vector3(0f, 0.95f, 0f), new Vector3(0.8f, 1.9f, 0.8f));
        Solid(g, "Kitchen table", KitchenModels.Table, new Vector3(5.5f, 0f, -2f), FacingSouth, new Vector3(0f, 0.38f, 0f), new Vector3(1.4f, 0.76f, 1f));
        // Each chair's back turned away from the table.
        foreach (var (dx, dz, facing) in new[] { (-0.9f, 0f, FacingEast), (0.9f, 0f, FacingWest), (0f, -0.75f, FacingNorth), (0f, 0.75f, FacingSouth) })
        {
            // Offsets count from the table's centre at (5.5, -2), so moving the table means
            // changing both numbers here as well. The first chair lands at x 4.6, west of the
            // table, and faces east towards it. The box is the seat, from 0.42 to 0.48; being
            // square, it suits all four facings.
            var chair = Solid(g, "Chair", KitchenModels.Chair, new Vector3(5.5f + dx, 0f, -2f + dz), facing, new Vector3(0f, 0.45f, 0f), new Vector3(0.45f, 0.06f, 0.45f));
            // The legs as one block from the floor to 0.42, where the seat box begins, so nothing
            // fits underneath.
            PropObject.SolidAligned(chair, new Vector3(0f, 0.21f, 0f), new Vector3(0.38f, 0.42f, 0.38f));
        }
        Decor(g, "Wall cupboards", KitchenModels.WallCupboards(3.6f), new Vector3(9.75f, 2.1f, -3.6f), FacingWest);
        Decor(g, "Picture", DecorModels.Picture(0.8f, 0.6f, Color.Hex("#FCE1A8"), Color.Hex("#E76F51")), new Vector3(4f, 1.7f, 1.91f), FacingSouth);
        // The walk-in cupboard keeps a few shelves.
        var min = HouseLayout.CupboardMin;
        // The layout's corners are plan coordinates, so their Y is the world's z; the average
        // centres the shelf in the cupboard. The x of 9.75 is fixed and does not follow the
        // layout. Both shelves are left unsolid, so they take no room from whoever steps inside.
        Blocks.Box(g, "Cupboard shelf", new Vector3(9.75f, 1.2f, (min.Y + HouseLayout.CupboardMax.Y) * 0.5f), new Vector3(0.4f, 0.04f, 1.5f), Wood, solid: false);
        Blocks.Box(g, "Cupboard shelf", new Vector3(9.75f, 1.7f, (min.Y + HouseLayout.CupboardMax.Y) * 0.5f), new Vector3(0.4f, 0.04f, 1.5f), Wood, solid: false);
    }

    static void Bedroom(Transform g)
    {
        var bed = PropObject.Place(g, "Bed", new Vector3(-6f, 0f, 6.7f), BedroomModels.Bed, FacingSouth);
        // The bed in three boxes: the frame up to 0.44, the mattress from 0.43 to 0.61,
        // overlapping slightly so that no gap opens between them, and the headboard up to 1.4 at
        // the north end.
        PropObject.SolidAligned(bed, new Vector3(0f, 0.22f, 0f), new Vector3(1.8f, 0.44f, 2.2f));
        PropObject.SolidAligned(bed, new Vector3(0f, 0.52f, -0.05f), new Vector3(1.7f, 0.18f, 2f));
        PropObject.SolidAligned(bed, new Vector3(0f, 0.7f, 1.12f), new Vector3(1.9f, 1.4f, 0.08f));
        Decor(g, "Bedroom rug", DecorModels.Rug(2.2f, 1.1f, Color.Hex("#8E6BB8"), Color.Hex("#E9C46A")), new Vector3(-6f, 0f, 4.85f), 0f, "floor");
        Solid(g, "Nightstand", BedroomModels.Nightstand, new Vector3(-4.6f, 0f, 7.5f), FacingSouth, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.6f, 0.5f));
        // Stands on the nightstand, whose box tops out at 0.6; the shade below shares its x and z,
        // so the three move together.
        Decor(g, "Bedside lamp", BedroomModels.LampBase, new Vector3(-4.6f, 0.6f, 7.5f), FacingSouth);
        Shade(g, "Bedside lamp shade", new Vector3(-4.6f, 0.76f, 7.5f), 0.14f, 0.18f);
        Solid(g, "Wardrobe", BedroomModels.Wardrobe, new Vector3(-9.65f, 0f, 3.2f), FacingEast, new Vector3(0f, 1.1f, 0f), new Vector3(0.6f, 2.2f, 1.8f));
        Solid(g, "Dresser", BedroomModels.Dresser, new Vector3(-3.2f, 0f, 2.35f), FacingNorth, new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.9f, 0.5f));
        Decor(g, "Picture", DecorModels.Picture(0.9f, 0.6f, Color.Hex("#FFCAD4"), Color.Hex("#457B9D")), new Vector3(-6f, 1.95f, 7.91f), FacingSouth);
    }

    static void Bathroom(Transform g)
    {
        Solid(g, "Bathtub", BathroomModels.Bathtub, new Vector3(2.9f, 0f, 6.8f), FacingSouth, new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 2.2f));
        // The bowl, reaching into the room to the south. The next box is the higher part behind
        // it, from 0.35 to 0.85, which starts below the bowl's top of 0.44 so the two join.
        var toilet = Solid(g, "Toilet", BathroomModels.Toilet, new Vector3(5.5f, 0f, 7.55f), FacingSouth, new Vector3(0f, 0.22f, -0.15f), new Vector3(0.45f, 0.44f, 0.6f));
        PropObject.SolidAligned(toilet, new Vector3(0f, 0.6f, 0.2f), new Vector3(0.45f, 0.5f, 0.2f));
        // The bowl's box is shallow, from 0.775 to 0.925, and shifted slightly west into the room;
        // the narrower pedestal below reaches 0.8 and so meets it, leaving space around the foot.
        var basin = Solid(g, "Basin", BathroomModels.Basin, new Vector3(5.65f, 0f, 3.2f), FacingWest, new Vector3(-0.05f, 0.85f, 0f), new Vector3(0.5f, 0.15f, 0.6f));
        PropObject.SolidAligned(basin, new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.8f, 0.3f));
        // A plain thin box in metal paint, not a model. It shares the basin's z of 3.2 to hang
        // centred above it.
        Blocks.Box(g, "Mirror", new Vector3(5.92f, 1.5f, 3.2f), new Vector3(0.03f, 0.7f, 0.6f), Palette.Metal, solid: false);
    }

    /// <summary>
    /// Unlike the standing props, the circuit breaker hangs at 1.5 and its box is centred on its
    /// own position, so it covers heights from 1.15 to 1.85.
    /// </summary>
    static void Utility(Transform g)
    {
        Solid(g, "Washing machine", BathroomModels.WashingMachine, new Vector3(9.6f, 0f, 7.5f), FacingWest, new Vector3(0f, 0.42f, 0f), new Vector3(0.65f, 0.85f, 0.65f));
        Solid(g, "Laundry basket", BathroomModels.LaundryBasket, new Vector3(8.6f, 0f, 7.5f), FacingSouth, new Vector3(0f, 0.25f, 0f), new Vector3(0.55f, 0.5f, 0.45f));
        Solid(g, "Shelves", BathroomModels.Shelves, new Vector3(6.35f, 0f, 5f), FacingEast, new Vector3(0f, 1f, 0f), new Vector3(0.4f, 2f, 1.6f));
        // The black-out level's target: the fuse box on the utility room wall.
        Solid(g, "Circuit breaker", BathroomModels.CircuitBreaker, new Vector3(9.88f, 1.5f, 3.6f), FacingWest, Vector3.Zero, new Vector3(0.12f, 0.7f, 0.5f));
    }

    static void Hallway(Transform g)
    {
        Decor(g, "Hall runner", DecorModels.Rug(1.6f, 9f, Color.Hex("#2E6F6F"), Color.Hex("#C8553D")), new Vector3(0f, 0f, 1f), 0f, "floor");
        Solid(g, "Console table", DecorModels.ConsoleTable, new Vector3(1.6f, 0f, -3.5f), FacingWest, new Vector3(0f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 1.2f));
        // The box is a slim 0.3 square column 1.8 high, which keeps the hallway passable around
        // the stand.
        Solid(g, "Coat rack", DecorModels.CoatStand, new Vector3(-1.7f, 0f, -5.3f), FacingSouth, new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 1.8f, 0.3f));
        Decor(g, "Picture", DecorModels.Picture(0.9f, 0.6f, Color.Hex("#F4D35E"), Color.Hex("#2A9D8F")), new Vector3(1.91f, 1.6f, 0.5f), FacingWest);
    }
}
