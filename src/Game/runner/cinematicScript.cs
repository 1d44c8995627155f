namespace Game;

/// <summary>
/// The intro: the camera looks at the character from the front while it walks up to the house and rings the bell;
/// the chaser comes out, the character runs into its lane, and the run begins. The intro's clip calls each step.
/// </summary>
public class cinematicScript : Behaviour
{
    public GameObject? player;
    public GameObject? cinematic;
    public GameObject? neighbour;
    public Animator? character;
    public Animator? door;

    cameraSmoothFollow? view => FindObjectOfType<cameraSmoothFollow>();

    public override void Start()
    {
        var camera = view;
        if (camera) camera.distanceOffset = -4f;
    }

    public void endCinematic()
    {
        ObjectSwitch.Set(player, true);
        ObjectSwitch.Set(cinematic, false);
        if (!player) return;
        var camera = view;
        if (camera) camera.target = player.transform;
        var runner = player.GetComponent<playerConrtollerSwipe>();
        if (runner) runner.startMoving();
    }

    public void changeCameraOffsets()
    {
        var camera = view;
        if (camera) camera.positionSpeed = 5f;
        Animators.Trigger(character, "startWalk");
    }

    public void characterStartWalk() => Animators.Trigger(character, "startWalk");

    public void characterStartRun()
    {
        Animators.Trigger(character, "startRun");
        if (door) door.enabled = true;
        ObjectSwitch.Set(neighbour, true);
    }

    public void characterRingBell() => Animators.Trigger(character, "ring bell");

    public void bellSoundEffect() => Animators.PlayOwnSound(this);
}
