/*
 * Holds the design of the ten story levels as one table, which For reads by index. The plain
 * values and the neighbour and ending plans are made once, when the class is first used. The
 * objectives, props and pranked entries are delegates that run later, against scenery that has
 * been built, so a wrong object name shows up only when its level is prepared. The small helpers
 * below the table turn short coordinates into plans and look objects up in the rig. The last
 * level's objective is found among its own props, so those must be built before its objectives are
 * asked for.
 */
namespace Game;

/// <summary>The ten story levels, by index: what each asks, with which tool, where, and how she patrols it.</summary>
public static class LevelRecords
{
    /// <summary>
    /// A record's place in this array is its level number, and other code relies on it:
    /// StoryBreakables.livingRoomLevel is 8, the index of Living Room Wreck, and only at that index
    /// is the furniture made breakable. Inserting or moving a record therefore means changing that
    /// constant too. Yaw is in degrees from +z towards +x, so -90 faces -x.
    /// </summary>
    public static readonly LevelRecord[] all =
    [
        new()
        {
            // This record sets no counting, so it keeps the default, Use, with one count for each
            // of its three objectives. The objectives and pranked entries belong together:
            // KitchenPranks.Build throws for any object not named Fridge, Stove or Sink, so a new
            // objective here needs a pranked double there first. As endsThroughScene is set, using
            // the third object does not finish the level by itself.
            title = "Kitchen Caper", colour = Color.Hex("#F28C38"),
            objective = "Sneak out of the cupboard and prank her kitchen: mess with the fridge, the stove and the sink. Then she'll know we mean business.",
            hint = "No tools needed: use your hands. Look at things and press Use.",
            start = new(9.2f, 0f, 1.15f), yaw = -90f,
            objectives = rig => [House(rig, "Fridge"), House(rig, "Stove"), House(rig, "Sink")],
            pranked = KitchenPranks.Build,
            // From across the kitchen, on the cupboard door held ajar.
            opening = new OpeningShot(new(5.6f, 1.7f, -1.6f), new(8.4f, 1.1f, 1.2f), 4, "Cupboard door", 35f),
            endsThroughScene = true,
            // The first level teaches the controls: her round reaches the kitchen only after the hall and the living room.
            neighbour = Indoors(new(-6f, 0f, -3f), (0f, 4f), (-6f, -3f), (0f, -3f), (4f, -3.5f), (4f, -1f)),
            ending = Stand(new(6.5f, 0f, -2.5f), 90f, camera: (new(3.2f, 1.7f, 0.8f), new(8.5f, 1.1f, -3f))) with { smokeAt = new(9.6f, 1.0f, -1.2f) },
            sceneEndingCutScene = 1,
        },
        new()
        {
            title = "Garden Havoc", colour = Color.Hex("#5DBB4C"),
            objective = "Her garden is her pride. Smash three of her flower pots and two garden gnomes on the back patio.",
            hint = "No tools needed: pick up one of the spare pots and throw it at them.",
            start = new(3f, 0f, 11f), yaw = -60f,
            objectives = rig => [.. rig.yard.pots.Skip(3), .. rig.yard.gnomes.Skip(2)],
            counting = ObjectiveCounting.Break,
            props = SparePots,
            neighbour = Outdoors(new(-14f, 0f, 13f), (-14f, 13f), (-6f, 16.5f), (-2f, 16f), (-10f, 11f)),
        },
        new()
        {
            title = "Glass Breaker", colour = Color.Hex("#4FA3F7"),
            objective = "Crack her windows: the kitchen window, the living room window and the bedroom window at the back.",
            hint = "The slingshot from the shop: hold fire to draw, put the arc on a window, let go.",
            preReqItem = "slingshot", preReqAmmo = "slingshotStones",
            start = new(0f, 0f, -12f), yaw = 0f,
            objectives = rig => [rig.house.panes["Kitchen window"], rig.house.panes["Living room window"], rig.house.panes["Bedroom window"]],
            counting = ObjectiveCounting.Break,
            props = level => Pickups.Make(collectable.type.slingshotPellets, 5, new(2.5f, 0f, -10.5f), level),
            neighbour = Indoors(new(0f, 0f, -2.5f), (5f, -3f), (0f, -2.5f), (-6f, -3f), (0f, 3f)),
            ending = Walk(new(5f, 0f, -13f), [new(1f, 0f, -10f)], camera: (new(-4f, 1.7f, -15f), new(0f, 1.5f, -8f))),
        },
        new()
        {
            title = "Wash Day", colour = Color.Hex("#3CC6C6"),
            objective = "Soak her washing on the line and her precious sofa in the living room.",
            hint = "A water gun from the shop will do the soaking.",
            preReqItem = "waterGun",
            start = new(6f, 0f, 11f), yaw = 90f,
            objectives = rig => [.. rig.yard.laundry.Take(3), House(rig, "Sofa")],
            // Every wet spot counts: each thing takes 40 (under a second of steady spray) before it is soaked through.
            counting = ObjectiveCounting.Soak, countsPerObjective = 40,
            neighbour = Outdoors(new(14f, 0f, 12f), (14f, 12f), (6f, 16f), (2f, 11f), (12f, 17f)),
            ending = Walk(new(0.5f, 0f, 9.5f), [new(6.5f, 0f, 12.5f)], camera: (new(3f, 1.8f, 9.2f), new(10f, 1.2f, 14f))) with { boyStart = new(10f, 0f, 12.5f), boyDestination = new(19f, 0f, 19f) },
        },
        new()
        {
            title = "Lights Out", colour = Color.Hex("#8C6CF0"),
            objective = "Black out the house: short the circuit breaker in the utility room and break the kitchen and hallway lights.",
            hint = "Throw water balloons at the breaker and the lights: water shorts them nicely.",
            preReqItem = "waterBaloons",
            start = new(12.5f, 0f, 5f), yaw = -90f, night = true,
            objectives = rig => [House(rig, "Circuit breaker"), KitchenLight(rig), rig.house.lights[0]],
            // Broken by balloons: the breaker and the lamps count themselves.
            counting = ObjectiveCounting.Break,
            neighbour = Indoors(new(0f, 0f, -4f), (0f, -4f), (0f, 6f), (4f, -3f), (0f, 1f)),
            ending = Walk(new(0f, 0f, 6.5f), [new(0f, 0f, 1.5f)], camera: (new(1.2f, 1.8f, -4f), new(0f, 1.6f, 1.5f))),
        },
        new()
        {
            title = "Paint Job", colour = Color.Hex("#F2557A"),
            objective = "Paint her shiny car and her garden fence by the driveway.",
            hint = "Spray paint from the shop: the white can, then any colour you like.",
            preReqItem = "sprayCan0",
            start = new(14.5f, 0f, -11f), yaw = 0f,
            objectives = rig => [rig.yard.car, Yard(rig, "Garden fence")],
            counting = ObjectiveCounting.Paint,
            neighbour = Outdoors(new(6f, 0f, -10f), (6f, -10f), (-6f, -10f), (6f, -12f), (11f, -3f)),
            ending = Stand(new(12f, 0f, -7f), 60f, camera: (new(16.5f, 1.7f, -10.5f), new(13f, 1.4f, -6f))),
        },
        new()
        {
            title = "Bird Brained", colour = Color.Hex("#E0B12E"),
            objective = "Knock all four bird houses off their poles at the back fence.",
            hint = "Slingshot stones reach the bird houses.",
            preReqItem = "slingshot", preReqAmmo = "slingshotStones",
            // Clear of the washing line's post, with the four bird houses ahead.
            start = new(4.5f, 0f, 11.5f), yaw = 0f,
            objectives = rig => [.. rig.yard.birdHouses],
            counting = ObjectiveCounting.Break,
            props = level => Pickups.Make(collectable.type.slingshotPellets, 5, new(8f, 0f, 11f), level),
            neighbour = Outdoors(new(-8f, 0f, 16f), (-8f, 16f), (0f, 12f), (16f, 12f), (8f, 10f)),
            ending = Stand(new(5f, 0f, 16f), 20f, camera: (new(1.5f, 1.8f, 12f), new(6f, 1.8f, 17.5f))) with { smokeAt = new(7.5f, 1.5f, 18.5f) },
        },
        new()
        {
            title = "Home Run", colour = Color.Hex("#E8643C"),
            objective = "Smash the garden table and chairs on the patio, then the hydrant out front.",
            hint = "Swing the baseball bat from the shop: it hits hardest.",
            preReqItem = "baseballBat",
            start = new(2f, 0f, 10f), yaw = -90f,
            objectives = rig => [.. rig.yard.gardenFurniture, rig.yard.hydrant],
            counting = ObjectiveCounting.Break,
            neighbour = Outdoors(new(-10f, 0f, 12f), (-10f, 12f), (-4f, 16f), (6f, 15f), (-6f, 10f)),
            ending = Walk(new(0.5f, 0f, 9.2f), [new(-1f, 0f, 11f)], camera: (new(-5.5f, 1.8f, 9.5f), new(-2f, 1.1f, 12.5f))),
        },
        new()
        {
            title = "Living Room Wreck", colour = Color.Hex("#C45BD6"),
            objective = "Wreck her living room: the television, the bookshelf and the coffee table.",
            hint = "The nerf gun and its darts make a mess.",
            preReqItem = "nerfGun", preReqAmmo = "nerfBullets",
            start = new(0f, 0f, -1.85f), yaw = -90f,
            objectives = rig => [House(rig, "Television"), House(rig, "Bookshelf"), House(rig, "Coffee table")],
            counting = ObjectiveCounting.Break,
            props = level => Pickups.Make(collectable.type.nerfBullets, 6, new(-1f, 0f, -3f), level),
            neighbour = Indoors(new(7f, 0f, -4f), (7f, -4f), (5f, 0f), (8f, -2f), (4f, -5f)),
            ending = Walk(new(-3f, 0f, 0.5f), [new(-5f, 0f, -1.5f)], camera: (new(-9.3f, 2.2f, -5.5f), new(-5f, 1.2f, -2f))) with { boyStart = new(-7.5f, 0f, -3.5f), boyDestination = new(-2.6f, 0f, -5.4f) },
        },
        new()
        {
            title = "Shock Therapy", colour = Color.Hex("#33B5E5"),
            objective = "Her evening walk passes the puddle in the back garden, and we have wired a shock trap into it. Wait until she is right by it, then hit the trap with a water balloon.",
            hint = "Water balloons set the trap off.",
            preReqItem = "waterBaloons",
            // Facing the puddle and its trap, which the first step into the garden shows again.
            start = new(6f, 0f, 11f), yaw = -30f, night = true,
            objectives = rig => [Find(rig, ShockTrapKit.trapName)],
            counting = ObjectiveCounting.Shock,
            props = level => ShockTrapKit.Build(level, new(2.5f, 0f, 14.5f), -45f, trigger: new(7.4f, 0.9f, 12.4f)),
            // At night she sees less far: the trap can be set off from the shadows by the house.
            neighbour = Outdoors(new(-10f, 0f, 13f), (-10f, 13f), (0f, 17f), (5f, 15f), (-4f, 10f)) with { visualRange = 7f },
        },
    ];

