namespace Game.Tests.Tools.Water;

using static Game.Tests.Story.StoryInput;

/// <summary>A story level played with the water tools on the belt, bought as the shop sells them, and small targets set up in the open.</summary>
public static class WaterBelt
{
    public enum Surface { MarkedMesh, Mesh, Box, ConvexMesh, PaintTagged }

    static readonly Vector2 viewCentre = new(640f, 360f);

    /// <summary>The level in play with the gun and <paramref name="balloons"/> balloons owned and <paramref name="tool"/> in hand (by its key).</summary>
    public static controller Start(int level, KeyCode tool, int balloons = 4, bool withTheNeighbour = false)
    {
        Own(("waterGun", 1), ("waterBaloons", balloons));
        StartPlaying(level, withTheNeighbour);
        var body = Object.FindObjectOfType<controller>()!;
        Press(tool);
        return body;
    }

    /// <summary>Puts the player on the back lawn where the view has 14 m clear ahead, looking level along it; returns the way it looks.</summary>
    public static Vector3 StandInTheOpen(controller body)
    {
        var ahead = new Vector3(-1f, 0f, 0f);
        foreach (var feet in new[] { new Vector3(-4f, 0f, 16f), new Vector3(8f, 0f, 11f), new Vector3(0f, 0f, 19f), new Vector3(-8f, 0f, 9.5f) })
        {
            body.transform.position = feet;
            Wait(2);
            var eye = body.cameraT!.transform.position;
            if (Physics.Raycast(eye, ahead, 14f) || Physics.Raycast(eye + Vector3.down * 0.5f, ahead, 14f)) continue;
            MouseAim(body.lookScript!, eye + ahead * 6f);
            return ahead;
        }
        throw new InvalidOperationException("no clear stretch of lawn to test on");
    }

    /// <summary>A 2 × 2 m panel square to the view, <paramref name="distance"/> ahead of the eye, with the collider of its kind.</summary>
    public static GameObject Panel(controller body, Vector3 ahead, float distance, Surface kind)
    {
        var go = new GameObject("panel " + kind);
        go.transform.position = body.cameraT!.transform.position + ahead * distance;
        go.transform.rotation = Quaternion.LookRotation(-ahead);
        go.transform.localScale = new Vector3(2f, 2f, 0.1f);
        var cube = Primitives.MeshOf(PrimitiveType.Cube);
        go.AddComponent<MeshFilter>().sharedMesh = cube;
        go.AddComponent<MeshRenderer>().sharedMaterial = Palette.Brick;
        if (kind == Surface.Box) go.AddComponent<BoxCollider>();
        else
        {
            var mesh = go.AddComponent<MeshCollider>();
            mesh.sharedMesh = cube;
            mesh.convex = kind == Surface.ConvexMesh;
        }
        if (kind == Surface.PaintTagged) go.tag = "paint";
        if (kind == Surface.MarkedMesh) go.AddComponent<soakingObjective>();
        return go;
    }

    /// <summary>Holds the left mouse button down over the view for some frames, then lets go.</summary>
    public static void HoldLeftMouse(int frames)
    {
        Mouse(viewCentre, false);
        for (int i = 0; i < frames; i++) Mouse(viewCentre, true);
        Mouse(viewCentre, false);
    }

    /// <summary>The wet spots in the scene now, faded ones left out.</summary>
    public static DecalFade[] WetSpots() => Object.FindObjectsOfType<DecalFade>();

    /// <summary>Whether the gun can be aimed at a soaking objective from a walkable spot close enough to wet it.</summary>
    public static bool AimToSoak(controller body, Vector3 start, GameObject objective)
    {
        var shape = objective.GetComponent<MeshCollider>()!;
        return StandAndAim(body, start, shape.bounds.center, 2.4f, shape);
    }

    /// <summary>Sprays a soaking objective (the gun in hand) in bursts until it is soaked through; true once it is.</summary>
    public static bool SoakThrough(controller body, Vector3 start, GameObject objective)
    {
        var meter = objective.GetComponent<SoakMeter>()!;
        if (!AimToSoak(body, start, objective)) return false;
        for (int burst = 0; burst < 10 && !meter.soakedThrough; burst++) HoldLeftMouse(30);
        return meter.soakedThrough;
    }

    /// <summary>The level's objectives are the circuit breaker and lamps that balloons break.</summary>
    public static bool BalloonTargets(levelController level) =>
        level.objectives.All(o => o.GetComponent<breakableObject>() && o.name is "Circuit breaker" or "light");

    /// <summary>Whether a balloon can be thrown at the objective from a walkable spot within a throw of it.</summary>
    public static bool AimToThrow(controller body, Vector3 start, GameObject objective)
    {
        var shape = objective.GetComponent<Collider>()!;
        return StandAndAim(body, start, shape.bounds.center, 6f, shape);
    }

    /// <summary>Throws a balloon (the balloons in hand) at a breakable objective once the fire button is ready; true once it is broken.</summary>
    public static bool BurstOn(controller body, Vector3 start, GameObject objective)
    {
        if (!AimToThrow(body, start, objective)) return false;
        WaitReal(1.5f); // the fire button ready again after the last throw
        Press(KeyCode.Space);
        WaitReal(1f);
        return !objective.GetComponent<breakableObject>();
    }
}
