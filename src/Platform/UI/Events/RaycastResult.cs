namespace Platform;

/// <summary>The top-most graphic under a pointer, if any.</summary>
public readonly struct RaycastResult(Graphic? graphic, Vector2 screenPosition)
{
    public readonly Graphic? graphic = graphic;
    public readonly Vector2 screenPosition = screenPosition;

    public GameObject? gameObject => graphic ? graphic.gameObject : null;
    public bool isValid => graphic;
}
