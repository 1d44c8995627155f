namespace Game;

/// <summary>
/// The water bursting out of a broken hydrant. A hydrant never counts itself as broken: its water does, once, as it
/// starts to gush, whatever broke it open.
/// </summary>
public sealed class HydrantGush : Behaviour
{
    /// <summary>The hydrant this water comes from, the objective it counts.</summary>
    public GameObject? hydrant;
    bool counted;

    public override void Start()
    {
        if (counted) return;
        counted = true;
        var level = FindObjectOfType<levelController>();
        if (level && hydrant && level.objectives.Contains(hydrant)) level.objectiveCompleted(hydrant);
    }
}
