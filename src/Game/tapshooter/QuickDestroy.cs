namespace Game;

/// <summary>Removes its object <see cref="destroyDelay"/> seconds of game time after it starts.</summary>
public class QuickDestroy : Behaviour
{
    public float destroyDelay = 1f;

    public override void Start() => Destroy(gameObject, destroyDelay);
}
