/*
 * Assembles a complete car as one object tree and hands back the parts that other code needs to
 * drive and film it. Buggy and Truck only choose a name and a flag; Build turns the flag into
 * dimensions, then adds the physics body, shell, wheels, camera and feedback in turn. The wheel
 * arrays, their names and the driver's fields share one order, LB, RB, LF, RF, which must stay in
 * step. A car leaves Build switched off, kinematic and parked, and each call makes a new one.
 */
namespace Game;

/// <summary>
/// The two remote-control cars: a red buggy and a blue monster truck, each a light body on four wheel colliders
/// (the rear pair driven and steered), its chase camera and spot, motor sound and tyre dust.
/// </summary>
public static class ToyCars
{
    /// <summary>
    /// Handles into one car's tree: camPos is an empty child marking the chase pose, while cam is a
    /// separate child holding the camera and listener, so the camera can move without disturbing
    /// the mark.
    /// </summary>
    public sealed record Car(GameObject root, RCCar drive, GameObject camPos, GameObject cam);

    /// <summary>Below the yard until first driven, when the camera mover brings it to the player's feet.</summary>
    public static readonly Vector3 parkedAway = new(0f, -40f, 0f);

    public static Car Buggy(RCController controller, FixedTouchField throttle) => Build("RC Buggy", controller, throttle, truck: false);

    public static Car Truck(RCController controller, FixedTouchField throttle) => Build("RC Truck", controller, throttle, truck: true);

    /// <summary>
    /// Lengths are in the root's local space, with z pointing to the front. The truck flag selects
    /// every size, mass and spring that differs; speed, steering, jump force and grip are the same
    /// for both cars.
    /// </summary>
    static Car Build(string name, RCController controller, FixedTouchField throttle, bool truck)
    {
        var root = new GameObject(name) { tag = "Untagged" };
        root.transform.position = parkedAway;
        float wheelRadius = truck ? 0.085f : 0.065f, wheelWidth = truck ? 0.06f : 0.045f;
        // Halves are measured from the centre line, so the buggy's wheels stand 0.30 apart across
        // and 0.36 along, and the truck's 0.34 both ways.
        float halfTrack = truck ? 0.17f : 0.15f, halfBase = truck ? 0.17f : 0.18f, rideHeight = truck ? 0.14f : 0.1f;
        var body = root.AddComponent<Rigidbody>();
        body.mass = truck ? 2.6f : 2f;
        body.drag = 0.9f;
        body.angularDrag = 2f;
        // A kinematic body ignores gravity and forces, so the parked car does not fall. It must be
        // made non-kinematic before the wheels can move it.
        body.isKinematic = true;
        var box = root.AddComponent<BoxCollider>();
        // Taller than the shell: a little more inertia keeps the stiff toy suspension steady at the 50 Hz physics step.
        box.center = new Vector3(0f, rideHeight + 0.07f, 0f);
        // Taking one wheel width off the track ends the box at the wheels' inner faces: for the
        // buggy 0.30 - 0.045 = 0.255, or 0.1275 each side, which equals 0.15 - 0.0225.
        box.size = new Vector3(halfTrack * 2f - wheelWidth, 0.16f, halfBase * 2f + 0.12f);

        var shell = Blocks.Group(root.transform, "body", new Vector3(0f, rideHeight, 0f));
        if (truck) TruckBody(shell);
        else BuggyBody(shell);

        var drive = root.AddComponent<RCCar>();
        drive.controller = controller;
        drive.touch = throttle;
        drive.rb = body;
        drive.speed = 10f;
        drive.steerAngle = 28f;
        drive.jumpForce = 30f;
        var wheels = new WheelCollider[4];
        var meshes = new GameObject[4];
        string[] names = ["LB", "RB", "LF", "RF"];
        for (int i = 0; i < 4; i++)
        {
            // Even indices go left and the first two go to the rear: 0 is left back, 1 right back,
            // 2 left front, 3 right front. The names above and the assignments after the loop rely
            // on this.
            float x = i % 2 == 0 ? -halfTrack : halfTrack, z = i < 2 ? -halfBase : halfBase;
            var mount = new GameObject(names[i] + " wheel");
            mount.transform.SetParent(root.transform, false);
            mount.transform.localPosition = new Vector3(x, rideHeight + 0.03f, z);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.radius = wheelRadius;
            // Travel runs down from the mount: the buggy's tyre reaches 0.13 - 0.08 - 0.065 =
            // -0.015 at full droop, just below the root's origin.
            wheel.suspensionDistance = 0.08f;
            // Soft and lightly damped: a stronger damper over so small a body overshoots within one physics step and rolls the car over.
            wheel.suspensionSpring = new JointSpring(truck ? 190f : 150f, truck ? 8f : 6f, 0.3f);
            wheel.mass = 0.05f;
            wheel.forwardGrip = 1.1f;
            wheel.sidewaysGrip = 1.3f;
            wheels[i] = wheel;
            // The visible wheel hangs from the root beside its collider's mount, not under it, so
            // it can be turned and lifted without moving the collider.
            meshes[i] = ToolParts.Wheel(root.transform, names[i] + " mesh", mount.transform.localPosition, wheelRadius, wheelWidth);
        }
        (drive.LB, drive.RB, drive.LF, drive.RF) = (wheels[0], wheels[1], wheels[2], wheels[3]);
        (drive.LBMesh, drive.RBMesh, drive.LFMesh, drive.RFMesh) = (meshes[0], meshes[1], meshes[2], meshes[3]);

        var camPos = new GameObject("cam pos");
        camPos.transform.SetParent(root.transform, false);
        camPos.transform.localPosition = new Vector3(0f, 0.5f, -1.05f);
        camPos.transform.localRotation = Quaternion.Euler(16f, 0f, 0f);
        var cam = new GameObject(name + " Camera");
        cam.transform.SetParent(root.transform, false);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 70f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 150f;
        cam.AddComponent<AudioListener>();
        // Off until the car is driven, since an active one would draw its own view and add a
        // second audio listener to the scene.
        cam.SetActive(false);

        var feedback = root.AddComponent<RCCarFeedback>();
        feedback.car = drive;
        feedback.rb = body;
        // The same array the driver's fields were filled from, so indices 0 and 1 are the rear
        // pair here too.
        feedback.wheels = wheels;
        var motor = root.AddComponent<AudioSource>();
        motor.clip = ToolSounds.Motor;
        motor.loop = true;
        motor.playOnAwake = false;
        feedback.motor = motor;
        feedback.dust = Dust(root.transform, new Vector3(0f, 0.03f, -halfBase - 0.05f));
        // Switched off last, once everything is wired; the root has to be activated before the car
        // can be seen or driven.
        root.SetActive(false);
        return new Car(root, drive, camPos, cam);
    }

