namespace Game;

/// <summary>The shop's prompts over the level's own screen: the open-shop button and the panel that shows what the level needs.</summary>
public static class ShopPrompts
{
    public sealed record Parts(Button openShop, GameObject preReq, Image preReqImage);

    /// <summary>The button goes with the level's controls (hidden with them); the panel stays up over the shop too.</summary>
    public static Parts Build(Component controls, Component parent)
    {
        var open = Ui.Button(controls, "Open the shop", null, ButtonStyle.Primary);
        // Below the round Tools button, which it must not cover.
        open.rectTransform.Place(UiAnchor.TopRight, new Vector2(-24f, -268f), new Vector2(240f, 64f));
        open.gameObject.SetActive(false);

        var card = Ui.Panel(parent, "Needed For This Level");
        card.raycastTarget = false;
        // Under the alert light at the top left.
        card.rectTransform.Place(UiAnchor.Left, new Vector2(24f, -60f), new Vector2(260f, 250f));
        card.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.SlideFromLeft;
        var heading = MenuWidgets.Heading(card, "This level needs", 26);
        heading.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -12f), new Vector2(240f, 40f));
        var frame = Ui.Shape(card, "Picture Frame", ImageShape.RoundedRectangle, Color.Hex("#FFF4DC"), 20f);
        frame.raycastTarget = false;
        frame.rectTransform.Place(UiAnchor.Top, new Vector2(0f, -58f), new Vector2(130f, 130f));
        var picture = Ui.Shape(frame, "Picture", ImageShape.Rectangle, Color.white);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        picture.rectTransform.Stretch(10f, 10f, 10f, 10f);
        var where = Ui.Label(card, "Get it at the corner shop", 20);
        where.color = UiStyle.mutedText;
        where.rectTransform.Place(UiAnchor.Bottom, new Vector2(0f, 12f), new Vector2(240f, 36f));
        card.gameObject.SetActive(false);
        return new Parts(open, card.gameObject, picture);
    }
}
