namespace Game;

/// <summary>The runner with its friends in trail, and the chaser waiting inside her house until the intro lets her out.</summary>
public sealed class RunnerCast
{
    public readonly GameObject player;
    public readonly playerConrtollerSwipe runner;
    public readonly followPlayer chaser;
    public readonly cameraSmoothFollow camera;

    RunnerCast(GameObject player, playerConrtollerSwipe runner, followPlayer chaser, cameraSmoothFollow camera)
    {
        this.player = player;
        this.runner = runner;
        this.chaser = chaser;
        this.camera = camera;
    }

    public static RunnerCast Build(RunnerTemplates templates, roadSpawnController road, cameraSmoothFollow camera, Vector3 start, Vector3 chaserHome)
    {
        var runner = Runner(templates, road, camera, start);
        var home = Blocks.Group(null, "Chaser home", chaserHome);
        var chaser = Chaser(road, home);
        return new RunnerCast(runner.gameObject, runner, chaser, camera);
    }

    /// <summary>The runner faces −z, feet at the root; it waits switched off until the intro hands over.</summary>
    static playerConrtollerSwipe Runner(RunnerTemplates templates, roadSpawnController road, cameraSmoothFollow camera, Vector3 start)
    {
        var go = RunnerFigures.Runner(start, 180f);
        var root = go.transform;
        go.tag = "Player";
        go.SetActive(false);
        var body = go.AddComponent<Rigidbody>();
        body.mass = 1f;
        // Upright always. Its position is left free: a frozen axis makes the solver throw the body along the others when
        // an obstacle runs into it; the crash puts the runner back where it was hit instead.
        body.constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0f, 0.875f, 0f);
        capsule.radius = 0.35f;
        capsule.height = 1.75f;
        var animator = go.GetComponent<Animator>();
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;

        var player = go.AddComponent<playerConrtollerSwipe>();
        player.OurPlayer = animator;
        var trail = new[] { new Vector3(0.55f, 0f, -1.2f), new Vector3(-0.55f, 0f, -2f), new Vector3(0.25f, 0f, -2.8f) };
        var friends = new Animator[3];
        for (int i = 0; i < 3; i++)
            friends[i] = RunnerFigures.TrailFollower(i, root, trail[i]).GetComponent<Animator>()!;
        (player.trailPlayer1, player.trailPlayer2, player.trailPlayer3) = (friends[0], friends[1], friends[2]);
        player.speed = 10f;
        player.ragdoll = templates.ragdoll;
        player.fireball = templates.fireBall;
        player.hitEffect = templates.hitEffect;
        player.roadController = road;
        player.Camera = camera;
        player.source = source;
        player.boom = RunnerSounds.Crash;
        player.jump = RunnerSounds.Jump;
        player.land = RunnerSounds.Land;
        player.slide = RunnerSounds.Slide;
        player.footStep = RunnerSounds.Footstep;
        player.coinCollected = RunnerSounds.Coin;
        player.step = RunnerSounds.Step;
        player.groundCheckObject = Blocks.Group(root, "Ground check", new Vector3(0f, 0.05f, 0f));
        return player;
    }

    /// <summary>The neighbour, at her front door: switched on by the intro, she shouts and gives chase.</summary>
    static followPlayer Chaser(roadSpawnController road, Transform home)
    {
        var go = RunnerFigures.Chaser(RunnerIntro.chaserDoorstep, 180f);
        var anim = go.GetComponent<Animator>();
        go.tag = "Neighbour";
        go.SetActive(false);
        var chaser = go.AddComponent<followPlayer>();
        chaser.followPosition = home;
        chaser.controller = road;
        chaser.yell = RunnerSounds.Yell;
        chaser.anim = anim;
        var steps = go.AddComponent<AudioSource>();
        steps.playOnAwake = false;
        var sound = go.AddComponent<playSound>();
        sound.source = steps;
        sound.footStep = RunnerSounds.Footstep;
        return chaser;
    }
}
