namespace Game;

/// <summary>
/// The keyboard and pad over a scene's panels: Back (Esc, the pad's B) closes the top-most open panel and nothing
/// else (a panel without a close, such as the failed panel, just keeps it), or does the scene's own thing when none
/// is open (the menu asks to leave, the story pauses); Confirm (Enter, A) presses the control the D-pad chose, else
/// the default button of the top-most panel. Pause (Start) pauses play and closes the pause panel again. Keys are
/// ignored while an ad, the consent question, a video, the loading screen or the controls page waiting for a press
/// is up: those take their own keys.
/// </summary>
public sealed class PanelKeys : Behaviour
{
    public sealed record Entry(GameObject panel, Button? defaultButton, Action? close);

    /// <summary>Panels in drawing order: the last open one is on top.</summary>
    public readonly List<Entry> panels = new();
    public Button? mainDefault;
    public Action? whenNoPanelOpen;
    public GameObject? loadingPanel;
    /// <summary>What Pause does with no panel open, and the panel it opens (Pause again closes it).</summary>
    public Action? pause;
    public GameObject? pausePanel;

    public override void Awake() => ControlBindings.EnsureLoaded();

    /// <summary>True while one of the panels is open.</summary>
    public bool anyOpen => TopPanel() is not null;

    public override void Update()
    {
        var events = EventSystem.current;
        if (events)
        {
            events.submitKey = GameActions.confirm.key;
            events.submitButton = GameActions.confirm.button;
            var suggested = TopPanel() is { } open ? open.defaultButton : mainDefault;
            events.firstSelectedGameObject = suggested ? suggested.gameObject : null;
        }
        bool escape = GameActions.cancel.pressed;
        bool enter = GameActions.confirm.pressed || Input.GetKeyDown(KeyCode.KeypadEnter);
        bool pausing = GameActions.pause.pressed && !escape;
        if ((!escape && !enter && !pausing) || Busy()) return;
        var top = TopPanel();
        if (escape)
        {
            if (top is not null) top.close?.Invoke();
            else whenNoPanelOpen?.Invoke();
        }
        else if (pausing)
        {
            if (top is null) pause?.Invoke();
            else if (top.panel == pausePanel) top.close?.Invoke();
        }
        else if (!(events && (events.submittedThisFrame || events.currentSelectedGameObject)))
        {
            var button = top is not null ? top.defaultButton : mainDefault;
            if (button) button.Press();
        }
    }

    bool Busy()
    {
        if (ControlsPage.listening) return true;
        if (AdNetwork.showing is not null || AdNetwork.consent.formShowing) return true;
        var ads = TavenorControllerM.Instance;
        if (ads && ads.isShowingRewardedAd) return true;
        if (VideoPlayer.onScreen is not null) return true;
        return loadingPanel && loadingPanel.activeInHierarchy;
    }

    Entry? TopPanel()
    {
        for (int i = panels.Count - 1; i >= 0; i--)
        {
            var entry = panels[i];
            if (!entry.panel || !entry.panel.activeInHierarchy) continue;
            var animator = entry.panel.GetComponent<PanelAnimator>();
            if (animator && animator.isHiding) continue;
            return entry;
        }
        return null;
    }
}
