/*
 * Checks how window size, anchors, offsets, pivots and drawing order decide where a UI element
 * lands on screen and what a raycast hits. Each test builds a UiFixture, places nodes under its
 * canvas and compares the results with numbers worked out by hand. Layout sizes are in canvas
 * units, while screenRect is in window pixels with y growing upwards, so the canvas scale factor
 * lies between them. The raycasts run after ui.Frame.
 */
namespace Platform.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(800, 450, 0.625f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(720, 1280, 1f)]          // portrait picks the portrait reference
    [InlineData(450, 800, 0.625f)]
    [InlineData(1280, 1024, 1.1926f)]    // halfway, in log space, between width 1.0 and height 1.422
    public void Canvas_scales_the_reference_resolution_to_the_window(int width, int height, float expected)
    {
        var ui = new UiFixture(width, height);
        // When the window has the reference's shape both ratios agree, as in 800 / 1280 = 450 /
        // 720 = 0.625. Otherwise the scale is their geometric mean: for 1280 × 1024 it is √(1 ×
        // 1.4222) = 1.1926.
        Assert.Equal(expected, ui.canvas.scaleFactor, 3);
    }

    [Theory]
    // a landscape layout fitted whole into windows of any shape
    [InlineData(1280, 720, 1f)]
    [InlineData(720, 1280, 0.5625f)]
    [InlineData(2560, 1080, 1.5f)]
    [InlineData(1024, 768, 0.8f)]
    public void A_canvas_designed_for_one_shape_fits_its_whole_reference_into_the_window(int width, int height, float expected)
    {
        var ui = new UiFixture(width, height);
        ui.canvas.scaleMode = CanvasScaleMode.FitReference;
        ui.canvas.referenceResolution = Canvas.landscapeReference;
        // The smaller ratio wins so that nothing is cut off: 2560 × 1080 gives min(2, 1.5) = 1.5.
        // The reference stays landscape even in a portrait window, hence 720 / 1280 = 0.5625.
        Assert.Equal(expected, ui.canvas.scaleFactor, 3);
    }

    // A 200 × 100 box 20 units in from the top-right corner, and one at the bottom-left, in both orientations
    // and at a full and a small window; the box's centre hits it and a point just outside misses.
    [Theory]
    [InlineData(1280, 720, 1f, 1f, 1060f, 600f, 1f)]
    [InlineData(800, 450, 1f, 1f, 662.5f, 375f, 0.625f)]
    [InlineData(720, 1280, 1f, 1f, 500f, 1160f, 1f)]
    [InlineData(450, 800, 1f, 1f, 312.5f, 725f, 0.625f)]
    [InlineData(1280, 720, 0f, 0f, 20f, 20f, 1f)]
    [InlineData(450, 800, 0f, 0f, 12.5f, 12.5f, 0.625f)]
    public void Anchored_box_lands_where_its_anchors_say_and_is_hit_there(int width, int height, float ax, float ay,
        float expectedX, float expectedY, float scale)
    {
        var ui = new UiFixture(width, height);
        var anchor = new Vector2(ax, ay);
        // The sign turns with the anchor so that the 20 units always point into the canvas.
        var inset = new Vector2(ax == 1f ? -20f : 20f, ay == 1f ? -20f : 20f);
        var box = Ui.Shape(ui.canvas, "Box", ImageShape.Rectangle, Color.white);
        box.rectTransform.Place(anchor, inset, new Vector2(200f, 100f));
        ui.Frame();

        var rect = box.rectTransform.screenRect;
        // The box's own matching corner sits at the inset point. For the top right at 800 × 450, x
        // is (1280 - 20 - 200) × 0.625 = 662.5 and y is (720 - 20 - 100) × 0.625 = 375.
        Assert.Equal(expectedX, rect.x, 2);
        Assert.Equal(expectedY, rect.y, 2);
        Assert.Equal(200f * scale, rect.width, 2);
        Assert.Equal(100f * scale, rect.height, 2);

        var system = EventSystem.current!;
        Assert.Equal(box.gameObject, system.Raycast(rect.center).gameObject);
        Assert.Null(system.Raycast(new Vector2(rect.xMax + 1f, rect.center.Y)).gameObject);
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(box.rectTransform, rect.min + Vector2.one));
    }

    [Fact]
    public void Child_anchors_refer_to_the_parent_rectangle_and_scale_applies_around_the_pivot()
    {
        var ui = new UiFixture();
        var panel = Ui.Panel(ui.canvas, "Panel");
        panel.rectTransform.Place(UiAnchor.BottomLeft, new Vector2(100f, 100f), new Vector2(400f, 200f));
        // The insets run left, bottom, right, top: the width is 400 - 10 - 30 = 360 and the height
        // 200 - 20 - 40 = 140.
        var inner = Ui.Node(panel, "Inner").Stretch(10f, 20f, 30f, 40f);
        var quarter = Ui.Node(inner, "Quarter");
        // Anchors from the middle to the top right take that quarter of Inner, so x starts at 110
        // + 180 = 290 and y at 120 + 70 = 190.
        quarter.Span(new Vector2(0.5f, 0.5f), Vector2.one);

        Assert.Equal(new Rect(110f, 120f, 360f, 140f), inner.screenRect);
        Assert.Equal(new Rect(290f, 190f, 180f, 70f), quarter.screenRect);

        panel.transform.localScale = new Vector3(0.5f, 0.5f, 1f); // pivot is the bottom-left corner
        // Distances from the pivot at (100, 100) halve along with the sizes, so the offset (10,
        // 20) becomes (5, 10).
        Assert.Equal(new Rect(105f, 110f, 180f, 70f), inner.screenRect);

        var corners = new Vector3[4];
        quarter.GetWorldCorners(corners);
        // Corner 0 is the bottom left and corner 2 the top right.
        Assert.Equal(new Vector3(195f, 145f, 0f), corners[0]);
        Assert.Equal(new Vector3(285f, 180f, 0f), corners[2]);
    }

    [Fact]
    public void Offsets_and_local_points_agree_with_the_rectangle()
    {
        var ui = new UiFixture(800, 450);
        var box = Ui.Node(ui.canvas, "Box");
        box.anchorMin = new Vector2(0.25f, 0f);
        box.anchorMax = new Vector2(0.75f, 1f);
        box.pivot = new Vector2(0f, 1f);
        box.offsetMin = new Vector2(10f, 5f);
        box.offsetMax = new Vector2(-10f, -5f);

        Assert.Equal(new Vector2(10f, 5f), box.offsetMin);
        Assert.Equal(new Vector2(-10f, -5f), box.offsetMax);
        // The anchors span half of the 1280 width and the full 720 height, and the offsets take 10
        // and 5 off each side. The size is in canvas units, so the 0.625 window scale does not
        // enter.
        Assert.Equal(new Vector2(640f - 20f, 720f - 10f), box.rect.size);

        var screenTopLeft = new Vector2(box.screenRect.xMin, box.screenRect.yMax);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(box, screenTopLeft, out var local));
        // Local points are measured from the pivot, which is the top-left corner here, so that
        // corner maps to zero.
        Assert.Equal(0f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
    }

    [Fact]
    public void Later_siblings_and_higher_sorting_orders_are_on_top()
    {
        var ui = new UiFixture();
        var under = Ui.Shape(ui.canvas, "Under", ImageShape.Rectangle, Color.white);
        var over = Ui.Shape(ui.canvas, "Over", ImageShape.Rectangle, Color.white);
        var system = EventSystem.current!;
        var centre = new Vector2(640f, 360f);
        Assert.Equal(over.gameObject, Hit());

        over.transform.SetAsFirstSibling();
        Assert.Equal(under.gameObject, Hit());

        var front = Ui.Canvas("Front", sortingOrder: 5);
        var below = Ui.Canvas("Below", sortingOrder: -1);
        var frontBox = Ui.Shape(front, "Front Box", ImageShape.Rectangle, Color.white);
        // Created last but on a canvas of order -1, so it must not win over the order 5 canvas.
        Ui.Shape(below, "Below Box", ImageShape.Rectangle, Color.white);
        Assert.Equal(frontBox.gameObject, Hit());

        front.gameObject.SetActive(false);
        Assert.Equal(under.gameObject, Hit());

        // Runs a frame before the raycast so that each reordering above is taken up first.
        GameObject? Hit()
        {
            ui.Frame();
            return system.Raycast(centre).gameObject;
        }
    }
}
