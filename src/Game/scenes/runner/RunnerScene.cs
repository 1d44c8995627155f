/*
 * Assembles the playable run from code: Build creates the templates, the screen, the camera and
 * the road, then the cast, the intro and the components that drive the flow. The runner stays near
 * the origin looking toward -z while the street comes at it toward +z, so distances ahead are
 * negative. Order matters, because later steps take objects from earlier ones: the cast needs the
 * road and camera, and the intro needs the cast and the house in segment 0. Wire then joins the
 * gameplay controller to the screen and the cast.
 */
namespace Game;

/// <summary>
/// The runner scene, in portrait: a street of five road segments recycled toward +z, the runner with three friends
/// in its trail, the chaser, the follow camera, the intro at the chaser's house, the run's screen and its flow.
/// </summary>
public static class RunnerScene
{
    public const string groundLayerName = "Ground";
    const int groundLayer = 8;
    /// <summary>
    /// Counts only the full segments with spawn points; Road adds one more strip of bare surface
    /// beyond the last of them.
    /// </summary>
    const int segmentCount = 4;

    /// <summary>Where the run starts: the middle lane at the origin, the chaser's home point behind it.</summary>
    static readonly Vector3 start = new(RunnerStreet.laneMiddle, 0f, 0f);
    /// <summary>
    /// Positive z is behind the runner, so the chaser starts 3.8 units back in the same lane.
    /// </summary>
    static readonly Vector3 chaserHome = new(RunnerStreet.laneMiddle, 0f, 3.8f);

    public static void Build(Scene scene)
    {
        LayerMask.SetLayerName(groundLayer, groundLayerName);
        Sky();

        var templates = new RunnerTemplates();
        var hud = new RunnerHud();
        var camera = Camera();

        // The road first: it reads the camera's offsets when it starts, before the intro swings the camera round.
        var road = Road(templates, hud);
        var flowObject = new GameObject("Gameplay");
        var swipes = flowObject.AddComponent<SwipeManager>();
        var flow = flowObject.AddComponent<gameplayController>();
        var away = flowObject.AddComponent<PauseOnFocusLoss>();
        away.pause = flow.pause;
        // Evaluated at each check, not here, so it may name pausePanel before Wire has set it. It
        // is false after a fail or while the pause panel is up, which keeps a lost focus from
        // pausing a run that is not going on.
        away.playing = () => !flow.failedBool && !ObjectSwitch.IsShown(flow.pausePanel);

        var cast = RunnerCast.Build(templates, road, camera, start, chaserHome);
        Ground(cast.player.transform);
        // Starts switched off and is handed to the flow. Centred on the middle lane, it spans 20
        // units across and z 9.5 to 10.5, behind the chaser's home point.
        var failWall = new GameObject("Fail Collider");
        failWall.transform.position = new Vector3(start.X, 2f, 10f);
        failWall.AddComponent<BoxCollider>().size = new Vector3(20f, 4f, 1f);
        failWall.SetActive(false);

        // Only segment 0 is built with this house, so the road must exist by now and the first
        // instance must be that segment.
        var introHouse = road.instances[0].transform.Find("Intro house")!.gameObject;
        road.cinematicHouse = introHouse;
        RunnerIntro.Build(cast, introHouse, camera);

        Wire(flow, hud, cast, failWall);
        var pace = flowObject.AddComponent<RunnerPace>();
        pace.road = road;
        // The animators of the runner, the three friends and the chaser; the cast must have filled
        // them in before this line.
        pace.runners = [cast.runner.OurPlayer!, cast.runner.trailPlayer1!, cast.runner.trailPlayer2!, cast.runner.trailPlayer3!, cast.chaser.anim!];
        var backdrop = flowObject.AddComponent<RunBackdrop>();
        backdrop.road = road;
        backdrop.view = camera.GetComponent<Camera>();
        var keys = flowObject.AddComponent<RunnerDesktopControls>();
        keys.swipes = swipes;
        keys.flow = flow;
        var music = flowObject.AddComponent<AudioSource>();
        music.clip = RunnerSounds.Music;
        music.loop = true;
        music.volume = PlayerPrefs.GetFloat(SavedKeys.music);
    }

