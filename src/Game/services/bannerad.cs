namespace Game;

/// <summary>Hides the standard banner whenever its object is switched on or off.</summary>
public sealed class bannerad : Behaviour
{
    public override void OnEnable() => HideBanner();
    public override void OnDisable() => HideBanner();

    static void HideBanner()
    {
        var ads = TavenorControllerM.Instance;
        if (ads) ads.HideBanner();
    }
}