    /// <summary>The record of a level index; a damaged index plays the nearest level.</summary>
    public static LevelRecord For(int level) => all[Math.Clamp(level, 0, all.Length - 1)];

    /// <summary>In the house she sees less far: rooms are small and corners close.</summary>
    static NeighbourPlan Indoors(Vector3 start, params (float x, float z)[] route) =>
        new(start, Points(route)) { visualRange = 9f };

    /// <summary>
    /// Keeps the plan's default sight of 12, against 9 from Indoors; Shock Therapy then cuts it to
    /// 7 with its own with-expression. The start is not added to the route, so each call here
    /// repeats it as the first route point, as in start (-14, 0, 13) followed by (-14, 13).
    /// Changing one without the other would make her walk to the first point before her round
    /// begins. The outside route stays null.
    /// </summary>
    static NeighbourPlan Outdoors(Vector3 start, params (float x, float z)[] route) => new(start, Points(route));

    /// <summary>An ending where the double is already there, turned towards the prank.</summary>
    static EndingStage Stand(Vector3 at, float yaw, (Vector3 from, Vector3 prank) camera) => new(at, yaw, [], camera.from, camera.prank);

    /// <summary>An ending where the double walks up to the prank.</summary>
    static EndingStage Walk(Vector3 from, Vector3[] walk, (Vector3 from, Vector3 prank) camera) =>
        new(from, MathF.Atan2(walk[0].X - from.X, walk[0].Z - from.Z) * Mathf.Rad2Deg, walk, camera.from, camera.prank);

