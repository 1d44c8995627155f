namespace Platform;

/// <summary>
/// Clips what is below this object to its rectangle, for drawing and for pointers alike (a scroll list's
/// viewport). Its own graphic may be hidden and still catch pointers.
/// </summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;

    internal override void OnAttached() => RectTransform.Of(gameObject);
}
