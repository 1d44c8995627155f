namespace Game;

/// <summary>
/// The story scene's ending cut scenes: the endings component with the player's pieces it hides, and, for the
/// level being played, its stage from the level's record: the neighbour's double, the cinematic camera and the
/// pose it eases to, the running boy and the smoke.
/// </summary>
public static class StoryEndingRig
{
    public const float easeSpeed = 0.8f, walkSpeed = 1.3f, arrivedWithin = 0.25f;

    public static EndingCinematics Build(Transform world, StoryHud hud, controller player, GameObject neighbour, AudioSource music, LevelRecord record)
    {
        var endings = new GameObject("Ending Cinematics").AddComponent<EndingCinematics>();
        endings.Neighbour = neighbour;
        endings.MainCamera = player.cameraT;
        endings.PlayerScreen = hud.gameplayPanel;
        endings.BgMusic = music;
        endings.SkipButton = hud.cinematicPanel;
        hud.skipButton.onClick.AddListener(endings.Skip);
        if (record.ending is { } stage) Stage(endings, world, stage);
        return endings;
    }

    static void Stage(EndingCinematics endings, Transform world, EndingStage stage)
    {
        var camera = new GameObject("Ending Camera");
        camera.transform.position = stage.cameraFrom;
        camera.transform.LookAt(stage.prank);
        var lens = camera.AddComponent<Camera>();
        lens.fieldOfView = 55f;
        lens.nearClipPlane = 0.1f;
        camera.AddComponent<AudioListener>();
        var ease = camera.AddComponent<CamSlerpToTheTarget>();
        var (easeTo, easeLookAt) = FaceShot(stage);
        var target = Blocks.Group(world, "Ending Camera Target", easeTo);
        target.LookAt(easeLookAt);
        ease.PositionTarget = target;
        ease.SlerpSpeed = easeSpeed;
        camera.SetActive(false);
        endings.CinematicCam = camera;
        endings.CamSlerpToTheTargetObj = ease;

        var double_ = Cast.CinematicNeighbour(world, walkSpeed);
        double_.transform.localPosition = stage.doubleStart;
        double_.transform.localRotation = Quaternion.Euler(0f, stage.doubleYaw, 0f);
        var animator = double_.GetComponent<Animator>();
        endings.AnimatorFemale = animator;
        endings.Blendshapes = double_.GetComponentInChildren<SkinnedMeshRenderer>(true);
        Reactions(endings);
        if (stage.walk.Length > 0)
        {
            var walker = double_.AddComponent<WaypointSystem>();
            walker.AnimatorFemale = animator;
            walker.Speed = walkSpeed;
            walker.minDist = arrivedWithin;
            walker.Waypoints = [.. stage.walk.Select((p, i) => (Transform?)Blocks.Group(world, "Ending Waypoint " + i, p))];
        }
        var voice = double_.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.spatialBlend = 0f;
        voice.volume = PlayerPrefs.GetInt(SavedKeys.sound);
        voice.clip = CharacterVoices.Argh;
        endings.AngrySfx = voice;
        double_.SetActive(false);
        endings.NeighbourCinematic = double_;

        if (stage.smokeAt is { } smokeAt) endings.SmokeEffect = [Smoke(world, smokeAt)];
        if (stage.boyStart is { } boyStart && stage.boyDestination is { } boyEnd)
        {
            endings.Destination = Blocks.Group(world, "Boy Destination", boyEnd);
            endings.SprayerBoy = Boy(world, boyStart, boyEnd);
        }
    }

