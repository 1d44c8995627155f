/*
 * Builds the loading screen and returns its root with the fill image of its progress bar. Nothing
 * here moves the bar: the caller activates the root, which is left inactive, and then raises the
 * image's fillAmount as the load goes on.
 */
namespace Game;

/// <summary>The loading screen: a title, a tip and the bar that fills with the scene load.</summary>
public static class LoadingPanel
{
    static readonly string[] tips =
    [
        "Tip: she hears you as well as sees you. Keep your distance.",
        "Tip: watch her route for a while before you strike.",
        "Tip: coins from cleared levels buy new tools in the shop.",
        "Tip: spotted? Break her line of sight and hide.",
        "Tip: a stunned neighbour cannot chase you. Briefly.",
    ];

    public sealed record Parts(GameObject root, Image bar);

    public static Parts Build(Canvas canvas)
    {
        var root = Ui.Shape(canvas, "Loading Panel", ImageShape.Rectangle, Color.Hex("#22314B"));
        root.gradient = true;
        root.gradientColor = Color.Hex("#0B111B");
        root.rectTransform.Stretch();

        MenuWidgets.Heading(root, "Loading…", 56).rectTransform.Place(UiAnchor.Center, new Vector2(0f, 90f), new Vector2(700f, 72f));
        // The upper bound is exclusive, so each tip can come up and the index stays in range when
        // tips are added. The draw happens once per Build, so showing the panel again repeats the
        // same tip.
        var tip = Ui.Label(root, tips[Random.Range(0, tips.Length)], 26);
        tip.color = UiStyle.mutedText;
        tip.rectTransform.Place(UiAnchor.Center, new Vector2(0f, -86f), new Vector2(900f, 40f));

        var track = Ui.Shape(root, "Bar", ImageShape.RoundedRectangle, UiStyle.track, 18f);
        track.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 0f), new Vector2(760f, 38f));
        var rim = track.gameObject.AddComponent<Outline>();
        rim.effectColor = Color.white.WithAlpha(0.25f);
        rim.effectDistance = new Vector2(2f, 2f);
        var fill = Ui.Shape(track, "Fill", ImageShape.RoundedRectangle, UiStyle.accent, 14f);
        fill.gradient = true;
        fill.gradientColor = Color.Hex("#F08A00");
        // Filled mode reveals the image from 0 to 1 through fillAmount, so progress needs no
        // resizing. It starts at 0, an empty bar.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.rectTransform.Stretch(5f, 5f, 5f, 5f);

        root.gameObject.SetActive(false);
        return new Parts(root.gameObject, fill);
    }
}
