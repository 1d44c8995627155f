namespace Game;

/// <summary>Puts the player on the level's start spot when its level script is switched on.</summary>
public class StoryLevelStart : Behaviour
{
    public Transform? spot;

    public override void OnEnable()
    {
        var body = FindObjectOfType<controller>();
        if (!body || !spot) return;
        body.transform.position = spot.position;
        body.transform.rotation = spot.rotation;
    }
}
