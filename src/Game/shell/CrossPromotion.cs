namespace Game;

/// <summary>Opens a web or store address from a button.</summary>
public sealed class CrossPromotion : Behaviour
{
    public void CrossPromotionFunc(string link) => Application.OpenURL(link);
}
