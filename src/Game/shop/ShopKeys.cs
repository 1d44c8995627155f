namespace Game;

/// <summary>
/// The arrow keys (and A / D, and a pad's bumpers) walk the shop's trays while its screen is up; Enter and Esc go
/// through the scene's panel keys, the D-pad through the UI's choice.
/// </summary>
public sealed class ShopKeys : Behaviour
{
    public shopPanel? shop;

    public override void Update()
    {
        if (!shop || !ObjectSwitch.IsShown(shop.panelParent)) return;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.D) || Input.GetGamepadButtonDown(GamepadButtons.RightShoulder)) shop.browse(1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.A) || Input.GetGamepadButtonDown(GamepadButtons.LeftShoulder)) shop.browse(-1);
    }
}
