/*
 * Acts as a probe for the pointer tests. Each callback appends a short text such as "down 1" to
 * one list, so a test can check the order of events as well as their number. On creates a
 * rectangle that pointers can hit and attaches the recorder to it, and Count tallies one kind of
 * event.
 */
namespace Platform.Tests.UI;

/// <summary>Writes down every pointer event it gets, with the pointer id.</summary>
internal sealed class RecordingHandler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public readonly List<string> events = new();

    public void OnPointerDown(PointerEventData e) => events.Add($"down {e.pointerId}");
    public void OnPointerUp(PointerEventData e) => events.Add($"up {e.pointerId}");
    public void OnPointerClick(PointerEventData e) => events.Add($"click {e.pointerId}");
    public void OnBeginDrag(PointerEventData e) => events.Add($"begin {e.pointerId}");
    public void OnDrag(PointerEventData e) => events.Add($"drag {e.pointerId}");
    public void OnEndDrag(PointerEventData e) => events.Add($"end {e.pointerId}");
    public void OnPointerEnter(PointerEventData e) => events.Add($"enter {e.pointerId}");
    public void OnPointerExit(PointerEventData e) => events.Add($"exit {e.pointerId}");

    /// <summary>
    /// The added space makes the whole word match: Count("down") finds "down 1", but Count("do")
    /// finds nothing. Pointer ids are ignored, so events of different fingers are added together.
    /// </summary>
    public int Count(string name) => events.Count(e => e.StartsWith(name + " "));

    public static RecordingHandler On(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Ui.Shape(parent, name, ImageShape.Rectangle, Color.white);
        image.rectTransform.Place(anchor, position, size);
        return image.gameObject.AddComponent<RecordingHandler>();
    }
}
