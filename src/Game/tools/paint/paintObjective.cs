namespace Game;

/// <summary>Marks an objective that is done by spray-painting it; the level script adds it on a painting level.</summary>
public class paintObjective : Behaviour
{
    /// <summary>Set by the first paint on it, so that the objective counts once however much paint follows.</summary>
    public bool painted;
}
