namespace Game;

/// <summary>
/// The fire button's pointer: down presses the tool, up releases it, and sliding off while down is the hold
/// event (the tool lets go, as a finger leaving the button). The desktop's mouse and Space press it the same way.
/// A greyed button (refilling) takes no press.
/// </summary>
public class FireButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public controller? player;
    public Button? button;
    bool down, byPointer;

    public bool isDown => down;

    public void Press()
    {
        if (down || !player || (button && !button.IsInteractable())) return;
        down = true;
        player.shootPress();
    }

    public void Release()
    {
        if (!down) return;
        down = byPointer = false;
        if (player) player.shootRelease();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Press();
        byPointer = down;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData)
    {
        // Only a finger or mouse that pressed the button can slide off it; a held Space key is not under the pointer.
        if (down && byPointer && player) player.shootHeld();
    }

    // Hidden or switched off while held (tool 0, the car view, a cut scene): the press ends with it.
    public override void OnDisable() => Release();
}
