namespace Game;

/// <summary>One gesture of the first finger, copied to every subscriber. Positions are screen pixels, times the game clock.</summary>
public record struct SwipeAction
{
    public SwipeDirection direction;
    public Vector2 rawDirection;
    public Vector2 startPosition;
    public Vector2 endPosition;
    public float startTime;
    public float endTime;
    public float duration;
    public bool longPress;
    public float distance;
    public float longestDistance;
}
