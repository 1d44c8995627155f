namespace Game;

using static AnimatorControllerParameterType;

/// <summary>
/// The cast's state machines, each carrying the parameter names its game logic sets. Built once per
/// look and kept: controllers are shared by every animator that plays them.
/// </summary>
public static class CharacterControllers
{
    static readonly Dictionary<string, AnimatorController> made = new();

    static AnimatorController Once(string key, Func<AnimatorController> build)
    {
        if (!made.TryGetValue(key, out var c)) made[key] = c = build();
        return c;
    }

    /// <summary>The speed (m/s) at which the neighbour breaks from a walk into a run.</summary>
    public const float neighbourRunFrom = 2.6f;

    /// <summary>
    /// The story neighbour: stands, walks and runs on "speed" (her agent's m/s); "onPhone" for the call;
    /// "charge" when she spots the player; "attack" kicks; "hit" stuns her until "undizzy"; "hitFall" and
    /// "fallSide" knock her over for good; "shocked" holds the shock, after which she lies knocked out.
    /// </summary>
    public static AnimatorController Neighbour(CharacterLook look) => Once("neighbour " + look.name, () =>
    {
        var c = new AnimatorController("neighbour").Declare(Bool, "onPhone", "shocked").Declare(Float, "speed")
            .Declare(Trigger, "attack", "charge", "hit", "hitFall", "fallSide", "undizzy");
        var (idle, walk, run) = ControllerKit.Locomotion(c, look, true, "speed", 1f, 0.15f, neighbourRunFrom);
        var phone = c.AddState("on phone", MotionClips.OnPhone(look));
        var charge = c.AddState("charge", FightClips.Charge(look));
        var kick = c.AddState("kick", FightClips.Kick(look));
        var hit = c.AddState("hit", FightClips.Hit(look));
        var dizzy = c.AddState("dizzy", FightClips.Dizzy(look));
        var undizzy = c.AddState("undizzy", FightClips.Undizzy(look));
        var fall = c.AddState("hit and fall", FightClips.HitAndFall(look));
        var side = c.AddState("fall to the side", FightClips.FallSide(look));
        var shocked = c.AddState("shocked", FightClips.Shocked(look));
        var knockedOut = c.AddState("knocked out", FightClips.FallSide(look, name: "knocked out"));

        // Knock-overs and the shock win from anywhere; "hitFall" comes with "hit", so it is tried first.
        c.AddAnyStateTransition(fall).WhenTrigger("hitFall").Over(0.1f);
        c.AddAnyStateTransition(side).WhenTrigger("fallSide").Over(0.1f);
        c.AddAnyStateTransition(shocked).WhenBool("shocked", true).Over(0.05f);
        c.AddTransition(shocked, knockedOut).WhenBool("shocked", false).Over(0.2f);

        // Only a standing neighbour can be stunned, charge or kick: once down she stays down.
        foreach (var upright in new[] { idle, walk, run, phone, charge, kick, undizzy })
        {
            c.AddTransition(upright, hit).WhenTrigger("hit").Over(0.05f);
            if (upright != charge) c.AddTransition(upright, charge).WhenTrigger("charge").Over(0.1f);
            if (upright != kick) c.AddTransition(upright, kick).WhenTrigger("attack").Over(0.1f);
        }
        c.Then(hit, dizzy, 0.2f);
        c.AddTransition(dizzy, undizzy).WhenTrigger("undizzy").Over(0.2f);
        c.Then(undizzy, idle);
        c.Then(kick, idle);
        c.AddTransition(charge, run).When("speed", AnimatorConditionMode.Greater, neighbourRunFrom).Over(0.25f);
        c.AddTransition(charge, walk).When("speed", AnimatorConditionMode.Greater, 0.15f).Over(0.3f);
        foreach (var from in new[] { idle, walk }) c.AddTransition(from, phone).WhenBool("onPhone", true).Over(0.4f);
        c.AddTransition(phone, idle).WhenBool("onPhone", false).Over(0.4f);
        return c;
    });

    /// <summary>The animator on the neighbour's body node that buzzes her whole figure while shocked (her <c>parentAnim</c>).</summary>
    public static AnimatorController ShockShake() => Once("shock shake", () =>
    {
        var c = new AnimatorController("shock shake");
        c.AddState("shake", FightClips.ShockShake());
        return c;
    });

