namespace Game;

/// <summary>
/// The ten level-script objects, each switched off until the story flow starts its level, with the level's
/// objectives on the real spots of the house and yard. Until the prank tools arrive every objective is completed
/// by walking up to it and using it; the last one plays a short ending shot that clears the level.
/// </summary>
public static class StoryLevels
{
    public sealed record Rig(Transform root, StoryHud hud, GameObject player,
        HouseBuilder.Result house, YardBuilder.Result yard, neighbourAI neighbour, Light sun, AudioSource music);

    public static GameObject?[] Build(Rig rig)
    {
        var scripts = new GameObject?[SavedKeys.levelCount];
        for (int level = 0; level < scripts.Length; level++) scripts[level] = Level(rig, level, Objectives(rig, level));
        return scripts;
    }

    static List<GameObject> Objectives(Rig rig, int level)
    {
        var house = rig.house.root;
        return level switch
        {
            0 => [Find(house, "Fridge"), Find(house, "Stove"), Find(house, "Sink")],
            1 => [.. rig.yard.pots.Skip(3), .. rig.yard.gnomes.Skip(2)],
            2 => [rig.house.panes["Kitchen window"], rig.house.panes["Living room window"], rig.house.panes["Bedroom window"]],
            3 => [.. rig.yard.laundry.Take(3), Find(house, "Sofa")],
            4 => [Find(house, "Circuit breaker"), Reachable(KitchenLight(rig)), Reachable(rig.house.lights[0])],
            5 => [rig.yard.car, Find(rig.yard.root, "Garden fence")],
            6 => [.. rig.yard.birdHouses],
            7 => [.. rig.yard.gardenFurniture.Take(2), rig.yard.hydrant],
            8 => [Find(house, "Television"), Find(house, "Bookshelf"), Find(house, "Coffee table")],
            _ => [Find(rig.yard.root, "Shed"), Find(rig.yard.root, "Washing line")],
        };
    }

    static GameObject? Level(Rig rig, int level, List<GameObject> objectives)
    {
        var plan = StoryLevelPlan.For(level);
        var go = new GameObject("Level " + (level + 1));
        go.transform.SetParent(rig.root, false);
        var script = go.AddComponent<levelController>();
        script.objective = plan.objective;
        script.objectives = objectives;
        script.totalObjectives = objectives.Count;
        script.player = rig.player;
        script.NeighbourAI = rig.neighbour;
        script.ObjectiveAchieved = rig.hud.objectiveCounter;
        script.SkipButton = rig.hud.skipButton.gameObject;
        var startSpot = Blocks.Group(go.transform, "Player start", plan.start);
        startSpot.localRotation = Quaternion.Euler(0f, plan.yaw, 0f);
        go.AddComponent<StoryLevelStart>().spot = startSpot;
        if (plan.night)
        {
            script.isNoght = true;
            script.lightChanger = NightLook.Switch(go.transform, rig.sun, rig.yard);
        }
        if (level == 0) OpeningInTheCupboard(rig, script);
        if (level == 1) SparePots(go.transform);
        var ending = EndingShot(rig, go.transform, script);
        if (level is 0 or 9)
        {
            // No last objective ends these levels: an object of the scene does, once all are done.
            var watcher = go.AddComponent<levelEndWatcher>();
            watcher.level = script;
            watcher.ending = ending;
        }
        else script.endingShot = ending;
        go.SetActive(false);
        return go;
    }

    static void OpeningInTheCupboard(Rig rig, levelController script)
    {
        script.CupboardDoor = rig.house.doors["Cupboard door"];
        script.CupboardDoorRotation2 = Quaternion.Euler(0f, 35f, 0f);
        script.CinematicEndTime = 4;
        // From across the kitchen, on the cupboard door held ajar.
        var shot = Blocks.Group(script.transform, "Cupboard shot", new Vector3(5.6f, 1.7f, -1.6f));
        shot.LookAt(new Vector3(8.4f, 1.1f, 1.2f));
        script.startCinematicCamPos = shot;
    }

    /// <summary>The level's closing moment: the neighbour throws up her hands, then the level is cleared.</summary>
    static GameObject EndingShot(Rig rig, Transform level, levelController script)
    {
        var go = new GameObject("Ending shot");
        go.transform.SetParent(level, false);
        go.SetActive(false);
        var scene = go.AddComponent<cameraCinematicStoryMode>();
        scene.LevelControllerObj = script;
        scene.SkipButton = rig.hud.skipButton.gameObject;
        scene.objectToActivate = rig.hud.cinematicPanel;
        scene.startDelay = 0.5f;
        scene.delay = 3f;
        scene.anim = rig.neighbour.GetComponent<Animator>();
        scene.animationTrigger = "shocked";
        scene.GameplayMusic = rig.music;
        return go;
    }

    static GameObject KitchenLight(Rig rig) =>
        rig.house.lights.First(l => l.transform.position.X > 2f && l.transform.position.Z < 2f);

    /// <summary>Ceiling lamps are drawn without a collider; an objective lamp needs one for the player to aim at it.</summary>
    static GameObject Reachable(GameObject lamp)
    {
        if (!lamp.GetComponent<Collider>()) lamp.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.1f, 0.5f);
        return lamp;
    }

    /// <summary>Two spare pots by the patio door in the garden level, to pick up and throw.</summary>
    static void SparePots(Transform level)
    {
        for (int i = 0; i < 2; i++)
        {
            var pot = Blocks.Box(level, "Spare pot", new Vector3(4.2f + i * 0.7f, 0.15f, 12.2f), new Vector3(0.3f, 0.3f, 0.3f), Palette.Terracotta);
            pot.AddComponent<Rigidbody>().mass = 2f;
            pot.AddComponent<interactable>().Type = interactable.type.pickable;
        }
    }

    public static GameObject Find(Transform root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
            if (t.name == name) return t.gameObject;
        throw new InvalidOperationException($"the story scene has no object named '{name}'");
    }
}
