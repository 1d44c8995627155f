/*
 * Builds each tool from simple parts hung under a node that the animation clips move. Tool makes
 * the object, its grip and its animator, and one of the model methods then fills that grip through
 * ToolParts. Node names and resting positions are shared with ToolHandAnimations, so the two must
 * change together. Blocks and balls are placed by their centre but rods by their starting end, and
 * neighbouring parts overlap slightly so that no gap shows at the joints.
 */
namespace Game;

/// <summary>
/// The first-person models of the tools, each under its tool object's "grip" node (which the hand animations
/// move), modelled along +z from where the right hand holds it.
/// </summary>
public static class ToolModels
{
    /// <summary>An inactive tool object under the holder, with its grip node and an animator running <paramref name="hand"/>.</summary>
    public static (GameObject tool, Transform grip) Tool(Transform holder, string name, AnimatorController hand)
    {
        var tool = new GameObject(name) { tag = "Player", layer = StoryPlayerRig.playerLayer };
        tool.transform.SetParent(holder, false);
        // The clips find this node by the path "grip" from the animator's object, so it must keep
        // that name and stay a direct child. They key its position around zero; shift a model by
        // moving its parts, not the grip.
        var grip = Blocks.Group(tool.transform, "grip");
        tool.AddComponent<Animator>().runtimeAnimatorController = hand;
        tool.SetActive(false);
        return (tool, grip);
    }

    public static void Slingshot(Transform grip)
    {
        var wood = ToolPalette.Wood;
        ToolParts.Rod(grip, "handle", ToolPalette.Leather, new Vector3(0f, -0.1f, 0f), 0.021f, 0.019f, 0.1f, 8, Vector3.zero);
        ToolParts.Rod(grip, "stem", wood, new Vector3(0f, 0f, 0f), 0.019f, 0.016f, 0.06f, 8, Vector3.zero);
        foreach (float side in (float[])[-1f, 1f])
        {
            var arm = ToolParts.Rod(grip, "fork", wood, new Vector3(0f, 0.055f, 0f), 0.016f, 0.012f, 0.13f, 8, new Vector3(0f, 0f, side * 28f));
            // Finds the arm's far end in grip space by turning its length, the same 0.13 as above,
            // by the arm's rotation. At 28° that gives x ±0.061 and y 0.055 + 0.115 = 0.170.
            var tip = arm.transform.localPosition + Vector3.Transform(new Vector3(0f, 0.13f, 0f), arm.transform.localRotation);
            ToolParts.Ball(grip, "tip", ToolPalette.DarkWood, tip, 0.016f, 4, 8);
            var toPouch = ToolHandAnimations.SlingPouch - tip;
            float length = toPouch.Length();
            // The rod is made to the exact gap between tip and resting pouch, about 0.071. Rod
            // lays it along +z by default, so the next line replaces that rotation with one that
            // takes +y to the pouch; the division gives a unit direction.
            var band = ToolParts.Rod(grip, "band", ToolPalette.Rubber, tip, 0.005f, 0.005f, length, 5);
            band.transform.localRotation = Quaternion.FromToRotation(Vector3.up, toPouch / length);
        }
        // The pull and release clips move "grip/pouch" starting from SlingPouch, so the name, the
        // parent and this position must all match them. The leather hangs below the node and
        // follows it.
        var pouch = Blocks.Group(grip, "pouch", ToolHandAnimations.SlingPouch);
        ToolParts.Ball(pouch, "leather", ToolPalette.Leather, Vector3.zero, 0.022f, 4, 8, 0.6f);
    }

