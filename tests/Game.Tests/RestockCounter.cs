namespace Game.Tests;

/// <summary>Stands in for a shop: counts the restocks a reward hands it.</summary>
public sealed class RestockCounter : Behaviour
{
    public int restocked;

    public void restockItems() => restocked++;
}
