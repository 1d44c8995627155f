namespace Game;

/// <summary>
/// The ten level-script objects, each switched off until the story flow starts its level, built from the
/// levels' records onto the real spots of the house and yard. The last objective of a level plays a short
/// ending shot that clears it.
/// </summary>
public static class StoryLevels
{
    public sealed record Rig(Transform root, StoryHud hud, GameObject player,
        HouseBuilder.Result house, YardBuilder.Result yard, neighbourAI neighbour, Light sun, AudioSource music);

    public static GameObject?[] Build(Rig rig)
    {
        var scripts = new GameObject?[SavedKeys.levelCount];
        for (int level = 0; level < scripts.Length; level++) scripts[level] = Level(rig, level, LevelRecords.For(level));
        return scripts;
    }

    static GameObject? Level(Rig rig, int level, LevelRecord record)
    {
        var go = new GameObject("Level " + (level + 1));
        go.transform.SetParent(rig.root, false);
        // The level's own props first: some of them are its objectives.
        record.props?.Invoke(go.transform);
        var objectives = record.objectives(rig);
        foreach (var target in objectives) Aimable(target);
        if (record.pranked is { } pranked)
        {
            // The level script drops objectives from its list as they are done: the pranks keep their own.
            GameObject[] tidy = [.. objectives];
            go.AddComponent<LevelPranks>().build = () => pranked(tidy, go.transform);
        }
        var script = go.AddComponent<levelController>();
        script.objective = record.objective;
        script.objectives = objectives;
        script.totalObjectives = objectives.Count * record.countsPerObjective;
        script.countsPerObjective = record.countsPerObjective;
        script.soakingObjective = record.counting == ObjectiveCounting.Soak;
        if (script.soakingObjective) StoryWaterRig.Soakable(objectives, record.countsPerObjective);
        script.paintObjective = record.counting == ObjectiveCounting.Paint;
        script.shockObjective = record.counting == ObjectiveCounting.Shock;
        script.breakObjective = record.counting == ObjectiveCounting.Break;
        script.preReqPrefItem = record.preReqItem;
        script.preReqPrefAmmo = record.preReqAmmo;
        script.player = rig.player;
        script.NeighbourAI = rig.neighbour;
        script.ObjectiveAchieved = rig.hud.objectiveCounter;
        script.SkipButton = rig.hud.skipButton.gameObject;
        var startSpot = Blocks.Group(go.transform, "Player start", record.start);
        startSpot.localRotation = Quaternion.Euler(0f, record.yaw, 0f);
        go.AddComponent<StoryLevelStart>().spot = startSpot;
        if (record.night)
        {
            script.isNoght = true;
            script.lightChanger = NightLook.Switch(go.transform, rig.sun, rig.yard);
        }
        if (record.opening is { } opening) Opening(rig, script, opening);
        if (record.endsThroughScene)
        {
            var watcher = go.AddComponent<levelEndWatcher>();
            watcher.level = script;
            watcher.cutScene = record.sceneEndingCutScene;
            if (record.sceneEndingCutScene == 0) watcher.ending = EndingShot(rig, go.transform, script);
        }
        go.SetActive(false);
        return go;
    }

    static void Opening(Rig rig, levelController script, OpeningShot opening)
    {
        if (opening.doorHeldAjar is { } door)
        {
            script.CupboardDoor = rig.house.doors[door];
            script.CupboardDoorRotation2 = Quaternion.Euler(0f, opening.doorAngle, 0f);
        }
        script.CinematicEndTime = opening.seconds;
        var shot = Blocks.Group(script.transform, "Opening shot", opening.from);
        shot.LookAt(opening.lookAt);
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

    /// <summary>
    /// Decorative parts (lamps, the sink set in the counter) are drawn without a collider, but the look probe only
    /// finds what it can hit: an objective with no collider of its own gets a box fitted to its mesh.
    /// </summary>
    static void Aimable(GameObject target)
    {
        if (target.GetComponentInChildren<Collider>(true)) return;
        var mesh = target.GetComponent<MeshFilter>() is { } filter ? filter.sharedMesh : null;
        if (mesh is null) return;
        var box = target.AddComponent<BoxCollider>();
        box.center = mesh.bounds.center;
        box.size = mesh.bounds.size;
    }

    public static GameObject Find(Transform root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(true))
            if (t.name == name) return t.gameObject;
        throw new InvalidOperationException($"the story scene has no object named '{name}'");
    }
}
