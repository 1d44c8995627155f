namespace Game;

/// <summary>The pieces the menu's panels share: dialog cards, coin counters, headings and the Enter highlight.</summary>
public static class MenuWidgets
{
    public static readonly Color coinGold = Color.Hex("#FFC233");

    /// <summary>A full-screen dimmed backdrop that fades, holding a card that pops; starts switched off.</summary>
    public static (Image root, Image card) Dialog(Component parent, string name, string title, Vector2 size)
    {
        var (root, card) = Ui.Dialog(parent, name, size);
        root.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.Fade;
        card.gameObject.AddComponent<PanelAnimator>().animation = PanelAnimation.Pop;
        Heading(card, title, 40).rectTransform.Place(UiAnchor.Top, new Vector2(0f, -22f), new Vector2(size.X - 60f, 54f));
        root.gameObject.SetActive(false);
        return (root, card);
    }

    public static Text Heading(Component parent, string text, int size, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var heading = Ui.Label(parent, text, size, bold: true, alignment: alignment);
        var outline = heading.gameObject.AddComponent<Outline>();
        outline.effectColor = new Color(0f, 0f, 0f, 0.55f);
        outline.effectDistance = new Vector2(2f, 2f);
        return heading;
    }

    /// <summary>Plays a panel out if it animates, else switches it off.</summary>
    public static void Close(GameObject panel)
    {
        var animator = panel.GetComponent<PanelAnimator>();
        if (animator) animator.Hide();
        else panel.SetActive(false);
    }

    /// <summary>A pill with a coin and the balance; returns the balance text for the menu's coin list.</summary>
    public static Text CoinCounter(Component parent)
    {
        var pill = Ui.Shape(parent, "Coins", ImageShape.RoundedRectangle, UiStyle.track, 30f);
        pill.rectTransform.Place(UiAnchor.TopRight, new Vector2(-24f, -22f), new Vector2(200f, 60f));
        var rim = pill.gameObject.AddComponent<Outline>();
        rim.effectColor = coinGold.WithAlpha(0.6f);
        rim.effectDistance = new Vector2(2f, 2f);
        var coin = Ui.Shape(pill, "Coin", ImageShape.Circle, coinGold);
        coin.gradient = true;
        coin.gradientColor = Color.Hex("#E08A00");
        coin.raycastTarget = false;
        coin.rectTransform.Place(UiAnchor.Left, new Vector2(10f, 0f), new Vector2(42f, 42f));
        var mark = Ui.Label(coin, "$", 26, bold: true);
        mark.color = Color.Hex("#8A5200");
        var balance = Ui.Label(pill, "0", 30, bold: true, alignment: TextAnchor.MiddleRight);
        balance.rectTransform.Stretch(60f, 0f, 20f, 0f);
        return balance;
    }

    /// <summary>Marks the button Enter presses: a bright rim around it.</summary>
    public static Button MarkDefault(Button button)
    {
        var rim = button.gameObject.GetComponent<Outline>() ?? button.gameObject.AddComponent<Outline>();
        rim.effectColor = Color.white.WithAlpha(0.85f);
        rim.effectDistance = new Vector2(3f, 3f);
        return button;
    }
}
