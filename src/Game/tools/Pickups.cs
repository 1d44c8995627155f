/*
 * Builds collectable objects in code, with no prefab behind them. Make assembles a root holding
 * the trigger and the collectable, and a child holding the visible model. Model meshes are built
 * on first use and cached by type, and one sparkle template serves all pick-ups, so repeated calls
 * add objects but reuse the mesh and effect.
 */
namespace Game;

/// <summary>
/// Pick-ups ready to place: a spinning model of what they give (a coin, a few stones, nerf darts, a
/// battery) inside a trigger sphere, with the pick-up sound and a burst of sparkles for when they go.
/// </summary>
public static class Pickups
{
    static readonly Dictionary<collectable.type, Mesh> models = new();
    static GameObject? sparkle;

    public static collectable Make(collectable.type type, int amount, Vector3 at, Transform? parent = null)
    {
        var root = new GameObject(type.ToString());
        if (parent is not null) root.transform.SetParent(parent, false);
        // Local to the parent when one is given, otherwise a world position.
        root.transform.localPosition = at;
        var zone = root.AddComponent<SphereCollider>();
        zone.radius = 0.5f;
        zone.isTrigger = true;
        var model = new GameObject("model");
        model.transform.SetParent(root.transform, false);
        // PickupSpin takes its rest position from here when it starts, so the model bobs around
        // height 0.4. Being a child, it turns and bobs without moving the trigger.
        model.transform.localPosition = new Vector3(0f, 0.4f, 0f);
        model.AddComponent<MeshFilter>().sharedMesh = Model(type);
        model.AddComponent<MeshRenderer>().sharedMaterial = CharacterRig.Material;
        model.AddComponent<PickupSpin>();
        var pickup = root.AddComponent<collectable>();
        pickup.Type = type;
        pickup.amount = amount;
        pickup.collectSound = StorySounds.Pick;
        // The same object goes to each pick-up, so changing it through one changes it for all.
        pickup.sparkle = Sparkle();
        return pickup;
    }

    static Mesh Model(collectable.type type)
    {
        // The second test rejects a cached mesh that has since been destroyed, which is then
        // rebuilt and stored again.
        if (models.TryGetValue(type, out var mesh) && mesh) return mesh;
        var b = new ModelBuilder();
        switch (type)
        {
            case collectable.type.coin:
                var gold = Color.Hex("#F4C430");
                var edge = Matrix4x4.CreateRotationX(MathF.PI * 0.5f);
                b.Lathe([(-0.03f, 0f, gold), (-0.03f, 0.17f, gold), (0.03f, 0.17f, Color.Hex("#D9A21B")), (0.03f, 0f, gold)], 16, Vector2.One, edge)
                    .Lathe([(0.031f, 0f, Color.Hex("#FFE27A")), (0.031f, 0.1f, Color.Hex("#FFE27A")), (0.029f, 0.1f, gold)], 16, Vector2.One, edge);
                break;
            case collectable.type.slingshotPellets:
                // The stones sit at x -0.06, 0 and 0.06, with the middle one raised by 0.05, and
                // each is a darker grey than the last.
                for (int i = 0; i < 3; i++)
                    b.Ellipsoid(new Vector3(-0.06f + i * 0.06f, (i % 2) * 0.05f, (i - 1) * 0.03f), new Vector3(0.055f, 0.045f, 0.05f), Color.Lerp(Color.Hex("#8D99AE"), Color.Hex("#5C677D"), i * 0.4f));
                break;
            case collectable.type.nerfBullets:
                for (int i = 0; i < 3; i++)
                {
                    // Rotation comes first in the product, so each dart tilts about its own origin
                    // before being moved. The tilts are about 73, 90 and 107 degrees, at heights
                    // 0, 0.04 and 0.08.
                    var place = Matrix4x4.CreateRotationZ(MathF.PI * 0.5f - 0.3f + i * 0.3f) * Matrix4x4.CreateTranslation(0f, i * 0.04f, (i - 1) * 0.05f);
                    b.Lathe([(-0.1f, 0f, Color.Hex("#2E86DE")), (-0.1f, 0.025f, Color.Hex("#2E86DE")), (0.07f, 0.025f, Color.Hex("#2E86DE")),
                        (0.075f, 0.027f, Color.Hex("#FF7F11")), (0.11f, 0.02f, Color.Hex("#FF7F11")), (0.12f, 0f, Color.Hex("#FF7F11"))], 8, Vector2.One, place);
                }
                break;
            // Any type without a case of its own gets the battery shape, cached under that type.
            default:
                var green = Color.Hex("#2DC653");
                b.Lathe([(-0.12f, 0f, Color.Hex("#2B2D42")), (-0.12f, 0.07f, Color.Hex("#2B2D42")), (-0.09f, 0.07f, green), (0.1f, 0.07f, green),
                    (0.1f, 0.04f, Color.Hex("#C0C5CE")), (0.14f, 0.035f, Color.Hex("#C0C5CE")), (0.14f, 0f, Color.Hex("#C0C5CE"))], 12, Vector2.One, Matrix4x4.Identity);
                break;
        }
        return models[type] = b.Build("pickup " + type);
    }

    /// <summary>A short burst of golden sparks, kept as an inactive template.</summary>
    static GameObject Sparkle()
    {
        if (sparkle) return sparkle;
        var go = new GameObject("sparkle");
        ParticleBursts.Add(go, 24, new(0.35f, 0.7f), new(1.5f, 3f), new(0.05f, 0.12f), new(Color.Hex("#FFE27A"), Color.Hex("#FFF6D5")),
            duration: 0.4f, sphere: 0.2f, fadeFrom: 1f, world: true);
        go.SetActive(false);
        return sparkle = go;
    }
}
