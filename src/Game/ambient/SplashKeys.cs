namespace Game;

/// <summary>
/// The splashes' virtual buttons on a desktop. The platform's own "Fire1" and "Fire2" sit on the mouse buttons,
/// which fire and look in play, so the splashes answer to keys nothing else uses: B (big) and N (small).
/// </summary>
public static class SplashKeys
{
    public const KeyCode big = KeyCode.B, small = KeyCode.N;

    public static KeyCode For(string button) => button switch
    {
        "Fire1" => big,
        "Fire2" => small,
        _ => KeyCode.None,
    };

    public static bool Down(string button) => Input.GetKeyDown(For(button));
}
