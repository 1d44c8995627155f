namespace Game;

/// <summary>The big splash, on "Fire1", shown for 3.5 s.</summary>
public class Big_Splash : ButtonSplash
{
    public GameObject? BigSplash;

    protected override GameObject? splash => BigSplash;
    protected override string button => "Fire1";
    protected override float showSeconds => 3.5f;
}
