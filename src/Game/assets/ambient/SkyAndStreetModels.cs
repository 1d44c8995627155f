/*
 * Builds three pieces of outdoor scenery from simple lofted parts. The methods share one path:
 * make a root group under the parent, gather parts in a Model with positions relative to that
 * root, then weld them. Gathering draws nothing, so a part added after Weld would not appear. The
 * light pole goes on to add a lamp object and a collider, which stay outside the weld.
 */
namespace Game;

/// <summary>The plane that crosses the sky, the light poles along the street corners and the dog's kennel.</summary>
public static class SkyAndStreetModels
{
    /// <summary>A twin-engined airliner, 12 m long, nose to +z.</summary>
    public static GameObject Plane(Transform parent, Vector3 at)
    {
        var root = Blocks.Group(parent, "Plane", at);
        var model = new Model("plane");
        var white = Palette.Paint("plane white", Color.Hex("#EEF1F4"));
        var grey = Palette.Paint("plane grey", Color.Hex("#A7B1BC"));
        var livery = Palette.Paint("plane livery", Color.Hex("#E63946"));
        // Ball takes half sizes, so 6 gives the full 12 m, from z −6 to 6.
        model.Part(root, ModelParts.Ball(0.9f, 0.95f, 6f, sides: 10, bands: 8), white, Vector3.zero);
        model.Part(root, ModelParts.Block(new Vector3(1.1f, 0.35f, 0.9f), 0.08f, taper: 0.7f), Palette.Paint("vehicle windows", Color.Hex("#3C5A78")), new Vector3(0f, 0.5f, 4.6f), Quaternion.Euler(-18f, 0f, 0f));
        foreach (float side in new[] { -1f, 1f })
        {
            // Turns a block's length to ±x, so the tapered end points away from the fuselage on
            // both sides and the block's x size becomes the wing's depth along z.
            var outwards = Quaternion.Euler(0f, side * 90f, 0f);
            // Centred 3.6 out and 6.5 long, the wing runs from x 0.35 to 6.85, which buries its
            // root in the fuselage.
            model.Part(root, ModelParts.Block(new Vector3(2.4f, 0.22f, 6.5f), 0.07f, taper: 0.45f), grey, new Vector3(side * 3.6f, -0.35f, 0.3f), outwards);
            model.Part(root, ModelParts.Block(new Vector3(1.1f, 0.14f, 2.4f), 0.04f, taper: 0.5f), grey, new Vector3(side * 1.5f, 0.2f, -5.1f), outwards);
            // Left unturned, so the engine pods lie along the direction of flight and narrow
            // towards the nose.
            model.Part(root, ModelParts.Block(new Vector3(0.6f, 0.6f, 1.7f), 0.15f, taper: 0.8f, sides: 8), livery, new Vector3(side * 2.6f, -0.75f, 0.9f));
        }
        // Standing the block up makes its z size the height: 2 centred at 1.6 spans y 0.6 to 2.6.
        model.Part(root, ModelParts.Block(new Vector3(0.16f, 1.6f, 2f), 0.05f, taper: 0.5f), livery, new Vector3(0f, 1.6f, -5f), ModelParts.Upright);
        model.Weld();
        return root.gameObject;
    }

    /// <summary>
    /// A street light on a tapered pole, its arm over the road along +z; the light under its head is off until
    /// night switches it on. The pole stands on its own collider for a car to hit.
    /// </summary>
    public static (GameObject pole, GameObject lamp) LightPole(Transform parent, Vector3 at, float yaw)
    {
        var root = Blocks.Group(parent, "Light pole", at);
        // Everything below hangs from the root, so this one turn also swings the arm, lamp and
        // collider.
        root.localRotation = Quaternion.Euler(0f, yaw, 0f);
        var model = new Model("light pole");
        var steel = Palette.Paint("pole green", Color.Hex("#2F5D50"));
        model.Part(root, ModelParts.Block(new Vector3(0.42f, 0.42f, 0.4f), 0.06f, taper: 0.75f, sides: 8), steel, Vector3.zero, ModelParts.Upright);
        model.Part(root, ModelParts.Rod(0.1f, 5.3f, taper: 0.55f), steel, new Vector3(0f, 0.35f, 0f), ModelParts.Upright);
        // A negative pitch lifts the far end: 1.35 at 8° ends near y 5.69, z 1.34, inside the head
        // placed next.
        model.Part(root, ModelParts.Rod(0.045f, 1.35f, taper: 0.8f, sides: 6), steel, new Vector3(0f, 5.5f, 0f), Quaternion.Euler(-8f, 0f, 0f));
        model.Part(root, ModelParts.Block(new Vector3(0.34f, 0.16f, 0.75f), 0.05f, taper: 0.7f), steel, new Vector3(0f, 5.66f, 1.45f));
        model.Part(root, ModelParts.Ball(0.14f, 0.06f, 0.3f, sides: 6, bands: 3), Palette.Lamp, new Vector3(0f, 5.56f, 1.45f));
        model.Weld();
        var lamp = new GameObject("pole light");
        lamp.transform.SetParent(root, false);
        // Just below the glass, whose underside is at 5.56 − 0.06 = 5.5.
        lamp.transform.localPosition = new Vector3(0f, 5.4f, 1.45f);
        var light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = Color.Hex("#FFD89A");
        light.range = 10f;
        // Switches off the light alone; the glass is welded under the root and stays visible.
        // Callers activate the returned lamp.
        lamp.SetActive(false);
        var shaft = root.gameObject.AddComponent<BoxCollider>();
        // Centre 2.9 and height 5.8 span y 0 to 5.8. The box covers the shaft only, not the
        // overhanging arm.
        shaft.center = new Vector3(0f, 2.9f, 0f);
        shaft.size = new Vector3(0.26f, 5.8f, 0.26f);
        return (root.gameObject, lamp);
    }

    /// <summary>The dog's kennel: a red-roofed box with a round-topped door.</summary>
    public static void Kennel(Transform parent, Vector3 at, float yaw)
    {
        var root = Blocks.Group(parent, "Kennel", at);
        root.localRotation = Quaternion.Euler(0f, yaw, 0f);
        var model = new Model("kennel");
        var wood = Palette.Paint("kennel wood", Color.Hex("#C99A5B"));
        model.Part(root, ModelParts.Block(new Vector3(1.1f, 0.8f, 1.3f), 0.04f), wood, new Vector3(0f, 0.4f, 0f));
        // Each roof panel tilts its outer edge down. The inner edges meet near x 0, y 1.2, and the
        // outer ones reach x ±0.61, past the walls at ±0.55.
        foreach (float side in new[] { -1f, 1f })
            model.Part(root, ModelParts.Block(new Vector3(0.75f, 0.07f, 1.45f), 0.02f), Palette.HydrantRed,
                new Vector3(side * 0.3f, 0.98f, 0f), Quaternion.Euler(0f, 0f, side * -35f));
        // A ball flattened to a disc, centred 0.01 in front of the wall at z 0.65 so the doorway
        // shows.
        model.Part(root, ModelParts.Ball(0.26f, 0.3f, 0.02f, sides: 8, bands: 2), Palette.Paint("animal eyes", Color.Hex("#1E1B18")), new Vector3(0f, 0.3f, 0.66f));
        model.Weld();
    }
}
