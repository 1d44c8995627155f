/*
 * Builds the exit dialog and wires both of its buttons to the given menu, so the caller has no
 * handlers left to add. Stay plays the button sound and closes the dialog, while Exit goes
 * straight to menu.quit.
 */
namespace Game;

/// <summary>The exit confirmation: staying is the default, leaving quits the game.</summary>
public static class ExitPanel
{
    public sealed record Parts(GameObject root, Button stay);

    public static Parts Build(Canvas canvas, menuController menu)
    {
        var (root, card) = MenuWidgets.Dialog(canvas, "Exit Panel", "Leaving already?", new Vector2(580f, 320f));
        var body = Ui.Label(card, "The neighbour will be so relieved.", 26);
        body.color = UiStyle.mutedText;
        body.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -94f), new Vector2(520f, 70f));
        // The handler closes over root, so it closes this very dialog and needs no lookup.
        var stay = Ui.Button(card, "Stay", () => { menu.buttonSound(); MenuWidgets.Close(root.gameObject); });
        stay.rectTransform.Place(UiAnchor.Bottom, new Vector2(-130f, 30f), new Vector2(230f, 72f));
        MenuWidgets.MarkDefault(stay);
        var leave = Ui.Button(card, "Exit", menu.quit, ButtonStyle.Danger);
        leave.rectTransform.Place(UiAnchor.Bottom, new Vector2(130f, 30f), new Vector2(230f, 72f));
        return new Parts(root.gameObject, stay);
    }
}
