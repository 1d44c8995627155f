namespace Game;

/// <summary>
/// Development aid for screenshots: MISCHIEF_MENU_PANEL=levels, settings, exit, shop or loading opens that panel as the
/// menu is built (the loading bar stands half full). Unset (as for players), nothing changes.
/// </summary>
public static class MenuPreview
{
    public const string variable = "MISCHIEF_MENU_PANEL";

    public static void Apply(menuController menu, GameObject levels, GameObject settings, GameObject exit)
    {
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
    }
}
