/*
 * Builds the controls dialog in a single call and hands back its root, its page component and the
 * Done button. Build takes the action list, sizes the card to fit it, and has Row create one line
 * per action, whose widgets go into page.rows. Clicks on those lines go to page.Listen, and
 * resetting goes to page.ResetToDefaults, so this class keeps no state of its own. The two
 * mouse-look choices bypass the page and read and write PlayerPrefs directly.
 */
namespace Game;

/// <summary>
/// The controls page's dialog: the actions in two columns, each with its key and pad button, the mouse-look
/// choices (always on or right button held, inverted or not), a message line, Reset and Done.
/// </summary>
public static class ControlsPanel
{
    public sealed record Parts(GameObject root, ControlsPage page, Button done);

    /// <summary>
    /// Distances run downward from the card's top. A column holds a 240 wide name, the key button
    /// at 240 and the pad button at 380, which ends at 515 and so leaves 45 before the next column.
    /// </summary>
    const float rowTop = 96f, rowHeight = 48f, columnWidth = 560f;

    public static Parts Build(Canvas canvas, Action click, Action close)
    {
        var actions = GameActions.map.all;
        // Rounds up, so the left column takes the odd one: 9 actions give 5 and 4. With no actions
        // this is 0, but the loop that divides by it then never runs.
        int perColumn = (actions.Count + 1) / 2;
        // The 216 is the space under the rows for the choices, the message and the bottom buttons.
        // Nine actions give a card of 1160 by 552.
        var size = new Vector2(2f * columnWidth + 40f, rowTop + perColumn * rowHeight + 216f);
        var (root, card) = MenuWidgets.Dialog(canvas, "Controls", "Controls", size);
        var page = root.gameObject.AddComponent<ControlsPage>();

        for (int i = 0; i < actions.Count; i++)
        {
            // Fills the left column first, then the right. With 5 per column, action 7 lands in
            // column 1, row 2, at (600, 192).
            var at = new Vector2(40f + i / perColumn * columnWidth, rowTop + i % perColumn * rowHeight);
            page.rows.Add(Row(card, page, actions[i], at, click));
        }

        float optionsTop = rowTop + perColumn * rowHeight + 8f;
        Choice(card, SavedKeys.mouseLookAlways, ["Mouse look: hold right button", "Mouse look: always on"], new Vector2(-270f, -optionsTop), click);
        Choice(card, SavedKeys.invertLook, ["Look up and down: normal", "Look up and down: inverted"], new Vector2(270f, -optionsTop), click);

        page.message = Ui.Label(card, "", 24);
        page.message.color = UiStyle.accent;
        page.message.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 104f), new Vector2(size.X - 60f, 40f));

        var reset = Ui.Button(card, "Reset to defaults", () => { click(); page.ResetToDefaults(); }, ButtonStyle.Secondary);
        reset.rectTransform.Place(UiAnchor.Bottom, new Vector2(-170f, 26f), new Vector2(300f, 66f));
        var done = Ui.Button(card, "Done", close);
        done.rectTransform.Place(UiAnchor.Bottom, new Vector2(170f, 26f), new Vector2(300f, 66f));
        MenuWidgets.MarkDefault(done);
        return new Parts(root.gameObject, page, done);
    }

    static ControlsPage.Row Row(Image card, ControlsPage page, InputAction action, Vector2 at, Action click)
    {
        var label = Ui.Label(card, action.name, 24, alignment: TextAnchor.MiddleLeft);
        label.rectTransform.Place(UiAnchor.TopLeft, new Vector2(at.X, -at.Y), new Vector2(240f, 42f));
        // Declared before the buttons because their handlers capture the variable, not its value.
        // It is null while they are created and set before Row returns, so a later click finds the
        // finished row.
        ControlsPage.Row? row = null;
        var key = Binding(card, action.name + " Key", new Vector2(at.X + 240f, at.Y), () => { click(); page.Listen(row!, pad: false); });
        Button? pad = null;
        // The walking actions are the left stick's on a pad: a stick is not a button to rebind.
        if (action.defaultButton != GamepadButtons.None)
            pad = Binding(card, action.name + " Pad", new Vector2(at.X + 380f, at.Y), () => { click(); page.Listen(row!, pad: true); });
        else
        {
            var stick = Ui.Label(card, "Left stick", 20);
            stick.color = UiStyle.textColor.WithAlpha(0.7f);
            stick.rectTransform.Place(UiAnchor.TopLeft, new Vector2(at.X + 380f, -at.Y), new Vector2(130f, 42f));
        }
        // pad and padLabel stay null for an action without a default pad button, so code that
        // walks the rows must allow for that.
        row = new ControlsPage.Row { action = action, key = key, keyLabel = Label(key)!, pad = pad, padLabel = pad ? Label(pad) : null };
        return row;
    }

    /// <summary>A button that flips a saved 0 / 1 setting, saying which way it is.</summary>
    static void Choice(Image card, string key, string[] faces, Vector2 at, Action click)
    {
        Button? choice = null;
        // The clamp keeps the index inside the two faces whatever number is stored.
        choice = Ui.Button(card, faces[Math.Clamp(PlayerPrefs.GetInt(key), 0, 1)], () =>
        {
            int next = PlayerPrefs.GetInt(key) == 1 ? 0 : 1;
            PlayerPrefs.SetInt(key, next);
            Label(choice!)!.text = faces[next];
            click();
        }, ButtonStyle.Secondary);
        choice.name = key + " Choice";
        choice.rectTransform.Place(UiAnchor.Top, at, new Vector2(500f, 52f));
    }

    /// <summary>
    /// Passing true also searches inactive children, so the text is found while the dialog is
    /// hidden.
    /// </summary>
    static Text? Label(Button button) => button.GetComponentInChildren<Text>(true);

    static Button Binding(Image card, string name, Vector2 at, Action onClick)
    {
        var button = Ui.Button(card, "", onClick, ButtonStyle.Neutral);
        button.name = name;
        button.rectTransform.Place(UiAnchor.TopLeft, new Vector2(at.X, -at.Y), new Vector2(135f, 42f));
        return button;
    }
}
