/*
 * Builds the scenery outside the house under one "Yard" group, in the same axes and metres as
 * HouseLayout, with many literal positions that line up with its walls and doors. Build is the
 * entry: ground, street and fences go down first, then a Result is made and handed to the steps
 * that fill its lists. Helpers such as Car and LampPost place one prop, fit it out and return it
 * for the Result. FlowerBeds, Trees and Bins return nothing, so their props are reached only
 * through the hierarchy. StreetLamps works on a finished Result.
 */
namespace Game;

/// <summary>
/// The lot round the house and the street in front: lawn, paths, driveway with her car, picket fences,
/// flower beds, pots and gnomes, bird houses, garden furniture, a washing line, trees, mailbox, hydrant,
/// lamp posts and the shop's stall on the corner.
/// </summary>
public static class YardBuilder
{
    /// <summary>
    /// LotFront is at once the lawn's edge, the front fence line and the back of the pavement, so
    /// those move together when it changes. Mailbox, bins, hydrant and lamp posts stand at literal
    /// z values and stay behind.
    /// </summary>
    public const float LotWest = -20f, LotEast = 20f, LotFront = -15.5f, LotBack = 20f;

    /// <summary>
    /// The lists are live and start empty: Build adds the lamp posts and BackGarden the other five,
    /// each in creation order. Read them only after Build has returned.
    /// </summary>
    public sealed record Result(Transform root, List<GameObject> pots, List<GameObject> gnomes, List<GameObject> birdHouses,
        List<GameObject> gardenFurniture, List<GameObject> laundry, GameObject car, GameObject hydrant, GameObject mailbox,
        List<GameObject> lampPosts, Transform shopSpot);

    /// <summary>The lamps on the lamp posts, switched off until night.</summary>
    public static GameObject[] StreetLamps(Result yard) => yard.lampPosts.Select(post => post.GetComponentInChildren<Light>(true)!.gameObject).ToArray();

    public static Result Build(Transform parent)
    {
        var root = Blocks.Group(parent, "Yard");
        Ground(root);
        Street(root);
        Fences(root);
        // Arguments go by position: the first five empty lists are pots, gnomes, birdHouses,
        // gardenFurniture and laundry, the one after the mailbox is lampPosts. They share a type,
        // so a swapped order would still compile. The car, hydrant and mailbox are placed while
        // this line runs.
        var result = new Result(root, new(), new(), new(), new(), new(),
            Car(root, new Vector3(14.5f, 0f, -4f)), Hydrant(root, new Vector3(8f, 0f, -17.2f)), Mailbox(root, new Vector3(2.4f, 0f, -14.8f)),
            new(), Blocks.Group(root, "Shop spot", new Vector3(-16f, 0f, -11.5f)));
        // Posts stand 13 m apart on the pavement strip, which spans z −18 to −15.5.
        foreach (float x in new[] { -13f, 0f, 13f }) result.lampPosts.Add(LampPost(root, new Vector3(x, 0f, -16.6f)));
        FlowerBeds(root);
        BackGarden(root, result);
        Trees(root);
        Bins(root);
        ShopStall(result.shopSpot);
        return result;
    }

