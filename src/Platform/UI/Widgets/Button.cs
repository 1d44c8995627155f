namespace Platform;

/// <summary>A control that calls <see cref="onClick"/> when pressed and released on it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent onClick = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left) Press();
    }

    /// <summary>Presses the button as a click does (a key or a pad standing in for the pointer); false when it is off or not interactable.</summary>
    public bool Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    internal override void ResetAfterClone() => onClick = onClick.CopyForClone();
}
