namespace Game;

/// <summary>Marks an objective that is done by soaking it: every wet spot the water gun leaves on it counts.</summary>
public class soakingObjective : Behaviour
{
}
