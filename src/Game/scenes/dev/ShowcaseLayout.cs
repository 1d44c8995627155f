/*
 * Moves the showcase's cards and controls when the screen changes between portrait and landscape.
 * Start and Update both call Arrange, which compares height with width and runs Landscape or
 * Portrait only when the answer differs from the stored one. UiShowcaseScene.Build fills the
 * references, and it must do so before the first Arrange: an unset one is skipped and not tried
 * again until the shape changes.
 */
namespace Game;

/// <summary>
/// Places the showcase's cards for the screen's shape: three in a row on a landscape screen, a two-column
/// grid at a smaller scale on a portrait one, with a larger joystick and the buttons below.
/// </summary>
public sealed class ShowcaseLayout : Behaviour
{
    public RectTransform? textCard, imageCard, controlCard;
    public RectTransform? joystick, joystickReadout, pauseToggle, showButton, orientationButton;
    public Text? orientationLabel;

    /// <summary>
    /// Null until the first Arrange, and null equals neither true nor false, so the first call does
    /// the layout whatever the shape.
    /// </summary>
    bool? portrait;

    public override void Start() => Arrange();
    public override void Update() => Arrange();

    void Arrange()
    {
        // A square screen counts as landscape.
        bool now = Screen.height > Screen.width;
        if (portrait == now) return;
        portrait = now;
        if (now) Portrait();
        else Landscape();
        // Names the orientation the button switches to, not the present one.
        if (orientationLabel) orientationLabel.text = now ? "Landscape" : "Portrait";
    }

    void Landscape()
    {
        // The scale of 1 has to be given, since Portrait leaves the cards at 0.88.
        Card(textCard, new Vector2(-420f, -100f), 1f);
        Card(imageCard, new Vector2(0f, -100f), 1f);
        Card(controlCard, new Vector2(420f, -100f), 1f);
        Put(joystick, UiAnchor.BottomLeft, new Vector2(36f, 20f), new Vector2(150f, 150f));
        Put(joystickReadout, UiAnchor.BottomLeft, new Vector2(230f, 60f), new Vector2(280f, 70f));
        Put(pauseToggle, UiAnchor.Bottom, new Vector2(0f, 56f), new Vector2(300f, 56f));
        Put(showButton, UiAnchor.BottomRight, new Vector2(-262f, 50f), new Vector2(220f, 68f));
        Put(orientationButton, UiAnchor.BottomRight, new Vector2(-24f, 50f), new Vector2(220f, 68f));
    }

    void Portrait()
    {
        // At 0.88 a 400-wide card takes 352, so centres 356 apart leave a gap of 4.
        Card(textCard, new Vector2(-178f, -104f), 0.88f);
        Card(imageCard, new Vector2(178f, -104f), 0.88f);
        Card(controlCard, new Vector2(-178f, -500f), 0.88f);
        Put(pauseToggle, UiAnchor.Top, new Vector2(178f, -540f), new Vector2(300f, 56f));
        Put(joystickReadout, UiAnchor.Top, new Vector2(178f, -630f), new Vector2(300f, 70f));
        Put(joystick, UiAnchor.Bottom, new Vector2(-180f, 70f), new Vector2(230f, 230f));
        Put(showButton, UiAnchor.Bottom, new Vector2(170f, 190f), new Vector2(260f, 72f));
        Put(orientationButton, UiAnchor.Bottom, new Vector2(170f, 90f), new Vector2(260f, 72f));
    }

    static void Put(RectTransform? rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        if (rect) rect.Place(anchor, position, size);
    }

    static void Card(RectTransform? card, Vector2 topCentre, float scale)
    {
        if (!card) return;
        card.Place(UiAnchor.Top, topCentre, new Vector2(400f, 440f));
        card.transform.localScale = new Vector3(scale, scale, 1f);
    }
}