    static ParticleSystem Dust(Transform car, Vector3 at)
    {
        var puff = new GameObject("dust");
        puff.transform.SetParent(car, false);
        puff.transform.localPosition = at;
        // Tilted 60 degrees up and turned about, so puffs leave upwards and behind the car.
        puff.transform.localRotation = Quaternion.Euler(-60f, 180f, 0f);
        // No burst of its own: the car's feedback emits puffs while a tyre slides.
        var ps = ParticleBursts.Add(puff, 0, new(0.5f, 0.9f), new(0.3f, 0.8f), new(0.08f, 0.16f), new(Color.Hex("#C8B08A"), Color.Hex("#A89272")),
            fadeFrom: 0.7f, world: true, playOnAwake: false);
        // Negative gravity lets the dust drift slowly upwards instead of settling.
        ps.main.gravityModifier = -0.05f;
        ps.main.maxParticles = 60;
        ps.shape.angle = 25f;
        ps.shape.radius = 0.05f;
        ps.sizeOverLifetime.enabled = true;
        return ps;
    }

    /// <summary>
    /// Parts are placed relative to the shell group, which already sits at ride height. The
    /// collision box is sized separately in Build, so reshaping the shell does not change it.
    /// </summary>
    static void BuggyBody(Transform shell)
    {
        ToolParts.Block(shell, "chassis", ToolPalette.Charcoal, new Vector3(0f, 0.01f, 0f), new Vector3(0.2f, 0.03f, 0.46f), 0.95f);
        ToolParts.Block(shell, "tub", ToolPalette.Red, new Vector3(0f, 0.055f, -0.01f), new Vector3(0.18f, 0.06f, 0.3f), 0.8f);
        ToolParts.Block(shell, "nose", ToolPalette.Red, new Vector3(0f, 0.045f, 0.19f), new Vector3(0.14f, 0.04f, 0.12f), 0.7f, new Vector3(8f, 0f, 0f));
        ToolParts.Block(shell, "seat", ToolPalette.Charcoal, new Vector3(0f, 0.09f, -0.05f), new Vector3(0.08f, 0.03f, 0.08f), 0.9f);
        foreach (float x in (float[])[-0.06f, 0.06f])
            ToolParts.Rod(shell, "roll bar", ToolPalette.Chrome, new Vector3(x, 0.08f, -0.1f), 0.007f, 0.007f, 0.09f, 6, Vector3.zero);
        // Laid on its side from the left upright, it spans 0.12 to reach the right one at x =
        // 0.06, at the height where both end: 0.08 + 0.09 = 0.17.
        ToolParts.Rod(shell, "roll bar top", ToolPalette.Chrome, new Vector3(-0.06f, 0.17f, -0.1f), 0.007f, 0.007f, 0.12f, 6, new Vector3(0f, 0f, -90f));
        ToolParts.Block(shell, "spoiler", ToolPalette.Yellow, new Vector3(0f, 0.14f, -0.22f), new Vector3(0.22f, 0.012f, 0.06f), 1f, new Vector3(-10f, 0f, 0f));
        foreach (float x in (float[])[-0.07f, 0.07f])
            ToolParts.Block(shell, "spoiler post", ToolPalette.Charcoal, new Vector3(x, 0.1f, -0.21f), new Vector3(0.01f, 0.07f, 0.02f));
        foreach (float x in (float[])[-0.05f, 0.05f])
            ToolParts.Ball(shell, "headlight", ToolPalette.Yellow, new Vector3(x, 0.05f, 0.25f), 0.012f, 4, 8);
    }

