namespace Platform;

/// <summary>Receives: a press that may become a drag; set useDragThreshold false to drag from the first movement.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
