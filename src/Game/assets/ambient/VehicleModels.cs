/*
 * Builds a car or a bus as a tree of parts under one root group. Car and Bus each open a Model,
 * add the bodywork at fixed offsets in metres from the road, then hand model and root to
 * WithWheels. That adds the four wheels, welds the model and returns the Vehicle, so new bodywork
 * has to be added before that call.
 */
namespace Game;

/// <summary>
/// The street's cars and bus, modelled from bevelled and tapered parts with round tyres that roll. Each model's
/// root sits on the road facing +z; the builders add the driving.
/// </summary>
public static class VehicleModels
{
    /// <summary>
    /// The two arrays run in step: tyres[i] is the child of wheels[i]. The radius turns distance
    /// into roll, angle = distance / tyreRadius, so a car tyre of 0.34 m turns about 2.94 radians
    /// per metre.
    /// </summary>
    public sealed record Vehicle(GameObject root, Transform[] wheels, Transform[] tyres, float tyreRadius);

    static Material Rubber => Palette.Paint("tyre rubber", Color.Hex("#2B2D31"));
    static Material Hub => Palette.Paint("wheel hub", Color.Hex("#C9CED4"));
    static Material Windows => Palette.Paint("vehicle windows", Color.Hex("#3C5A78"));
    static Material Trim => Palette.Paint("vehicle trim", Color.Hex("#4A4F57"));
    static Material TailLight => Palette.Paint("tail light", Color.Hex("#D62839"));

    /// <summary>A small hatchback in the given paint, 4.1 m long.</summary>
    public static Vehicle Car(Transform parent, string name, Color paint)
    {
        var root = Blocks.Group(parent, name);
        var model = new Model(name);
        var body = Palette.Paint("car paint " + paint, paint);
        // Centred at 0.64 and 0.62 high, the body spans 0.33 to 0.95 m above the road.
        model.Part(root, ModelParts.Block(new Vector3(1.76f, 0.62f, 4.1f), 0.17f), body, new Vector3(0f, 0.64f, 0f));
        model.Part(root, ModelParts.Block(new Vector3(1.6f, 0.2f, 1.2f), 0.08f, taper: 0.9f), body, new Vector3(0f, 0.98f, 1.35f));
        // Upright stands the block's 0.56 depth on end as its height and lays the 2.1 along the
        // car. The glass then spans 0.94 to 1.50 m, from just under the body's top into the roof
        // plate.
        model.Part(root, ModelParts.Block(new Vector3(1.56f, 2.1f, 0.56f), 0.06f, taper: 0.78f), Windows, new Vector3(0f, 1.22f, -0.3f), ModelParts.Upright);
        model.Part(root, ModelParts.Block(new Vector3(1.3f, 1.7f, 0.09f), 0.03f), body, new Vector3(0f, 1.52f, -0.3f), ModelParts.Upright);
        foreach (float z in new[] { -2.02f, 2.02f })
            model.Part(root, ModelParts.Block(new Vector3(1.82f, 0.2f, 0.24f), 0.07f), Trim, new Vector3(0f, 0.42f, z));
        foreach (float x in new[] { -0.56f, 0.56f })
        {
            model.Part(root, ModelParts.Ball(0.15f, 0.09f, 0.05f, sides: 6, bands: 3), Palette.Lamp, new Vector3(x, 0.76f, 2.05f));
            model.Part(root, ModelParts.Block(new Vector3(0.3f, 0.14f, 0.06f), 0.02f), TailLight, new Vector3(x, 0.8f, -2.06f));
        }
        return WithWheels(model, root, 0.34f, 0.26f, 0.82f, 1.3f);
    }

