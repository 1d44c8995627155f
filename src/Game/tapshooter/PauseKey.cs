namespace Game;

/// <summary>Esc (or the pad's Start) pauses a running level and closes the pause screen again.</summary>
public class PauseKey : Behaviour
{
    public Gameplay? gameplay;

    public override void Update()
    {
        if (!gameplay || !(Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButtons.Start))) return;
        if (gameplay.paused) gameplay.Resumebutton();
        else if (!gameplay.ended && !gameplay.loadingShown && Time.timeScale > 0f) gameplay.Pausebutton();
    }
}
