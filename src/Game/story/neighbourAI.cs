namespace Game;

/// <summary>The neighbour's state, which the level script sets when the level starts; her senses and routes build on it.</summary>
public class neighbourAI : Behaviour
{
    public enum States { Idle = 0, Patrolling = 1, OnPhone = 2, Alert = 3, Attackking = 4, dizzyState = 5, goToObjective = 6, walkOutside = 7, charge = 8 }

    public States currentState = States.Idle;
    public States previousState = States.Idle;
}
