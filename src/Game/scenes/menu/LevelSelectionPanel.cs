/*
 * Builds the level selection screen and fills the arrays of its levelSelection component, which
 * the cards call back into. Build lays out the scrolling strip, allocates one array slot per
 * level, then runs Card for each index; Card stores its number, objective, button, glow and lock
 * under that same index. The arrays are therefore parallel, and an index means the same level in
 * all of them. Presses go to selection.loadScene or, from a lock, to selection.UnlocklevelWithad.
 * The screen is left inactive, so whoever opens it must activate the root.
 */
namespace Game;

/// <summary>
/// The level selection: a sideways scrolling strip of ten level cards, each with its number, title and objective,
/// a lock with an ad unlock over the levels not yet open, and a glow behind the furthest one.
/// </summary>
public static class LevelSelectionPanel
{
    /// <summary>
    /// Cards repeat every 272 units, the width plus the gap.
    /// </summary>
    const float cardWidth = 250f, cardHeight = 372f, cardGap = 22f, edge = 16f;

    /// <summary>
    /// The back button has no handler yet, so the caller must add one.
    /// </summary>
    public sealed record Parts(GameObject root, levelSelection selection, Button back, Text coins);

    public static Parts Build(Canvas canvas)
    {
        var root = Ui.Shape(canvas, "Level Selection", ImageShape.Rectangle, Color.Hex("#070B12").WithAlpha(0.86f));
        root.rectTransform.Stretch();
        root.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.Fade;

        MenuWidgets.Heading(root, "Choose a level", 50).rectTransform.Place(UiAnchor.Top, new Vector2(0f, -22f), new Vector2(640f, 64f));
        var back = Ui.Button(root, "← Back", null, ButtonStyle.Neutral);
        back.rectTransform.Place(UiAnchor.TopLeft, new Vector2(24f, -22f), new Vector2(176f, 60f));
        MenuWidgets.MarkDefault(back);
        var coins = MenuWidgets.CoinCounter(root);

        var list = Ui.ScrollView(root, "Levels", vertical: false);
        RectTransform.Of(list.gameObject).Place(UiAnchor.Center, new Vector2(0f, -34f), new Vector2(1220f, 470f));
        list.movementType = ScrollMovement.Elastic;
        var content = list.content!;
        // The last card has no gap after it, hence the subtraction. Ten cards give 32 + 2720 - 22
        // = 2730, well past the 1220 wide view, so the strip scrolls.
        content.sizeDelta = new Vector2(2f * edge + levelSelection.levelCount * (cardWidth + cardGap) - cardGap, 0f);

        var hint = Ui.Label(root, "Drag, scroll or use the bar to see every level", 20);
        hint.color = UiStyle.mutedText;
        hint.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(700f, 30f));

        var selection = root.gameObject.AddComponent<levelSelection>();
        selection.scrollbar = list.horizontalScrollbar;
        selection.cards = content.gameObject.AddComponent<CanvasGroup>();
        // The same count sets the strip's width and the array lengths. The arrays must exist
        // before the loop, because Card writes straight into its slot.
        int n = levelSelection.levelCount;
        selection.levelsText = new GameObject?[n];
        selection.locks = new GameObject?[n];
        selection.levelObjectivesText = new Text?[n];
        selection.levelButtons = new Button?[n];
        selection.glowEffect = new GameObject?[n];
        for (int i = 0; i < n; i++) Card(content, selection, i);

