namespace Game;

/// <summary>
/// A pick-up (coins, slingshot stones, nerf darts, a battery pack): the player's controller touching it
/// takes its items, it rings and sparkles, and it is gone. Anything else passes through it.
/// </summary>
public class collectable : Behaviour
{
    public enum type { coin = 0, slingshotPellets = 1, nerfBullets = 2, batteryPack = 3 }

    public type Type;
    public int amount = 1;
    public AudioClip? collectSound;
    /// <summary>The burst of sparkles left where it was picked up (a template, optional).</summary>
    public GameObject? sparkle;

    // Two colliders of the player can enter in the same step, before the removal takes effect.
    bool taken;

    public override void OnTriggerEnter(Collider other)
    {
        if (taken) return;
        var receiver = other.GetComponentInParent<IItemReceiver>();
        if (receiver is null) return;
        taken = true;
        receiver.addItems(Type, amount);
        if (collectSound) AudioSource.PlayClipAtPoint(collectSound, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
        if (sparkle)
        {
            var burst = Instantiate(sparkle, transform.position, Quaternion.identity);
            burst.SetActive(true);
            Destroy(burst, 1.5f);
        }
        Destroy(gameObject);
    }
}
