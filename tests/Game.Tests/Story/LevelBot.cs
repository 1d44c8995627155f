namespace Game.Tests.Story;

using Game.Tests.Tools;
using Game.Tests.Tools.Water;
using static StoryInput;

/// <summary>
/// Plays a story level as a player does, and is the one place that knows how each kind of level is won: it walks
/// the navigation path up to each objective with the pad, then does it with the level's tool through that tool's
/// driver (Use by hand, thrown pots and the impact tools, the water gun, balloons, the spray can, the shock trap).
/// </summary>
public static class LevelBot
{
    public enum Kind { Use, Break, Soak, Balloon, Paint, Shock }

    /// <summary>How the level's objectives are done, read from its record.</summary>
    public static Kind KindOf(int level)
    {
        var record = LevelRecords.For(level);
        return record.counting switch
        {
            ObjectiveCounting.Soak => Kind.Soak,
            ObjectiveCounting.Paint => Kind.Paint,
            ObjectiveCounting.Shock => Kind.Shock,
            // Broken, or used: the balloons do it where the level asks for them.
            _ when record.preReqItem == ToolOwnership.waterBaloonsKey => Kind.Balloon,
            ObjectiveCounting.Break => Kind.Break,
            _ => Kind.Use,
        };
    }

    /// <summary>The tool key that takes the level's tool in hand; the impact driver picks its own.</summary>
    static KeyCode ToolKey(Kind kind) => kind switch
    {
        Kind.Soak => KeyCode.Alpha2,
        // (At the trap the balloons come out only once there: the walk's look drags would throw them.)
        Kind.Balloon => KeyCode.Alpha3,
        Kind.Paint => KeyCode.Alpha5,
        _ => KeyCode.None,
    };

    /// <summary>Whether the level is won with her about (she has to walk up to the trap); the others are won with her taken out.</summary>
    public static bool NeedsTheNeighbour(int level) => KindOf(level) == Kind.Shock;

    /// <summary>
    /// Does every objective of the level in play through the controls; returns the name of the first it could not
    /// do, or null when all are done.
    /// </summary>
    public static string? DoObjectives(int level)
    {
        var kind = KindOf(level);
        var script = gameplayControllerStoryMode.instance!.levelControllers[level]!.GetComponent<levelController>()!;
        var body = Object.FindObjectOfType<controller>()!;
        if (!NeedsTheNeighbour(level)) WithoutTheNeighbour();
        var key = ToolKey(kind);
        if (key != KeyCode.None) Press(key);
        foreach (var objective in script.objectives.ToList())
        {
            // Broken already on the way (a flying piece, a stray dart): it has counted.
            if (!objective) continue;
            if (kind != Kind.Shock) WalkUpTo(body, ImpactInput.Centre(objective), kind == Kind.Balloon ? 5f : 3f);
            var from = body.transform.position;
            if (!Do(kind, level, body, from, objective)) return (objective ? objective.name : "an objective") + " from " + from + " at " + ImpactInput.Centre(objective);
        }
        return null;
    }

    static bool Do(Kind kind, int level, controller body, Vector3 from, GameObject objective)
    {
        switch (kind)
        {
            case Kind.Soak: return WaterBelt.SoakThrough(body, from, objective);
            case Kind.Balloon: return WaterBelt.BurstOn(body, from, objective);
            case Kind.Paint: return PaintJobPlaythroughTests.SprayFromAWalkableSpot(body, from, objective);
            case Kind.Break: return ImpactInput.Break(level, body, from, objective);
            case Kind.Shock: return SpringTheTrap(body, objective);
            default:
                var script = Object.FindObjectOfType<levelController>()!;
                int before = script.currentObjective;
                if (!AimFromAWalkableSpot(body, from, objective)) return false;
                Press(KeyCode.E);
                return script.currentObjective > before || gameplayControllerStoryMode.instance!.isCleared;
        }
    }

    /// <summary>Walks the path towards <paramref name="target"/> with the pad until <paramref name="reach"/> short of it (or the path's end).</summary>
    static void WalkUpTo(controller body, Vector3 target, float reach)
    {
        if (!NavMesh.SamplePosition(target with { Y = 0f }, out var end, 3f, NavMesh.AllAreas)) return;
        var path = new NavMeshPath();
        if (!NavMesh.CalculatePath(body.transform.position, end.position, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete) return;
        PadWalk(body, FirstPointWithin(path.corners, target, reach));
    }

    /// <summary>The first point along the path within <paramref name="reach"/> of the target (on the ground), or its end.</summary>
    static Vector3 FirstPointWithin(Vector3[] corners, Vector3 target, float reach)
    {
        for (int i = 1; i < corners.Length; i++)
        {
            var a = corners[i - 1];
            var leg = corners[i] - a;
            float length = leg.Length();
            for (float t = 0f; t < length; t += 0.25f)
            {
                var p = a + leg * (t / length);
                if (new Vector2(p.X - target.X, p.Z - target.Z).Length() < reach) return p;
            }
        }
        return corners[^1];
    }

    /// <summary>From the dark by the house, a balloon on the trap as she walks up to it.</summary>
    static bool SpringTheTrap(controller body, GameObject trapObject)
    {
        var her = Object.FindObjectOfType<neighbourAI>()!;
        var trap = trapObject.GetComponent<shockProducer>()!;
        var target = trap.GetComponent<Collider>()!.bounds.center;
        // A step into the garden first: it cuts to the trap and back (and its trigger, which a balloon would burst on, is spent).
        var indication = Object.FindObjectOfType<IndicateToBulb>()!.IndicationCamera!;
        Aim(body.lookScript!, new Vector3(7.4f, body.cameraT!.transform.position.Y, 12.4f));
        Down(KeyCode.W);
        for (int i = 0; i < 180 && !indication.activeSelf; i++) Wait(1);
        Up(KeyCode.W);
        for (int i = 0; i < 60 * 6 && !gameplayControllerStoryMode.instance!.gameplayPanel!.activeSelf; i++) Wait(1);
        PaintJobPlaythroughTests.WalkTo(body, shadows, 0.4f);
        Press(KeyCode.Alpha3);
        MouseAim(body.lookScript!, target);
        for (int i = 0; i < 60 * 40 && Distance(her, trap) > 4.5f; i++) Wait(1);
        MouseAim(body.lookScript!, target);
        Press(KeyCode.Space);
        for (int i = 0; i < 120 && !her.isUnconscious; i++) Wait(1);
        return her.isUnconscious;
    }

    /// <summary>Further from her evening path than she sees at night, within a throw of the trap.</summary>
    static readonly Vector3 shadows = new(7.5f, 0f, 10f);

    static float Distance(neighbourAI her, shockProducer trap) => Vector3.Distance(her.transform.position, trap.transform.position);

    /// <summary>Waits out the level's end (its ending, if any) until the cleared panel shows; true once it does.</summary>
    public static bool WaitForTheClearedPanel(gameplayControllerStoryMode flow)
    {
        for (int i = 0; i < 60 * 30 && !flow.isCleared; i++) Wait(1);
        Wait(2);
        return flow.isCleared && flow.clearPanel!.activeSelf;
    }
}
