using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;

namespace Bench;

/// <summary>
/// The physics benchmark scene, built twice: through our layer (game objects, colliders, rigid bodies, a few
/// triggers and listeners) and in plain Jitter with the same shapes and settings. A walled yard with a small house
/// in it, one concave mesh of about 2,000 triangles, and 200 boxes, balls and capsules dropped above it.
/// </summary>
static class PhysicsBenchScene
{
    public const int BodyCount = 200;
    public const int TriggerCount = 5;
    public const int ListenerCount = 10;

    public static Mesh House()
    {
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        // Ground, facing up.
        Grid(vertices, triangles, new(-10f, 0f, -10f), Vector3.UnitX * (20f / 22f), Vector3.UnitZ * (20f / 22f), 22, 22);
        // The yard's walls, facing in.
        var up = Vector3.UnitY * 0.5f;
        Grid(vertices, triangles, new(-10f, 0f, 10f), Vector3.UnitX, up, 20, 3);
        Grid(vertices, triangles, new(10f, 0f, -10f), -Vector3.UnitX, up, 20, 3);
        Grid(vertices, triangles, new(10f, 0f, 10f), -Vector3.UnitZ, up, 20, 3);
        Grid(vertices, triangles, new(-10f, 0f, -10f), Vector3.UnitZ, up, 20, 3);
        // The house, facing out, and its flat roof.
        var step = 0.5f;
        Grid(vertices, triangles, new(-2f, 0f, -2f), Vector3.UnitX * step, Vector3.UnitY * step, 8, 6);
        Grid(vertices, triangles, new(2f, 0f, 2f), -Vector3.UnitX * step, Vector3.UnitY * step, 8, 6);
        Grid(vertices, triangles, new(2f, 0f, -2f), Vector3.UnitZ * step, Vector3.UnitY * step, 8, 6);
        Grid(vertices, triangles, new(-2f, 0f, 2f), -Vector3.UnitZ * step, Vector3.UnitY * step, 8, 6);
        Grid(vertices, triangles, new(-2f, 3f, -2f), Vector3.UnitX * step, Vector3.UnitZ * step, 8, 8);
        var mesh = new Mesh { name = "House" };
        mesh.vertices = vertices.ToArray();
        mesh.triangles = triangles.ToArray();
        return mesh;
    }

    /// <summary>A grid of quads whose front (normal v × u) faces out of the cells.</summary>
    static void Grid(List<Vector3> vertices, List<int> triangles, Vector3 origin, Vector3 u, Vector3 v, int nu, int nv)
    {
        int start = vertices.Count;
        for (int i = 0; i <= nu; i++)
            for (int j = 0; j <= nv; j++) vertices.Add(origin + u * i + v * j);
        for (int i = 0; i < nu; i++)
            for (int j = 0; j < nv; j++)
            {
                int a = start + i * (nv + 1) + j, b = a + 1, c = a + nv + 1, d = c + 1;
                triangles.AddRange([a, b, c, c, b, d]);
            }
    }

    /// <summary>Where body <paramref name="index"/> starts, and which shape it is (0 box, 1 ball, 2 capsule).</summary>
    public static Vector3 Start(int index, out int kind)
    {
        kind = index % 3;
        int column = index % 10, row = index / 10 % 10, layer = index / 100;
        return new Vector3(-8f + column * 1.7f + layer * 0.4f, 4f + layer * 2f + (column + row) % 3 * 0.4f, -8f + row * 1.7f);
    }

    /// <summary>Where trigger volume <paramref name="index"/> stands (room-sized, on the ground).</summary>
    public static Vector3 TriggerAt(int index) => new(-6f + index * 3f, 1f, index % 2 == 0 ? -6f : 6f);

    // Through our layer ----------------------------------------------------------------------------

    public static void BuildPlatform()
    {
        Engine.Reset();
        var house = new GameObject("House");
        house.AddComponent<MeshCollider>().sharedMesh = House();
        for (int i = 0; i < TriggerCount; i++)
        {
            var zone = new GameObject("Zone " + i);
            zone.transform.position = TriggerAt(i);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(3f, 2f, 3f);
            box.isTrigger = true;
            zone.AddComponent<PhysicsBenchListener>();
        }
        for (int i = 0; i < BodyCount; i++)
        {
            var go = new GameObject("Body " + i);
            go.transform.position = Start(i, out int kind);
            switch (kind)
            {
                case 0: go.AddComponent<BoxCollider>().size = new Vector3(0.6f); break;
                case 1: go.AddComponent<SphereCollider>().radius = 0.3f; break;
                default:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.radius = 0.25f;
                    capsule.height = 1f;
                    break;
            }
            go.AddComponent<Rigidbody>();
            if (i < ListenerCount) go.AddComponent<PhysicsBenchListener>();
        }
        PhysicsWorld.Current.Sync();
    }

    // Plain Jitter ---------------------------------------------------------------------------------

    public static JitterWorld BuildPlain()
    {
        var world = new JitterWorld { Gravity = new JVector(0f, -9.81f, 0f) };
        var mesh = House();
        var triangles = TriangleMesh.Create<Vector3>(mesh.vertices, mesh.triangles);
        var house = world.CreateRigidBody();
        house.MotionType = MotionType.Static;
        house.Friction = 0.6f;
        house.AddShapes(TriangleShape.CreateAllShapes(triangles), MassInertiaUpdateMode.Preserve);
        for (int i = 0; i < BodyCount; i++)
        {
            var start = Start(i, out int kind);
            var body = world.CreateRigidBody();
            RigidBodyShape shape = kind switch
            {
                0 => new BoxShape(0.6f),
                1 => new SphereShape(0.3f),
                _ => new CapsuleShape(0.25f, 0.5f),
            };
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.SetMassInertia(1f);
            body.Friction = 0.6f;
            // The same damping our layer gives a default rigid body (drag 0, angular drag 0.05 per second).
            body.Damping = (0f, 0.05f * 0.02f);
            body.Position = new JVector(start.X, start.Y, start.Z);
        }
        return world;
    }
}

/// <summary>Listens to every contact and trigger callback, as a game's scripts would.</summary>
sealed class PhysicsBenchListener : Behaviour
{
    public int heard;
    public override void OnCollisionEnter(Collision collision) => heard++;
    public override void OnCollisionStay(Collision collision) => heard++;
    public override void OnCollisionExit(Collision collision) => heard++;
    public override void OnTriggerEnter(Collider other) => heard++;
    public override void OnTriggerStay(Collider other) => heard++;
    public override void OnTriggerExit(Collider other) => heard++;
}
