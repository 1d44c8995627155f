namespace Game;

/// <summary>Ticks once a second through the last five seconds of a running clock.</summary>
public class ClockTick : Behaviour
{
    public AudioClip? tick;
    public float warnFrom = 5f;
    int lastSecond = int.MaxValue;

    public override void Update()
    {
        if (!GameController.isGameStarted || GameController.isTutorial || Time.timeScale <= 0f) return;
        float left = GameController.availableGameTime;
        int second = (int)MathF.Ceiling(left);
        if (left > 0f && left <= warnFrom && second < lastSecond) ShooterAudio.PlayOnce(this, tick);
        lastSecond = left > warnFrom ? int.MaxValue : second;
    }
}