    static void Ground(Transform root)
    {
        // Round the house, not under it: grass hidden under the floors would still be drawn. A centimetre
        // lower than the floors so the two never fight over the same depth where they meet.
        Vector2 houseMin = HouseLayout.Min, houseMax = HouseLayout.Max;
        // The front and back strips take the lot's full width and the two side strips only the
        // house's depth, so the four meet without overlapping. HouseLayout's corners are (x, z)
        // pairs, hence Y used as z.
        Blocks.Span(root, "Lawn", new Vector3(LotWest, -0.1f, LotFront), new Vector3(LotEast, -0.01f, houseMin.Y), Palette.Grass, "floor");
        Blocks.Span(root, "Lawn", new Vector3(LotWest, -0.1f, houseMax.Y), new Vector3(LotEast, -0.01f, LotBack), Palette.Grass, "floor");
        Blocks.Span(root, "Lawn", new Vector3(LotWest, -0.1f, houseMin.Y), new Vector3(houseMin.X, -0.01f, houseMax.Y), Palette.Grass, "floor");
        Blocks.Span(root, "Lawn", new Vector3(houseMax.X, -0.1f, houseMin.Y), new Vector3(LotEast, -0.01f, houseMax.Y), Palette.Grass, "floor");
        // Paved tops lie at 0.02, 3 cm above the lawn at −0.01. The path is centred on the front
        // door: that opening starts 1.45 m along a wall running west from x = 2 and is 1.1 m wide,
        // so it spans x 0.55 to −0.55.
        Blocks.Span(root, "Front path", new Vector3(-0.8f, 0f, LotFront), new Vector3(0.8f, 0.02f, -6f), Palette.Pavement, "floor");
        Blocks.Span(root, "Back path", new Vector3(-0.8f, 0f, 8f), new Vector3(0.8f, 0.02f, 11f), Palette.Pavement, "floor");
        Blocks.Span(root, "Patio", new Vector3(-6f, 0f, 11f), new Vector3(2f, 0.02f, 14f), Palette.Pavement, "floor");
        // Its x range is repeated in Fences as the opening between the two front runs; change both
        // together.
        Blocks.Span(root, "Driveway", new Vector3(11.5f, 0f, LotFront), new Vector3(17.5f, 0.02f, 6f), Palette.Pavement, "floor");
        // Overlaps the last 0.8 m of the path and hides it by standing 6 cm higher.
        Blocks.Span(root, "Front step", new Vector3(-1f, 0f, -6.8f), new Vector3(1f, 0.08f, -6f), Palette.Pavement, "floor");
    }

    static void Street(Transform root)
    {
        // The street strips run 20 m past the lot on either side. Heights step from pavement 0.12
        // to kerb 0.14 down to road 0.
        Blocks.Span(root, "Pavement", new Vector3(-40f, -0.1f, -18f), new Vector3(40f, 0.12f, LotFront), Palette.Pavement, "floor");
        Blocks.Span(root, "Kerb", new Vector3(-40f, -0.1f, -18.15f), new Vector3(40f, 0.14f, -18f), Palette.Paint("kerb", Color.Hex("#BFC1C2")), "floor");
        Blocks.Span(root, "Road", new Vector3(-40f, -0.2f, -26f), new Vector3(40f, 0f, -18.15f), Palette.Road, "floor");
        // Dashes of 2 m with 2 m gaps; the last starts at x = 38 and ends with the road at 40.
        // Their z range is centred on −22.075, midway between the road's edges at −26 and −18.15.
        for (float x = -38f; x < 40f; x += 4f)
            Blocks.Span(root, "Road marking", new Vector3(x, 0f, -22.2f), new Vector3(x + 2f, 0.01f, -21.95f), Palette.RoadLine, solid: false);
        Blocks.Span(root, "Far pavement", new Vector3(-40f, -0.1f, -29f), new Vector3(40f, 0.12f, -26f), Palette.Pavement, "floor");
        // The houses across the street, as a backdrop.
        for (int i = 0; i < 5; i++)
        {
            // Centres fall at −32, −16, 0, 16 and 32, which leaves 6 m between houses 10 m wide.
            float x = -32f + i * 16f;
            // Hues run from 0.08 to 0.76, so none wraps past 1 and repeats. The index in the name
            // gives each colour a name of its own.
            var colour = Palette.Paint("far house " + i, Color.HSVToRGB(0.08f + i * 0.17f, 0.35f, 0.9f));
            Blocks.Span(root, "Far house", new Vector3(x - 5f, 0f, -40f), new Vector3(x + 5f, 4f, -32f), colour);
            // Centred at 4.6 and 1.2 high, the roof starts exactly at the 4 m wall top and
            // overhangs by 0.3 m all round.
            Blocks.Box(root, "Far roof", new Vector3(x, 4.6f, -36f), new Vector3(10.6f, 1.2f, 8.6f), Palette.Roof);
        }
    }

