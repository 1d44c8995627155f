namespace Game;

/// <summary>
/// A screen area dragged to look around. With touches it reports the finger's movement each frame; a mouse
/// dragging the area reports the distance from where the drag last changed horizontal direction, so holding a
/// drag keeps turning the view. The desktop's mouse look presses it to follow the mouse's motion instead.
/// </summary>
public class FixedTouchField : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    public Vector2 PointerOld;
    public int PointerId;
    public bool Pressed;
    bool increasing;
    public Tutorial? TutorialObj;
    /// <summary>Pressed by the desktop's mouse look: the drag is the mouse's motion this frame.</summary>
    public bool followsMouseMotion { get; private set; }

    public override void Update()
    {
        if (!Pressed)
        {
            TouchDist = Vector2.zero;
            return;
        }
        if (followsMouseMotion) FollowMouseMotion();
        else if (Input.deviceType == DeviceType.Handheld) FollowFinger();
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

    void FollowMouseMotion() => TouchDist = Input.mouseMotion;

    // While the mouse looks (the cursor captured), a click is a shot, not a drag of the area.
    public void OnPointerDown(PointerEventData eventData)
    {
        if (!followsMouseMotion) Press(eventData.pointerId, eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!followsMouseMotion) resetC();
    }

    /// <summary>Starts a drag of the area's own.</summary>
    public void Press(int pointerId, Vector2 position)
    {
        followsMouseMotion = false;
        TouchDist = Vector2.zero;
        Pressed = true;
        PointerId = pointerId;
        PointerOld = position;
        if (TutorialObj) TutorialObj.isTouched = true;
    }

    /// <summary>Starts the desktop's mouse look (right button held) on this area.</summary>
    public void PressFollowingMouse(Vector2 position)
    {
        Press(0, position);
        followsMouseMotion = true;
    }

    public void resetC()
    {
        TouchDist = Vector2.zero;
        Pressed = false;
        followsMouseMotion = false;
    }

    public override void OnEnable() => resetC();

    public override void OnDisable() => resetC();

    public override void OnApplicationFocus(bool hasFocus) => resetC();
}
