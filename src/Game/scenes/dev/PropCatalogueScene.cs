/*
 * Turns a table of exhibits into a lit scene with a camera placed to suit its size. GameScenes
 * registers one scene for each entry of Variants, whose flags reach Build: outdoors picks the
 * table and night the lighting. Build measures the rows first, because the ground, wall, lamps and
 * camera depend on the widest row and the number of rows, then centres each row and places the
 * parts in their cells. Cell widths are typed in, not measured from the meshes, so a new prop
 * needs a width that covers it.
 */
namespace Game;

/// <summary>
/// Every modelled prop lined up in rows, by day or by night, for judging them from a player's distance: the
/// house's furniture on a wooden floor, or the garden's and the street's on a lawn.
/// </summary>
public static class PropCatalogueScene
{
    /// <summary>The scene names the catalogue registers under, with what each shows.</summary>
    public static readonly (string name, bool night, bool outdoors)[] Variants =
    [
        ("PropsIndoors", false, false), ("PropsIndoorsNight", true, false),
        ("PropsOutdoors", false, true), ("PropsOutdoorsNight", true, true),
    ];

    /// <summary>One exhibit: the parts to put in a cell of the given width, each at its offset.</summary>
    sealed record Exhibit(float width, params (Mesh model, Vector3 offset, float yaw, Material? material)[] parts);

    /// <summary>
    /// The numbers after the mesh are height, then turn: Part(KitchenModels.Sink, 0.95f) sits 0.95
    /// m up in the middle of its cell. Sideways and depth offsets are given by name.
    /// </summary>
    static (Mesh, Vector3, float, Material?) Part(Mesh model, float y = 0f, float yaw = 0f, Material? material = null, float x = 0f, float z = 0f) =>
        (model, new Vector3(x, y, z), yaw, material);

    public static void Build(bool night, bool outdoors)
    {
        var root = Blocks.Group(null, "Prop catalogue");
        var rows = outdoors ? Outdoors() : Indoors();
        const float rowDepth = 3.2f, gap = 0.6f;
        // Counts a gap after each exhibit, the last included, and Max needs at least one row.
        // Indoors the second row is widest: 11.4 m of cells and 11 gaps of 0.6 make 18 m.
        float widest = rows.Max(r => r.Sum(e => e.width + gap));
        Blocks.Span(root, "Ground", new Vector3(-widest * 0.5f - 3f, -0.1f, -4f), new Vector3(widest * 0.5f + 3f, 0f, rows.Length * rowDepth + 4f),
            outdoors ? Palette.Grass : Palette.WoodFloor, "floor");
        // The three indoor rows stand at z 0, 3.2 and 6.4, so the wall at 11.6 is behind them and
        // still on the ground, which ends at 13.6.
        if (!outdoors)
            Blocks.Span(root, "Back wall", new Vector3(-widest * 0.5f - 3f, 0f, rows.Length * rowDepth + 2f), new Vector3(widest * 0.5f + 3f, 3f, rows.Length * rowDepth + 2.2f),
                Palette.Wall("catalogue", Color.Hex("#CFE3D4")));
        for (int r = 0; r < rows.Length; r++)
        {
            // Starts at the row's left end and moves right. The last outdoor row totals 17.6, so x
            // starts at -8.8, the 3.4 m shed is centred at -7.1 and the next cell begins at -4.8.
            float x = -rows[r].Sum(e => e.width + gap) * 0.5f;
            foreach (var exhibit in rows[r])
            {
                var cell = Blocks.Group(root, "Exhibit", new Vector3(x + exhibit.width * 0.5f, 0f, r * rowDepth));
                foreach (var (model, offset, yaw, material) in exhibit.parts)
                    PropObject.Place(cell, model.name, offset, model, yaw, material);
                x += exhibit.width + gap;
            }
        }
        Lighting(root, night, widest, rows.Length * rowDepth);
        var eye = new GameObject("Camera") { tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.farClipPlane = 200f;
        float depth = rows.Length * rowDepth;
        // Height follows the number of rows and distance the widest one, so the view backs off as
        // the catalogue grows. Indoors that is 10.6 m up at z -11.2.
        eye.transform.position = new Vector3(0f, depth * 0.9f + 2f, -widest * 0.62f);
        eye.transform.LookAt(new Vector3(0f, 0.6f, depth * 0.42f));
        eye.AddComponent<AudioListener>();
    }

    static void Lighting(Transform root, bool night, float width, float depth)
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(50f, -35f, 0f);
        if (!night)
        {
            RenderSettings.ApplyDayLook(sun);
            return;
        }
        RenderSettings.ApplyNightLook(sun);
        // Lamps over the rows, as the house's rooms and the street are lit at night.
        for (float x = -width * 0.5f + 3f; x < width * 0.5f; x += 6f)
            for (float z = 0f; z <= depth; z += 4f)
            {
                // Indoors, 18 m by 9.6 m gives x -6, 0 and 6 with z 0, 4 and 8: nine lamps. Their
                // 7 m range exceeds the spacing, so the light overlaps.
                var lamp = PropObject.Place(root, "light", new Vector3(x, 3f, z), DecorModels.CeilingLamp, material: Palette.Lamp);
                var glow = lamp.AddComponent<Light>();
                glow.type = LightType.Point;
                glow.color = Color.Hex("#FFE8B0");
                glow.range = 7f;
            }
    }

