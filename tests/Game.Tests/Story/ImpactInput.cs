namespace Game.Tests.Story;

using static StoryInput;

/// <summary>
/// Breaks a level's objectives as a player does, through the keys and the look: thrown pots in the garden, the
/// slingshot (drawn, aimed by its arc, let go) at panes and bird houses, the bat on the patio and the hydrant, nerf
/// darts in the living room. Each tries again, a little higher, when a shot misses.
/// </summary>
public static class ImpactInput
{
    /// <summary>The tool each breaking level is played with (by its tool key), and how far from the target the player stands.</summary>
    static (KeyCode key, float distance) Tool(int level) => level switch
    {
        1 => (KeyCode.None, 2.2f),
        2 or 6 => (KeyCode.Alpha1, 6f),
        7 => (KeyCode.Alpha6, 1.6f),
        _ => (KeyCode.Alpha4, 3f),
    };

    /// <summary>Gives the player what the level's tool needs, as a purchase would, before the level loads.</summary>
    public static void Equip(int level)
    {
        switch (level)
        {
            case 2 or 6: Own(("slingshot", 1), ("slingshotStones", 30)); break;
            case 7: Own(("baseballBat", 1)); break;
            case 8: Own(("nerfGun", 1), ("nerfBullets", 40)); break;
        }
    }

    public static bool Done(levelController script, GameObject objective, int countBefore) =>
        !objective || script.currentObjective > countBefore;

    /// <summary>Breaks one objective with the level's tool; true once it has counted.</summary>
    public static bool Break(int level, controller body, Vector3 start, GameObject objective)
    {
        // Already broken on the way (a stray dart, a flying piece): it has counted.
        if (!objective) return true;
        var script = Object.FindObjectOfType<levelController>()!;
        int before = script.currentObjective;
        var (key, distance) = Tool(level);
        var target = Centre(objective);
        if (!StandFacing(body, start, objective, target, distance)) return false;
        if (key != KeyCode.None && body.activeWeapon != ToolKey(key)) Press(key);
        for (int attempt = 0; attempt < 6 && !Done(script, objective, before); attempt++)
        {
            switch (level)
            {
                case 1: Throw(body, start, objective, target, attempt); break;
                case 2 or 6: Sling(body, target, objective); break;
                case 7:
                    AimByMouse(body.lookScript!, target);
                    Press(KeyCode.Space);
                    WaitReal(1f);
                    break;
                default:
                    // The dart leaves from the gun, low and to the right of the eye, and drops a little.
                    var view = body.cameraT!.transform;
                    AimByMouse(body.lookScript!, target - view.right * 0.24f + Vector3.up * (0.3f + attempt * 0.06f));
                    Press(KeyCode.Space);
                    WaitReal(0.8f);
                    break;
            }
        }
        Wait(2);
        return Done(script, objective, before);
    }

    /// <summary>
    /// Turns the view onto <paramref name="target"/> with the right mouse button held, as a desktop player looks
    /// (a left-button drag would fire the tool in hand).
    /// </summary>
    public static void AimByMouse(look view, Vector3 target)
    {
        float perPixel = look.mouseDegreesPerPixel * view.speed;
        for (int i = 0; i < 8; i++)
        {
            var (yaw, pitch) = AimErrors(view, target);
            if (MathF.Abs(yaw) < 0.2f && MathF.Abs(pitch) < 0.2f) return;
            MouseLook(new Vector2(yaw / perPixel, -pitch / perPixel), steps: 2);
        }
    }

    /// <summary>The middle of everything solid on the objective.</summary>
    public static Vector3 Centre(GameObject objective) => Solids(objective).center;

    static Bounds Solids(GameObject objective)
    {
        var solids = objective.GetComponentsInChildren<Collider>().Where(c => c.enabled && !c.isTrigger).ToList();
        var all = solids[0].bounds;
        foreach (var c in solids) all.Encapsulate(c.bounds);
        return all;
    }

    static int ToolKey(KeyCode key) => key - KeyCode.Alpha1 + 1;

