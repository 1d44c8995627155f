/*
 * Equips one player controller: it builds the hand tools under the eye camera, sets up the two toy
 * cars, then connects the HUD's buttons to both. Build runs these steps in order, and the
 * controller is their shared state: the tool step stores each tool's component on it, and the
 * control step writes the ammo label into two of those. Button clicks go to the controller, except
 * for steering, jumping and switching cars, which go to the car input.
 */
namespace Game;

/// <summary>The player's tool belt: the tools in hand under the eye camera, the two toy cars with their camera mover, and the HUD's tool, fire, colour and car controls wired to them.</summary>
public static class StoryToolRig
{
    /// <summary>Where the right hand holds a tool, in the eye camera's space.</summary>
    public static readonly Vector3 handPosition = new(0.24f, -0.24f, 0.55f);

    /// <summary>
    /// The eye serves twice: the tools hang from it, so they follow the view, and the cars' camera
    /// mover takes it as the player's camera.
    /// </summary>
    public static void Build(controller c, StoryHud hud, GameObject eye)
    {
        var holder = Blocks.Group(eye.transform, "Tool Holder", handPosition);
        var hands = holder.gameObject.AddComponent<ToolHolder>();
        hands.player = c;
        hands.restPosition = handPosition;
        // A sibling of the holder at the same spot, not its child, so moving the holder leaves it
        // in place.
        hands.lowering = Blocks.Group(eye.transform, "Tool Lowering", handPosition);
        Tools(c, holder, eye);
        Cars(c, hud, eye);
        Controls(c, hud);
    }

    static void Tools(controller c, Transform holder, GameObject eye)
    {
        // Each tool comes as an object and a grip. Scripts, sound and the Animator sit on the
        // object, while the model is built on the grip.
        var (sling, slingGrip) = ToolModels.Tool(holder, "Slingshot", ToolHandAnimations.Sling());
        ToolModels.Slingshot(slingGrip);
        c.slingshot = sling.AddComponent<slingshot>();
        c.slingshot.anim = sling.GetComponent<Animator>();
        // Looked up by name, so the model must already be on the grip and keep a direct child
        // called "pouch"; otherwise this is null.
        c.slingshot.stonePosition = slingGrip.Find("pouch");
        c.slingshot.audioSource = Source(sling, null);
        c.slingshot.pullSound = ToolSounds.Stretch;
        c.slingshot.releaseSound = ToolSounds.Snap;

        var (gun, gunGrip) = ToolModels.Tool(holder, "Water Gun", ToolHandAnimations.Held());
        ToolModels.WaterGun(gunGrip);
        // The component returned sits on the muzzle under the grip, not on the tool object that
        // goes into the weapons list.
        c.waterGun = StoryWaterRig.Gun(gun, gunGrip, eye.transform, Source(gun, ToolSounds.Squirt));

        var (balloons, _) = ToolModels.Tool(holder, "Water Balloons", ToolHandAnimations.OneShot());
        c.baloonSpawner = StoryWaterRig.Balloons(balloons, eye.transform);

        var (nerf, nerfGrip) = ToolModels.Tool(holder, "Nerf Gun", ToolHandAnimations.OneShot());
        ToolModels.NerfGun(nerfGrip);
        c.nerfGun = nerf.AddComponent<nerfGun>();
        c.nerfGun.anim = nerf.GetComponent<Animator>();
        c.nerfGun.cameraT = eye.transform;
        c.nerfGun.audioSource = Source(nerf, null);
        c.nerfGun.shotSound = ToolSounds.Pop;

        // The can's hand animation answers only under this exact name.
        var (can, canGrip) = ToolModels.Tool(holder, "spraypaintcan", ToolHandAnimations.Held());
        c.paintCan = can.AddComponent<sprayPaintCan>();
        c.paintCan.rendCan = ToolModels.SprayCan(canGrip);
        c.paintCan.audioSource = Source(can, ToolSounds.Hiss);
        c.paintCan.paintPrefab = SprayPaintLooks.Decal(can.transform);
        // The mist hangs from the eye, not the can, so the hand position is added in: (0.24,
        // -0.24, 0.55) plus the offset gives (0.225, -0.11, 0.61).
        c.paintCan.sprayParticles = SprayPaintLooks.Mist(eye.transform, handPosition + new Vector3(-0.015f, 0.13f, 0.06f));
        c.paintCan.spray = c.paintCan.sprayParticles.gameObject;

        var (bat, batGrip) = ToolModels.Tool(holder, "Baseball Bat", ToolHandAnimations.Swing());
        ToolModels.Bat(batGrip);
        c.baseBallBat = bat.AddComponent<baseBallBat>();
        c.baseBallBat.anim = bat.GetComponent<Animator>();
        c.baseBallBat.cameraT = eye.transform;
        c.baseBallBat.baseBallAudiosource = Source(bat, ToolSounds.Swing);

        var (remote, remoteGrip) = ToolModels.Tool(holder, "Car Remote", ToolHandAnimations.OneShot());
        ToolModels.Remote(remoteGrip);

        ImpactToolRig.Equip(c);

        // Position matters: this list counts from 0, while the HUD's tool buttons count from 1.
        c.weapons = [sling, gun, balloons, nerf, can, bat, remote];
        c.selectSound = ToolSounds.Select;
    }

