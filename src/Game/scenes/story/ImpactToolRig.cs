/*
 * Builds the ammunition and aiming aids for a controller's slingshot and nerf gun. Equip is the
 * entry point: it makes three stones, one aim arc and one dart, and hands them to the two tools,
 * which must already be set on the controller. The stones and the dart are left inactive, as
 * patterns that neither show nor move by themselves. The arc's root stays active while its dots
 * and landing ring start hidden.
 */
namespace Game;

/// <summary>What the slingshot, the nerf gun and the bat send out: the stones with their dust trail and impact puff, the slingshot's aim arc, and the foam darts.</summary>
public static class ImpactToolRig
{
    public const float dartMass = 0.5f, dartStaysSeconds = 6f;

    public static void Equip(controller c)
    {
        var sling = c.slingshot!;
        sling.stonePrefabs = [Stone(0), Stone(1), Stone(2)];
        sling.aimArc = Arc();
        c.nerfGun!.bullet = Dart();
    }

    static GameObject Stone(int variant)
    {
        var stone = new GameObject("Slingshot stone") { tag = "Stone" };
        stone.AddComponent<MeshFilter>().sharedMesh = ImpactModels.Stone(variant);
        stone.AddComponent<MeshRenderer>().sharedMaterial = Palette.Painted;
        var body = stone.AddComponent<Rigidbody>();
        // The mass comes from slingshotPellet, so the body and the pellet script work from one
        // number.
        body.mass = slingshotPellet.mass;
        // Kinematic and without gravity, the stone stays where it is put until other code frees
        // its body.
        body.isKinematic = true;
        body.useGravity = false;
        // Fast and small: swept, so it cannot pass through a pane between two steps.
        body.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        var pellet = stone.AddComponent<slingshotPellet>();
        pellet.hitSound = BreakSounds.Stone;
        pellet.effect = Bursts.Template("stone dust", new Bursts.Look(Color.Hex("#B8B0A2"), Color.Hex("#E6E0D4"), 14, 1.6f, 0.06f, 0.5f, radius: 0.05f));
        var trail = new GameObject("trail");
        trail.transform.SetParent(stone.transform, false);
        // Zero gravity leaves the dust hanging along the path instead of falling away from it.
        pellet.trail = Bursts.Stream(trail, new Bursts.Look(Color.Hex("#EDEAE0"), Color.Hex("#FFFFFF"), 140, 0.05f, 0.06f, 0.35f, gravity: 0f, radius: 0.01f));
        stone.SetActive(false);
        return stone;
    }

    static AimArc Arc()
    {
        var root = new GameObject("Slingshot aim arc");
        var arc = root.AddComponent<AimArc>();
        var dot = PropObject.Model("aim dot", m => m.Sphere(Vector3.Zero, new Vector3(0.04f), 6, 4, Color.Hex("#FFE14D")));
        arc.dots = new GameObject?[AimArc.dotCount];
        for (int i = 0; i < arc.dots.Length; i++)
        {
            var d = PropObject.Place(root.transform, "aim dot", Vector3.Zero, dot, material: Palette.Lamp);
            // The dots shrink along the arc from full size to just over half: with ten dots, the
            // last is 1 - 9 * 0.5 / 10 = 0.55.
            d.transform.localScale = Vector3.One * (1f - i * 0.5f / arc.dots.Length);
            d.SetActive(false);
            arc.dots[i] = d;
        }
        arc.landing = PropObject.Place(root.transform, "aim landing", Vector3.Zero,
            PropObject.Model("aim ring", m => m.Cylinder(Vector3.Zero, 0.14f, 0.14f, 0.01f, 16, Color.Hex("#FF8C1A"))), material: Palette.Lamp);
        arc.landing.SetActive(false);
        return arc;
    }

    static GameObject Dart()
    {
        var dart = new GameObject("Nerf dart");
        dart.AddComponent<MeshFilter>().sharedMesh = ImpactModels.Dart;
        dart.AddComponent<MeshRenderer>().sharedMaterial = Palette.Painted;
        var box = dart.AddComponent<BoxCollider>();
        box.size = new Vector3(0.03f, 0.03f, 0.12f);
        var body = dart.AddComponent<Rigidbody>();
        body.mass = dartMass;
        // Swept like the stones, but not kinematic: the dart is under physics as soon as it is
        // active.
        body.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
        dart.AddComponent<NerfDart>();
        dart.AddComponent<destroyOnCollision>().delay = dartStaysSeconds;
        dart.SetActive(false);
        return dart;
    }
}