    public static void WaterGun(Transform grip)
    {
        ToolParts.Block(grip, "handle", ToolPalette.Orange, new Vector3(0f, -0.05f, -0.01f), new Vector3(0.035f, 0.11f, 0.05f), 0.85f, new Vector3(-15f, 0f, 0f));
        ToolParts.Block(grip, "body", ToolPalette.Orange, new Vector3(0f, 0.02f, 0.06f), new Vector3(0.055f, 0.06f, 0.22f), 0.9f);
        // The stretch makes the tank 0.036 high each way, from 0.044 to 0.116, so it sinks into
        // the body's top at 0.05 and the cap's foot at 0.11 sits inside it.
        ToolParts.Ball(grip, "tank", ToolPalette.Water, new Vector3(0f, 0.08f, 0.04f), 0.045f, 6, 12, 0.8f);
        ToolParts.Rod(grip, "tank cap", ToolPalette.Yellow, new Vector3(0f, 0.11f, 0.04f), 0.014f, 0.012f, 0.02f, 8, Vector3.zero);
        ToolParts.Rod(grip, "barrel", ToolPalette.Yellow, new Vector3(0f, 0.025f, 0.16f), 0.018f, 0.013f, 0.1f);
        ToolParts.Rod(grip, "nozzle", ToolPalette.Blue, new Vector3(0f, 0.025f, 0.255f), 0.011f, 0.008f, 0.02f);
        ToolParts.Block(grip, "trigger", ToolPalette.Yellow, new Vector3(0f, -0.015f, 0.03f), new Vector3(0.012f, 0.03f, 0.012f), 0.7f, new Vector3(20f, 0f, 0f));
        ToolParts.Block(grip, "pump", ToolPalette.Blue, new Vector3(0f, -0.015f, 0.14f), new Vector3(0.045f, 0.025f, 0.07f), 0.9f);
    }

    public static void Balloon(Transform grip)
    {
        ToolParts.Ball(grip, "balloon", ToolPalette.Balloon, new Vector3(0f, 0.04f, 0.02f), 0.06f, 7, 12, 1.15f);
        // Widens upwards into the balloon, whose lowest point is 0.04 − 0.06 × 1.15 = −0.029. The
        // knot below hides the neck's narrow end.
        ToolParts.Rod(grip, "neck", ToolPalette.Balloon, new Vector3(0f, -0.03f, 0.02f), 0.006f, 0.014f, 0.03f, 8, Vector3.zero);
        ToolParts.Ball(grip, "knot", ToolPalette.Teal, new Vector3(0f, -0.035f, 0.02f), 0.01f, 4, 8);
    }

    public static void NerfGun(Transform grip)
    {
        ToolParts.Block(grip, "handle", ToolPalette.Orange, new Vector3(0f, -0.05f, -0.01f), new Vector3(0.035f, 0.11f, 0.05f), 0.85f, new Vector3(-15f, 0f, 0f));
        ToolParts.Block(grip, "body", ToolPalette.Blue, new Vector3(0f, 0.025f, 0.07f), new Vector3(0.05f, 0.065f, 0.25f), 0.92f);
        // A radius of 0.04 against the body's half width of 0.025 makes the drum bulge out on both
        // sides.
        ToolParts.Rod(grip, "drum", ToolPalette.Yellow, new Vector3(0f, 0.03f, 0.06f), 0.04f, 0.04f, 0.06f, 8);
        ToolParts.Rod(grip, "barrel", ToolPalette.Grey, new Vector3(0f, 0.035f, 0.19f), 0.016f, 0.016f, 0.09f);
        ToolParts.Rod(grip, "muzzle", ToolPalette.Orange, new Vector3(0f, 0.035f, 0.275f), 0.022f, 0.02f, 0.025f);
        ToolParts.Block(grip, "sight", ToolPalette.Orange, new Vector3(0f, 0.065f, 0.15f), new Vector3(0.01f, 0.018f, 0.03f), 0.6f);
        ToolParts.Block(grip, "trigger guard", ToolPalette.Orange, new Vector3(0f, -0.015f, 0.035f), new Vector3(0.012f, 0.03f, 0.045f), 0.8f);
    }

