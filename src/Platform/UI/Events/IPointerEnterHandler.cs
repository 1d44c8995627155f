namespace Platform;

/// <summary>Receives: a pointer came over this object or something below it.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
