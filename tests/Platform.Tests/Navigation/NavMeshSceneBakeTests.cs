/*
 * Checks which scene colliders NavMesh.Bake turns into obstacles, what footprint they leave, and
 * how long the mesh lives. The tests build real game objects, bake, and then probe the mesh
 * through CalculatePath or SamplePosition rather than looking inside it. Objects have to be in
 * their final state before Bake is called, since the tests expect it to read the scene as it
 * stands.
 */
namespace Platform.Tests.Navigation;

public class NavMeshSceneBakeTests
{
    /// <summary>
    /// The size goes into localScale and the collider keeps its unit size, so these tests also
    /// depend on the bake applying the transform's scale.
    /// </summary>
    static BoxCollider AddBox(string name, Vector3 center, Vector3 size, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.position = center;
        go.transform.localScale = size;
        return go.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Ways to set up the box in the doorway. Static has no case in BuildRoomWithDoor, so the door
    /// then stays a plain solid collider.
    /// </summary>
    public enum Door { Static, Ignored, UnderIgnoringParent, ModifierNotIgnoring, Dynamic, Kinematic, Trigger, ColliderOff, ObjectOff }

    /// <summary>A floor and a wall across it whose 1 m doorway (x 1..2) holds a door-sized box set up as asked.</summary>
    static void BuildRoomWithDoor(Door setUp)
    {
        AddBox("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(12f, 0.2f, 12f));
        var house = new GameObject("House").transform;
        // Centre -2.5 and width 7 cover x from -6 to 1, and the right wall covers 2 to 6. Together
        // they span the whole floor, so the doorway is the only way across.
        AddBox("Wall left", new Vector3(-2.5f, 1f, 0f), new Vector3(7f, 2f, 0.2f), house);
        AddBox("Wall right", new Vector3(4f, 1f, 0f), new Vector3(4f, 2f, 0.2f), house);
        // A separate parent between house and door lets a modifier act on the door by inheritance
        // without also covering the walls.
        var doorFrame = new GameObject("Door frame").transform;
        doorFrame.SetParent(house, false);
        var door = AddBox("Door", new Vector3(1.5f, 1f, 0f), new Vector3(1f, 2f, 0.1f), doorFrame);
        switch (setUp)
        {
            case Door.Ignored: door.gameObject.AddComponent<NavMeshModifier>(); break;
            case Door.UnderIgnoringParent: doorFrame.gameObject.AddComponent<NavMeshModifier>(); break;
            // A newly added NavMeshModifier already ignores its object, which the Ignored case
            // relies on, so this case has to switch the flag off.
            case Door.ModifierNotIgnoring: door.gameObject.AddComponent<NavMeshModifier>().ignoreFromBuild = false; break;
            case Door.Dynamic: door.gameObject.AddComponent<Rigidbody>(); break;
            case Door.Kinematic: door.gameObject.AddComponent<Rigidbody>().isKinematic = true; break;
            case Door.Trigger: door.isTrigger = true; break;
            case Door.ColliderOff: door.enabled = false; break;
            case Door.ObjectOff: door.gameObject.SetActive(false); break;
        }
    }

    /// <summary>
    /// PathPartial means the door was baked as an obstacle and closed the only way through;
    /// PathComplete means the bake left it out.
    /// </summary>
    [Theory]
    [InlineData(Door.Static, NavMeshPathStatus.PathPartial)]
    [InlineData(Door.Ignored, NavMeshPathStatus.PathComplete)]
    [InlineData(Door.UnderIgnoringParent, NavMeshPathStatus.PathComplete)]
    [InlineData(Door.ModifierNotIgnoring, NavMeshPathStatus.PathPartial)]
    [InlineData(Door.Dynamic, NavMeshPathStatus.PathComplete)]
    // Kinematic bodies hold still unless scripted, so they are baked.
    [InlineData(Door.Kinematic, NavMeshPathStatus.PathPartial)]
    [InlineData(Door.Trigger, NavMeshPathStatus.PathComplete)]
    [InlineData(Door.ColliderOff, NavMeshPathStatus.PathComplete)]
    [InlineData(Door.ObjectOff, NavMeshPathStatus.PathComplete)]
    public void OnlyStaticSolidCollidersAreBaked(Door door, NavMeshPathStatus expected)
    {
        Engine.Reset();
        BuildRoomWithDoor(door);

        NavMesh.Bake();

        var path = new NavMeshPath();
        // This returns true for a partial path as well, so only the status tells an open door from
        // a closed one.
        Assert.True(NavMesh.CalculatePath(new Vector3(1.5f, 0f, -3f), new Vector3(1.5f, 0f, 3f), NavMesh.AllAreas, path));
        Assert.True(expected == path.status, $"{door}: {path.status}\n{NavMeshDebugMap.Render(path.corners)}");
    }

    /// <summary>
    /// A sample limited to 0.01 m works as a yes or no test of whether the agent can stand at that
    /// very point.
    /// </summary>
    [Fact]
    public void RoundAndRotatedCollidersBlockTheirFootprint()
    {
        Engine.Reset();
        AddBox("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(12f, 0.2f, 12f));
        // The ball's centre lies at floor level, so its full 1 m radius blocks the floor; with the
        // 0.3 m margin, standing starts at 1.3 m.
        new GameObject("Ball").AddComponent<SphereCollider>().radius = 1f;
        var barrel = new GameObject("Barrel");
        barrel.transform.position = new Vector3(3.5f, 0.6f, 0f);
        barrel.transform.rotation = Quaternion.Euler(0f, 0f, 90f);
        // Direction 1 is the local y axis, which the 90° turn about z lays along x. The barrel
        // then covers x from 2 to 5 and z within 0.6, so with the margin the limits are x = 5.3
        // and z = 0.9.
        var capsule = barrel.AddComponent<CapsuleCollider>();
        capsule.radius = 0.6f;
        capsule.height = 3f;
        capsule.direction = 1;
        var crate = AddBox("Crate", new Vector3(-3f, 0.5f, 3f), Vector3.One);
        crate.transform.rotation = Quaternion.Euler(0f, 45f, 0f);

        NavMesh.Bake();

        // Outside each by more than the agent's radius: walkable; inside or within it: not.
        Assert.True(NavMesh.SamplePosition(new Vector3(1.35f, 0f, 0f), out _, 0.01f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(1.2f, 0f, 0f), out _, 0.01f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(new Vector3(3.5f, 0f, 1f), out _, 0.01f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(3.5f, 0f, 0.8f), out _, 0.01f, NavMesh.AllAreas));
        Assert.False(NavMesh.SamplePosition(new Vector3(5.2f, 0f, 0f), out _, 0.01f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(new Vector3(5.5f, 0f, 0f), out _, 0.01f, NavMesh.AllAreas));
        // The crate's corner points along x after the turn: 0.71 m out, so 1.01 m is clear of it only along z.
        Assert.False(NavMesh.SamplePosition(new Vector3(-3f + 0.9f, 0f, 3f), out _, 0.01f, NavMesh.AllAreas));
        // Along the diagonal the turned crate shows a flat face 0.5 m from its centre. This point
        // is 1.06 m out, so 0.56 m clear, while the one before is only about 0.19 m from a corner.
        Assert.True(NavMesh.SamplePosition(new Vector3(-3f + 0.75f, 0f, 3f + 0.75f), out _, 0.01f, NavMesh.AllAreas));
    }

    [Fact]
    public void SceneBuildersBakeAndTheMeshGoesWithTheScene()
    {
        Engine.Reset();
        // Assigned inside the scene builder, so it stays null until the "Yard" scene has been
        // built.
        NavMeshAgent? agent = null;
        SceneManager.Register("Yard", _ =>
        {
            AddBox("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(12f, 0.2f, 12f));
            var neighbour = new GameObject("Neighbour");
            neighbour.transform.position = new Vector3(1f, 0.3f, 1f);
            agent = neighbour.AddComponent<NavMeshAgent>();
            // The agent is created before any mesh exists and 0.3 m above the floor. It must still
            // be on the mesh and at y = 0 after the first frame.
            NavMesh.Bake();
        });
        SceneManager.Register("Empty", _ => { });

        SceneManager.LoadScene("Yard");
        Engine.RunFrames(1);

        Assert.True(NavMesh.isBaked);
        Assert.True(agent!.isOnNavMesh);
        Assert.Equal(new Vector3(1f, 0f, 1f), agent.transform.position, new NearEnough(1e-3f));

        SceneManager.LoadScene("Empty");
        Engine.RunFrames(1);
        // The empty scene bakes nothing, so a mesh still present here would be left over from
        // "Yard".
        Assert.False(NavMesh.isBaked);

        // This mesh is baked outside the scene builders, to show that Engine.Reset drops it too.
        // The other navigation tests depend on that.
        NavFixture.Bake();
        Engine.Reset();
        Assert.False(NavMesh.isBaked);
    }
}
