namespace Game;

/// <summary>
/// Ends a level that its last objective does not end by itself: once the level script has counted all its
/// objectives, the ending object (a scripted shot that clears the level) is switched on.
/// </summary>
public class levelEndWatcher : Behaviour
{
    public levelController? level;
    public GameObject? ending;
    bool fired;

    public override void Update()
    {
        if (fired || !level || level!.currentObjective < level.totalObjectives) return;
        fired = true;
        ObjectSwitch.Set(ending, true);
    }
}
