namespace Bench;

/// <summary>
/// A level's ending cut scene: the story at one level, its objectives done on the spot, and the ending played for
/// <paramref name="seconds"/> before the timed frames (or the screenshot). Times the cut scene's frames.
/// </summary>
internal sealed class EndingFrameScene(int level, float seconds) : FrameScene
{
    public override string name => $"ending of story level {level + 1} (index {level}), {seconds:0.#} s in";

    public override void Load() => StoryFrameScene.LoadStory(level);

    public override void Settle()
    {
        StoryFrameScene.IntoPlay();
        var her = Object.FindObjectOfType<Game.neighbourAI>();
        if (her) her.gameObject.SetActive(false);
        var flow = Game.gameplayControllerStoryMode.instance ?? throw new InvalidOperationException("no story flow");
        var script = flow.levelControllers[level]!.GetComponent<Game.levelController>()!;
        // The pranks themselves are the playthroughs' business: here they are simply done.
        foreach (var objective in script.objectives.ToList())
            if (objective) DoOnTheSpot(script, objective);
        var endings = Game.EndingCinematics.instance ?? throw new InvalidOperationException("no endings");
        for (int i = 0; i < 120 && !endings.playing; i++) Steps(1);
        Steps((int)(seconds / FrameHarness.frameSeconds));
    }

    /// <summary>Each kind of prank the way its tool ends it: used, broken, shattered, or (a bird house) knocked off its pole.</summary>
    static void DoOnTheSpot(Game.levelController script, GameObject objective)
    {
        if (objective.GetComponent<Game.interactable>() is { Type: Game.interactable.type.nothing })
        {
            script.objectiveCompleted(objective);
            Object.Destroy(objective);
        }
        else if (objective.GetComponent<Game.breakableObject>() is { } breakable) breakable.breakObject();
        else if (objective.GetComponent<Game.breakableGlass>() is { } glass) glass.braekObject(objective.transform.position);
        else if (objective.GetComponent<Game.interactable>() is { } use) use.interact();
    }
}
