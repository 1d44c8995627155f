namespace Game;

/// <summary>
/// The menu's keyboard: Esc closes the top-most open panel (or asks to exit when none is open) and Enter
/// presses the default button of the top-most panel. Keys are ignored while an ad, the consent question or
/// the loading screen is up.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    public sealed record Entry(GameObject panel, Button? defaultButton, Action close);

    /// <summary>Panels in drawing order: the last open one is on top.</summary>
    public readonly List<Entry> panels = new();
    public Button? mainDefault;
    public Action? whenNoPanelOpen;
    public GameObject? loadingPanel;

    public override void Update()
    {
        bool escape = Input.GetKeyDown(KeyCode.Escape);
        bool enter = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter);
        if ((!escape && !enter) || Busy()) return;
        var top = TopPanel();
        if (escape)
        {
            if (top is not null) top.close();
            else whenNoPanelOpen?.Invoke();
        }
        else Press(top is not null ? top.defaultButton : mainDefault);
    }

    bool Busy()
    {
        if (AdNetwork.showing is not null || AdNetwork.consent.formShowing) return true;
        var ads = TavenorControllerM.Instance;
        if (ads && ads!.isShowingRewardedAd) return true;
        return loadingPanel && loadingPanel!.activeInHierarchy;
    }

    Entry? TopPanel()
    {
        for (int i = panels.Count - 1; i >= 0; i--)
        {
            var entry = panels[i];
            if (!entry.panel || !entry.panel.activeInHierarchy) continue;
            var animator = entry.panel.GetComponent<PanelAnimator>();
            if (animator && animator!.isHiding) continue;
            return entry;
        }
        return null;
    }

    static void Press(Button? button)
    {
        if (button && button!.isActiveAndEnabled && button.IsInteractable()) button.onClick.Invoke();
    }
}
