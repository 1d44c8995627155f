/*
 * Builds the 2D interface of the level scene in code and wires it to a Gameplay component in both
 * directions. Build writes the texts and objects it creates into gameplay's fields, and gives the
 * buttons gameplay's methods as their actions. The private helpers each make one piece; stamps,
 * end screens, notice and covers come back inactive, and Build then switches on only the start
 * cover. Layering is by canvas: the end screens sit at order 10 and the loading overlay at 20. The
 * caller must add the Gameplay component and make both quick button groups first, because Build
 * stores references to them.
 */
namespace Game;

/// <summary>
/// The tap-shooter's screen overlay: the top bar (pause, level, targets, clock), the key hint, the loading
/// screens, the "ad might appear" notice, the cleared and failed stamps, and the pause, cleared and failed screens.
/// </summary>
public static class ShooterHud
{
    /// <summary>
    /// Both colours are shared: bar fills the top bar and the ad notice, and gold marks the clock
    /// and the score, so a change here shows in two places.
    /// </summary>
    static readonly Color bar = Color.Hex("#2A1E24").WithAlpha(0.82f), gold = Color.Hex("#FFE14D");

    /// <summary>
    /// The three screens are the same objects that Build puts in gameplay.GameplayScreens; the
    /// notice is returned so that the title board can use it too.
    /// </summary>
    public sealed record Parts(Toast notice, GameObject pauseScreen, GameObject clearedScreen, GameObject failedScreen);

    /// <summary>Builds the overlay and binds the level's texts and screens to <paramref name="gameplay"/>.</summary>
    public static Parts Build(Gameplay gameplay, Transform clearedButtons, Transform failedButtons)
    {
        var canvas = Ui.Canvas("Shooter HUD");
        var top = Ui.Shape(canvas, "Top Bar", ImageShape.Rectangle, bar);
        // The anchors pin the bar to the full width of the top edge. The offsets then run from 104
        // units below that edge up to the edge itself, which makes the bar 104 high at any screen
        // width.
        top.rectTransform.Span(new Vector2(0f, 1f), new Vector2(1f, 1f));
        top.rectTransform.offsetMin = new Vector2(0f, -104f);
        top.rectTransform.offsetMax = Vector2.Zero;
        var pause = Ui.Button(top, "II", gameplay.Pausebutton, ButtonStyle.Neutral);
        pause.rectTransform.Place(UiAnchor.Left, new Vector2(18f, 0f), new Vector2(84f, 76f));
        // The literal texts here and below are only starting values; gameplay keeps the Text
        // objects so that they can be changed later.
        gameplay.levelNo1 = Heading(top, "Level 1", 40, UiAnchor.Left, new Vector2(118f, 0f), new Vector2(210f, 70f));
        gameplay.Kills = Heading(top, "0/1", 40, UiAnchor.Center, new Vector2(60f, 0f), new Vector2(170f, 70f));
        Caption(top, "targets", UiAnchor.Center, new Vector2(60f, -38f));
        gameplay.Timer = Heading(top, "00.0", 46, UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(160f, 70f));
        gameplay.Timer.color = gold;
        Caption(top, "seconds", UiAnchor.Right, new Vector2(-50f, -38f));

        var hint = Ui.Label(canvas, "Click or Space to shoot  ·  Esc pauses", 26);
        hint.color = Color.Hex("#FFF1DA");
        hint.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(700f, 40f));

        var notice = Toast.Build(canvas.rectTransform, fromBottom: 90f);
        // Each stamp carries its own sound, so showing the object is meant to bring the sound with
        // it.
        gameplay.clearedAnimation = Stamp(canvas, "CLEAR!", Color.Hex("#3CC85A"), ShooterSounds.Fanfare);
        gameplay.failedAnimation = Stamp(canvas, "TIME'S UP!", Color.Hex("#E8414F"), ShooterSounds.Fail);