    static void Sky()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        // The day look comes first so that the sun's angle and the fog density set below have the
        // last word.
        RenderSettings.ApplyDayLook(sun);
        // The sun over the camera's shoulder lights the faces the runner sees; a thicker haze hides the road's end.
        sun.transform.rotation = Quaternion.Euler(48f, 200f, 0f);
        RenderSettings.fogDensity = 0.011f;
    }

    static cameraSmoothFollow Camera()
    {
        // The full name is needed because this class has a method called Camera, which would hide
        // the type in a plain Camera.mainCameraTag.
        var go = new GameObject("Main Camera") { tag = global::Platform.Camera.mainCameraTag };
        var view = go.AddComponent<Camera>();
        view.fieldOfView = 72f;
        view.farClipPlane = 175f;
        go.AddComponent<AudioListener>();
        var follow = go.AddComponent<cameraSmoothFollow>();
        // RunnerIntro also reads this height to place the camera for its opening shot.
        follow.heightOffset = 4.6f;
        follow.distanceOffset = 6f;
        follow.positionSpeed = 2f;
        return follow;
    }

    static roadSpawnController Road(RunnerTemplates templates, RunnerHud hud)
    {
        var go = new GameObject("Road");
        var road = go.AddComponent<roadSpawnController>();
        var pool = Blocks.Group(null, "Pool").gameObject.AddComponent<SpawnPool>();
        road.pool = pool;
        var street = Blocks.Group(null, "Street");
        // Index 0 is nearest and each next one lies 41.75 further ahead: the roots stand at z
        // -16.75, -58.5, -100.25 and -142.
        road.instances = Enumerable.Range(0, segmentCount).Select(i => RunnerStreet.Segment(street, i, intro: i == 0)).ToArray();
        var fake = Blocks.Group(street, "Fake road");
        RunnerStreet.Surface(Blocks.Group(fake, "surface", new Vector3(0f, -0.03f, 0f)));
        MeshFlattener.Flatten(fake.gameObject);
        road.fakeRoad = fake.gameObject;
        // Continues the street past the farthest segment: with that root at -142 the strip starts
        // at -184 and ends at -142.25. Its surface lies 0.03 lower than the real road.
        fake.position = road.instances[^1].transform.position + new Vector3(0f, 0f, -42f);
        road.propPrefabs = templates.props;
        road.buildingPrefabs = templates.buildings;
        road.barrier = templates.gate;
        road.barrier2 = templates.gate2;
        road.roadBlock = templates.roadBlock;
        road.coinPrefab = templates.coin;
        road.carPrefabs = templates.cars;
        // One point per lane, in the order of RunnerStreet.lanes. At z -170 they lie beyond the
        // last full segment, over the extra strip.
        road.carSpawnPoints = RunnerStreet.lanes.Select(x => Blocks.Group(street, "car point", new Vector3(x, 0f, -170f))).ToArray();
        road.carSpawnDelayMin = 2.5f;
        road.carSpawnDelayMax = 5f;
        road.scrollSpeedMax = 0.32f;
        // The same constant places the segments in RunnerStreet.Segment, so layout and recycling
        // stay in step when it changes.
        road.regenPosZ = RunnerStreet.recycleZ;
        road.distanceText = hud.distance;
        road.appreciationText = hud.praise;
        road.appreciationStrings = ["Awesome!", "Great run!", "Keep going!", "Unstoppable!", "Super speed!", "Way to go!"];
        road.achievement = RunnerSounds.Praise;
        road.speedUpBoy = hud.speedUpBanner;
        road.speedUpIcon = hud.speedUpIcon;
        return road;
    }

    /// <summary>The runner stands and lands on a fixed floor under the scrolling tarmac; the ground check looks for its layer.</summary>
    static void Ground(Transform player)
    {
        var floor = new GameObject("Ground") { layer = groundLayer, tag = "floor" };
        // The box is 1 high and centred at -0.5, so its top is at y 0, level with the top of the
        // tarmac.
        floor.transform.position = new Vector3(start.X, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 80f);
        // The ground check takes a bit mask, not a layer number: layer 8 becomes 1 << 8 = 256.
        player.GetComponent<playerConrtollerSwipe>()!.ground = 1 << groundLayer;
    }

    static void Wire(gameplayController flow, RunnerHud hud, RunnerCast cast, GameObject failWall)
    {
        flow.failPanel = hud.failPanel;
        flow.pausePanel = hud.pausePanel;
        flow.failCollider = failWall;
        flow.adMightAppear = hud.adNotice;
        flow.playerRender = hud.playerRender;
        flow.failUI = hud.failUI;
        flow.countdownPanel = hud.countdownPanel;
        flow.loadingPanel = hud.loadingPanel;
        flow.highScore = hud.highScore;
        flow.coinText = hud.coins;
        flow.coinsTextFail = hud.coinsFail;
        flow.scoreTextFail = hud.scoreFail;
        flow.countdownText = hud.countdown;
        flow.neighborScript = cast.chaser;
        flow.playerScript = cast.runner;
        flow.player = cast.player;

        // The screen's buttons were created without an action, so these lines give them one.
        // Restart and menu are each reached from both the pause and the fail dialog.
        hud.pause.onClick.AddListener(flow.pause);
        hud.resume.onClick.AddListener(flow.resume);
        hud.restart.onClick.AddListener(flow.restart);
        hud.menu.onClick.AddListener(flow.menu);
        hud.revive.onClick.AddListener(flow.ResetPlayer);
        hud.failRestart.onClick.AddListener(flow.restart);
        hud.failMenu.onClick.AddListener(flow.menu);
    }
}
