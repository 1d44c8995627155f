namespace Game;

using static AnimatorControllerParameterType;

/// <summary>
/// The held tools' hand animations: each moves the tool's own object from where it rests in the hand, so
/// one controller fits any tool model. The slingshot's release calls "shootStone" as the band snaps.
/// </summary>
public static class ToolHandControllers
{
    static AnimatorController? gun, slingshot, bat;

    static AnimationClip Sway(string name) => new AnimationClip(name, 2f, WrapMode.Loop)
        .Add(AnimationTrack.PositionOffset("", t => new Vector3(MathF.Sin(t * MathF.PI) * 0.004f, MathF.Sin(t * MathF.Tau) * 0.006f, 0f)));

    /// <summary>The water gun, nerf gun and spray can: "shoot" kicks back in short bursts while held, "idle" settles.</summary>
    public static AnimatorController Gun() => gun ??= NewGun();

    static AnimatorController NewGun()
    {
        var c = new AnimatorController("gun hands").AddParameter("shoot", Trigger).AddParameter("idle", Trigger);
        var idle = c.AddState("idle", Sway("held"));
        var shoot = c.AddState("shoot", new AnimationClip("shoot", 0.25f, WrapMode.Loop)
            .Add(AnimationTrack.PositionOffset("", t => new Vector3(0f, 0f, -0.03f * MathF.Abs(MathF.Sin(t * MathF.PI * 4f)))))
            .Add(AnimationTrack.RotationOffset("", t => new Vector3(-5f * MathF.Abs(MathF.Sin(t * MathF.PI * 4f)), 0f, 0f))));
        c.AddTransition(idle, shoot).WhenTrigger("shoot").Over(0.05f);
        c.AddTransition(shoot, idle).WhenTrigger("idle").Over(0.15f);
        return c;
    }

    /// <summary>The slingshot: "pull" draws it back and holds, "release" snaps it forward and calls "shootStone".</summary>
    public static AnimatorController Slingshot() => slingshot ??= NewSlingshot();

    static AnimatorController NewSlingshot()
    {
        var c = new AnimatorController("slingshot hands").AddParameter("pull", Trigger).AddParameter("release", Trigger);
        var idle = c.AddState("idle", Sway("held"));
        var pull = c.AddState("pull", new AnimationClip("pull", 0.4f, WrapMode.ClampForever)
            .Add(AnimationTrack.PositionOffset("", Keyframes.Smooth((0f, Vector3.Zero), (0.4f, new Vector3(0.02f, 0.03f, -0.14f)))))
            .Add(AnimationTrack.RotationOffset("", Keyframes.Smooth((0f, Vector3.Zero), (0.4f, new Vector3(-8f, 0f, 6f))))));
        var release = c.AddState("release", new AnimationClip("release", 0.35f)
            .Add(AnimationTrack.PositionOffset("", Keyframes.Smooth((0f, new Vector3(0.02f, 0.03f, -0.14f)), (0.06f, new Vector3(0f, 0f, 0.05f)), (0.35f, Vector3.Zero))))
            .Add(AnimationTrack.RotationOffset("", Keyframes.Smooth((0f, new Vector3(-8f, 0f, 6f)), (0.06f, new Vector3(6f, 0f, 0f)), (0.35f, Vector3.Zero))))
            .AddEvent(0.05f, "shootStone"));
        c.AddTransition(idle, pull).WhenTrigger("pull").Over(0.05f);
        c.AddAnyStateTransition(release).WhenTrigger("release").Over(0.02f);
        c.AddTransition(release, idle).AfterExitTime(1f).Over(0.1f);
        return c;
    }

    /// <summary>The baseball bat: "attack" swings it across the view and back.</summary>
    public static AnimatorController Bat() => bat ??= NewBat();

    static AnimatorController NewBat()
    {
        var c = new AnimatorController("bat hands").AddParameter("attack", Trigger);
        var idle = c.AddState("idle", Sway("held"));
        var swing = c.AddState("attack", new AnimationClip("swing", 0.5f)
            .Add(AnimationTrack.RotationOffset("", Keyframes.Smooth((0f, Vector3.Zero), (0.1f, new Vector3(-25f, 35f, 10f)), (0.22f, new Vector3(40f, -70f, -30f)), (0.5f, Vector3.Zero))))
            .Add(AnimationTrack.PositionOffset("", Keyframes.Smooth((0f, Vector3.Zero), (0.22f, new Vector3(-0.2f, -0.05f, 0.1f)), (0.5f, Vector3.Zero)))));
        c.AddTransition(idle, swing).WhenTrigger("attack").Over(0.03f);
        c.AddTransition(swing, idle).AfterExitTime(1f).Over(0.1f);
        return c;
    }
}
