namespace Game;

/// <summary>The pieces the cast's state machines share: declaring parameters, and stand–walk–run on a speed.</summary>
internal static class ControllerKit
{
    public static AnimatorController Declare(this AnimatorController c, AnimatorControllerParameterType type, params string[] names)
    {
        foreach (var n in names) c.AddParameter(n, type);
        return c;
    }

    /// <summary>
    /// Idle, walk and run states switched by the float <paramref name="speed"/>; walk and run play at that
    /// float times <paramref name="metresPerUnit"/> (their clips are built for 1 m/s), so feet keep to the ground.
    /// </summary>
    public static (AnimatorState idle, AnimatorState walk, AnimatorState run) Locomotion(AnimatorController c, CharacterLook look, bool face,
        string speed, float metresPerUnit, float walkFrom, float runFrom)
    {
        var idle = c.AddState("idle", MotionClips.Idle(look, face));
        var walk = c.AddState("walk", MotionClips.Walk(look), metresPerUnit);
        var run = c.AddState("run", MotionClips.Run(look), metresPerUnit);
        walk.speedParameter = run.speedParameter = speed;
        float margin = (runFrom - walkFrom) * 0.1f;
        c.AddTransition(idle, walk).When(speed, AnimatorConditionMode.Greater, walkFrom).Over(0.25f);
        c.AddTransition(idle, run).When(speed, AnimatorConditionMode.Greater, runFrom).Over(0.2f);
        c.AddTransition(walk, idle).When(speed, AnimatorConditionMode.Less, walkFrom * 0.7f).Over(0.3f);
        c.AddTransition(walk, run).When(speed, AnimatorConditionMode.Greater, runFrom + margin).Over(0.25f);
        c.AddTransition(run, walk).When(speed, AnimatorConditionMode.Less, runFrom - margin).Over(0.25f);
        c.AddTransition(run, idle).When(speed, AnimatorConditionMode.Less, walkFrom * 0.7f).Over(0.3f);
        return (idle, walk, run);
    }

    /// <summary>Back to <paramref name="to"/> once <paramref name="from"/>'s clip has played.</summary>
    public static void Then(this AnimatorController c, AnimatorState from, AnimatorState to, float fade = 0.25f)
        => c.AddTransition(from, to).AfterExitTime(1f).Over(fade);
}
