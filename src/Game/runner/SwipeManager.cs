/*
 * Each frame DetectSwipe takes the first touch from InputHelper and folds it into
 * currentSwipeAction, the one record that lives across frames. Began resets that record, later
 * phases refresh it, and the outcome leaves through RaiseSwipe or RaiseLongPress. One touch yields
 * at most one of the two. Callers of the Raise methods from elsewhere bypass the record and its
 * thresholds.
 */
namespace Game;

/// <summary>
/// Reads the first finger every frame and reports a finished swipe with its direction, or a press held still for
/// longer than <see cref="longPressDuration"/> (once per touch, while the finger is still down).
/// </summary>
public class SwipeManager : Behaviour
{
    public readonly List<Action<SwipeAction>> onSwipe = new();
    public readonly List<Action<SwipeAction>> onLongPress = new();
    /// <summary>
    /// In screen pixels, and used from both sides: a swipe must end at least this far from its
    /// start, a long press must never have strayed this far.
    /// </summary>
    public float minSwipeLength = 100f;
    public float longPressDuration = 0.5f;
    public Vector2 currentSwipe;
    public SwipeAction currentSwipeAction;

    public override void Update() => DetectSwipe();

    public void DetectSwipe()
    {
        var touches = InputHelper.GetTouches();
        if (touches.Count == 0) return;
        var touch = touches[0];
        switch (touch.phase)
        {
            case TouchPhase.Began:
                ResetCurrentSwipeAction(touch);
                break;
            case TouchPhase.Moved or TouchPhase.Stationary:
                UpdateCurrentSwipeAction(touch);
                // Tests the longest distance, not the current one: a finger that went 150 px out
                // and came back to 20 px is no long press, and on release it is too short for a
                // swipe.
                if (!currentSwipeAction.longPress && currentSwipeAction.duration > longPressDuration
                    && currentSwipeAction.longestDistance < minSwipeLength)
                {
                    currentSwipeAction.direction = SwipeDirection.None;
                    // Set before raising, so the copy handed out carries it, later frames don't
                    // raise again, and the release isn't taken for a swipe.
                    currentSwipeAction.longPress = true;
                    RaiseLongPress(currentSwipeAction);
                }
                break;
            case TouchPhase.Ended:
                UpdateCurrentSwipeAction(touch);
                // Exactly minSwipeLength still counts as a swipe. After a long press even a 300 px
                // drag ends without one.
                if (currentSwipeAction.distance < minSwipeLength || currentSwipeAction.longPress)
                    currentSwipeAction.direction = SwipeDirection.None;
                else
                    RaiseSwipe(currentSwipeAction);
                break;
        }
    }

    /// <summary>Hands a finished swipe to every subscriber; the desktop keys come in here too.</summary>
    public void RaiseSwipe(SwipeAction swipe)
    {
        // Count is read again each round, so a handler may subscribe another during the call, and
        // the newcomer gets this swipe too.
        for (int i = 0; i < onSwipe.Count; i++) onSwipe[i](swipe);
    }

    public void RaiseLongPress(SwipeAction press)
    {
        for (int i = 0; i < onLongPress.Count; i++) onLongPress[i](press);
    }

    internal void ResetCurrentSwipeAction(Touch touch)
    {
        // direction and rawDirection keep the previous touch's values until the next update
        // overwrites them.
        currentSwipeAction.startPosition = currentSwipeAction.endPosition = touch.position;
        currentSwipeAction.startTime = currentSwipeAction.endTime = Time.time;
        currentSwipeAction.duration = currentSwipeAction.distance = currentSwipeAction.longestDistance = 0f;
        currentSwipeAction.longPress = false;
    }

    internal void UpdateCurrentSwipeAction(Touch touch)
    {
        currentSwipeAction.endPosition = touch.position;
        currentSwipe = currentSwipeAction.rawDirection = currentSwipeAction.endPosition - currentSwipeAction.startPosition;
        currentSwipeAction.endTime = Time.time;
        currentSwipeAction.duration = currentSwipeAction.endTime - currentSwipeAction.startTime;
        currentSwipeAction.direction = GetSwipeDirection(currentSwipe);
        currentSwipeAction.distance = currentSwipe.Length();
        // Only grows within a touch, which lets the long-press test remember an excursion that has
        // since been undone.
        if (currentSwipeAction.distance > currentSwipeAction.longestDistance)
            currentSwipeAction.longestDistance = currentSwipeAction.distance;
    }

    /// <summary>The sector of the angle from screen-up; the sign of x picks the side, x = 0 counting as the left.</summary>
    internal static SwipeDirection GetSwipeDirection(Vector2 vector)
    {
        // The angle is unsigned, 0 to 180, hence the separate side test: (100, 100) gives 45 and
        // UpRight, (-100, 0) gives 90 and Left. A vector of almost no length has no angle and
        // falls to Up, so DetectSwipe sets None itself for presses and short moves.
        float angle = vector.Length() < 0.00001f ? 0f : Vector2.Angle(Vector2.up, vector);
        bool right = vector.X > 0f;
        return angle switch
        {
            < 22.5f => SwipeDirection.Up,
            < 67.5f => right ? SwipeDirection.UpRight : SwipeDirection.UpLeft,
            < 112.5f => right ? SwipeDirection.Right : SwipeDirection.Left,
            < 157.5f => right ? SwipeDirection.DownRight : SwipeDirection.DownLeft,
            _ => SwipeDirection.Down,
        };
    }
}
