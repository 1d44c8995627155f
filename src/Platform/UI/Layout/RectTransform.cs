namespace Platform;

/// <summary>
/// The layout rectangle of a UI object, kept beside its <see cref="Transform"/>. Anchors are fractions of the
/// parent rectangle; the pivot is a fraction of this rectangle; <see cref="anchoredPosition"/> moves the pivot
/// from the anchors' reference point and <see cref="sizeDelta"/> is the size beyond the anchors' span. The
/// transform's local scale scales the rectangle around its pivot; its position and rotation are not used.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            Vector2 change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            Vector2 change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>This rectangle in its own units, around the pivot.</summary>
    public Rect rect => geometry.localRect;

    /// <summary>Where this rectangle is on the screen now (computed from the canvas down).</summary>
    public RectGeometry geometry
    {
        get
        {
            var canvas = GetComponent<Canvas>();
            if (canvas is not null && canvas.isRootCanvas) return canvas.rootGeometry;
            var parent = parentRect;
            var parentGeometry = parent is null ? ScreenGeometry() : parent.geometry;
            return parentGeometry.Child(this);
        }
    }

    /// <summary>This rectangle in screen pixels (bottom-left origin).</summary>
    public Rect screenRect => geometry.screenRect;

    /// <summary>
    /// The parent's rectangle, if the parent has one. Without it this rectangle lays out against the whole
    /// screen, and the UI neither draws it nor routes pointers to it (it is not on a canvas).
    /// </summary>
    public RectTransform? parentRect
    {
        get
        {
            var parent = transform.parent;
            return parent is null ? null : parent.gameObject.GetComponent<RectTransform>();
        }
    }

    /// <summary>Screen corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is null || corners.Length < 4) throw new ArgumentException("needs an array of four corners", nameof(corners));
        Rect r = screenRect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Sets the size along an axis, keeping the anchors (the size beyond them changes).</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        int i = (int)axis;
        var parent = parentRect;
        float parentSize = parent is null ? (i == 0 ? Screen.width : Screen.height) : parent.rect.size[i];
        var delta = sizeDelta;
        delta[i] = size - parentSize * (anchorMax[i] - anchorMin[i]);
        sizeDelta = delta;
    }

    /// <summary>Anchors, pivot and position at one point of the parent, with a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        anchorMin = anchorMax = pivot = anchor;
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }

    /// <summary>Fills the parent, inset by margins in this canvas's units.</summary>
    public RectTransform Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
        return this;
    }

    /// <summary>Spans the parent between two anchor points, inset by margins.</summary>
    public RectTransform Span(Vector2 min, Vector2 max, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        anchorMin = min;
        anchorMax = max;
        pivot = (min + max) * 0.5f;
        offsetMin = new Vector2(left, bottom);
        offsetMax = new Vector2(-right, -top);
        return this;
    }

    static RectGeometry ScreenGeometry() => new(Vector2.Zero, Vector2.One, new Rect(0f, 0f, Screen.width, Screen.height));

    /// <summary>The UI rectangle of an object, added when it has none yet.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
