namespace Game;

/// <summary>What takes the items of a <see cref="collectable"/>: the story player's controller, which adds them to the saved counts.</summary>
public interface IItemReceiver
{
    void addItems(collectable.type Type, int amount);
}
