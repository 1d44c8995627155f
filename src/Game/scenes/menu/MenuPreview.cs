namespace Game;

/// <summary>
/// Development aid for screenshots: MISCHIEF_MENU_PANEL=levels, settings, controls, exit, shop or loading opens that
/// panel as the menu is built (the loading bar stands half full); MISCHIEF_MENU_FOCUS=1 then has the D-pad's choice
/// land on the top panel's main button, to show the focus ring. Unset (as for players), nothing changes.
/// </summary>
public static class MenuPreview
{
    public const string variable = "MISCHIEF_MENU_PANEL", focusVariable = "MISCHIEF_MENU_FOCUS";

    public static void Apply(menuController menu, GameObject levels, GameObject settings, GameObject controls, GameObject exit)
    {
        if (Environment.GetEnvironmentVariable(focusVariable) is { Length: > 0 }) menu.StartCoroutine(ChooseMainButton());
        string? wanted = Environment.GetEnvironmentVariable(variable);
        if (wanted == "loading" && menu.loadingPanel && menu.loadingImage)
        {
            menu.loadingPanel.SetActive(true);
            menu.loadingImage.fillAmount = 0.55f;
            return;
        }
        if (wanted == "shop")
        {
            menu.OpenShop();
            return;
        }
        var panel = wanted switch
        {
            "levels" => levels,
            "settings" => settings,
            "exit" => exit,
            _ => null,
        };
        if (panel) menu.openNextPanel(panel);
        if (wanted == "controls")
        {
            menu.openNextPanel(settings);
            controls.SetActive(true);
        }
    }

    /// <summary>Once the panels have played in, as the first press of the D-pad would.</summary>
    static System.Collections.IEnumerator ChooseMainButton()
    {
        yield return new WaitForSecondsRealtime(0.8f);
        var events = EventSystem.current;
        if (events) events.SetSelectedGameObject(events.firstSelectedGameObject);
    }
}
