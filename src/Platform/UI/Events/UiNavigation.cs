namespace Platform;

/// <summary>
/// The pad's D-pad over the UI: picks a control on the first press (the scene's suggestion if it can be reached,
/// else the first in reading order), then moves to the nearest control the way pressed; left and right step a chosen slider. Only controls a pointer could
/// reach are picked (on screen, interactable, not under a panel), so it works for any panel of buttons without
/// being told about it. The submit key or button presses the chosen control. Using the mouse or a finger lets the
/// choice go, since the pointer then shows where the player is.
/// </summary>
internal sealed class UiNavigation
{
    readonly List<Selectable> candidates = new(32);
    int submittedFrame = -1;

    public Selectable? selected;
    public bool submittedThisFrame => submittedFrame == Time.frameCount;

    public void Process(EventSystem events, UiDrawList drawList)
    {
        if (!events.sendNavigationEvents || PointerUsed())
        {
            selected = null;
            return;
        }
        if (selected && !Reachable(events, selected)) selected = null;
        var direction = PressedDirection();
        if (direction != Vector2.Zero)
        {
            if (selected is Slider slider && direction.Y == 0f) Step(slider, direction.X);
            else
            {
                selected = Next(events, drawList, direction) ?? selected;
                // A choice in a scrolling list (the level cards) is scrolled wholly into view, which brings its neighbour in sight.
                var list = selected ? selected.GetComponentInParent<ScrollRect>() : null;
                if (list && selected) list.ScrollIntoView(selected.rectTransform);
            }
        }
        if (selected && (Input.GetKeyDown(events.submitKey) || Input.GetGamepadButtonDown(events.submitButton))) Submit(selected);
    }

    void Submit(Selectable control)
    {
        submittedFrame = Time.frameCount;
        switch (control)
        {
            case Button button: button.Press(); break;
            case Toggle toggle: toggle.isOn = !toggle.isOn; break;
        }
    }

    static void Step(Slider slider, float sign)
    {
        float step = slider.wholeNumbers ? 1f : (slider.maxValue - slider.minValue) * 0.1f;
        bool reversed = slider.direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        slider.value += (reversed ? -sign : sign) * step;
    }

    static bool PointerUsed() => Input.mouseDeltaField != Vector2.Zero || Input.GetMouseButtonDown(0) || Input.touchCount > 0;

    static Vector2 PressedDirection()
    {
        if (Input.GetGamepadButtonDown(GamepadButtons.DPadUp)) return new Vector2(0f, 1f);
        if (Input.GetGamepadButtonDown(GamepadButtons.DPadDown)) return new Vector2(0f, -1f);
        if (Input.GetGamepadButtonDown(GamepadButtons.DPadLeft)) return new Vector2(-1f, 0f);
        if (Input.GetGamepadButtonDown(GamepadButtons.DPadRight)) return new Vector2(1f, 0f);
        return Vector2.Zero;
    }

    /// <summary>The nearest reachable control the way pressed, a control straight along that way counting nearer than one off to the side.</summary>
    Selectable? Next(EventSystem events, UiDrawList drawList, Vector2 direction)
    {
        if (!selected)
        {
            var suggested = events.firstSelectedGameObject ? events.firstSelectedGameObject.GetComponent<Selectable>() : null;
            if (suggested && Reachable(events, suggested)) return suggested;
        }
        Collect(events, drawList);
        var from = selected ? Centre(selected) : Vector2.Zero;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var candidate in candidates)
        {
            if (candidate == selected) continue;
            var centre = Centre(candidate);
            var offset = centre - from;
            float along = Vector2.Dot(offset, direction), across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            // Reading order when nothing is chosen yet: top rows first, each from the left.
            float score = selected ? along + 2f * across : (Screen.height - centre.Y) * 3f + centre.X;
            if (selected && (along < 1f || across > along * 2f)) continue;
            if (score < bestScore) (best, bestScore) = (candidate, score);
        }
        candidates.Clear();
        return best;
    }

    void Collect(EventSystem events, UiDrawList drawList)
    {
        candidates.Clear();
        foreach (var item in drawList.items)
        {
            if (!item.graphic || !item.graphic.raycastTarget) continue;
            var control = item.graphic.GetComponentInParent<Selectable>();
            if (control && !candidates.Contains(control) && Reachable(events, control)) candidates.Add(control);
        }
    }

    /// <summary>
    /// Shown, interactable and the top-most thing at the middle of its visible part (in a scrolling list, of what the
    /// list's view shows of it), as a click there would find it; in a list, one scrolled out of sight counts while the
    /// list itself can be reached.
    /// </summary>
    static bool Reachable(EventSystem events, Selectable control)
    {
        if (!control.isActiveAndEnabled || !control.IsInteractable()) return false;
        var centre = Centre(control);
        var list = control.GetComponentInParent<ScrollRect>();
        if (list)
        {
            Rect shown = control.rectTransform.screenRect, view = list.viewRect.screenRect;
            var part = Rect.MinMax(MathF.Max(shown.xMin, view.xMin), MathF.Max(shown.yMin, view.yMin), MathF.Min(shown.xMax, view.xMax), MathF.Min(shown.yMax, view.yMax));
            // Scrolled out of sight: reachable by scrolling, if the list itself can be reached.
            if (part.width <= 0f || part.height <= 0f) return TopMostIsInside(events, view.center, list.transform);
            centre = part.center;
        }
        if (centre.X < 0f || centre.Y < 0f || centre.X > Screen.width || centre.Y > Screen.height) return false;
        var hit = events.Raycast(centre).gameObject;
        return hit && hit.GetComponentInParent<Selectable>() == control;
    }

    static bool TopMostIsInside(EventSystem events, Vector2 point, Transform list)
    {
        var hit = events.Raycast(point).gameObject;
        return hit && hit.transform.IsChildOf(list);
    }

    static Vector2 Centre(Selectable control)
    {
        var r = control.rectTransform.screenRect;
        return new Vector2(r.x + r.width * 0.5f, r.y + r.height * 0.5f);
    }
}
