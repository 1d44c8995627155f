namespace Game;

/// <summary>The tutorial's pointers: a bobbing hint bubble per step and the touch area of the look step.</summary>
public static class TutorialPointers
{
    /// <param name="pointerOffset">Where the pointer dot sits from the bubble's anchored corner; below it unless given.</param>
    public static (GameObject panel, GameObject pointer) Pointer(StoryHud hud, string hint, Vector2 position, Vector2 anchor, Vector2? pointerOffset = null)
    {
        var panel = Ui.Node(hud.gameplayPanel.GetComponent<RectTransform>()!, hint + " Panel");
        var bubble = Ui.Shape(panel, "Hint", ImageShape.RoundedRectangle, UiStyle.accent, 18f);
        bubble.raycastTarget = false;
        bubble.rectTransform.Place(anchor, position, new Vector2(330f, 64f));
        var text = Ui.Label(bubble, hint, 26, bold: true);
        text.color = Color.Hex("#1D2430");
        var arrow = Ui.Shape(panel, "Pointer", ImageShape.Circle, UiStyle.accent);
        arrow.raycastTarget = false;
        arrow.rectTransform.Place(anchor, position + (pointerOffset ?? new Vector2(0f, -58f)), new Vector2(26f, 26f));
        panel.gameObject.SetActive(false);
        arrow.gameObject.SetActive(false);
        return (panel.gameObject, arrow.gameObject);
    }

    /// <summary>The look step's own area over the right of the screen, above the controls (they wait until the player has looked); pressing it tells the tutorial.</summary>
    public static GameObject TouchArea(StoryHud hud, Tutorial tutorial)
    {
        var area = Ui.Shape(hud.gameplayPanel.GetComponent<RectTransform>()!, "Tutorial Touch Area", ImageShape.Rectangle, new Color(0f, 0f, 0f, 0.25f));
        area.rectTransform.Span(new Vector2(0.42f, 0f), new Vector2(1f, 1f));
        var field = area.gameObject.AddComponent<FixedTouchField>();
        field.TutorialObj = tutorial;
        var hint = Ui.Label(area, "Drag here to look around", 34, bold: true);
        // Above the Door and below the Tools button, which stand at the area's right edge.
        hint.rectTransform.Place(UiAnchor.Center, new Vector2(-90f, 110f), new Vector2(480f, 60f));
        var mouse = Ui.Label(area, "or hold the right mouse button and move the mouse", 22);
        mouse.rectTransform.Place(UiAnchor.Center, new Vector2(-90f, 72f), new Vector2(560f, 36f));
        area.gameObject.SetActive(false);
        return area.gameObject;
    }
}