    /// <summary>
    /// Rows run from the camera backwards. Heights such as 0.95 for the sink on its counter or 0.76
    /// for the shade on the lamp base are typed in to suit the models, so changing a model's height
    /// means changing them too.
    /// </summary>
    static Exhibit[][] Indoors() =>
    [
        [
            new(0.8f, Part(KitchenModels.Fridge)),
            new(0.8f, Part(KitchenModels.Stove)),
            new(1.8f, Part(KitchenModels.Counter(1.8f)), Part(KitchenModels.Sink, 0.95f), Part(KitchenModels.WallCupboards(1.8f), 2.1f, z: 0.1f)),
            new(2.4f, Part(KitchenModels.Table), Part(KitchenModels.Chair, z: -0.75f, yaw: 180f), Part(KitchenModels.Chair, z: 0.75f)),
            new(2.4f, Part(LivingRoomModels.Sofa)),
            new(0.8f, Part(LivingRoomModels.CoffeeTable)),
            new(1.8f, Part(LivingRoomModels.TvStand), Part(LivingRoomModels.Television, 0.6f)),
            new(2f, Part(LivingRoomModels.Bookshelf)),
        ],
        [
            new(1.8f, Part(BedroomModels.Bed)),
            new(0.6f, Part(BedroomModels.Nightstand), Part(BedroomModels.LampBase, 0.6f), Part(LivingRoomModels.LampShade(0.14f, 0.18f), 0.76f, material: Palette.Lamp)),
            new(1.8f, Part(BedroomModels.Wardrobe)),
            new(1.4f, Part(BedroomModels.Dresser)),
            new(0.5f, Part(LivingRoomModels.FloorLampStand), Part(LivingRoomModels.LampShade(0.24f, 0.32f), 1.45f, material: Palette.Lamp)),
            new(1.2f, Part(DecorModels.ConsoleTable)),
            new(0.5f, Part(DecorModels.CoatStand)),
            new(0.6f, Part(BathroomModels.CircuitBreaker, 1.5f)),
            new(1.2f, Part(DecorModels.Picture(0.9f, 0.6f, Color.Hex("#F4D35E"), Color.Hex("#2A9D8F")), 1.5f)),
            new(1.2f, Part(DecorModels.CurtainRod(1.1f), 2.4f), Part(DecorModels.Curtain(0.35f, 2f, Color.Hex("#C8553D")), 2.37f, x: -0.35f), Part(DecorModels.Curtain(0.35f, 2f, Color.Hex("#C8553D")), 2.37f, x: 0.35f)),
            new(0.6f, Part(DecorModels.CeilingLamp, 2.6f, material: Palette.Lamp)),
        ],
        [
            new(1.6f, Part(BathroomModels.Bathtub)),
            new(0.5f, Part(BathroomModels.Toilet)),
            new(0.6f, Part(BathroomModels.Basin)),
            new(0.7f, Part(BathroomModels.WashingMachine)),
            new(0.6f, Part(BathroomModels.LaundryBasket)),
            new(1.6f, Part(BathroomModels.Shelves)),
            new(2.4f, Part(DecorModels.Rug(2.4f, 1.6f, Color.Hex("#C8553D"), Color.Hex("#F2C14E")))),
        ],
    ];

    static Exhibit[][] Outdoors()
    {
        // One colour for each of the five cloths on the line, picked by index, so the list must
        // not get shorter. They hang 1.2 m apart from x -2.4 to 2.4, within the 6.2 m cell.
        var cloths = new[] { Color.Hex("#EDEBE4"), Color.Hex("#FF99C8"), Color.Hex("#A9DEF9"), Color.Hex("#FCF6BD"), Color.Hex("#D0F4DE") };
        // The shed, car and trees come last, so they stand behind the small things instead of in
        // front of them. The fence is made of single pickets 0.3 m apart with posts at 0.7 either
        // side, just inside its 1.5 m cell.
        return
        [
            [
                new(0.5f, Part(GardenModels.Pot(0))), new(0.5f, Part(GardenModels.Pot(1))), new(0.5f, Part(GardenModels.Pot(2))),
                new(0.4f, Part(GardenModels.Gnome(0))), new(0.4f, Part(GardenModels.Gnome(1))),
                new(0.5f, Part(StreetModels.Hydrant)),
                new(0.5f, Part(StreetModels.Mailbox)),
                new(0.7f, Part(StreetModels.Bin(Color.Hex("#3A7D44")))), new(0.7f, Part(StreetModels.Bin(Color.Hex("#2F5D8A")))),
                new(1.5f, Part(StreetModels.Picket(1.3f), x: -0.45f), Part(StreetModels.Picket(1.3f), x: -0.15f), Part(StreetModels.Picket(1.3f), x: 0.15f),
                    Part(StreetModels.Picket(1.3f), x: 0.45f), Part(StreetModels.FencePost(1.3f), x: -0.7f), Part(StreetModels.FencePost(1.3f), x: 0.7f)),
                new(1.2f, Part(GardenModels.Bush(0))), new(1.2f, Part(GardenModels.Bush(1))),
            ],
            [
                new(0.6f, Part(GardenModels.BirdHouse(0))), new(0.6f, Part(GardenModels.BirdHouse(2))),
                new(2f, Part(GardenModels.Table)),
                new(0.6f, Part(GardenModels.Chair)),
                new(6.2f, [Part(GardenModels.LineFrame), .. Enumerable.Range(0, 5).Select(i => Part(GardenModels.Laundry(i, cloths[i]), 1.45f, x: -2.4f + i * 1.2f))]),
                new(0.8f, Part(StreetModels.LampPost), Part(StreetModels.Lantern, 3.95f, material: Palette.Lamp, z: 0.7f)),
            ],
            [
                new(3.4f, Part(GardenModels.Shed)),
                new(2.2f, Part(StreetModels.Car, yaw: -30f)),
                new(3f, Part(GardenModels.Tree(0))), new(3f, Part(GardenModels.Tree(1))), new(3f, Part(GardenModels.Tree(2))),
            ],
        ];
    }
}