    /// <summary>A town bus, 7.6 m long, in cream and green with its door on the kerb (left) side.</summary>
    public static Vehicle Bus(Transform parent, string name)
    {
        var root = Blocks.Group(parent, name);
        var model = new Model(name);
        var paint = Palette.Paint("bus paint", Color.Hex("#2A9D8F"));
        var cream = Palette.Paint("bus cream", Color.Hex("#F4E9CD"));
        model.Part(root, ModelParts.Block(new Vector3(2.4f, 2.3f, 7.6f), 0.28f), paint, new Vector3(0f, 1.6f, 0f));
        model.Part(root, ModelParts.Block(new Vector3(2.1f, 0.16f, 7f), 0.06f), cream, new Vector3(0f, 2.78f, 0f));
        // One block glazes both sides: at 2.44 wide it stands 0.02 m proud of the 2.4 body.
        model.Part(root, ModelParts.Block(new Vector3(2.44f, 0.78f, 6.7f), 0.08f), Windows, new Vector3(0f, 2.1f, -0.25f));
        model.Part(root, ModelParts.Block(new Vector3(2.15f, 1f, 0.12f), 0.04f), Windows, new Vector3(0f, 2f, 3.77f));
        model.Part(root, ModelParts.Block(new Vector3(2.43f, 0.22f, 7.45f), 0.04f), cream, new Vector3(0f, 1.25f, 0f));
        // The door's outer face is at x = -1.24, beyond the window band (-1.22) and the cream
        // stripe (-1.215), so neither covers it.
        model.Part(root, ModelParts.Block(new Vector3(0.06f, 1.9f, 1.05f), 0.02f), Windows, new Vector3(-1.21f, 1.45f, 2.6f));
        model.Part(root, ModelParts.Block(new Vector3(1.4f, 0.26f, 0.06f), 0.02f), Palette.Lamp, new Vector3(0f, 2.6f, 3.81f));
        foreach (float z in new[] { -3.82f, 3.82f })
            model.Part(root, ModelParts.Block(new Vector3(2.44f, 0.28f, 0.24f), 0.08f), Trim, new Vector3(0f, 0.55f, z));
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            model.Part(root, ModelParts.Ball(0.17f, 0.12f, 0.05f, sides: 6, bands: 3), Palette.Lamp, new Vector3(x, 0.9f, 3.82f));
            model.Part(root, ModelParts.Block(new Vector3(0.3f, 0.18f, 0.06f), 0.02f), TailLight, new Vector3(x, 0.95f, -3.83f));
        }
        return WithWheels(model, root, 0.5f, 0.4f, 1.08f, 2.55f);
    }

    /// <summary>Four wheels: a steering node each (its own yaw), under it the tyre that rolls, then rubber and hub; then the whole is welded.</summary>
    static Vehicle WithWheels(Model model, Transform root, float radius, float width, float x, float z)
    {
        var wheels = new List<Transform>(4);
        var tyres = new List<Transform>(4);
        // The loop order fixes the indices: left front, left rear, right front, right rear.
        foreach (float side in new[] { -1f, 1f })
            foreach (float end in new[] { 1f, -1f })
            {
                // The node sits one radius up, so the tyre just touches the road at y = 0.
                var wheel = Blocks.Group(root, "wheel", new Vector3(side * x, radius, end * z));
                var tyre = Blocks.Group(wheel, "tyre");
                // The hub added next is shifted outwards by side and reaches 0.57 of the width
                // from the centre, against the tyre's 0.5, so it shows on the outer face only.
                model.Part(tyre, ModelParts.Tyre(radius, width), Rubber, Vector3.zero, ModelParts.Crosswise);
                // Five-sided hubs show the tyres turning.
                model.Part(tyre, ModelParts.Tyre(radius * 0.55f, width * 0.5f, sides: 5), Hub, new Vector3(side * width * 0.32f, 0f, 0f), ModelParts.Crosswise);
                wheels.Add(wheel);
                tyres.Add(tyre);
            }
        // Welding waits until the last wheel's parts are in the model.
        model.Weld();
        return new Vehicle(root.gameObject, wheels.ToArray(), tyres.ToArray(), radius);
    }
}