    /// <summary>
    /// The neighbour's double in the cut scenes: "walk" while her waypoint walker moves her at
    /// <paramref name="walkSpeed"/> m/s, and the reactions on the triggers of <see cref="CinematicTriggers"/>.
    /// Looking down leads into the angry fist-shaking, the nervous fretting into the angry stomping.
    /// </summary>
    public static AnimatorController CinematicNeighbour(CharacterLook look, float walkSpeed) => Once($"cinematic {look.name} {walkSpeed}", () =>
    {
        var c = new AnimatorController("cinematic neighbour").Declare(Bool, "walk")
            .Declare(Trigger, CinematicTriggers.lookDown, CinematicTriggers.nervous, CinematicTriggers.confuse, CinematicTriggers.lookUp, CinematicTriggers.wonder, CinematicTriggers.fedUp);
        var idle = c.AddState("idle", MotionClips.Idle(look, face: false));
        var walk = c.AddState("walk", MotionClips.Walk(look), walkSpeed);
        c.AddTransition(idle, walk).WhenBool("walk", true).Over(0.25f);
        c.AddTransition(walk, idle).WhenBool("walk", false).Over(0.3f);
        AnimatorState React(string trigger, AnimationClip clip)
        {
            var s = c.AddState(clip.name, clip);
            c.AddTransition(idle, s).WhenTrigger(trigger).Over(0.2f);
            c.AddTransition(walk, s).WhenTrigger(trigger).Over(0.2f);
            return s;
        }
        var lookDown = React(CinematicTriggers.lookDown, ReactionClips.LookDown(look));
        var angry = c.AddState("angry", ReactionClips.Angry(look));
        c.Then(lookDown, angry, 0.3f);
        var nervous = React(CinematicTriggers.nervous, ReactionClips.Nervous(look));
        c.Then(nervous, c.AddState("angry stomp", ReactionClips.AngryStomp(look)), 0.3f);
        React(CinematicTriggers.confuse, ReactionClips.Confused(look));
        React(CinematicTriggers.lookUp, ReactionClips.LookUp(look));
        React(CinematicTriggers.wonder, ReactionClips.Wonder(look));
        React(CinematicTriggers.fedUp, ReactionClips.FedUp(look));
        return c;
    });

    /// <summary>The prank boy: "place" crouches and puts something down; "speed" above 0.5 sets him running at <paramref name="runSpeed"/> m/s per unit.</summary>
    public static AnimatorController Boy(CharacterLook look, float runSpeed = 3f) => Once("boy " + look.name, () =>
    {
        var c = new AnimatorController("boy").Declare(Trigger, "place").Declare(Float, "speed");
        var idle = c.AddState("idle", MotionClips.Idle(look));
        var place = c.AddState("place", MotionClips.Place(look));
        var run = c.AddState("run", MotionClips.Run(look, "Running"), runSpeed);
        run.speedParameter = "speed";
        c.AddTransition(idle, place).WhenTrigger("place").Over(0.2f);
        c.Then(place, idle);
        c.AddTransition(idle, run).When("speed", AnimatorConditionMode.Greater, 0.5f).Over(0.2f);
        c.AddTransition(run, idle).When("speed", AnimatorConditionMode.Less, 0.5f).Over(0.3f);
        return c;
    });

    /// <summary>
    /// The player's own body: stands, walks and runs on "speed" (the joystick's |x| + |y|, so
    /// <paramref name="metresPerUnit"/> is the player's move speed), and "fall" knocks them down.
    /// </summary>
    public static AnimatorController PlayerBody(CharacterLook look, float metresPerUnit) => Once($"player {metresPerUnit}", () =>
    {
        var c = new AnimatorController("player body").Declare(Float, "speed").Declare(Trigger, "fall");
        ControllerKit.Locomotion(c, look, true, "speed", metresPerUnit, 0.1f, 1.1f);
        c.AddAnyStateTransition(c.AddState("fall", FightClips.Fall(look))).WhenTrigger("fall").Over(0.1f);
        return c;
    });

