namespace Game;

/// <summary>
/// A slingshot stone. Launched, its first hit on anything but the player or another stone leaves an impact effect
/// and a sound, and the stone goes 3 s later; whatever it hits, it goes 10 s after the launch. A short trail of dust
/// follows it in flight so it can be seen.
/// </summary>
public class slingshotPellet : Behaviour
{
    public const float radius = 0.035f, mass = 40f, lifeAfterHit = 3f, lifeAfterLaunch = 10f;

    public GameObject? effect;
    public bool launched;
    public AudioClip? hitSound;
    /// <summary>The dust trail, run only in flight (optional).</summary>
    public ParticleSystem? trail;
    bool hit;

    /// <summary>Removes the stone 10 s from now.</summary>
    public void destroy()
    {
        if (trail) trail.Play();
        Destroy(gameObject, lifeAfterLaunch);
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (!launched || collision.gameObject.CompareTag("Player") || collision.gameObject.CompareTag("Stone")) return;
        var point = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position;
        // One effect per stone: it bounces and rolls, but the 3 s started at its first hit.
        if (hit) return;
        hit = true;
        var mark = new GameObject("hit point");
        mark.transform.position = point;
        Destroy(mark, lifeAfterHit);
        if (effect) Destroy(Templates.Spawn(effect, point, Quaternion.identity), 1.5f);
        if (hitSound) AudioSource.PlayClipAtPoint(hitSound, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
        if (trail) trail.Stop();
        Destroy(gameObject, lifeAfterHit);
    }
}
