namespace Game;

/// <summary>Calls one operation when a button is pressed down and another when it is let go, for hold-to-use buttons.</summary>
public class PressRelay : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    Action? pressed, released;

    public void Bind(Action onPressed, Action onReleased)
    {
        pressed = onPressed;
        released = onReleased;
    }

    public void OnPointerDown(PointerEventData eventData) => pressed?.Invoke();

    public void OnPointerUp(PointerEventData eventData) => released?.Invoke();
}
