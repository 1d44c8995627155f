namespace Game;

/// <summary>The trigger names the cut scenes fire on the neighbour's double (the scene hands them to the cut scenes).</summary>
public static class CinematicTriggers
{
    public const string lookDown = "lookDown", nervous = "nervous", confuse = "confuse", lookUp = "lookUp", wonder = "wonder", fedUp = "fedup";
}
