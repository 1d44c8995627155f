namespace Game;

/// <summary>An interactable that also fires when the player walks into its trigger volume.</summary>
public class level2trigger : interactable
{
    public GameObject? particleEffect, playPanel;
    public Transform? l2Playerpos;

    // Unlike a plain interactable, the door's animator is only what the scene set.
    public override void Start() { }

    public override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (!other.CompareTag("Player")) return;
        interact();
        ObjectSwitch.Set(particleEffect, false);
        ObjectSwitch.Set(playPanel, false);
    }
}
