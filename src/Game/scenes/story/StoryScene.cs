namespace Game;

/// <summary>
/// Scene 1: the story mode. The neighbour's house and yard hold all ten levels; the story flow switches on the
/// level named by "levelSelected" (or by --level on the command line), with the player, the neighbour, the HUD,
/// the panels and the cinematic cameras around it.
/// </summary>
public static class StoryScene
{
    public static void Build(Scene scene)
    {
        // Opened straight from the command line, the story may be the install's first scene.
        FirstRunDefaults.Write();
        if (GameSettings.storyLevel is { } asked)
        {
            // The command line picks the first level only; restart and next level go by the saved key.
            PlayerPrefs.SetInt(SavedKeys.levelSelected, Math.Clamp(asked, 0, SavedKeys.levelCount - 1));
            GameSettings.storyLevel = null;
        }

        var world = Blocks.Group(null, "Neighbourhood");
        var house = HouseBuilder.Build(world);
        var yard = YardBuilder.Build(world);
        foreach (var hinge in house.doors.Values) MakeDoor(hinge);
        StoryWaterRig.Build(house, yard);

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.transform.rotation = Quaternion.Euler(50f, -35f, 0f);
        RenderSettings.ApplyDayLook(sun);

        var neighbour = StoryNeighbourRig.Build(world, LevelRecords.For(SavedKeys.SelectedLevel()).neighbour);
        var neighbourFigure = neighbour.gameObject;

        var hud = new StoryHud();
        var panels = new StoryPanels(hud.canvas);
        var player = StoryPlayerRig.Build(hud, neighbourFigure);
        neighbour.Player = player.gameObject;
        StoryFootprints.Build(player.transform);
        var alert = StoryNeighbourRig.Indicator(hud, neighbour, player.transform);
        AmbientLife.Street(world, player.transform);
        StoryCinematicRig.Shots(hud, player);
        var (video, videoCamera) = StoryCinematicRig.Intro();

        var flowObject = new GameObject("Story Flow");
        var sounds = flowObject.AddComponent<AudioSource>();
        sounds.playOnAwake = false;
        var music = flowObject.AddComponent<AudioSource>();
        music.clip = StorySounds.Music;
        music.loop = true;
        music.volume = PlayerPrefs.GetFloat(SavedKeys.music);
        var endings = StoryEndingRig.Build(world, hud, player, neighbourFigure, music, LevelRecords.For(SavedKeys.SelectedLevel()));
        StoryBreakables.Build(house, yard, SavedKeys.SelectedLevel());
        var levels = StoryLevels.Build(new StoryLevels.Rig(Blocks.Group(null, "Levels"), hud, player.gameObject, house, yard, neighbour, sun, music));
        StoryBreakables.Arm(levels[SavedKeys.SelectedLevel()]!.GetComponent<levelController>()!, yard);

        var flow = flowObject.AddComponent<gameplayControllerStoryMode>();
        Wire(flow, hud, panels, player, levels);
        flow.videoPlayer = video;
        flow.videoCam = videoCamera;
        flow.source = sounds;
        flow.musicSource = music;
        flow.AlertSystemObj = alert;
        flow.AlertAudio = alert.AudioSourceAlert;
        var settings = SettingsPanel.Build(hud.canvas, music, sounds, flow.playButtonSound, flow.closeSettingsPanel);
        flow.settingsPanel = settings.root;
        settings.sensitivity.onValueChanged.AddListener(_ => player.lookScript!.applySensitivity());
        endings.LevelControllerObj = levels[SavedKeys.SelectedLevel()]!.GetComponent<levelController>();
        var keys = PanelKeys(flowObject, flow, panels, settings, hud);
        StoryShop.Build(yard, hud, player, flow, keys, levels);
        keys.panels.Add(new PanelKeys.Entry(hud.carPanel, hud.closeCarButton, player.closeRCC));
        // Above every panel: the cleared panel's ad button speaks through it too.
        Toast.Build(Ui.Node(hud.canvas, "Notices"));
        var desk = flowObject.AddComponent<DesktopControls>();
        desk.player = player;
        desk.sprintButton = hud.sprintToggle;
        desk.flow = flow;
        desk.panels = keys;
        var away = flowObject.AddComponent<PauseOnFocusLoss>();
        away.pause = flow.pause;
        away.playing = () => desk.inPlay;
        // The tutorial is off with the rest of play while the intro plays, so it starts after it.
        var tutorial = Tutorial(hud, panels, player);
        flow.objectsToEnableOnVideoEnd = [panels.objectives.gameObject, player.gameObject, tutorial];

        NavMesh.Bake();
    }

    const float DoorReach = 2.4f;

    /// <summary>Door hinges open on "open" when used; the navigation mesh leaves them out so doorways stay passable.</summary>
    static void MakeDoor(GameObject hinge)
    {
        hinge.AddComponent<interactable>().Type = interactable.type.door;
        // The neighbour walking up to a door from either side opens it.
        var leaf = hinge.GetComponentInChildren<MeshFilter>()!.sharedMesh!.bounds.size.X;
        var reach = hinge.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.center = new Vector3(-leaf * 0.5f, 1f, 0f);
        reach.size = new Vector3(leaf, 2f, DoorReach);
        // The baker leaves out everything below an ignoring modifier: the leaf and its handles go with the hinge.
        hinge.AddComponent<NavMeshModifier>().ignoreFromBuild = true;
    }

