/*
 * Assembles the player object with its body, cameras and carry point, then fills in the controller
 * and look components that drive them. The HUD must exist first, because its buttons, images and
 * panels are handed to those components. The tool rig is built once the controller's references
 * are set, and the HUD buttons are connected last. Each call adds listeners to the HUD again, so
 * build one player per HUD.
 */
namespace Game;

/// <summary>The first-person player: a kinematic capsule body on the "Ignore Raycast" layer, the eye camera with its arms and tools, the carry point, the toy cars and the camera used when caught.</summary>
public static class StoryPlayerRig
{
    public const float eyeHeight = 1.6f;
    /// <summary>
    /// Default raycasts leave this layer out, which the controller's notPlayerLayer mask below
    /// relies on to look past the player's own capsule.
    /// </summary>
    public const int playerLayer = 2;

    public static controller Build(StoryHud hud, GameObject neighbour)
    {
        var player = new GameObject("Player") { tag = "Player", layer = playerLayer };
        var body = player.AddComponent<Rigidbody>();
        // Physics neither pushes nor drops a kinematic body, so the player moves only when code
        // moves it.
        body.isKinematic = true;
        body.useGravity = false;
        var capsule = player.AddComponent<CapsuleCollider>();
        // Half of the 1.8 height, which puts the feet at the player's origin and the top 0.2 above
        // the eye.
        capsule.center = new Vector3(0f, 0.9f, 0f);
        // Shares the radius of the movement code, so the collider and the slide tests keep the
        // same width.
        capsule.radius = CollideAndSlide.radius;
        capsule.height = 1.8f;

        var eye = new GameObject("Player Camera") { tag = "MainCamera", layer = playerLayer };
        eye.transform.SetParent(player.transform, false);
        eye.transform.localPosition = new Vector3(0f, eyeHeight, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 65f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 150f;
        eye.AddComponent<AudioListener>();
        Characters.Arms(eye.transform);
        var carry = new GameObject("Carrying Position");
        // Parented to the eye, so a carried object stays to the lower right of the view, 0.7
        // ahead, wherever the player looks.
        carry.transform.SetParent(eye.transform, false);
        carry.transform.localPosition = new Vector3(0.25f, -0.25f, 0.7f);

        var caughtEye = new GameObject("Caught Camera");
        // Parented to the player and not to the eye, so the low caught view does not tilt with the
        // player's gaze.
        caughtEye.transform.SetParent(player.transform, false);
        caughtEye.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        caughtEye.AddComponent<Camera>().fieldOfView = 70f;
        var shake = caughtEye.AddComponent<CameraShake>();
        var hit = HitSparks(caughtEye.transform);
        // Off until the player is caught, so this camera does not compete with the eye camera. The
        // sparks are its child and are off with it.
        caughtEye.SetActive(false);

        var steps = player.AddComponent<AudioSource>();
        steps.playOnAwake = false;

        var c = player.AddComponent<controller>();
        c.rb = body;
        c.Joystick = hud.joystick;
        c.cameraT = eye;
        c.footSteps = steps;
        c.steps = [StorySounds.StepWalk, StorySounds.StepWalk, StorySounds.StepRun];
        c.sprintButtonImg = hud.sprintToggle.GetComponent<Image>();
        // Holds colours despite its name: the toggle's colour at build time, then the accent.
        // Restyle the button before this line, or the first entry will be out of date.
        c.sprintSprite = [hud.sprintToggle.GetComponent<Image>()!.color, UiStyle.accent];
        c.SprintButton = hud.sprintHold.GetComponent<Image>();
        c.notEnoughAmmo = hud.messageBox;
        c.notEnoughAmmoText = hud.messageText;
        c.notPlayerLayer = Physics.DefaultRaycastLayers;
        c.carryingPosition = carry;
        c.pickButton = hud.pickButton.gameObject;
        c.throwButton = hud.throwButton.gameObject;
        c.interactButton = hud.interactButton.gameObject;
        c.doorOpen = hud.doorButton.gameObject;
        c.cursor = hud.crossHair;
        c.pickedObjectImage = hud.pickedObject;
        c.pickedObjectSprites = [Palette.Terracotta.color];
        c.pickSound = StorySounds.Pick;
        c.throwSound = StorySounds.Throw;
        c.neighbour = neighbour;
        c.clearFailCam = caughtEye;
        c.CameraShakeObj = shake;
        c.HitEffect = hit;
        c.gameplayPanel = hud.gameplayPanel;
        c.cinematicPanel = hud.cinematicPanel;

        var l = player.AddComponent<look>();
        l.player = player;
        l.cameraT = eye;
        l.fixedTouch = hud.lookArea;
        l.fixedTouch2 = hud.lookArea2;
        l.playerController = c;
        l.gameplayPanel = hud.gameplayPanel;
        l.cinematicPanel = hud.cinematicPanel;
        // The controller and the look component refer to each other, so this link can only be made
        // once both exist.
        c.lookScript = l;

        StoryToolRig.Build(c, hud, eye);

        hud.interactButton.onClick.AddListener(c.Interact);
        hud.doorButton.onClick.AddListener(c.Interact);
        hud.pickButton.onClick.AddListener(c.pickObject);
        hud.throwButton.onClick.AddListener(c.throwObject);
        hud.sprintToggle.onClick.AddListener(c.toggleSprint);
        // Holding to sprint needs both the press and the release, which a click listener cannot
        // tell apart, hence the relay; the toggle above needs only clicks.
        hud.sprintHold.gameObject.AddComponent<PressRelay>().Bind(c.SprintPressed, c.SprintReleased);
        return c;
    }

    /// <summary>The kick's burst of stars in front of the caught view.</summary>
    static ParticleSystem HitSparks(Transform eye)
    {
        var at = new GameObject("Hit Sparks");
        at.transform.SetParent(eye, false);
        at.transform.localPosition = new Vector3(0f, 0.3f, 1.2f);
        // Does not play on its own when the caught camera is switched on; the controller gets it
        // as HitEffect to start it.
        return ParticleBursts.Add(at, 30, new(0.3f, 0.6f), new(2f, 4f), new(0.05f, 0.12f), Color.Hex("#FFE14D"), sphere: 0.1f, playOnAwake: false);
    }
}
