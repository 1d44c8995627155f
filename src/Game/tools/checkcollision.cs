namespace Game;

/// <summary>
/// A one-time warning volume: the player walking in shows the warning panel (once); 5 s after anything
/// walks in, the panel and the volume are removed.
/// </summary>
public class checkcollision : Behaviour
{
    public GameObject? warningpanel;
    public int count;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.CompareTag("Player") && count == 0)
        {
            if (warningpanel) warningpanel.SetActive(true);
            count = 1;
        }
        if (warningpanel) Destroy(warningpanel, 5f);
        Destroy(gameObject, 5f);
    }
}