        root.gameObject.SetActive(false);
        return new Parts(root.gameObject, selection, back, coins);
    }

    /// <summary>
    /// Creation order matters here: the glow comes first to lie behind the face, and the lock comes
    /// last to cover it. The index is zero-based, while the texts show index + 1.
    /// </summary>
    static void Card(RectTransform content, levelSelection selection, int index)
    {
        var level = LevelRecords.For(index);
        var slot = Ui.Node(content, "Level " + (index + 1));
        // Anchored and pivoted at the left middle, so x is the distance from the strip's left end
        // to the card's left side: index 0 sits at 16, index 3 at 832. The tenth ends at 2714,
        // which leaves the same 16 edge on the right.
        slot.anchorMin = slot.anchorMax = new Vector2(0f, 0.5f);
        slot.pivot = new Vector2(0f, 0.5f);
        slot.anchoredPosition = new Vector2(edge + index * (cardWidth + cardGap), 0f);
        slot.sizeDelta = new Vector2(cardWidth, cardHeight);

        var glow = Ui.Shape(slot, "Glow", ImageShape.RoundedRectangle, UiStyle.accent, 30f);
        glow.raycastTarget = false;
        // Negative insets push the glow 9 units out on each side. Two neighbouring glows need 18
        // of the 22 unit gap, so they do not touch.
        glow.rectTransform.Stretch(-9f, -9f, -9f, -9f);
        glow.gameObject.AddComponent<LevelCardGlow>().image = glow;
        glow.gameObject.SetActive(false);
        selection.glowEffect[index] = glow.gameObject;

        var face = Ui.Shape(slot, "Card", ImageShape.RoundedRectangle, Color.Hex("#2A3A55"), 24f);
        face.gradient = true;
        face.gradientColor = Color.Hex("#17223A");
        face.rectTransform.Stretch();
        var rim = face.gameObject.AddComponent<Outline>();
        rim.effectColor = new Color(0f, 0f, 0f, 0.5f);
        rim.effectDistance = new Vector2(2f, 2f);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        // Captures this call's own index parameter. A lambda written in Build's for loop would
        // share one loop variable, and every card would load the index the loop ended on.
        button.onClick.AddListener(() => selection.loadScene(index));
        selection.levelButtons[index] = button;

        var band = Ui.Shape(face, "Band", ImageShape.RoundedRectangle, level.colour, 22f);
        band.gradient = true;
        // The lower end of the gradient is the level's colour at 70 percent brightness. Alpha is
        // set afterwards so that the scaling cannot leave the band see-through.
        band.gradientColor = (level.colour * 0.7f).WithAlpha(1f);
        band.raycastTarget = false;
        band.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -8f), new Vector2(cardWidth - 16f, 118f));
        var caption = Ui.Label(band, "LEVEL", 20, bold: true);
        caption.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -8f), new Vector2(200f, 26f));
        var number = MenuWidgets.Heading(band, (index + 1).ToString(), 64);
        number.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 6f), new Vector2(200f, 78f));
        selection.levelsText[index] = number.gameObject;

        var title = Ui.Label(face, level.title, 26, bold: true);
        title.resizeTextForBestFit = true;
        title.resizeTextMinSize = 18;
        title.resizeTextMaxSize = 26;
        title.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -134f), new Vector2(cardWidth - 28f, 36f));
        // Best fit shrinks the text from 19 down to 13 as needed, so a longer objective still has
        // a chance to fit its 122 high box.
        var objective = Ui.Label(face, LevelRecords.For(index).objective, 19, alignment: TextAnchor.UpperCenter);
        objective.color = UiStyle.mutedText;
        objective.resizeTextForBestFit = true;
        objective.resizeTextMinSize = 13;
        objective.resizeTextMaxSize = 19;
        objective.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -172f), new Vector2(cardWidth - 28f, 122f));
        // Starts hidden; the reference stored in levelObjectivesText is the way to turn it on
        // later.
        objective.enabled = false;
        selection.levelObjectivesText[index] = objective;

        // Only a picture of a button: the whole face is what gets pressed, so this shape lets
        // pointers through to it.
        var play = Ui.Shape(face, "Play", ImageShape.RoundedRectangle, UiStyle.ButtonColors(ButtonStyle.Primary).top, 18f);
        play.gradient = true;
        play.gradientColor = UiStyle.ButtonColors(ButtonStyle.Primary).bottom;
        play.raycastTarget = false;
        play.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 16f), new Vector2(cardWidth - 60f, 52f));
        Ui.Label(play, "PLAY", 26, bold: true);

        // Every card gets a lock and none is hidden here, so an open level stays covered until its
        // entry in locks is deactivated.
        selection.locks[index] = Lock(slot, selection, index);
    }

    /// <summary>The lock over a closed level: it catches pointers, so the card under it cannot be pressed.</summary>
    static GameObject Lock(RectTransform slot, levelSelection selection, int index)
    {
        var cover = Ui.Shape(slot, "Lock", ImageShape.RoundedRectangle, Color.Hex("#0A0F18").WithAlpha(0.86f), 24f);
        cover.rectTransform.Stretch();
        Padlock(cover);
        var locked = Ui.Label(cover, "Locked", 30, bold: true);
        locked.rectTransform.Place(UiAnchor.Center, new Vector2(0f, -30f), new Vector2(cardWidth - 20f, 40f));
        // The zero-based index equals the shown number of the level before: the card at index 3 is
        // level 4 and reads "Clear level 3".
        var how = Ui.Label(cover, "Clear level " + index + " to open it", 18);
        how.color = UiStyle.mutedText;
        how.rectTransform.Place(UiAnchor.Center, new Vector2(0f, -64f), new Vector2(cardWidth - 24f, 28f));
        var unlock = Ui.Button(cover, "Unlock: watch ad", () => selection.UnlocklevelWithad(index), ButtonStyle.Secondary);
        unlock.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 16f), new Vector2(cardWidth - 30f, 56f));
        return cover.gameObject;
    }

    /// <summary>
    /// Draws the padlock from plain shapes. A 60 wide gold disc with a 36 wide dark disc inside
    /// reads as a ring, and the body, created later, hides its lowest 25 units so that only the
    /// arch shows. Nothing here takes pointers, which leaves them to the cover.
    /// </summary>
    static void Padlock(Image cover)
    {
        var gold = MenuWidgets.coinGold;
        var shackle = Ui.Shape(cover, "Shackle", ImageShape.Circle, gold);
        shackle.raycastTarget = false;
        shackle.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 82f), new Vector2(60f, 60f));
        // Uses the cover's own dark colour to look like an opening, so the two must change
        // together.
        var hole = Ui.Shape(shackle, "Shackle Hole", ImageShape.Circle, Color.Hex("#0A0F18"));
        hole.raycastTarget = false;
        hole.rectTransform.Stretch(12f, 12f, 12f, 12f);
        var body = Ui.Shape(cover, "Body", ImageShape.RoundedRectangle, gold, 10f);
        body.gradient = true;
        body.gradientColor = Color.Hex("#D88A00");
        body.raycastTarget = false;
        body.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 46f), new Vector2(84f, 62f));
        var keyhole = Ui.Shape(body, "Keyhole", ImageShape.Circle, Color.Hex("#5A3A00"));
        keyhole.raycastTarget = false;
        keyhole.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 4f), new Vector2(16f, 16f));
    }
}
