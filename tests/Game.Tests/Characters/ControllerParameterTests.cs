/*
 * Guards the link between game logic and animation, which rests on plain strings. One table builds
 * animator controllers by key, another lists the parameter names and types expected of them, and a
 * theory joins the two. Two further tests cover clips: those that characters play by name, and
 * those whose length the cut scene's waits depend on.
 */
using static Platform.AnimatorControllerParameterType;

namespace Game.Tests.Characters;

/// <summary>Every name the game logic sets on a character's animator exists there, with the type it is set as.</summary>
public class ControllerParameterTests
{
    /// <summary>
    /// Holds factories rather than finished controllers, so a case builds only the one it asks for
    /// and shares no state with other cases.
    /// </summary>
    static readonly Dictionary<string, Func<AnimatorController>> controllers = new()
    {
        ["neighbour"] = () => CharacterControllers.Neighbour(CharacterLooks.Neighbour),
        ["cinematic"] = () => CharacterControllers.CinematicNeighbour(CharacterLooks.Neighbour, 1.2f),
        ["boy"] = () => CharacterControllers.Boy(CharacterLooks.Boy),
        ["player"] = () => CharacterControllers.PlayerBody(CharacterLooks.Player, 3f),
        ["runner"] = () => CharacterControllers.Runner(CharacterLooks.Runner, Cast.runnerBaseSpeed),
        ["follower"] = () => CharacterControllers.Runner(CharacterLooks.Followers[2], Cast.runnerBaseSpeed),
        ["chaser"] = () => CharacterControllers.Chaser(CharacterLooks.Chaser, Cast.runnerBaseSpeed),
        ["intro"] = () => CharacterControllers.RunnerIntro(CharacterLooks.Runner),
    };

    /// <summary>
    /// The first value must be a key of the table above, or the lookup throws before anything is
    /// checked. When game code starts to set a new parameter, add a row here: Unity merely logs a
    /// warning for an unknown name, so the animation would silently not play.
    /// </summary>
    public static TheoryData<string, string, AnimatorControllerParameterType> Names => new()
    {
        { "neighbour", "onPhone", Bool }, { "neighbour", "shocked", Bool }, { "neighbour", "speed", Float },
        { "neighbour", "attack", Trigger }, { "neighbour", "charge", Trigger }, { "neighbour", "hit", Trigger },
        { "neighbour", "hitFall", Trigger }, { "neighbour", "fallSide", Trigger }, { "neighbour", "undizzy", Trigger },
        { "cinematic", "walk", Bool },
        { "cinematic", CinematicTriggers.lookDown, Trigger }, { "cinematic", CinematicTriggers.nervous, Trigger },
        { "cinematic", CinematicTriggers.confuse, Trigger }, { "cinematic", CinematicTriggers.lookUp, Trigger },
        { "cinematic", CinematicTriggers.wonder, Trigger }, { "cinematic", CinematicTriggers.fedUp, Trigger },
        { "boy", "place", Trigger }, { "boy", "speed", Float },
        { "player", "speed", Float }, { "player", "fall", Trigger },
        { "runner", "right", Trigger }, { "runner", "left", Trigger }, { "runner", "jump", Trigger }, { "runner", "slide", Trigger },
        { "runner", "shoot fireball", Trigger }, { "runner", "sliding", Bool }, { "runner", "grounded", Bool },
        { "follower", "right", Trigger }, { "follower", "left", Trigger }, { "follower", "jump", Trigger }, { "follower", "slide", Trigger },
        { "follower", "shoot fireball", Trigger }, { "follower", "sliding", Bool }, { "follower", "grounded", Bool },
        { "chaser", "kick", Trigger }, { "chaser", "reset", Trigger },
        { "intro", "startWalk", Trigger }, { "intro", "startRun", Trigger }, { "intro", "ring bell", Trigger },
    };

    /// <summary>
    /// The type matters as much as the name, since a Bool set as a Trigger has no effect either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void TheControllerDeclaresTheName(string controller, string parameter, AnimatorControllerParameterType type)
        => Assert.True(controllers[controller]().HasParameter(parameter, type), $"'{controller}' lacks {type} '{parameter}'");

    [Fact]
    public void TheClipPlayersHoldTheClipsTheirScenesPlay()
    {
        // Reset by hand because this test opens no fixture, and the cast members are created as
        // live objects.
        Engine.Reset();
        var boy = Cast.SprayerBoy().GetComponent<Platform.Animation>()!;
        var child = Cast.ShopChild().GetComponent<Platform.Animation>()!;
        // Unity's Animation indexer returns null for a clip it does not hold, so a renamed clip
        // fails here and not in the scene.
        Assert.NotNull(boy["Running"]);
        Assert.NotNull(child["waving 2"]);
        Assert.NotNull(child["Look Around"]);
    }

    [Fact]
    public void TheCutScenesReactionClipsAreLongEnoughForTheirWaits()
    {
        var look = CharacterLooks.Neighbour;
        // The wonder wait is its clip's length minus the 2 s already spent: it needs to be longer than that.
        Assert.True(ReactionClips.Wonder(look).length > 2f);
        // These clips have an upper limit as well: under 1 s a reaction would hardly be seen, and
        // over 5 s it falls outside the range allowed for the waits. Wonder is left out, as only
        // its lower limit matters: a 2.5 s clip leaves a wait of 0.5 s, a 2 s clip none.
        foreach (var clip in new[] { ReactionClips.LookDown(look), ReactionClips.Angry(look), ReactionClips.Nervous(look), ReactionClips.AngryStomp(look),
                     ReactionClips.Confused(look), ReactionClips.LookUp(look), ReactionClips.FedUp(look) })
            Assert.InRange(clip.length, 1f, 5f);
    }
}
