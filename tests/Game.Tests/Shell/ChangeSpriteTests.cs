/*
 * Runs the next button's fill animation for four simulated seconds and records its lowest fill and
 * the order in which its sprites appear.
 */
namespace Game.Tests.Shell;

public sealed class ChangeSpriteTests : IDisposable
{
    readonly ShellFixture fixture = new();
    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_next_button_empties_swaps_colour_refills_and_keeps_going()
    {
        var texture = new Texture2D(2, 2);
        var blue = Sprite.Create(texture, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));
        var yellow = Sprite.Create(texture, new Rect(0f, 0f, 2f, 2f), new Vector2(0.5f, 0.5f));
        ChangeSprite widget;
        using (Engine.Building())
        {
            var canvas = Ui.Canvas("canvas");
            var image = Ui.Shape(canvas, "next", ImageShape.Rectangle, Color.white);
            image.type = ImageType.Filled;
            image.sprite = blue;
            widget = image.gameObject.AddComponent<ChangeSprite>();
            widget.NextButtonImage = image;
            widget.Blue = blue;
            widget.Yellow = yellow;
        }
        // One frame passes before the routine is started by hand.
        Engine.Step(1f / 60f);
        widget.NextButtonAnimationRoutine();

        var seen = new List<Sprite?>();
        float lowest = 1f;
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            Engine.Step(1f / 60f);
            lowest = MathF.Min(lowest, widget.NextButtonImage!.fillAmount);
            // Adds a sprite only when it differs from the last one seen, so the list holds changes
            // rather than 240 frames.
            if (seen.Count == 0 || seen[^1] != widget.NextButtonImage.sprite) seen.Add(widget.NextButtonImage.sprite);
        }
        // The fill has to land on exactly zero in some frame; coming close is not enough.
        Assert.Equal(0f, lowest);
        // Empties in about a second, refills in another: two swaps in four seconds.
        Assert.Equal([blue, yellow, blue], seen);
    }
}