    static void Wire(gameplayControllerStoryMode flow, StoryHud hud, StoryPanels panels, controller player, GameObject?[] levels)
    {
        flow.failPanel = panels.failed;
        flow.cinematicSkip = hud.skipButton.gameObject;
        flow.pausePanel = panels.pause;
        flow.loadingPanel = panels.loading;
        flow.gameplayPanel = hud.gameplayPanel;
        flow.clearPanel = panels.cleared;
        flow.weaponSelectionPanel = panels.weaponSelection;
        flow.playerCam = player.cameraT;
        flow.nextButtonObject = panels.nextButton;
        flow.mission_Objective = panels.objectives;
        flow.buttonSound = StorySounds.Click;
        flow.failSound = StorySounds.Failed;
        flow.clearSound = StorySounds.Cleared;
        flow.glowMaterial = GlowPulse.Material();
        flow.runtimeAnimator = GlowPulse.Controller();
        flow.levelControllers = levels;
        flow.coins = [hud.coinsText];
        flow.coinsEarned = panels.coinsEarned;
        flow.LevelNo = [hud.levelText];
        flow.Indicators = panels.toolHints;

        hud.pauseButton.onClick.AddListener(flow.pause);
        hud.objectivesButton.onClick.AddListener(flow.showObjectives);
        hud.toolsButton.onClick.AddListener(flow.openWeaponSelectionPanel);
        panels.objectivesClose.onClick.AddListener(flow.closeObjectives);
        panels.resume.onClick.AddListener(flow.resume);
        panels.restart.onClick.AddListener(flow.restart);
        panels.menu.onClick.AddListener(flow.menu);
        panels.openSettings.onClick.AddListener(flow.openSettingsPanel);
        panels.closeTools.onClick.AddListener(flow.closeWeaponSelectionPanel);
        panels.next.onClick.AddListener(flow.nextButton);
        panels.clearedRestart.onClick.AddListener(flow.restart);
        panels.clearedMenu.onClick.AddListener(flow.menu);
        panels.failedRestart.onClick.AddListener(flow.restart);
        panels.failedMenu.onClick.AddListener(flow.menu);
        panels.doubleReward.onClick.AddListener(() => flow.ShowRewardedAd(1));
    }

    /// <summary>Esc closes the top-most dialog (the cleared and failed panels stay), or pauses play; Enter presses a dialog's main button.</summary>
    static PanelKeys PanelKeys(GameObject owner, gameplayControllerStoryMode flow, StoryPanels panels, SettingsPanel.Parts settings, StoryHud hud)
    {
        var keys = owner.AddComponent<PanelKeys>();
        // A shot or cut scene on screen: Esc skips it, as its Skip button does.
        keys.panels.Add(new PanelKeys.Entry(hud.cinematicPanel, hud.skipButton, hud.skipButton.onClick.Invoke));
        keys.loadingPanel = panels.loading;
        keys.panels.Add(new PanelKeys.Entry(panels.objectives.gameObject, panels.objectivesClose, flow.closeObjectives));
        keys.panels.Add(new PanelKeys.Entry(panels.pause, panels.resume, flow.resume));
        keys.panels.Add(new PanelKeys.Entry(panels.weaponSelection, panels.closeTools, flow.closeWeaponSelectionPanel));
        keys.panels.Add(new PanelKeys.Entry(settings.root, settings.done, flow.closeSettingsPanel));
        keys.panels.Add(new PanelKeys.Entry(settings.controls.root, settings.controls.done, settings.controls.done.onClick.Invoke));
        keys.panels.Add(new PanelKeys.Entry(panels.cleared, panels.next, null));
        keys.panels.Add(new PanelKeys.Entry(panels.failed, panels.failedRestart, null));
        keys.whenNoPanelOpen = keys.pause = () =>
        {
            if (ObjectSwitch.IsShown(flow.gameplayPanel) && !flow.isCleared && !flow.isFailed) flow.pause();
        };
        keys.pausePanel = panels.pause;
        return keys;
    }

    static GameObject Tutorial(StoryHud hud, StoryPanels panels, controller player)
    {
        var tutorial = new GameObject("Tutorial").AddComponent<Tutorial>();
        tutorial.ObjectivePanel = panels.objectives.gameObject;
        tutorial.LookObj = player.lookScript;
        tutorial.OriginalTouchField = hud.lookArea;
        tutorial.Joystick = hud.joystick;
        tutorial.touchControls = hud.gameplayPanel.GetComponent<TouchControls>();
        tutorial.JoystickBlocker = hud.joystickBlocker;
        tutorial.DoorButton = hud.doorButton.gameObject;
        tutorial.TouchArea = TutorialPointers.TouchArea(hud, tutorial);
        (tutorial.JoystickIndicatorPanel, tutorial.JoystickIndicator) = TutorialPointers.Pointer(hud, "W A S D (or the stick) to walk", new Vector2(185f, 360f), UiAnchor.BottomLeft);
        (tutorial.SprintIndicatorPanel, tutorial.SprintIndicator) = TutorialPointers.Pointer(hud, "Shift (or Sprint) to run", new Vector2(-330f, 220f), UiAnchor.BottomRight);
        (tutorial.DoorIndicatorPanel, tutorial.DoorIndicator) = TutorialPointers.Pointer(hud, "Press Door to open it", new Vector2(-280f, 338f), UiAnchor.BottomRight,
            // Left of the Door button, level with it, the dot between the two: the button and its key stay in sight.
            pointerOffset: new Vector2(26f, 19f));
        tutorial.CarButton = hud.toolButtons[ToolOwnership.rcCar]!.gameObject;
        (tutorial.CarIndicatorPanel, tutorial.CarIndicator) = TutorialPointers.Pointer(hud, "Take the car (7), then fire to drive", new Vector2(756f, 200f), UiAnchor.BottomLeft);
        hud.sprintToggle.onClick.AddListener(tutorial.SprintTouchedStatus);
        return tutorial.gameObject;
    }
}
