namespace Game;

/// <summary>
/// Where the ambient actors go. The street in front of the lot is the top of a block: side roads beyond its ends
/// and a back road behind the houses across make a loop. Cars lap the outer lanes (east along the near lane), the
/// bus the inner ones the other way round, so the two never meet; the light poles stand on the outer corners,
/// where a car swinging wide through the turn clips them.
/// </summary>
public static class StreetLayout
{
    const float nearLane = -20.1f, farLane = -23.9f;
    const float outerSide = 47f, innerSide = 43f, outerBack = -48f, innerBack = -44f;

    /// <summary>Each corner is two waypoints, so a car swinging wide through the turn is back in its lane after it.</summary>
    public static readonly Vector3[] carRing =
    [
        new(41f, 0f, nearLane), new(outerSide, 0f, -26f), new(outerSide, 0f, -42f), new(41f, 0f, outerBack),
        new(-41f, 0f, outerBack), new(-outerSide, 0f, -42f), new(-outerSide, 0f, -26f), new(-41f, 0f, nearLane),
    ];

    /// <summary>The cars set off along the near lane, the slowest in front, so the others soon catch it up.</summary>
    public static readonly Vector3[] carStarts = [new(12f, 0f, nearLane), new(-1f, 0f, nearLane), new(-14f, 0f, nearLane)];
    public static readonly float[] carSpeeds = [6f, 7.5f, 9f];

    public static readonly Vector3[] busRing =
    [
        new(-innerSide, 0f, farLane), new(-innerSide, 0f, innerBack), new(innerSide, 0f, innerBack), new(innerSide, 0f, farLane),
    ];
    public static readonly Vector3 busStart = new(24f, 0f, farLane);

    /// <summary>
    /// On the traffic islands of the two front junctions, right where the cars cut the corner between a corner's
    /// two waypoints: the first car through knocks the pole over. Far from the lot, a fallen pole blocks no way in.
    /// </summary>
    public static readonly (Vector3 at, float yaw)[] poleSpots =
    [
        (new Vector3(45.1f, 0f, -23.8f), -40f),
        (new Vector3(-44.6f, 0f, -22.9f), 40f),
    ];

    /// <summary>
    /// The menu's passing car: hugging the kerb of the near lane, the one stretch of road the menu camera (standing
    /// on the far lane) sees, then back round behind the camera.
    /// </summary>
    const float kerbSide = -18.6f;
    public static readonly Vector3[] menuLoop = [new(60f, 0f, kerbSide), new(60f, 0f, -70f), new(-60f, 0f, -70f), new(-60f, 0f, kerbSide)];
    public static readonly Vector3 menuCarStart = new(-34f, 0f, kerbSide);

    /// <summary>Along the tops of the fences.</summary>
    public static readonly Vector3 backFenceWest = new(-18f, 1.6f, YardBuilder.LotBack), backFenceEast = new(18f, 1.6f, YardBuilder.LotBack);
    /// <summary>The front fence just west of the gate, in the menu camera's view.</summary>
    public static readonly Vector3 frontFenceWest = new(-7f, 1f, YardBuilder.LotFront), frontFenceGate = new(-1.3f, 1f, YardBuilder.LotFront);

    public static readonly Vector3 dogSpot = new(23.5f, 0f, 2f), kennelSpot = new(27f, 0f, 2f);

    /// <summary>
    /// A wide loop over the town: the leg beyond the houses across the street is low enough to be seen from the
    /// yard without looking up far; the way back is past the view.
    /// </summary>
    public static readonly Vector3[] flightLoop = [new(260f, 45f, -110f), new(260f, 60f, 330f), new(-260f, 60f, 330f), new(-260f, 45f, -110f)];

    /// <summary>The side roads and the back road that close the block.</summary>
    public static void Roads(Transform root)
    {
        var roads = Blocks.Group(root, "Block roads");
        Blocks.Span(roads, "Side road", new Vector3(40f, -0.2f, -52f), new Vector3(50.5f, 0f, -18.15f), Palette.Road, "floor");
        Blocks.Span(roads, "Side road", new Vector3(-50.5f, -0.2f, -52f), new Vector3(-40f, 0f, -18.15f), Palette.Road, "floor");
        Blocks.Span(roads, "Back road", new Vector3(-40f, -0.2f, -52f), new Vector3(40f, 0f, -41f), Palette.Road, "floor");
    }

    /// <summary>Grass verges round the block roads, so the town does not end at their edges; scenery only.</summary>
    public static void Verges(Transform root)
    {
        var verges = Blocks.Group(root, "Verges");
        Blocks.Span(verges, "Verge", new Vector3(50.5f, -0.2f, -80f), new Vector3(90f, -0.05f, 30f), Palette.Grass, solid: false);
        Blocks.Span(verges, "Verge", new Vector3(-90f, -0.2f, -80f), new Vector3(-50.5f, -0.05f, 30f), Palette.Grass, solid: false);
        Blocks.Span(verges, "Verge", new Vector3(-50.5f, -0.2f, -80f), new Vector3(50.5f, -0.05f, -52f), Palette.Grass, solid: false);
    }

    /// <summary>A low kerbed island for a pole to stand on; cars ride over it.</summary>
    public static void Island(Transform root, Vector3 at)
    {
        var model = new Model("traffic island");
        model.Part(root, ModelParts.Block(new Vector3(1.7f, 1.7f, 0.14f), 0.04f, taper: 0.85f, sides: 8), Palette.Pavement, at, ModelParts.Upright);
        model.Weld();
    }

    /// <summary>The dog's lawn over the east fence, with a hedge along its front: scenery only, nobody walks there.</summary>
    public static void NextGardenGround(Transform root)
    {
        var garden = Blocks.Group(root, "Next garden");
        Blocks.Span(garden, "Lawn", new Vector3(YardBuilder.LotEast + 0.05f, -0.1f, YardBuilder.LotFront), new Vector3(36f, -0.01f, YardBuilder.LotBack), Palette.Grass, solid: false);
        var hedge = new Model("hedge");
        hedge.Part(garden, ModelParts.Block(new Vector3(0.9f, 1.2f, 16f), 0.2f, sides: 8), Palette.Leaves,
            new Vector3(28.05f, 0.6f, YardBuilder.LotFront + 0.5f), ModelParts.Crosswise);
        hedge.Weld();
    }
}