    static AudioSource Source(GameObject tool, AudioClip? loop)
    {
        var source = tool.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = loop;
        // A clip converts to true and null to false, so a source given no clip doesn't loop.
        source.loop = loop;
        return source;
    }

    static void Cars(controller c, StoryHud hud, GameObject eye)
    {
        var rig = new GameObject("RC Cars");
        var input = rig.AddComponent<RCController>();
        input.touch = hud.throttleArea;
        input.keyboardInputs = Input.deviceType == DeviceType.Desktop;
        input.jumpButton = hud.jumpButton;
        input.closeButton = hud.closeCarButton;
        var buggy = ToyCars.Buggy(input, hud.throttleArea);
        var truck = ToyCars.Truck(input, hud.throttleArea);
        var mover = rig.AddComponent<camChanger>();
        mover.rcPanel = hud.carPanel;
        mover.gameplayPanel = hud.gameplayPanel;
        // Both the mover and the input below get the same cars, camera positions and cameras;
        // change one set and the other must follow.
        mover.playerCam = eye;
        // About 1.2 s each way: long enough to follow, short enough not to wait on. (Each step also waits
        // camSpeed × frame time, so above 1 every step takes two frames and the glide halves its pace.)
        mover.camSpeed = 0.9f;
        (mover.car1, mover.car1CamPos, mover.cam1) = (buggy.root, buggy.camPos, buggy.cam);
        (mover.car2, mover.car2CamPos, mover.cam2) = (truck.root, truck.camPos, truck.cam);
        (input.car1, input.car1CamPos, input.cam1) = (buggy.root, buggy.camPos, buggy.cam);
        (input.car2, input.car2CamPos, input.cam2) = (truck.root, truck.camPos, truck.cam);
        input.camChanger = mover;
        c.rcController = input;
        c.rcCar = buggy.root;
        c.rcCar2 = truck.root;
        c.carSwitch = hud.switchCarButton.gameObject;

        // Steering needs both press and release, as it lasts while held; the buttons below act
        // once per click.
        hud.steerLeft.gameObject.AddComponent<PressRelay>().Bind(input.leftPressed, input.leftReleased);
        hud.steerRight.gameObject.AddComponent<PressRelay>().Bind(input.rightPressed, input.rightReleased);
        hud.jumpButton.onClick.AddListener(input.jump);
        hud.switchCarButton.onClick.AddListener(input.switchCar);
        hud.closeCarButton.onClick.AddListener(c.closeRCC);
    }

    static void Controls(controller c, StoryHud hud)
    {
        for (int tool = 1; tool <= ToolOwnership.toolCount; tool++)
        {
            // A copy per pass: the handlers would otherwise share the loop variable and all select
            // toolCount + 1.
            int chosen = tool;
            var button = hud.toolButtons[tool]!;
            button.onClick.AddListener(() => c.selectWeapon(chosen));
            // Slots go by tool number, so the controller's arrays need at least toolCount + 1
            // entries, and slot 0 is left alone.
            c.weaponsButton[tool] = button.gameObject;
            c.weaponsShine[tool] = hud.toolShine[tool];
        }
        // Colours count from 0, unlike tools, so the array is exactly as long as the row of
        // buttons.
        c.sprayCanColors = new GameObject?[hud.colourButtons.Length];
        for (int colour = 0; colour < hud.colourButtons.Length; colour++)
        {
            int chosen = colour;
            hud.colourButtons[colour].onClick.AddListener(() => c.changeSprayColor(chosen));
            c.sprayCanColors[colour] = hud.colourButtons[colour].gameObject;
        }
        c.sprayCanColorsParent = hud.colourRow;
        c.attackButton = hud.fire;
        c.shootButton = hud.fireButton;
        c.shootButtonFill = hud.fireGauge;
        c.weaponImage = hud.fireIcon;
        c.weaponSprites = ToolIcons.All();
        var fire = hud.fire.AddComponent<FireButton>();
        fire.player = c;
        fire.button = hud.fireButton;
        // Slingshot and balloons share one ammo label. Both components must exist by now, so the
        // tools are built first.
        c.slingshot!.AmoText = hud.ammoText;
        c.baloonSpawner!.AmoText = hud.ammoText;
    }
}
