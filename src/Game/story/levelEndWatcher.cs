namespace Game;

/// <summary>
/// Ends a level that its last objective does not end by itself: once the level script has counted all its
/// objectives, the ending cut scene it names plays, or else its ending object (a scripted shot that clears the
/// level) is switched on.
/// </summary>
public class levelEndWatcher : Behaviour
{
    public levelController? level;
    /// <summary>The ending cut scene to play; 0 for none.</summary>
    public int cutScene;
    public GameObject? ending;
    bool fired;

    public override void Update()
    {
        if (fired || !level || level.currentObjective < level.totalObjectives) return;
        fired = true;
        var endings = EndingCinematics.instance;
        if (cutScene > 0 && endings) endings.StartCutScene(cutScene);
        else ObjectSwitch.Set(ending, true);
    }
}
