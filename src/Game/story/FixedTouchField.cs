namespace Game;

/// <summary>
/// A screen area dragged to look around. With touches it reports the finger's movement each frame; with a
/// mouse it reports the distance from where the drag last changed horizontal direction, so holding a drag
/// keeps turning the view.
/// </summary>
public class FixedTouchField : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    public Vector2 PointerOld;
    public int PointerId;
    public bool Pressed;
    bool increasing;
    public Tutorial? TutorialObj;

    public override void Update()
    {
        if (!Pressed)
        {
            TouchDist = Vector2.zero;
            return;
        }
        if (Input.deviceType == DeviceType.Handheld) FollowFinger();
        else FollowMouse();
    }

    void FollowFinger()
    {
        if (PointerId < 0) return;
        if (PointerId < Input.touchCount) TouchDist = Input.touches[PointerId].deltaPosition;
        else PointerId -= 1;
    }

    void FollowMouse()
    {
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        TouchDist = mouse - PointerOld;
        if ((TouchDist.X > 0f && !increasing) || (TouchDist.X < 0f && increasing))
        {
            increasing = !increasing;
            PointerOld = mouse;
        }
    }

    public void OnPointerDown(PointerEventData eventData) => Press(eventData.pointerId, eventData.position);

    public void OnPointerUp(PointerEventData eventData) => resetC();

    /// <summary>Starts a drag; the desktop's right-button look comes in here as well as the area's own presses.</summary>
    public void Press(int pointerId, Vector2 position)
    {
        TouchDist = Vector2.zero;
        Pressed = true;
        PointerId = pointerId;
        PointerOld = position;
        if (TutorialObj) TutorialObj!.isTouched = true;
    }

    public void resetC()
    {
        TouchDist = Vector2.zero;
        Pressed = false;
    }

    public override void OnEnable() => Pressed = false;

    public override void OnDisable() => Pressed = false;

    public override void OnApplicationFocus(bool hasFocus) => Pressed = false;
}
