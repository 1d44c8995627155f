/*
 * Stages one moment of play and saves it as a picture. Run picks a level from the shot's name and
 * hands StoryComparison a callback that places the player with Stand, uses a tool or breaks
 * something, and steps the engine until the moment to show. The capture is requested last, and one
 * further step draws the frame it saves. Stand is also open to other benches.
 */
namespace Bench;

/// <summary>
/// Screenshots of the impact tools and breakables at their moment, with the HUD:
/// <c>bench -- impact-shot pane|lawn|dart|sling|stone file.png</c> under a display.
/// pane: a window mid-shatter; lawn: the garden table and chairs smashed on the patio; dart: darts stuck in the
/// sofa; sling: the slingshot drawn, its aim arc over the garden; stone: the stone in flight a moment after letting go.
/// </summary>
public static class ImpactShots
{
    const float frame = 1f / 60f;

    public static int Run(string[] args)
    {
        if (args.Length < 2) return 64;
        string what = args[0], file = args[1];
        // Any name but pane, lawn and dart plays level 6 and takes the default case below, so an
        // unknown name gives the sling picture.
        int level = what switch { "pane" => 2, "lawn" => 7, "dart" => 8, _ => 6 };
        return StoryComparison.Run([level.ToString()], Own, (host, player, _, _) =>
        {
            var her = Object.FindObjectOfType<Game.neighbourAI>();
            if (her) her.gameObject.SetActive(false);
            var body = player.GetComponent<Game.controller>()!;
            switch (what)
            {
                case "pane":
                    // The viewpoint is 3.5 units out along the pane's forward axis and 1.1 below
                    // its centre; Stand raises the feet to 0 if that falls under the floor.
                    var pane = Object.FindObjectsOfType<Game.breakableGlass>().First(p => p.name == "Living room window");
                    Stand(body, pane.transform.position + pane.transform.forward * 3.5f + Vector3.down * 1.1f, pane.transform.position);
                    Steps(10);
                    pane.braekObject(pane.transform.position + Vector3.up * 0.2f);
                    // Nine steps are 0.15 s, which catches the pieces while the shatter is still
                    // under way.
                    Steps(9);
                    break;
                case "lawn":
                    var table = GameObject.Find("Garden table")!.transform.position;
                    Stand(body, table + new Vector3(2.6f, 0f, -2.4f), table);
                    Steps(10);
                    foreach (var b in Object.FindObjectsOfType<Game.breakableObject>().Where(b => b.name is "Garden table" or "Garden chair"))
                        b.breakObject();
                    // 150 steps give the wreckage 2.5 s before the picture.
                    Steps(150);
                    break;
                case "dart":
                    var sofa = GameObject.Find("Sofa")!.transform.position + Vector3.up * 0.6f;
                    Stand(body, sofa + new Vector3(2.6f, -0.6f, 0.4f), sofa);
                    body.selectWeapon(Game.ToolOwnership.nerfGun);
                    Steps(20);
                    foreach (float yaw in (float[])[-6f, 0f, 5f])
                    {
                        // Stand aims afresh at the sofa each time, so the yaws are offsets from
                        // its centre and do not add up from dart to dart. The pitch of -1.5 tilts
                        // the view up.
                        Stand(body, body.transform.position, sofa, yaw, -1.5f);
                        body.shootPress();
                        body.shootRelease();
                        Steps(40);
                    }
                    Stand(body, body.transform.position, sofa);
                    Steps(20);
                    break;
                default:
                    Stand(body, new Vector3(6f, 0f, 12.5f), new Vector3(8f, 3.2f, 18.8f));
                    body.selectWeapon(Game.ToolOwnership.slingshot);
                    Steps(30);
                    body.shootPress();
                    Steps(40);
                    // The press is still held here, so the sling is captured drawn; only stone
                    // lets go, and is captured 12 steps (0.2 s) later.
                    if (what != "stone") break;
                    body.shootRelease();
                    Steps(12);
                    break;
            }
            host.CaptureNextFrame(file);
            Steps(1);
        });
    }

    static void Own()
    {
        foreach (var (key, value) in new[] { ("slingshot", 1), ("slingshotStones", 20), ("nerfGun", 1), ("nerfBullets", 20), ("baseballBat", 1) })
            PlayerPrefs.SetInt(key, value);
    }

    /// <summary>The player's feet at <paramref name="at"/>, looking at <paramref name="target"/> (turned a little more if asked).</summary>
    internal static void Stand(Game.controller body, Vector3 at, Vector3 target, float extraYaw = 0f, float extraPitch = 0f)
    {
        body.transform.position = at with { Y = Math.Max(at.Y, 0f) };
        var eye = body.cameraT!.transform;
        // Measured from the eye, not the feet, so it needs the position set above.
        var to = target - (body.transform.position + Vector3.up * Game.StoryPlayerRig.eyeHeight);
        // Yaw 0 looks along +Z: a target equally far along +X and +Z gives 45°.
        float yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg + extraYaw;
        // Positive pitch looks down, hence the minus: a target one unit below the eye and one away
        // gives +45°.
        float pitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * Mathf.Rad2Deg + extraPitch;
        // Yaw turns the whole body and pitch only the camera, so the body stays upright.
        body.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        eye.localRotation = Quaternion.Euler(pitch, 0f, 0f);
    }

    static void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Step(frame);
    }
}
