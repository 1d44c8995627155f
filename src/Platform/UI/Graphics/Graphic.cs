namespace Platform;

/// <summary>
/// Something the UI draws in its rectangle: a colour, and whether it catches pointers. A control's colour
/// transitions are kept apart (<see cref="tint"/>) so they never overwrite the colour a game sets.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.white;
    /// <summary>False lets pointers pass through to what is below.</summary>
    public bool raycastTarget = true;

    /// <summary>The multiplier a control's state puts on the colour (hover, press, disabled).</summary>
    internal Color tint = Color.white;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>The root canvas this graphic draws on, if any.</summary>
    public Canvas? canvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } c) found = c;
            return found;
        }
    }

    /// <summary>Colour with the control tint, before canvas-group opacity.</summary>
    public Color drawColor => color * tint;

    internal override void OnAttached() => RectTransform.Of(gameObject);
}
