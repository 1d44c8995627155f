/*
 * Builds the menu in one pass: the backdrop, the controller with its two audio sources, the panels
 * on one canvas, then the wiring between them. The panels hand back their roots and buttons, and
 * Build connects those to menuController for clicks and to PanelKeys for keys. Later steps read
 * what earlier ones made, so the order of the sections matters.
 */
namespace Game;

/// <summary>
/// Scene 0: the main menu over the neighbour's house at dusk, with the level selection, settings, exit
/// confirmation and loading screen, the menu's music and clicks, the ad facility and the analytics start-up.
/// </summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var camera = MenuBackdrop.Build(out var shopSpot);
        AdFacilitySetup.Build();
        new GameObject("Analytics").AddComponent<QzAnalytics>();

        var menuObject = new GameObject("Menu Controller");
        var menu = menuObject.AddComponent<menuController>();
        menu.buttonSoundSource = Source(menuObject, MenuSounds.Click, music: false);
        menu.musicSource = Source(menuObject, MenuSounds.Music, music: true);
        menu.coinSound = MenuSounds.Coins;
        menu.rateUs = MainMenuPanel.rateUsLink;
        menu.moreGames = MainMenuPanel.moreGamesLink;
        menu.MenuCamera = camera;

        var canvas = Ui.Canvas("Menu Canvas", designedFor: Canvas.landscapeReference);
        var main = MainMenuPanel.Build(canvas, menu);
        var levels = LevelSelectionPanel.Build(canvas);
        // The two sources are read now, so they must be assigned above; buttonSound goes in as a
        // delegate and runs only when a control is used.
        var settings = SettingsPanel.Build(canvas, menu.musicSource, menu.buttonSoundSource, menu.buttonSound);
        var exit = ExitPanel.Build(canvas, menu);
        var loading = LoadingPanel.Build(canvas);

        menu.MenuPanel = main.root.gameObject;
        menu.coins = [main.coins, levels.coins];
        menu.notice = main.toast;
        menu.loadingPanel = loading.root;
        menu.loadingImage = loading.bar;

        main.play.onClick.AddListener(() => menu.openNextPanel(levels.root));
        main.settings.onClick.AddListener(() => menu.openNextPanel(settings.root));
        main.exit.onClick.AddListener(() => menu.openNextPanel(exit.root));
        levels.back.onClick.AddListener(() => CloseWithClick(menu, levels.root));

        var keys = menuObject.AddComponent<PanelKeys>();
        keys.mainDefault = main.play;
        keys.loadingPanel = loading.root;
        keys.whenNoPanelOpen = () => menu.openNextPanel(exit.root);
        // Same close as the Back button's listener above; change the two together.
        keys.panels.Add(new PanelKeys.Entry(levels.root, levels.back, () => CloseWithClick(menu, levels.root)));
        keys.panels.Add(new PanelKeys.Entry(settings.root, settings.done, () => CloseWithClick(menu, settings.root)));
        // Invokes Done's own listeners, because SettingsPanel makes that close action itself: key
        // and click then share one path.
        keys.panels.Add(new PanelKeys.Entry(settings.controls.root, settings.controls.done, settings.controls.done.onClick.Invoke));
        keys.panels.Add(new PanelKeys.Entry(exit.root, exit.stay, () => CloseWithClick(menu, exit.root)));
        MenuShop.Build(shopSpot, canvas, menu, keys);

        // Runs last: it may open the shop or a panel, and it reads loadingPanel and loadingImage
        // from the menu.
        MenuPreview.Apply(menu, levels.root, settings.root, settings.controls.root, exit.root);
    }

    static void CloseWithClick(menuController menu, GameObject panel)
    {
        menu.buttonSound();
        MenuWidgets.Close(panel);
    }

    static AudioSource Source(GameObject owner, AudioClip clip, bool music)
    {
        var source = owner.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = music;
        // Stays silent until code plays it; the zero blend below makes it plain 2D sound,
        // independent of distance.
        source.playOnAwake = false;
        source.spatialBlend = 0f;
        return source;
    }
}
