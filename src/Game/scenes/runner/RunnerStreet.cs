namespace Game;

/// <summary>
/// The runner's street in x: three lanes on the tarmac (the left lane at the larger x), a kerb and pavement on
/// each side, then lawns with houses. A segment runs 41.75 units along +z from its root, carrying the points the
/// road controller furnishes.
/// </summary>
public static class RunnerStreet
{
    public const float segmentLength = 41.75f;
    /// <summary>A segment is recycled once its far end passes this z, well behind the camera.</summary>
    public const float recycleZ = 25f;
    /// <summary>In the first segment the intro house takes the place of the last house and prop on the left.</summary>
    const float introHouseZ = 31.3f;
    public const float laneLeft = 8.5f, laneMiddle = 6.75f, laneRight = 4.5f;
    public const float roadFrom = 3.1f, roadTo = 10.1f;
    public const float kerbRight = 2.4f, kerbLeft = 10.8f;
    public static readonly float[] lanes = [laneLeft, laneMiddle, laneRight];

    static readonly float[] propZ = [6f, 20f, 34f];
    static readonly float[] buildingZ = [10.4f, 31.3f];

    /// <summary>One segment at <paramref name="index"/> in the ring, its root at the segment's far (−z) end.</summary>
    public static roadInstance Segment(Transform parent, int index, bool intro)
    {
        var root = Blocks.Group(parent, "Road segment " + index, new Vector3(0f, 0f, recycleZ - (index + 1) * segmentLength));
        Surface(root);
        var segment = root.gameObject.AddComponent<roadInstance>();
        segment.mainObject = root.gameObject;
        segment.index = index;
        var props = new List<Transform>();
        foreach (float z in propZ)
        {
            if (!intro || z < introHouseZ - 15f) props.Add(Point(root, "prop point", new Vector3(kerbLeft, 0f, z + (index % 2) * 3f), 180f));
            props.Add(Point(root, "prop point", new Vector3(kerbRight, 0f, z + 7f), 0f));
        }
        segment.propSpawnPoints = props.ToArray();
        var buildings = new List<Transform>();
        foreach (float z in buildingZ)
        {
            if (!intro || z != introHouseZ) buildings.Add(Point(root, "building point", new Vector3(20f, 0f, z), 180f));
            buildings.Add(Point(root, "building point", new Vector3(-7f, 0f, z), 0f));
        }
        segment.buildingSpawnPoints = buildings.ToArray();
        segment.coinSpawnPoints = lanes.Select(x => Point(root, "coin point", new Vector3(x, 0f, 0f), 0f)).ToArray();
        // Each segment blocks a different lane, so a row of segments never walls the road off.
        segment.roadBlockSpawnPoint = Point(root, "road block point", new Vector3(lanes[index % 3], 0f, 21f), 0f);
        if (intro) IntroHouse(root);
        MeshFlattener.Flatten(root.gameObject, "Intro house");
        return segment;
    }

    /// <summary>The chaser's house, where the intro rings the bell; its front door swings open on a hinge with an animator, off until then.</summary>
    static void IntroHouse(Transform root)
    {
        var house = StreetProps.House(root, new StreetProps.HouseStyle("Intro house", Palette.Siding, Palette.Roof, Color.Hex("#8E3B2F"), Color.Hex("#FFFFFF"), hipRoof: false, twoStorey: true));
        house.transform.localPosition = new Vector3(20f, 0f, introHouseZ);
        house.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        var door = house.transform.Find("door hinge")!.gameObject.AddComponent<Animator>();
        door.runtimeAnimatorController = RunnerAnimations.Door();
        door.enabled = false;
        StreetParts.Part(house.transform, "bell", StreetShapes.Lathe("bell", 8, (0f, -0.06f), (0.06f, -0.04f), (0.06f, 0.04f), (0f, 0.06f)),
            Palette.DoorHandle, new Vector3(3.05f, 1.4f, 0.95f), new Vector3(0f, 0f, 90f));
        MeshFlattener.Flatten(house, "door hinge");
    }

    static Transform Point(Transform root, string name, Vector3 at, float yaw)
    {
        var point = Blocks.Group(root, name, at);
        point.localRotation = Quaternion.Euler(0f, yaw, 0f);
        return point;
    }

    /// <summary>The tarmac with its lane dashes, kerbs, pavements and verges of one segment length.</summary>
    public static void Surface(Transform root, bool dashes = true)
    {
        float mid = segmentLength * 0.5f;
        StreetParts.Box(root, "tarmac", new Vector3((roadFrom + roadTo) * 0.5f, -0.05f, mid), new Vector3(roadTo - roadFrom, 0.1f, segmentLength), Palette.Road);
        if (dashes)
            foreach (float x in new[] { (laneLeft + laneMiddle) * 0.5f, (laneMiddle + laneRight) * 0.5f })
                for (float z = 2f; z < segmentLength; z += 6f)
                    StreetParts.Box(root, "lane dash", new Vector3(x, 0.005f, z), new Vector3(0.14f, 0.01f, 2.6f), Palette.RoadLine);
        foreach (var (from, to, kerb) in new[] { (roadTo, 13.2f, roadTo + 0.1f), (-0.2f, roadFrom, roadFrom - 0.1f) })
        {
            StreetParts.Box(root, "kerb", new Vector3(kerb, 0.08f, mid), new Vector3(0.22f, 0.16f, segmentLength), Palette.Paint("kerb", Color.Hex("#B9B4AA")));
            StreetParts.Box(root, "pavement", new Vector3((from + to) * 0.5f, 0.06f, mid), new Vector3(to - from, 0.12f, segmentLength), Palette.Pavement);
        }
        StreetParts.Box(root, "verge left", new Vector3(40f, -0.02f, mid), new Vector3(54f, 0.04f, segmentLength), Palette.Grass);
        StreetParts.Box(root, "verge right", new Vector3(-26f, -0.02f, mid), new Vector3(51.6f, 0.04f, segmentLength), Palette.Grass);
    }
}
