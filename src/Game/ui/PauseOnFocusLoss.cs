namespace Game;

/// <summary>
/// Pauses the scene's play when the window loses focus (the player switched away) or the pad in use is pulled out,
/// and only then: a loading screen, a cut scene, an open panel or a game already stopped is left alone, and focus
/// (or the pad) coming back never resumes.
/// </summary>
public sealed class PauseOnFocusLoss : Behaviour
{
    public Action? pause;
    /// <summary>True while there is play to pause.</summary>
    public Func<bool>? playing;

    public override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) Pause();
    }

    public override void Update()
    {
        if (Input.gamepadDisconnected) Pause();
    }

    void Pause()
    {
        if (pause is null || Time.timeScale == 0f) return;
        if (playing is null || playing()) pause();
    }
}