    /// <summary>A run of picket fence between two points, with a gap from <paramref name="gapFrom"/> to <paramref name="gapTo"/> along it.</summary>
    static void FenceRun(Transform root, string name, Vector3 from, Vector3 to, float height, float gapFrom = -1f, float gapTo = -1f)
    {
        var group = Blocks.Group(root, name);
        var d = to - from;
        // The two ends must differ: a zero length would make the direction below NaN.
        float length = d.Length();
        var dir = d / length;
        // Looks along the run's horizontal perpendicular, so pickets face across the fence. A run
        // towards +x, direction (1, 0, 0), gives (0, 0, 1).
        var rotation = Quaternion.LookRotation(new Vector3(-dir.Z, 0f, dir.X));
        float start = 0f;
        // Builds the stretch from a to b, both in metres along the run from its first point.
        void Segment(float a, float b)
        {
            // Drops slivers, such as the empty piece before a gap that begins at 0. It also
            // protects the post spacing below, where a zero length would divide zero by zero.
            if (b - a < 0.05f) return;
            var mid = from + dir * ((a + b) * 0.5f);
            // The box is long in z while the picket rotation has z across the fence, so a further
            // quarter turn lays it along the run.
            Blocks.Box(group, "fence rail", mid + new Vector3(0f, height * 0.3f, 0f), new Vector3(0.08f, 0.08f, b - a), Palette.Fence, rotation: rotation * Quaternion.Euler(0f, 90f, 0f));
            Blocks.Box(group, "fence rail", mid + new Vector3(0f, height * 0.75f, 0f), new Vector3(0.08f, 0.08f, b - a), Palette.Fence, rotation: rotation * Quaternion.Euler(0f, 90f, 0f));
            // Solid to walk against, pickets drawn over it; thinner than a picket, so paint lands on the pickets in front.
            Blocks.Box(group, "fence body", mid + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.02f, height, b - a), Palette.Fence, solid: true, rotation: rotation * Quaternion.Euler(0f, 90f, 0f))
                .GetComponent<MeshRenderer>()!.enabled = false;
            // Picket and post models are fetched once per stretch and shared by its props.
            var picket = StreetModels.Picket(height);
            for (float s = a + 0.1f; s < b; s += 0.3f)
                PropObject.Place(group, "picket", from + dir * s, picket).transform.localRotation = rotation;
            var post = StreetModels.FencePost(height);
            // Splits the stretch into equal bays of at most 3.6 m, so a post lands on both ends.
            // For 19.1 m: 19.1 / 3.6 = 5.3, rounded up to 6 bays of about 3.18 m.
            float span = (b - a) / MathF.Ceiling((b - a) / 3.6f);
            // The extra centimetre keeps the end post when repeated addition drifts slightly past
            // b.
            for (float s = a; s < b + 0.01f; s += span)
                PropObject.Place(group, "fence post", from + dir * s, post).transform.localRotation = rotation;
        }
        // A negative gapFrom means no gap, while 0 is a real gap at the start. With a gap, gapTo
        // must be given too, and lie between gapFrom and the run's length.
        if (gapFrom >= 0f)
        {
            Segment(start, gapFrom);
            Segment(gapTo, length);
        }
        else Segment(start, length);
    }

    /// <summary>
    /// Gaps are distances along a run, not x values. The western front run starts at x = −20, so
    /// its gap from 19.1 to 20.9 leaves x −0.9 to 0.9 open, 10 cm wider than the path on each side.
    /// </summary>
    static void Fences(Transform root)
    {
        // Front: a gate gap at the path and an opening for the driveway.
        FenceRun(root, "Front fence west", new Vector3(LotWest, 0f, LotFront), new Vector3(11.5f, 0f, LotFront), 1f, 19.1f, 20.9f);
        FenceRun(root, "Front fence east", new Vector3(17.5f, 0f, LotFront), new Vector3(LotEast, 0f, LotFront), 1f);
        FenceRun(root, "West fence", new Vector3(LotWest, 0f, LotFront), new Vector3(LotWest, 0f, LotBack), 1.6f);
        FenceRun(root, "East fence", new Vector3(LotEast, 0f, LotFront), new Vector3(LotEast, 0f, LotBack), 1.6f);
        FenceRun(root, "Back fence", new Vector3(LotWest, 0f, LotBack), new Vector3(LotEast, 0f, LotBack), 1.6f);
        // The garden fence between the driveway and the back garden, the one the painter level tags.
        FenceRun(root, "Garden fence", new Vector3(10.2f, 0f, 8.5f), new Vector3(LotEast, 0f, 8.5f), 1.3f, 1.5f, 3f);
        // Found by name, so the string must match the run's name above, and the run must already
        // be built.
        PaintableSurface.Make(root.Find("Garden fence")!.gameObject);
    }

    static void FlowerBeds(Transform root)
    {
        var petals = new[] { Color.Hex("#E63946"), Color.Hex("#F4A261"), Color.Hex("#FFD166"), Color.Hex("#B388EB"), Color.Hex("#FF70A6") };
        void Bed(string name, Vector3 min, Vector3 max)
        {
            // The caller's max.Y is overwritten: the soil is 12 cm deep whatever is passed,
            // matching the height the flowers are planted at.
            var bed = Blocks.Span(root, name, min, max with { Y = 0.12f }, Palette.Soil, "floor");
            int i = 0;
            // Plants on a 0.55 m grid starting 0.3 m inside the bed. A front bed, 1.3 m deep, gets
            // two rows, at z −7.3 and −6.75.
            for (float x = min.X + 0.3f; x < max.X - 0.1f; x += 0.55f)
                for (float z = min.Z + 0.3f; z < max.Z - 0.1f; z += 0.55f, i++)
                {
                    // Positions are in the space of min and max, so flowers go beside the bed,
                    // under its parent, not inside it. The counter runs on across columns,
                    // repeating colours every five flowers while the turn grows by 37° each time.
                    PropObject.Place(bed.transform.parent!, "flower", new Vector3(x, 0.12f, z), GardenModels.Flower(petals[i % petals.Length]), i * 37f);
                }
        }
        // The two front beds stop 0.3 m short of the house wall and leave x −2.5 to 2.5 free for
        // the path and step.
        Bed("Flower bed west", new Vector3(-9.5f, 0f, -7.6f), new Vector3(-2.5f, 0f, -6.3f));
        Bed("Flower bed east", new Vector3(2.5f, 0f, -7.6f), new Vector3(9.5f, 0f, -6.3f));
        Bed("Back flower bed", new Vector3(-19f, 0f, 12f), new Vector3(-15f, 0f, 19f));
    }

    static void BackGarden(Transform root, Result result)
    {
        var garden = Blocks.Group(root, "Back garden");
        // Pots and gnomes along the patio: the garden level throws them about.
        for (int i = 0; i < 6; i++)
        {
            // The turn is (i % 4) × 90°, so pot 5 gets 90°. The row runs from x −9 to −1, 0.8 m
            // beyond the patio's edge.
            var pot = PropObject.Place(garden, "Flower pot", new Vector3(-9f + i * 1.6f, 0f, 14.8f), GardenModels.Pot(i), i % 4 * 90f);
            PropObject.Solid(pot, new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
            result.pots.Add(pot);
        }
        for (int i = 0; i < 4; i++)
        {
            var gnome = PropObject.Place(garden, "Garden gnome", new Vector3(-14f + i * 2.5f, 0f, 17.5f), GardenModels.Gnome(i));
            PropObject.SolidAligned(gnome, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.4f, 0.25f));
            result.gnomes.Add(gnome);
        }
        // Bird houses on poles at the back fence, facing the garden.
        for (int i = 0; i < 4; i++)
        {
            var house = PropObject.Place(garden, "Bird house", new Vector3(4f + i * 3.5f, 0f, 18.8f), GardenModels.BirdHouse(i));
            // Three solids follow the shape: the pole up to 2 m, the box from 2 to 2.4 m, and a
            // wider, thin roof around 2.47 m.
            PropObject.Solid(house, new Vector3(0f, 1f, 0f), new Vector3(0.08f, 2f, 0.08f));
            PropObject.Solid(house, new Vector3(0f, 2.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
            PropObject.Solid(house, new Vector3(0f, 2.47f, 0f), new Vector3(0.5f, 0.1f, 0.5f));
            result.birdHouses.Add(house);
        }
        // Garden furniture on the patio, the chairs' backs to the table.
        var table = PropObject.Place(garden, "Garden table", new Vector3(-2f, 0f, 12.5f), GardenModels.Table);
        // Top and leg are separate solids, which leaves the space under the table's edge open.
        PropObject.Solid(table, new Vector3(0f, 0.72f, 0f), new Vector3(1.2f, 0.05f, 1.2f));
        PropObject.Solid(table, new Vector3(0f, 0.35f, 0f), new Vector3(0.1f, 0.7f, 0.1f));
        result.gardenFurniture.Add(table);
        // Each entry is an offset from the table's centre and a yaw. The side towards the house,
        // −z, has no chair.
        foreach (var (dx, dz, facing) in new[] { (-1.1f, 0f, -90f), (1.1f, 0f, 90f), (0f, 1.1f, 0f) })
        {
            var chair = PropObject.Place(garden, "Garden chair", new Vector3(-2f + dx, 0f, 12.5f + dz), GardenModels.Chair, facing);
            PropObject.SolidAligned(chair, new Vector3(0f, 0.42f, 0f), new Vector3(0.5f, 0.06f, 0.5f));
            PropObject.SolidAligned(chair, new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.4f, 0.42f));
            result.gardenFurniture.Add(chair);
        }
        // Washing line with laundry, between two posts.
        var line = PropObject.Place(garden, "Washing line", new Vector3(10f, 0f, 14f), GardenModels.LineFrame);
        PropObject.Solid(line, new Vector3(-3f, 1f, 0f), new Vector3(0.1f, 2f, 0.1f));
        PropObject.Solid(line, new Vector3(3f, 1f, 0f), new Vector3(0.1f, 2f, 0.1f));
        var cloths = new[] { Color.Hex("#EDEBE4"), Color.Hex("#FF99C8"), Color.Hex("#A9DEF9"), Color.Hex("#FCF6BD"), Color.Hex("#D0F4DE") };
        // Paired with cloths by index; both arrays need an entry for each pass of the loop below.
        int[] kinds = [0, 3, 2, 1, 4];
        for (int i = 0; i < 5; i++)
        {
            // Hung as children of the line, so x is measured from its middle: −2.4 to 2.4, inside
            // the posts at ±3. At 0.8 m wide and 1.2 m apart, the cloths' solids leave 0.4 m
            // between them.
            var cloth = PropObject.Place(line.transform, "Laundry", new Vector3(-2.4f + i * 1.2f, 1.45f, 0f), GardenModels.Laundry(kinds[i], cloths[i]));
            PropObject.Solid(cloth, Vector3.Zero, new Vector3(0.8f, 0.9f, 0.03f));
            result.laundry.Add(cloth);
        }
        // A shed in the corner, its door towards the garden.
        var shed = PropObject.Place(garden, "Shed", new Vector3(16.5f, 0f, 16.5f), GardenModels.Shed);
        // Walls reach 2.2 m; the roof slab sits on them up to 2.4 m and juts out 0.2 m on each
        // side.
        PropObject.Solid(shed, new Vector3(0f, 1.1f, 0f), new Vector3(3f, 2.2f, 2.5f));
        PropObject.Solid(shed, new Vector3(0f, 2.3f, 0f), new Vector3(3.4f, 0.2f, 2.9f));
    }

    /// <summary>
    /// Build passes x = 14.5, the middle of the driveway.
    /// </summary>
    static GameObject Car(Transform root, Vector3 at)
    {
        var car = PropObject.Place(root, "Her car", at, StreetModels.Car);
        // Solid as drawn, so spray paint lies on the body itself.
        PaintableSurface.Make(car);
        return car;
    }

    static GameObject Hydrant(Transform root, Vector3 at)
    {
        var hydrant = PropObject.Place(root, "Hydrant", at, StreetModels.Hydrant);
        PropObject.Solid(hydrant, new Vector3(0f, 0.4f, 0f), new Vector3(0.3f, 0.7f, 0.3f));
        return hydrant;
    }

    static GameObject Mailbox(Transform root, Vector3 at)
    {
        var box = PropObject.Place(root, "Mailbox", at, StreetModels.Mailbox);
        // The post's solid reaches 1 m and the box's starts at 0.95 m, so they overlap and leave
        // no slot between them.
        PropObject.Solid(box, new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 1f, 0.1f));
        PropObject.Solid(box, new Vector3(0f, 1.1f, 0f), new Vector3(0.3f, 0.3f, 0.5f));
        return box;
    }

    static GameObject LampPost(Transform root, Vector3 at)
    {
        var post = PropObject.Place(root, "Lamp post", at, StreetModels.LampPost);
        PropObject.Solid(post, new Vector3(0f, 2f, 0f), new Vector3(0.14f, 4f, 0.14f));
        var head = PropObject.Place(post.transform, "light", new Vector3(0f, 3.95f, 0.7f), StreetModels.Lantern, material: Palette.Lamp);
        // The light has its own object under the lantern, so switching it off leaves post and
        // lantern visible. StreetLamps has to search inactive children to find it.
        var lamp = new GameObject("lamp light");
        lamp.transform.SetParent(head.transform, false);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = Color.Hex("#FFD89A");
        // From 3.95 m up, a 9 m range reaches about 8.1 m out at ground level, so lamps 13 m apart
        // overlap.
        light.range = 9f;
        // Street lamps come on at night only (see timeOfDay).
        lamp.SetActive(false);
        return post;
    }

    static void Trees(Transform root)
    {
        var spots = new[] { new Vector3(-15f, 0f, -8f), new Vector3(-16f, 0f, 4f), new Vector3(6f, 0f, -12f), new Vector3(-6f, 0f, 18f), new Vector3(18f, 0f, 11f), new Vector3(-12f, 0f, -13.5f) };
        for (int i = 0; i < spots.Length; i++)
        {
            // Cycles through 0.85, 0.95 and 1.05. The trunk solid's width is divided by this to
            // cancel the scaling, but its height is not, so it varies with the tree from about
            // 2.04 to 2.52 m.
            float s = 0.85f + 0.1f * (i % 3);
            var tree = PropObject.Place(root, "Tree", spots[i], GardenModels.Tree(i), i % 4 * 90f);
            tree.transform.localScale = new Vector3(s);
            // The trunk's solid keeps its width whatever the tree's size.
            PropObject.Solid(tree, new Vector3(0f, 1.2f, 0f), new Vector3(0.35f / s, 2.4f, 0.35f / s));
        }
        // Bushes against the fences and the house, out of the paths: leaves to push through.
        var bushes = new[] { new Vector3(-19f, 0f, -2f), new Vector3(-19f, 0f, 8f), new Vector3(19f, 0f, -10f), new Vector3(-10.8f, 0f, -4f), new Vector3(-10.8f, 0f, 6f), new Vector3(19f, 0f, 4f), new Vector3(-19f, 0f, -13f) };
        // Sizes cycle through 0.8, 0.95 and 1.1. Bushes get no solid here, unlike the trees.
        for (int i = 0; i < bushes.Length; i++)
            PropObject.Place(root, "Bush", bushes[i], GardenModels.Bush(i), i * 45f).transform.localScale = new Vector3(0.8f + 0.15f * (i % 3));
    }

    /// <summary>Two wheelie bins in the lawn's front corner by the driveway.</summary>
    static void Bins(Transform root)
    {
        // The bins stand 0.7 m apart and their solids are 0.6 m wide, leaving 10 cm between them.
        foreach (var (x, colour) in new[] { (18.7f, Color.Hex("#3A7D44")), (19.4f, Color.Hex("#2F5D8A")) })
        {
            var bin = PropObject.Place(root, "Bin", new Vector3(x, 0f, -14.7f), StreetModels.Bin(colour), 180f);
            PropObject.Solid(bin, new Vector3(0f, 0.52f, 0f), new Vector3(0.6f, 1.04f, 0.7f));
        }
    }

    /// <summary>The corner stall where the shop opens: counter, awning and a sign.</summary>
    static void ShopStall(Transform spot)
    {
        // Positions are relative to the shop spot, so the stall moves with it. The counter is on
        // the +z side, towards the house, with standing room between it and the back wall.
        Blocks.Box(spot, "stall counter", new Vector3(0f, 0.55f, 1.2f), new Vector3(3f, 1.1f, 0.6f), Palette.Paint("stall wood", Color.Hex("#C8963E")));
        Blocks.Box(spot, "stall back", new Vector3(0f, 1.3f, -1.2f), new Vector3(3f, 2.6f, 0.15f), Palette.Paint("stall wood", Color.Hex("#C8963E")));
        foreach (float x in new[] { -1.45f, 1.45f })
            Blocks.Box(spot, "stall post", new Vector3(x, 1.3f, 1.45f), new Vector3(0.12f, 2.6f, 0.12f), Palette.Bark);
        // Six stripes of 0.5 m, centred from −1.25 to 1.25, cover exactly the counter's 3 m width,
        // starting with red and alternating.
        for (int i = 0; i < 6; i++)
            Blocks.Box(spot, "awning stripe", new Vector3(-1.25f + i * 0.5f, 2.7f, 0.2f), new Vector3(0.5f, 0.08f, 3f),
                Palette.Paint(i % 2 == 0 ? "awning red" : "awning white", i % 2 == 0 ? Color.Hex("#D62828") : Color.Hex("#EFE9DC")), solid: false,
                rotation: Quaternion.Euler(-12f, 0f, 0f));
        Blocks.Box(spot, "shop sign", new Vector3(0f, 3.1f, 1.5f), new Vector3(1.8f, 0.45f, 0.06f), Palette.Paint("sign", Color.Hex("#FFD166")), solid: false);
    }
}
