namespace Game;

/// <summary>
/// The intro: a look-alike of the runner walks up the chaser's garden path, rings, and bolts for the road when the
/// door opens; the intro's timeline on its root calls each step, ending with the hand-over to the run.
/// </summary>
public static class RunnerIntro
{
    public static readonly Vector3 walkFrom = new(11.8f, 0f, 22f);
    public static readonly Vector3 doorstep = new(16.2f, 0f, 14.55f);
    public static readonly Vector3 chaserDoorstep = new(16.7f, 0f, 14.55f);

    public static cinematicScript Build(RunnerCast cast, GameObject introHouse, cameraSmoothFollow camera)
    {
        var root = Blocks.Group(null, "Intro");
        var character = RunnerFigures.IntroRunner(root, walkFrom, 180f).GetComponent<Animator>()!;
        var steps = character.gameObject.AddComponent<AudioSource>();
        steps.playOnAwake = false;
        var sound = character.gameObject.AddComponent<playSound>();
        sound.source = steps;
        sound.footStep = RunnerSounds.Footstep;
        sound.setFootstepDelay(0.45f);

        var timeline = root.gameObject.AddComponent<Animator>();
        var controller = new AnimatorController("intro");
        controller.AddState("intro", RunnerAnimations.IntroTimeline("Intro Runner", walkFrom, doorstep, new Vector3(RunnerStreet.laneMiddle, 0f, 0f)));
        timeline.runtimeAnimatorController = controller;
        var bell = root.gameObject.AddComponent<AudioSource>();
        bell.clip = RunnerSounds.Bell;
        bell.playOnAwake = false;
        bell.volume = PlayerPrefs.GetInt(SavedKeys.sound);

        var intro = root.gameObject.AddComponent<cinematicScript>();
        intro.player = cast.player;
        intro.cinematic = root.gameObject;
        intro.neighbour = cast.chaser.gameObject;
        intro.character = character;
        intro.door = introHouse.transform.Find("door hinge")!.GetComponent<Animator>();

        camera.target = character.transform;
        camera.transform.position = walkFrom + new Vector3(0f, camera.heightOffset, -4f);
        camera.transform.LookAt(walkFrom + Vector3.up);
        return intro;
    }
}
