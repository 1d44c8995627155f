namespace Game;

/// <summary>The volume in front of the shop: the player walking in opens it, once until they step out again.</summary>
public sealed class shopTrigger : Behaviour
{
    public shopPanel? shop;
    public int enterShopCount;

    public override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || enterShopCount != 0) return;
        if (shopPanel.instance) shopPanel.instance.openShop();
        enterShopCount++;
    }

    public override void OnTriggerExit(Collider other) => enterShopCount = 0;
}
