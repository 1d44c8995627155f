namespace Game;

/// <summary>
/// The hand animations of the tools, as animator controllers over each tool's "grip" node: a breathing idle, and
/// per kind of tool the moves the tools trigger ("shoot", "idle", "pull", "release", "attack").
/// </summary>
public static class ToolHandAnimations
{
    const string grip = "grip";
    static AnimatorController? held, oneShot, sling, swing;

    static AnimationClip Idle() => new AnimationClip("tool idle", 2.4f, WrapMode.Loop)
        .Add(AnimationTrack.Position(grip, Keyframes.Smooth((0f, Vector3.zero), (1.2f, new Vector3(0f, 0.006f, 0f)), (2.4f, Vector3.zero))));

    static AnimatorController Base(string name, out AnimatorState idle)
    {
        var c = new AnimatorController(name);
        foreach (var trigger in (string[])["shoot", "idle", "pull", "release", "attack"]) c.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        idle = c.AddState("idle", Idle());
        c.defaultState = idle;
        return c;
    }

    /// <summary>Water gun and spray can: "shoot" holds a trembling aim until "idle".</summary>
    public static AnimatorController Held() => held ??= BuildHeld();

    static AnimatorController BuildHeld()
    {
        var c = Base("tool held fire", out var idle);
        var aim = new Vector3(-0.03f, 0.02f, 0.04f);
        var shoot = c.AddState("shoot", new AnimationClip("tool held fire", 0.12f, WrapMode.Loop)
            .Add(AnimationTrack.Position(grip, Keyframes.Smooth((0f, aim), (0.06f, aim + new Vector3(0.002f, 0.003f, -0.006f)), (0.12f, aim))))
            .Add(AnimationTrack.Rotation(grip, Keyframes.Constant(new Vector3(-4f, -3f, 0f)))));
        c.AddTransition(idle, shoot).WhenTrigger("shoot").duration = 0.08f;
        c.AddTransition(shoot, idle).WhenTrigger("idle").duration = 0.15f;
        return c;
    }

    /// <summary>Nerf gun, balloons and the car remote: "shoot" is one kick back, then idle again.</summary>
    public static AnimatorController OneShot() => oneShot ??= BuildOneShot();

    static AnimatorController BuildOneShot()
    {
        var c = Base("tool one shot", out var idle);
        var shoot = c.AddState("shoot", new AnimationClip("tool kick", 0.3f)
            .Add(AnimationTrack.Position(grip, Keyframes.Smooth((0f, Vector3.zero), (0.05f, new Vector3(0f, 0.02f, -0.06f)), (0.3f, Vector3.zero))))
            .Add(AnimationTrack.Rotation(grip, Keyframes.Smooth((0f, Vector3.zero), (0.05f, new Vector3(-12f, 0f, 0f)), (0.3f, Vector3.zero)))));
        var press = c.AddAnyStateTransition(shoot).WhenTrigger("shoot");
        press.duration = 0.02f;
        press.canTransitionToSelf = true;
        c.AddTransition(shoot, idle).AfterExitTime().duration = 0.05f;
        return c;
    }

    /// <summary>Slingshot: "pull" draws the pouch back and holds; "release" snaps it forward and, as the band lets go, calls shootStone.</summary>
    public static AnimatorController Sling() => sling ??= BuildSling();

    static AnimatorController BuildSling()
    {
        var c = Base("slingshot hand", out var idle);
        var drawn = new Vector3(0f, 0.03f, -0.12f);
        var pouchBack = new Vector3(0f, 0f, -0.2f);
        var pull = c.AddState("pull", new AnimationClip("slingshot pull", 0.35f, WrapMode.ClampForever)
            .Add(AnimationTrack.Position(grip, Keyframes.Smooth((0f, Vector3.zero), (0.35f, drawn))))
            .Add(AnimationTrack.Position(grip + "/pouch", Keyframes.Smooth((0f, SlingPouch), (0.35f, SlingPouch + pouchBack)))));
        var release = c.AddState("release", new AnimationClip("slingshot release", 0.35f)
            .Add(AnimationTrack.Position(grip, Keyframes.Smooth((0f, drawn), (0.08f, new Vector3(0f, 0f, 0.03f)), (0.35f, Vector3.zero))))
            .Add(AnimationTrack.Position(grip + "/pouch", Keyframes.Smooth((0f, SlingPouch + pouchBack), (0.05f, SlingPouch + new Vector3(0f, 0f, 0.05f)), (0.35f, SlingPouch))))
            .AddEvent(0.05f, nameof(slingshot.shootStone)));
        c.AddTransition(idle, pull).WhenTrigger("pull").duration = 0.05f;
        c.AddTransition(pull, release).WhenTrigger("release").duration = 0.02f;
        c.AddTransition(release, idle).AfterExitTime().duration = 0.05f;
        return c;
    }

    /// <summary>Where the slingshot's pouch rests between the fork's tips.</summary>
    public static readonly Vector3 SlingPouch = new(0f, 0.2f, -0.02f);

    /// <summary>Bat: "attack" winds up over the shoulder and sweeps across the view.</summary>
    public static AnimatorController Swing() => swing ??= BuildSwing();

    static AnimatorController BuildSwing()
    {
        var c = Base("bat swing", out var idle);
        var attack = c.AddState("attack", new AnimationClip("bat swing", 0.55f)
            .Add(AnimationTrack.Position(grip, Keyframes.Smooth((0f, Vector3.zero), (0.12f, new Vector3(0.05f, 0.08f, -0.02f)), (0.26f, new Vector3(-0.3f, -0.02f, 0.12f)), (0.55f, Vector3.zero))))
            .Add(AnimationTrack.Rotation(grip, Keyframes.Smooth((0f, Vector3.zero), (0.12f, new Vector3(-20f, 25f, 10f)), (0.26f, new Vector3(35f, -80f, -20f)), (0.55f, Vector3.zero)))));
        var t = c.AddAnyStateTransition(attack).WhenTrigger("attack");
        t.duration = 0.03f;
        c.AddTransition(attack, idle).AfterExitTime().duration = 0.05f;
        return c;
    }
}
