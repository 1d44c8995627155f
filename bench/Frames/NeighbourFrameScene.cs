namespace Bench;

/// <summary>
/// The neighbour at work in a story level, for looking at her: the player placed a few metres in front of her and
/// turned to face her, then one of her moments brought about ("patrol", "spot", "kick", "dizzy", "shock", "fall", and "trap": the shock trap set off at her feet)
/// and played for <paramref name="seconds"/>.
/// </summary>
internal sealed class NeighbourFrameScene(int level, string moment, float seconds) : FrameScene
{
    const float standOff = 4.5f;

    public override string name => $"the neighbour in story level {level + 1}: {moment}, {seconds:0.#} s in";

    public override void Load() => StoryFrameScene.LoadStory(level);

    public override void Settle()
    {
        StoryFrameScene.IntoPlay();
        StoryFrameScene.PlaySkipping(30);
        var her = Object.FindObjectOfType<Game.neighbourAI>() ?? throw new InvalidOperationException("no neighbour");
        var player = her.Player!.transform;
        // Behind her while she patrols, in front of her for the rest (so she sees the player when asked to).
        var ahead = her.transform.forward;
        player.position = (her.transform.position + ahead * (moment == "patrol" ? -standOff * 1.5f : standOff)) with { Y = 0f };
        FaceHer(player, her.transform);
        switch (moment)
        {
            case "dizzy": her.becomeDizzy(); break;
            case "shock": her.getShcoked(); break;
            case "trap": ShockHer(her); break;
            case "fall": her.hitAndFall(); break;
        }
        for (int i = 0; i < (int)(seconds / FrameHarness.frameSeconds); i++)
        {
            if (moment == "patrol") FaceHer(player, her.transform);
            Steps(1);
        }
    }

    /// <summary>The shock trap (the last level's) moved to her feet and set off, as a balloon on it does.</summary>
    static void ShockHer(Game.neighbourAI her)
    {
        var trap = Object.FindObjectOfType<Game.shockProducer>() ?? throw new InvalidOperationException("this level has no shock trap");
        trap.transform.position = her.transform.position + her.transform.forward * 1.2f;
        trap.produceShock();
    }

    static void FaceHer(Transform player, Transform her)
    {
        var towards = her.position - player.position;
        if (towards.X != 0f || towards.Z != 0f) player.rotation = Quaternion.LookRotation(towards with { Y = 0f });
    }
}