    /// <summary>Puts the player on a walkable spot about <paramref name="distance"/> from the target, which the eye sees clearly.</summary>
    public static bool StandFacing(controller body, Vector3 start, GameObject objective, Vector3 target, float distance)
    {
        var path = new NavMeshPath();
        foreach (float d in new[] { distance, distance * 0.8f, distance * 1.25f, distance * 0.6f })
            foreach (float angle in FrontFirst(objective))
            {
                var around = new Vector3(target.X + d * MathF.Cos(angle), 0f, target.Z + d * MathF.Sin(angle));
                if (!NavMesh.SamplePosition(around, out var hit, 0.4f, NavMesh.AllAreas)) continue;
                if (!NavMesh.CalculatePath(start, hit.position, NavMesh.AllAreas, path) || path.status != NavMeshPathStatus.PathComplete) continue;
                var eye = hit.position + Vector3.up * StoryPlayerRig.eyeHeight;
                // Clear from the eye and from the hand, which is low and to the right of it.
                var side = Vector3.Normalize(Vector3.Cross(Vector3.up, target - eye)) * 0.3f;
                if (!Sees(eye, target, objective) || !Sees(eye + side + Vector3.down * 0.25f, target, objective)) continue;
                body.transform.position = hit.position;
                Wait(1);
                AimByMouse(body.lookScript!, target);
                return true;
            }
        return false;
    }

    static bool Sees(Vector3 from, Vector3 target, GameObject objective)
    {
        var to = target - from;
        return Physics.Raycast(from, Vector3.Normalize(to), out var sight, to.Length() + 0.5f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && (sight.transform == objective.transform || sight.transform.IsChildOf(objective.transform));
    }

    /// <summary>Directions round the objective, the one its front faces (−z, as props are modelled) first.</summary>
    static IEnumerable<float> FrontFirst(GameObject objective)
    {
        var front = -objective.transform.forward;
        return Enumerable.Range(0, 24).Select(step => step * MathF.PI / 12f)
            .OrderByDescending(a => MathF.Cos(a) * front.X + MathF.Sin(a) * front.Z);
    }

    /// <summary>Draws the slingshot, moves the view until its aim arc ends on the target, and lets go.</summary>
    static void Sling(controller body, Vector3 target, GameObject objective)
    {
        var arc = Object.FindObjectOfType<AimArc>()!;
        var aimAt = target;
        Down(KeyCode.Space);
        Wait(25);
        var bounds = Solids(objective);
        bounds.Expand(0.15f);
        for (int i = 0; i < 6; i++)
        {
            AimByMouse(body.lookScript!, aimAt);
            Wait(2);
            var landing = arc.landing!;
            if (landing.activeSelf && bounds.Contains(landing.transform.position)) break;
            // Where the arc passes nearest the target: move the aim by what it misses by.
            var shown = arc.dots.Append(landing).Where(d => d!.activeSelf).Select(d => d!.transform.position).ToList();
            if (shown.Count == 0) break;
            var nearest = shown.OrderBy(p => (p - target).Length()).First();
            aimAt += target - nearest;
        }
        Up(KeyCode.Space);
        WaitReal(1.5f);
    }

    /// <summary>Picks up the nearest pot that is not an objective and throws it at the target, aimed a little high for the drop.</summary>
    static void Throw(controller body, Vector3 start, GameObject objective, Vector3 target, int attempt)
    {
        var pot = Object.FindObjectsOfType<interactable>().Where(i => i.Type == interactable.type.pickable && i.gameObject != objective)
            .OrderBy(i => (i.transform.position - target).Length()).FirstOrDefault();
        if (!pot) return;
        if (!AimFromAWalkableSpot(body, start, pot.gameObject, body.pickButton!)) return;
        Press(KeyCode.F);
        if (!StandFacing(body, start, objective, target, 2.2f)) return;
        // The throw leaves from the hand, low and to the right: aim up and left of the target.
        var eye = body.cameraT!.transform;
        AimByMouse(body.lookScript!, target + Vector3.up * (0.35f + attempt * 0.1f) - eye.right * 0.2f);
        Press(KeyCode.F);
        WaitReal(1.5f);
    }
}
