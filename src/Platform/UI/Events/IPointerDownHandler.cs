namespace Platform;

/// <summary>Receives: a pointer pressed on this object or below it.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
