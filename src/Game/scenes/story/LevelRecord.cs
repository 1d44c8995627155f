namespace Game;

/// <summary>
/// One story level's design, in one place: its card in the level selection, what the player is told, where they
/// start, what counts as its objectives and how, the tool it needs, its opening shot and how it ends. The story
/// scene's builder and the level script both work from it; a designer tunes a level by editing its record in
/// <see cref="LevelRecords"/>.
/// </summary>
public sealed record LevelRecord
{
    public required string title { get; init; }
    public required Color colour { get; init; }
    public required string objective { get; init; }
    /// <summary>What the tools panel says the level needs.</summary>
    public required string hint { get; init; }
    public required Vector3 start { get; init; }
    public required float yaw { get; init; }
    public bool night { get; init; }
    /// <summary>The objective objects of the built scenery, the first being the one the footprints lead to.</summary>
    public required Func<StoryLevels.Rig, List<GameObject>> objectives { get; init; }
    public ObjectiveCounting counting { get; init; } = ObjectiveCounting.Use;
    /// <summary>How many counts each objective gives before it is done (a soaked thing counts each wet spot up to this).</summary>
    public int countsPerObjective { get; init; } = 1;
    /// <summary>Saved keys of the tool and the ammunition the level needs; empty for none.</summary>
    public string preReqItem { get; init; } = "";
    public string preReqAmmo { get; init; } = "";
    /// <summary>The shot that shows the level before play, if it has one.</summary>
    public OpeningShot? opening { get; init; }
    /// <summary>Props that only this level adds to the scenery.</summary>
    public Action<Transform>? props { get; init; }
    /// <summary>Builds, under the level, what its objectives turn into when used (a used objective is switched off); run when the level first starts.</summary>
    public Action<IReadOnlyList<GameObject>, Transform>? pranked { get; init; }
    /// <summary>The last objective does not end these levels: an object of the scene does, once all are done.</summary>
    public bool endsThroughScene { get; init; }
    /// <summary>The ending cut scene such a level plays once all are done; 0 for a plain closing shot.</summary>
    public int sceneEndingCutScene { get; init; }
    /// <summary>How the level's ending cut scene is staged, for the levels that have one.</summary>
    public EndingStage? ending { get; init; }
    /// <summary>Where the neighbour walks in this level and how keen her senses are.</summary>
    public required NeighbourPlan neighbour { get; init; }
}

/// <summary>
/// The neighbour's part in a level: where she starts, the route she patrols (points on the floor, walked in order
/// and round again) and the one she walks outside, her senses and her speeds. Indoors she sees less far.
/// </summary>
public sealed record NeighbourPlan(Vector3 start, Vector3[] route, Vector3[]? outside = null)
{
    public float visualRange { get; init; } = 12f;
    /// <summary>Half the angle of her sight, in degrees.</summary>
    public float detectionAngle { get; init; } = 50f;
    public float audioRange { get; init; } = 3.5f;
    public float detectionDelay { get; init; } = 0.4f;
    public float walkSpeed { get; init; } = 1.4f;
    public float runSpeed { get; init; } = 4f;
    public float chaseDistance { get; init; } = 20f;
}

/// <summary>
/// Where an ending cut scene happens: the double's start and the points she walks (none: she stands there), where
/// the camera opens and the pranked thing it looks at, and for the running boy where he starts and runs to. The
/// camera then eases in to a three-quarter view of her face with the prank beside her.
/// </summary>
public sealed record EndingStage(Vector3 doubleStart, float doubleYaw, Vector3[] walk, Vector3 cameraFrom, Vector3 prank,
    Vector3? boyStart = null, Vector3? boyDestination = null, Vector3? smokeAt = null);

/// <summary>How a level's objectives are completed.</summary>
public enum ObjectiveCounting
{
    /// <summary>Walked up to and used (the look probe and Use), or broken where the object is breakable.</summary>
    Use,
    /// <summary>Soaked with water: the water tools count them.</summary>
    Soak,
    /// <summary>Spray-painted: the spray can counts them.</summary>
    Paint,
    /// <summary>Broken, or knocked down by slingshot stones: the props and panes count themselves.</summary>
    Break,
    /// <summary>The neighbour shocked by the trap.</summary>
    Shock,
}

/// <summary>Where the opening shot looks from and at, for how long, and which door it holds ajar.</summary>
public sealed record OpeningShot(Vector3 from, Vector3 lookAt, int seconds, string? doorHeldAjar = null, float doorAngle = 0f);