    static void TruckBody(Transform shell)
    {
        ToolParts.Block(shell, "chassis", ToolPalette.Charcoal, new Vector3(0f, 0.01f, 0f), new Vector3(0.2f, 0.035f, 0.44f), 0.95f);
        ToolParts.Block(shell, "bed", ToolPalette.Blue, new Vector3(0f, 0.07f, -0.08f), new Vector3(0.26f, 0.07f, 0.22f), 0.97f);
        ToolParts.Block(shell, "cab", ToolPalette.Blue, new Vector3(0f, 0.12f, 0.05f), new Vector3(0.24f, 0.09f, 0.14f), 0.8f);
        ToolParts.Block(shell, "windscreen", ToolPalette.Glass, new Vector3(0f, 0.13f, 0.115f), new Vector3(0.2f, 0.06f, 0.01f), 0.85f, new Vector3(-20f, 0f, 0f));
        ToolParts.Block(shell, "hood", ToolPalette.Blue, new Vector3(0f, 0.08f, 0.18f), new Vector3(0.24f, 0.05f, 0.12f), 0.9f);
        // The hood's top is at 0.08 + 0.025 = 0.105 and the stripe's at 0.1085, so the stripe
        // stands proud and the two faces do not flicker.
        ToolParts.Block(shell, "stripe", ToolPalette.Yellow, new Vector3(0f, 0.106f, 0.18f), new Vector3(0.06f, 0.005f, 0.12f));
        ToolParts.Block(shell, "bumper", ToolPalette.Chrome, new Vector3(0f, 0.05f, 0.245f), new Vector3(0.26f, 0.025f, 0.02f));
        ToolParts.Block(shell, "light bar", ToolPalette.Charcoal, new Vector3(0f, 0.172f, 0.04f), new Vector3(0.16f, 0.012f, 0.02f));
        foreach (float x in (float[])[-0.05f, 0f, 0.05f])
            ToolParts.Ball(shell, "roof light", ToolPalette.Yellow, new Vector3(x, 0.182f, 0.045f), 0.01f, 4, 8);
    }
}
