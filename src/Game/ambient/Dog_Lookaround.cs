namespace Game;

/// <summary>The dog in the next garden, always watching the player.</summary>
public class Dog_Lookaround : Behaviour
{
    public Transform? Player_obj;

    public override void Update()
    {
        if (Player_obj) transform.LookAt(Player_obj.position);
    }
}
