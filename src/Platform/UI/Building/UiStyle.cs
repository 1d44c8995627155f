namespace Platform;

/// <summary>
/// The stock look of the game's menus: bright, rounded, high-contrast, readable over a busy 3D view.
/// Colours are fields so a screen can restyle before it builds.
/// </summary>
public static class UiStyle
{
    public static Color panel = Color.Hex("#1B2638").WithAlpha(0.94f);
    public static Color panelEdge = Color.Hex("#0B111B").WithAlpha(0.9f);
    public static Color overlay = Color.Hex("#05080D").WithAlpha(0.55f);
    public static Color textColor = Color.Hex("#FFFFFF");
    public static Color mutedText = Color.Hex("#B9C6DA");
    public static Color accent = Color.Hex("#FFC233");
    public static Color track = Color.Hex("#0C131E").WithAlpha(0.85f);
    public static Color knob = Color.Hex("#F4F7FB");

    public const float panelRadius = 28f;
    public const float buttonRadius = 20f;
    public const int buttonFontSize = 30;
    public const int labelFontSize = 28;

    /// <summary>Top and bottom colours of a button's gradient.</summary>
    public static (Color top, Color bottom) ButtonColors(ButtonStyle style) => style switch
    {
        ButtonStyle.Secondary => (Color.Hex("#4FA3F7"), Color.Hex("#2B6FD1")),
        ButtonStyle.Danger => (Color.Hex("#FF6B6B"), Color.Hex("#D63447")),
        ButtonStyle.Neutral => (Color.Hex("#5E6B80"), Color.Hex("#3D4758")),
        _ => (Color.Hex("#7BD84F"), Color.Hex("#3FA535")),
    };
}
