/*
 * Builds the settings dialog and ties its controls to where their values live. Sound, music and
 * sensitivity go through a gameSettings component, which is handed the audio sources, the switch
 * faces and the slider; touch controls and captions write their PlayerPrefs keys directly. The
 * dialog comes back switched off, and callers open it through the returned Parts.
 */
namespace Game;

/// <summary>
/// The settings dialog of the menu and of a story level: sound, music and captions switches, the look-sensitivity
/// slider and the touch-controls choice, each applied at once, and the way to the controls page (a dialog over it).
/// </summary>
public static class SettingsPanel
{
    public const float minSensitivity = 0.2f, maxSensitivity = 3f;

    public sealed record Parts(GameObject root, gameSettings settings, Button done, Slider sensitivity, ControlsPanel.Parts controls);

    /// <param name="click">plays the scene's button sound</param>
    /// <param name="close">what Done does; by default the panel plays out</param>
    public static Parts Build(Canvas canvas, AudioSource? music, AudioSource? effects, Action click, Action? close = null)
    {
        // Rows start at 96 and step by 80, with the slider below its label at 316. The last row
        // ends at 466 + 56 = 522 and the buttons begin at 630 - 26 - 70 = 534, so another row
        // needs a taller card.
        var (root, card) = MenuWidgets.Dialog(canvas, "Settings", "Settings", new Vector2(600f, 630f));
        var settings = root.gameObject.AddComponent<gameSettings>();
        settings.music = music;
        settings.buttonSound = effects;

        RowLabel(card, "Sound effects", 96f);
        (settings.soundOn, settings.soundOff) = Switch(card, "Sound Switch", 96f, () => { settings.soundButton(); click(); });
        RowLabel(card, "Music", 176f);
        (settings.musicOn, settings.musicOff) = Switch(card, "Music Switch", 176f, () => { settings.musicButton(); click(); });

        RowLabel(card, "Look sensitivity", 256f);
        var readout = Ui.Label(card, "", 26, bold: true, alignment: TextAnchor.MiddleRight);
        readout.color = UiStyle.accent;
        readout.rectTransform.Place(UiAnchor.TopRight, new Vector2(-44f, -256f), new Vector2(160f, 56f));
        var slider = Ui.Slider(card, minSensitivity, maxSensitivity, 1f);
        slider.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -316f), new Vector2(512f, 52f));
        // Attached after the slider got its starting value, so it answers later changes only; the
        // first readout is therefore written separately below, as 1.00× for the starting value of
        // 1.
        slider.onValueChanged.AddListener(value =>
        {
            settings.setSensi();
            readout.text = value.ToString("0.00") + "×";
        });
        readout.text = slider.value.ToString("0.00") + "×";
        settings.sensi = slider;

        RowLabel(card, "Touch controls", 386f);
        TouchControlsChoice(card, 386f, click);
        RowLabel(card, "Captions", 466f);
        CaptionsSwitch(card, 466f, click);

        // A caller's close replaces the whole default, click sound included, so it must play the
        // sound itself if one is wanted.
        var done = Ui.Button(card, "Done", close ?? (() => { click(); MenuWidgets.Close(root.gameObject); }));
        done.rectTransform.Place(UiAnchor.Bottom, new Vector2(135f, 26f), new Vector2(240f, 70f));
        MenuWidgets.MarkDefault(done);

        // Declared before it is built so that the close action can refer to it. The action runs
        // only on a press, when the variable has been filled.
        ControlsPanel.Parts? controls = null;
        controls = ControlsPanel.Build(canvas, click, () => { click(); MenuWidgets.Close(controls!.root); });
        // Settings stays active underneath, so closing the controls page leads back to it without
        // reopening anything.
        var openControls = Ui.Button(card, "Controls", () => { click(); controls.root.SetActive(true); }, ButtonStyle.Secondary);
        openControls.rectTransform.Place(UiAnchor.Bottom, new Vector2(-135f, 26f), new Vector2(240f, 70f));
        return new Parts(root.gameObject, settings, done, slider, controls);
    }

    /// <summary>Automatic, on or off, stepped through by clicks and saved at once; the HUD follows on its next frame.</summary>
    static void TouchControlsChoice(Image card, float top, Action click)
    {
        // The button's action changes its own label, so the variable must exist before the button
        // does; it is set by the time anyone can press.
        Button? choice = null;
        choice = Ui.Button(card, TouchControls.modeNames[(int)TouchControls.mode], () =>
        {
            // The remainder wraps the last mode to the first: with three names, 0 goes to 1, 1 to
            // 2 and 2 back to 0. The saved number is also the index into modeNames, so that list
            // must keep the order of the mode values.
            int next = ((int)TouchControls.mode + 1) % TouchControls.modeNames.Length;
            PlayerPrefs.SetInt(SavedKeys.touchControls, next);
            choice!.GetComponentInChildren<Text>()!.text = TouchControls.modeNames[next];
            click();
        }, ButtonStyle.Secondary);
        choice.name = "Touch Controls Button";
        choice.rectTransform.Place(UiAnchor.TopRight, new Vector2(-44f, -top), new Vector2(170f, 56f));
    }

    /// <summary>Captions on or off, saved at once; the strip follows on its next frame.</summary>
    static void CaptionsSwitch(Image card, float top, Action click)
    {
        (GameObject on, GameObject off) faces = default;
        // The action captures the variable, not its default value, so a press sees the real pair
        // of faces.
        faces = Switch(card, "Captions Switch", top, () =>
        {
            // The key records captions being off, hence the inversion: pressing while they are on
            // writes 1. CaptionStrip.on is read before the write here and again after it for the
            // faces.
            PlayerPrefs.SetInt(SavedKeys.captionsOff, CaptionStrip.on ? 1 : 0);
            Show(faces, CaptionStrip.on);
            click();
        });
        // Switch hands back its faces with ON showing, so the saved state has to be applied once
        // at the start.
        Show(faces, CaptionStrip.on);
    }

    static void Show((GameObject on, GameObject off) faces, bool on)
    {
        faces.on.SetActive(on);
        faces.off.SetActive(!on);
    }

    static void RowLabel(Image card, string text, float top)
    {
        var label = Ui.Label(card, text, 28, alignment: TextAnchor.MiddleLeft);
        label.rectTransform.Place(UiAnchor.TopLeft, new Vector2(44f, -top), new Vector2(300f, 56f));
    }

    /// <summary>A pill button showing ON or OFF: the two faces are the switch's icons, one shown at a time.</summary>
    static (GameObject on, GameObject off) Switch(Image card, string name, float top, Action onClick)
    {
        // Fully transparent, but it is the part that takes the press: the faces and knobs above it
        // have raycastTarget off.
        var root = Ui.Shape(card, name, ImageShape.RoundedRectangle, Color.clear, 28f);
        root.rectTransform.Place(UiAnchor.TopRight, new Vector2(-44f, -top), new Vector2(170f, 56f));
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = root;
        button.onClick.AddListener(onClick);
        var on = Face(root, "On", ButtonStyle.Primary, "ON", knobRight: true);
        var off = Face(root, "Off", ButtonStyle.Neutral, "OFF", knobRight: false);
        off.SetActive(false);
        return (on, off);
    }

    static GameObject Face(Image root, string name, ButtonStyle style, string text, bool knobRight)
    {
        var (top, bottom) = UiStyle.ButtonColors(style);
        var face = Ui.Shape(root, name, ImageShape.RoundedRectangle, top, 28f);
        face.gradient = true;
        face.gradientColor = bottom;
        face.raycastTarget = false;
        face.rectTransform.Stretch();
        var knob = Ui.Shape(face, "Knob", ImageShape.Circle, UiStyle.knob);
        knob.raycastTarget = false;
        knob.rectTransform.Place(knobRight ? UiAnchor.Right : UiAnchor.Left, new Vector2(knobRight ? -6f : 6f, 0f), new Vector2(44f, 44f));
        var label = Ui.Label(face, text, 24, bold: true);
        // The wider inset is on the knob's side: 6 of margin and 44 of knob take 50, which leaves
        // 8 before the text.
        label.rectTransform.Stretch(knobRight ? 14f : 58f, 0f, knobRight ? 58f : 14f, 0f);
        return face.gameObject;
    }
}
