namespace Game;

/// <summary>
/// Builds a touch record by hand, for the mouse acting as a finger. The platform's touch has open fields, so
/// they are set directly rather than by name.
/// </summary>
public sealed class TouchCreator
{
    Touch touch;

    public int fingerId { set => touch.fingerId = value; }
    public TouchPhase phase { set => touch.phase = value; }
    public Vector2 deltaPosition { set => touch.deltaPosition = value; }

    public Vector2 position
    {
        get => touch.position;
        set => touch.position = value;
    }

    /// <summary>Back to the all-zero record of a new creator.</summary>
    public void Clear() => touch = default;

    /// <summary>A copy of the record as it stands.</summary>
    public Touch Create() => touch;
}
