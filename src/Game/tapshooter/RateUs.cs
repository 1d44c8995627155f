namespace Game;

/// <summary>The 3D rate button ("BtnRate"): opens the store page of <see cref="GameController.packageName"/> through the platform's safe URL opener.</summary>
public class RateUs : Behaviour
{
    public AudioClip? tapSfx;

    public static string address => "market://details?id=" + GameController.packageName;

    public override void Update()
    {
        if (!ShooterInput.Tapped("BtnRate")) return;
        Debug.Log("Ready to Rate!");
        ShooterAudio.PlayUnlessBusy(this, tapSfx);
        Application.OpenURL(address);
    }
}