    /// <summary>
    /// Puts each pair on the floor at height 0, so (-6, 16.5) becomes (-6, 0, 16.5). The second
    /// number is z, not height. The order is kept because it is the order she walks in, and an
    /// empty list gives an empty route.
    /// </summary>
    static Vector3[] Points((float x, float z)[] route) => [.. route.Select(p => new Vector3(p.x, 0f, p.z))];

    /// <summary>
    /// Looks below the house's root by object name, so the text must match the name the house was
    /// built with. Television, Bookshelf and Coffee table are also listed in
    /// StoryBreakables.livingRoomWreck, which makes them breakable: rename one and both lists have
    /// to follow, or the objective could no longer be broken and counted.
    /// </summary>
    static GameObject House(StoryLevels.Rig rig, string name) => StoryLevels.Find(rig.house.root, name);

    /// <summary>
    /// Searches from the yard's root, where Find starts at the root of the whole rig. It serves
    /// scenery reached by name, such as the garden fence; the car, the hydrant and the pots are
    /// taken straight from the yard's result instead.
    /// </summary>
    static GameObject Yard(StoryLevels.Rig rig, string name) => StoryLevels.Find(rig.yard.root, name);

    /// <summary>Something a level's own props added.</summary>
    static GameObject Find(StoryLevels.Rig rig, string name) => StoryLevels.Find(rig.root, name);

    /// <summary>
    /// Picks the lamp by where it hangs, not by its place in the list: the first with world x above
    /// 2 and z below 2. A lamp at x 6, z -2 would match, while one at x 0, z -2 would not. Moving
    /// the house or its lamps can change the answer, and First throws if none matches. Lights Out
    /// also lists lights[0], which must stay outside this area, or one lamp would be listed twice
    /// as an objective.
    /// </summary>
    static GameObject KitchenLight(StoryLevels.Rig rig) =>
        rig.house.lights.First(l => l.transform.position.X > 2f && l.transform.position.Z < 2f);

    /// <summary>Three spare pots by the patio door, to pick up and throw.</summary>
    static void SparePots(Transform level)
    {
        // The pots stand in a row at x 4.2, 4.9 and 5.6, and i also picks each one's model and
        // quarter turn. They are not in yard.pots, so they never count as objectives, and
        // StoryBreakables.Arm does not reach them; SparePot itself makes them breakable and
        // throwable. Arm does the same for the yard's pots and gnomes that the objectives entry
        // skips, which gives the player more to throw.
        for (int i = 0; i < 3; i++) StoryBreakables.SparePot(level, new Vector3(4.2f + i * 0.7f, 0f, 12.2f), i);
    }
}