    /// <summary>The can's body is the renderer its tint step colours.</summary>
    public static Renderer SprayCan(Transform grip)
    {
        Vector2[] can = [new(0.029f, -0.07f), new(0.032f, -0.066f), new(0.032f, 0.06f), new(0.026f, 0.078f), new(0.013f, 0.086f)];
        var body = ToolParts.Part(grip, "can", ToolParts.Lathe("spray can", can, 12), ToolPalette.SprayBody, Vector3.zero);
        // Rod turns its 12 sides by 15°, so the label's flats lie over the can's corners. Even
        // there it reaches 0.0345 × cos 15° ≈ 0.0333, clear of the can's 0.032; a much smaller
        // radius would let the corners poke through.
        ToolParts.Rod(grip, "label", ToolPalette.Charcoal, new Vector3(0f, -0.035f, 0f), 0.0345f, 0.0345f, 0.05f, 12, Vector3.zero);
        ToolParts.Rod(grip, "valve", ToolPalette.Chrome, new Vector3(0f, 0.084f, 0f), 0.012f, 0.01f, 0.012f, 8, Vector3.zero);
        ToolParts.Rod(grip, "nozzle", ToolPalette.Grey, new Vector3(0f, 0.094f, 0f), 0.009f, 0.009f, 0.012f, 8, Vector3.zero);
        ToolParts.Rod(grip, "jet", ToolPalette.Charcoal, new Vector3(0f, 0.1f, 0.004f), 0.003f, 0.003f, 0.007f, 6);
        // Part has just added a MeshRenderer, so the lookup finds one. The label, valve and nozzle
        // are separate objects and keep their own colours when this one is tinted.
        return body.GetComponent<Renderer>()!;
    }

    public static void Bat(Transform grip)
    {
        Vector2[] bat = [new(0.018f, -0.08f), new(0.02f, -0.075f), new(0.014f, -0.06f), new(0.013f, 0.08f), new(0.02f, 0.22f), new(0.031f, 0.36f), new(0.034f, 0.44f), new(0.03f, 0.46f), new(0.018f, 0.47f)];
        var wood = ToolParts.Part(grip, "bat", ToolParts.Lathe("baseball bat", bat, 10), ToolPalette.Wood, Vector3.zero, new Vector3(-22f, 0f, 0f));
        wood.transform.localScale = new Vector3(0.8f);
        // Hung on the bat and not on the grip, so it takes on the bat's tilt and 0.8 scale, and
        // its sizes are in the bat's unscaled measure.
        ToolParts.Rod(wood.transform, "tape", ToolPalette.Grip, new Vector3(0f, -0.06f, 0f), 0.0155f, 0.0145f, 0.1f, 10, Vector3.zero);
    }

    public static void Remote(Transform grip)
    {
        ToolParts.Block(grip, "case", ToolPalette.Charcoal, new Vector3(0f, 0f, 0.02f), new Vector3(0.12f, 0.03f, 0.08f), 0.92f, new Vector3(-40f, 0f, 0f));
        var face = Blocks.Group(grip, "face", new Vector3(0f, 0.012f, 0.03f));
        // The same tilt as the case, so the sticks stand square to its top. Change both angles
        // together.
        face.localRotation = Quaternion.Euler(-40f, 0f, 0f);
        ToolParts.Rod(face, "left stick", ToolPalette.Red, new Vector3(-0.03f, 0f, 0f), 0.012f, 0.009f, 0.022f, 8, Vector3.zero);
        ToolParts.Rod(face, "right stick", ToolPalette.Blue, new Vector3(0.03f, 0f, 0f), 0.012f, 0.009f, 0.022f, 8, Vector3.zero);
        ToolParts.Ball(face, "led", ToolPalette.Green, new Vector3(0f, 0.005f, 0.02f), 0.005f, 3, 6);
        ToolParts.Rod(grip, "antenna", ToolPalette.Chrome, new Vector3(0.045f, 0.02f, 0.03f), 0.004f, 0.0025f, 0.16f, 6, new Vector3(15f, 0f, 0f));
        // Placed by hand at the antenna's end: 0.16 long at 15° from (0.02, 0.03) in y and z
        // reaches about (0.175, 0.071). A change to the antenna's length or tilt needs a new
        // position here.
        ToolParts.Ball(grip, "antenna tip", ToolPalette.Red, new Vector3(0.045f, 0.175f, 0.07f), 0.008f, 4, 6);
    }
}