        var pauseScreen = PauseScreen(canvas, gameplay);
        // Each end screen has its own level heading, returned through the out parameter. Only one
        // call may pass withScore as true: EndScreen assigns gameplay.Score in that case, and a
        // second such call would replace the first reference.
        var cleared = EndScreen("Cleared Screen", "cleared!", Color.Hex("#3CC85A"), "Next level", gameplay.Nextbutton, gameplay, clearedButtons, out var levelCleared, withScore: true);
        var failed = EndScreen("Failed Screen", "time's up", Color.Hex("#E8414F"), "Try again", gameplay.Restart, gameplay, failedButtons, out var levelFailed, withScore: false);
        gameplay.levelNo2 = levelCleared;
        gameplay.levelNo3 = levelFailed;
        // Index 0 is pause, 1 is cleared and 2 is failed; anything that picks a screen by index
        // depends on this order.
        gameplay.GameplayScreens = [pauseScreen, cleared, failed];

        // Order 20 places the covers above the end screens at 10, so a loading screen also hides
        // an open result card.
        var overlay = Ui.Canvas("Shooter Overlay", sortingOrder: 20);
        gameplay.adMightAppear = Pill(overlay, "An ad might appear…");
        gameplay.loadingPanel = Cover(overlay, "Loading Panel", "Loading…", null);
        gameplay.startLoading = Cover(overlay, "Start Loading", GameController.gameTitle, "Get ready to shoot!");
        // Cover returns its object inactive. This one is switched on so that the scene opens
        // behind it, and nothing in this class hides it again.
        gameplay.startLoading.SetActive(true);
        return new Parts(notice, pauseScreen, cleared, failed);
    }

    /// <summary>
    /// Returns the text because callers keep it in gameplay or recolour it; Caption returns
    /// nothing, as its words stay fixed.
    /// </summary>
    static Text Heading(Component parent, string text, int size, Vector2 anchor, Vector2 at, Vector2 box)
    {
        var heading = MenuWidgets.Heading(parent, text, size);
        heading.rectTransform.Place(anchor, at, box);
        return heading;
    }

    static void Caption(Component parent, string text, Vector2 anchor, Vector2 at)
    {
        var caption = Ui.Label(parent, text, 18);
        caption.color = UiStyle.mutedText;
        caption.rectTransform.Place(anchor, at, new Vector2(140f, 22f));
    }

    /// <summary>
    /// Builds the whole stamp first and deactivates it last, so a later SetActive(true) is enough
    /// to show the plate with its pop animation and sound.
    /// </summary>
    static GameObject Stamp(Canvas canvas, string text, Color colour, AudioClip sound)
    {
        var plate = Ui.Shape(canvas, text + " Stamp", ImageShape.RoundedRectangle, colour, 30f);
        // The stamp lies over the middle of the screen, so it must not catch taps meant for what
        // is beneath it.
        plate.raycastTarget = false;
        plate.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 120f), new Vector2(560f, 170f));
        var rim = plate.gameObject.AddComponent<Outline>();
        rim.effectColor = Color.white;
        rim.effectDistance = new Vector2(5f, 5f);
        MenuWidgets.Heading(plate, text, 84).rectTransform.Stretch();
        plate.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.Pop;
        ShooterParts.Source(plate.gameObject, sound, playOnAwake: true);
        plate.gameObject.SetActive(false);
        return plate.gameObject;
    }

    static GameObject PauseScreen(Canvas canvas, Gameplay gameplay)
    {
        // The root is returned for showing and hiding, while the buttons hang from the card. The
        // root's active state is left as Dialog made it.
        var (root, card) = MenuWidgets.Dialog(canvas, "Pause Screen", "Paused", new Vector2(520f, 470f));
        var resume = Ui.Button(card, "Resume", gameplay.Resumebutton);
        resume.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(340f, 84f));
        MenuWidgets.MarkDefault(resume);
        Ui.Button(card, "Restart", gameplay.Restart, ButtonStyle.Neutral).rectTransform.Place(UiAnchor.Center, new Vector2(0f, -60f), new Vector2(340f, 76f));
        Ui.Button(card, "Main menu", gameplay.Menubutton, ButtonStyle.Neutral).rectTransform.Place(UiAnchor.Center, new Vector2(0f, -150f), new Vector2(340f, 76f));
        return root.gameObject;
    }

    /// <summary>A card in the upper half (the board's 3D quick buttons stay tappable below it) and those buttons.</summary>
    static GameObject EndScreen(string name, string verdict, Color colour, string primary, Action onPrimary, Gameplay gameplay, Transform quickButtons, out Text level, bool withScore)
    {
        // One root holds both the 2D canvas and the 3D quick buttons, so a single SetActive shows
        // or hides them together.
        var root = new GameObject(name);
        var canvas = Ui.Canvas(name + " Canvas", sortingOrder: 10);
        canvas.transform.SetParent(root.transform, false);
        var dim = Ui.Shape(canvas, "Dim", ImageShape.Rectangle, Color.Hex("#1A1020").WithAlpha(0.55f));
        // The dim sheet only darkens the view and takes no pointer hits.
        dim.raycastTarget = false;
        // The counter below stays bright: the quick buttons stand on it.
        dim.rectTransform.Stretch(0f, 330f, 0f, 0f);
        var card = Ui.Panel(canvas, "Card");
        card.rectTransform.Place(UiAnchor.Center, new Vector2(0f, 170f), new Vector2(600f, 560f));
        card.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.Pop;
        // The heading goes out to the caller, which binds it as levelNo2 or levelNo3.
        level = MenuWidgets.Heading(card, "Level 1", 56);
        level.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -30f), new Vector2(540f, 70f));
        var verdictText = MenuWidgets.Heading(card, verdict, 48);
        verdictText.color = colour;
        verdictText.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -100f), new Vector2(540f, 60f));
        if (withScore)
        {
            gameplay.Score = MenuWidgets.Heading(card, "0", 72);
            gameplay.Score.color = gold;
            gameplay.Score.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -190f), new Vector2(540f, 90f));
            Caption(card, "points", UiAnchor.Top, new Vector2(0f, -252f));
        }
        else
        {
            var tip = Ui.Label(card, "So close Tap the moment the sight is on a face.", 28);
            tip.color = Color.Hex("#FFF1DA");
            // Wrapping keeps the tip within its 480 unit box, which leaves 60 on each side of the
            // 600 wide card; otherwise it would run on as one line.
            tip.horizontalOverflow = HorizontalWrapMode.Wrap;
            tip.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -200f), new Vector2(480f, 90f));
        }
        // The action differs by screen: Nextbutton after a cleared level, Restart after a failed
        // one.
        var main = Ui.Button(card, primary, onPrimary);
        main.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 130f), new Vector2(380f, 88f));
        MenuWidgets.MarkDefault(main);
        Ui.Button(card, "Main menu", gameplay.Menubutton, ButtonStyle.Neutral).rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 34f), new Vector2(380f, 76f));
        // Passing true keeps the group's world position, so the buttons stay where the scene stood
        // them. The screen takes the group over, so each end screen needs its own.
        quickButtons.SetParent(root.transform, true);
        // Hiding comes after the reparenting, so the quick buttons vanish with the card instead of
        // showing during play.
        root.SetActive(false);
        return root;
    }

    static GameObject Pill(Canvas canvas, string text)
    {
        var pill = Ui.Shape(canvas, "Ad Notice", ImageShape.RoundedRectangle, bar, 24f);
        // The notice can appear over other controls, so it lets taps through.
        pill.raycastTarget = false;
        pill.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -130f), new Vector2(420f, 60f));
        Ui.Label(pill, text, 26);
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }

    /// <summary>
    /// Fills the canvas with a gradient and a title; a null line leaves out the smaller text.
    /// Unlike the stamp and the notice, it does not switch raycastTarget off.
    /// </summary>
    static GameObject Cover(Canvas canvas, string name, string title, string? line)
    {
        var cover = Ui.Shape(canvas, name, ImageShape.Rectangle, Color.Hex("#C4213A"));
        cover.gradient = true;
        cover.gradientColor = Color.Hex("#5E0F22");
        cover.rectTransform.Stretch();
        MenuWidgets.Heading(cover, title, 84).rectTransform.Place(UiAnchor.Center, new Vector2(0f, 80f), new Vector2(700f, 110f));
        if (line is not null)
        {
            var sub = Ui.Label(cover, line, 34);
            sub.color = Color.Hex("#FFE14D");
            sub.rectTransform.Place(UiAnchor.Center, new Vector2(0f, -20f), new Vector2(700f, 50f));
        }
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }
}
