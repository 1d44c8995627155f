namespace Bench;

/// <summary>
/// The shop open, in the menu or over a story level, its camera walking the trays: the next tray every
/// <see cref="framesPerTray"/> frames, so the timed frames hold the overview, the stepped moves and the detail panel.
/// </summary>
/// <param name="level">The story level's index the shop opens over.</param>
/// <param name="overview">A screenshot shows the shop's overview instead of a tray's detail panel.</param>
/// <param name="fading">A screenshot shows the dim of the camera's move to the tray, a few frames in.</param>
internal sealed class ShopFrameScene(bool inStory, int level = 3, bool overview = false, bool fading = false) : FrameScene
{
    const int framesPerTray = 30;
    Game.shopPanel? shop;

    public override string name => inStory ? $"shop over story level {level + 1} (index {level})" : "shop in the main menu";

    public override void Load()
    {
        if (inStory)
        {
            StoryFrameScene.LoadStory(level);
            return;
        }
        PlayerPrefs.SetInt("platform.adsConsent", 1);
        Game.GameScenes.RegisterAll();
        SceneManager.LoadScene(0);
    }

    public override void Settle()
    {
        if (inStory) StoryFrameScene.IntoPlay();
        else Steps(30);
        shop = Game.shopPanel.instance ?? throw new InvalidOperationException($"{name}: the scene has no shop");
        if (inStory) shop.openShop();
        else Game.menuController.instance!.OpenShop();
        Steps(120);
    }

    /// <summary>A screenshot shows the first tray's detail panel, once it has slid in (or the overview).</summary>
    public override void Face(float yaw)
    {
        if (overview) return;
        shop!.browse(1);
        Steps(fading ? 4 : 60);
    }

    public override void Advance(int index, int count)
    {
        if (index % framesPerTray == 0) shop!.browse(1);
    }
}
