namespace Game;

/// <summary>The small splash, on "Fire2", shown for 2.1 s.</summary>
public class Small_Splash : ButtonSplash
{
    public GameObject? SmallSplash;

    protected override GameObject? splash => SmallSplash;
    protected override string button => "Fire2";
    protected override float showSeconds => 2.1f;
}