    /// <summary>
    /// The runner and its trail: runs on "speed" (m/s the road scrolls, <paramref name="baseSpeed"/> at
    /// first); "jump", "slide", "right", "left" and "shoot fireball" play their moves, whose events call the
    /// runner's controller; "grounded" false after a jump keeps the legs reaching for the ground.
    /// </summary>
    public static AnimatorController Runner(CharacterLook look, float baseSpeed) => Once($"runner {look.name} {baseSpeed}", () =>
    {
        var c = new AnimatorController("runner").Declare(Trigger, "right", "left", "jump", "slide", "shoot fireball")
            .Declare(Bool, "sliding").AddParameter("grounded", Bool, 1f).AddParameter("speed", Float, baseSpeed);
        var run = c.AddState("run", RunnerClips.Run(look, baseSpeed));
        run.speedParameter = "speed";
        var air = c.AddState("airborne", RunnerClips.Airborne(look));
        AnimatorState Move(string trigger, AnimationClip clip, float fade)
        {
            var s = c.AddState(clip.name, clip);
            var t = c.AddAnyStateTransition(s).WhenTrigger(trigger).Over(fade);
            t.canTransitionToSelf = true;
            return s;
        }
        var jump = Move("jump", RunnerClips.Jump(look), 0.08f);
        var slide = Move("slide", RunnerClips.Slide(look), 0.1f);
        var right = Move("right", RunnerClips.LaneChange(look, Side.Right), 0.06f);
        var left = Move("left", RunnerClips.LaneChange(look, Side.Left), 0.06f);
        var fireball = Move("shoot fireball", RunnerClips.ShootFireball(look), 0.15f);
        c.AddTransition(jump, air).AfterExitTime(1f).WhenBool("grounded", false).Over(0.15f);
        c.Then(jump, run, 0.15f);
        c.AddTransition(air, run).WhenBool("grounded", true).Over(0.12f);
        foreach (var s in new[] { slide, right, left, fireball }) c.Then(s, run, 0.15f);
        return c;
    });

    /// <summary>
    /// The chaser: bursts out yelling (events "Yell", then "startRunning"), runs on "speed" (m/s), "kick"
    /// stamps on the fallen runner and "reset" sends her running again.
    /// </summary>
    public static AnimatorController Chaser(CharacterLook look, float baseSpeed) => Once($"chaser {look.name} {baseSpeed}", () =>
    {
        var c = new AnimatorController("chaser").Declare(Trigger, "kick", "reset").AddParameter("speed", Float, baseSpeed);
        var burst = c.AddState("burst out", RunnerClips.ChaserBurstOut(look));
        var run = c.AddState("run", MotionClips.Run(look));
        run.speedParameter = "speed";
        var kick = c.AddState("kick", RunnerClips.ChaserKick(look));
        var gloat = c.AddState("gloat", ReactionClips.Angry(look, "gloat"));
        c.Then(burst, run, 0.2f);
        c.AddAnyStateTransition(kick).WhenTrigger("kick").Over(0.1f);
        c.Then(kick, gloat, 0.2f);
        c.AddAnyStateTransition(run).WhenTrigger("reset").Over(0.2f);
        return c;
    });

    /// <summary>The runner in the intro: stands, "startWalk" walks up, "ring bell" presses the doorbell, "startRun" runs off.</summary>
    public static AnimatorController RunnerIntro(CharacterLook look, float walkSpeed = 1.3f, float runSpeed = 6f) => Once($"intro {look.name}", () =>
    {
        var c = new AnimatorController("runner intro").Declare(Trigger, "startWalk", "startRun", "ring bell");
        var idle = c.AddState("idle", MotionClips.Idle(look));
        var walk = c.AddState("walk", MotionClips.Walk(look), walkSpeed);
        var ring = c.AddState("ring bell", RunnerClips.RingBell(look));
        var run = c.AddState("run", MotionClips.Run(look), runSpeed);
        c.AddAnyStateTransition(walk).WhenTrigger("startWalk").Over(0.25f);
        c.AddAnyStateTransition(ring).WhenTrigger("ring bell").Over(0.25f);
        c.Then(ring, idle);
        c.AddAnyStateTransition(run).WhenTrigger("startRun").Over(0.2f);
        return c;
    });
}
