namespace Game;

/// <summary>Removes its object <see cref="delay"/> seconds after its first physical contact; later contacts change nothing.</summary>
public class destroyOnCollision : Behaviour
{
    public float delay = 5f;
    public bool destroyCalled;

    public override void OnCollisionEnter(Collision collision)
    {
        if (destroyCalled) return;
        destroyCalled = true;
        Destroy(gameObject, delay);
    }
}