    /// <summary>
    /// Where the camera eases to: in front of her and off to one side, at eye height, looking between her face and
    /// the prank, so her reaction and what she reacts to share the shot.
    /// </summary>
    static (Vector3 at, Vector3 lookAt) FaceShot(EndingStage stage)
    {
        var stand = stage.walk.Length > 0 ? stage.walk[^1] : stage.doubleStart;
        var from = stage.walk.Length > 1 ? stage.walk[^2] : stage.doubleStart;
        var facing = stage.walk.Length > 0 ? Vector3.Normalize((stand - from) with { Y = 0f }) : Quaternion.Euler(0f, stage.doubleYaw, 0f) * Vector3.forward;
        var side = new Vector3(facing.Z, 0f, -facing.X);
        // The camera stands on the side away from the prank, so looking across at her it sees the prank too.
        if (Vector3.Dot(side, stage.prank - stand) > 0f) side = -side;
        var face = stand + Vector3.up * faceHeight;
        return (face + facing * shotAhead + side * shotAside, Vector3.Lerp(face, stage.prank, towardsPrank));
    }

    const float faceHeight = 1.5f, shotAhead = 0.8f, shotAside = 2.3f, towardsPrank = 0.45f;

    /// <summary>The double's reactions: the trigger names her state machine knows, the clips whose lengths time the waits, her lines.</summary>
    static void Reactions(EndingCinematics endings)
    {
        var look = CharacterLooks.Neighbour;
        endings.LookDownAnimationTrigger = CinematicTriggers.lookDown;
        endings.NervousTrigger = CinematicTriggers.nervous;
        endings.ConfuseTrigger = CinematicTriggers.confuse;
        endings.LookUpTrigger = CinematicTriggers.lookUp;
        endings.WonderTrigger = CinematicTriggers.wonder;
        endings.FedupTrigger = CinematicTriggers.fedUp;
        endings.LookDownClip = ReactionClips.LookDown(look);
        endings.AngryClip = ReactionClips.Angry(look);
        endings.NervousAnimationClip = ReactionClips.Nervous(look);
        endings.AngryAnimationClip = ReactionClips.AngryStomp(look);
        endings.ConfuseAnimationClip = ReactionClips.Confused(look);
        endings.LookupAnimationClip = ReactionClips.LookUp(look);
        endings.WonderAnimationClip = ReactionClips.Wonder(look);
        endings.FedupAnimationClip = ReactionClips.FedUp(look);
        endings.ThiefAudioClip = CharacterVoices.Thief;
        endings.OhMyGodSfx = CharacterVoices.OhMyGod;
        endings.ScaryVoiceClip = CharacterVoices.Yell;
        endings.FemaleArghSfx = CharacterVoices.Argh;
    }

    /// <summary>A grey plume rising from the prank, started by the ending.</summary>
    static ParticleSystem Smoke(Transform world, Vector3 at)
    {
        var plume = Blocks.Group(world, "Ending Smoke", at).gameObject;
        var smoke = plume.AddComponent<ParticleSystem>();
        var main = smoke.main;
        main.playOnAwake = false;
        main.loop = true;
        main.startLifetime = new ParticleSystem.MinMaxCurve(1.5f, 2.5f);
        main.startSpeed = new ParticleSystem.MinMaxCurve(0.4f, 0.9f);
        main.startSize = new ParticleSystem.MinMaxCurve(0.25f, 0.5f);
        main.startColor = new Color(0.45f, 0.45f, 0.48f, 0.8f);
        main.gravityModifier = -0.05f;
        smoke.emission.rateOverTime = 18f;
        smoke.shape.angle = 15f;
        smoke.shape.radius = 0.2f;
        smoke.sizeOverLifetime.enabled = true;
        return smoke;
    }

    /// <summary>The boy who runs off after the prank, with his "Running" clip.</summary>
    static GameObject Boy(Transform world, Vector3 at, Vector3 runTo)
    {
        var boy = Cast.SprayerBoy(world);
        boy.transform.localPosition = at;
        boy.transform.localRotation = Quaternion.Euler(0f, MathF.Atan2(runTo.X - at.X, runTo.Z - at.Z) * Mathf.Rad2Deg, 0f);
        boy.SetActive(false);
        return boy;
    }
}
