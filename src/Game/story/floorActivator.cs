namespace Game;

/// <summary>Shows a floor while the player stands in this trigger volume.</summary>
public class floorActivator : Behaviour
{
    public GameObject? floor;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) ObjectSwitch.Set(floor, true);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) ObjectSwitch.Set(floor, false);
    }
}
