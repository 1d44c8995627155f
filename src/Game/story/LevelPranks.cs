namespace Game;

/// <summary>
/// Builds what a level's objectives turn into when used, the first time the level is switched on: a level that
/// is never played costs none of its pranks' models or sounds.
/// </summary>
public class LevelPranks : Behaviour
{
    public Action? build;

    public override void Awake()
    {
        build?.Invoke();
        build = null;
    }
}
