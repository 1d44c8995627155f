using System.Collections;

namespace Game;

/// <summary>
/// One story level's script: its objective text and objective objects, the count of objectives done, the tool
/// it needs, the opening shot before the neighbour sets off, and what ends the level when the last objective is done.
/// </summary>
public class levelController : Behaviour
{
    public string objective = "";
    public List<GameObject> objectives = new();
    public int currentObjective;
    public int totalObjectives;
    /// <summary>How many counts make one thing done (a soaking level counts each wet spot).</summary>
    public int countsPerObjective = 1;
    public bool soakingObjective, paintObjective, shockObjective, soakNeighbourObjective;
    /// <summary>The objectives are broken (or knocked down by stones), not used: the player's Use does not count them.</summary>
    public bool breakObjective;
    public bool isNoght;
    public bool walkOutside;
    public bool NotSingleObjective;
    bool needPreReq = true;
    public string preReqPrefItem = "", preReqPrefAmmo = "";
    public GameObject? preReqShopItem, preReqShopAmmo;
    public GameObject? lightChanger;
    public GameObject? floorToActivate;
    public Transform? startCinematicCamPos;
    bool cinematicShown;
    public bool hasSecondaryObjective;
    public string secondaryObjective = "";
    public int secondaryObjectiveIndex;
    public bool startedLevel;
    public neighbourAI? NeighbourAI;
    public GameObject? ObjectiveAchieved;
    Text? ObjectiveAchievedText;
    public GameObject? player, shoppos, shoptrigger;
    public Behaviour? WeaponButtonAnim;
    public GameObject? WeaponToPrompt;
    camGoToObject? CamGoToObject;
    gameplayControllerStoryMode? GameplayControllerStoryModeObj;
    public GameObject? CupboardDoor;
    public Quaternion CupboardDoorRotation2 = Quaternion.identity;
    public Collider? MailBox;
    public GameObject? SkipButton;
    public bool ShowSlingshotPellets;
    public int CinematicEndTime = 4;
    public List<GameObject> GlowingObjects = new();
    EndingCinematics? EndingCinematicsObj;

    public bool armed => !needPreReq;
    int levelIndex => GameplayControllerStoryModeObj ? GameplayControllerStoryModeObj.currentLevel : SavedKeys.SelectedLevel();

    /// <summary>The ending cut scene a level index plays when its last objective is done; none for 0 and 9 (other objects end them) and for 1 (it clears at once).</summary>
    public static int? EndingCutScene(int level) => level switch
    {
        2 => 3, 3 => 4, 4 => 5, 5 => 6, 6 => 1, 7 => 8, 8 => 4,
        _ => null,
    };

    public override void Start()
    {
        GameplayControllerStoryModeObj = gameplayControllerStoryMode.instance;
        EndingCinematicsObj = EndingCinematics.instance;
        CamGoToObject = FindObjectOfType<camGoToObject>(true);
        if (!NeighbourAI) NeighbourAI = FindObjectOfType<neighbourAI>(true);
        var panel = GameplayControllerStoryModeObj ? GameplayControllerStoryModeObj.mission_Objective : null;
        if (panel) panel.Char_array = objective;
        if (isNoght) ObjectSwitch.Set(lightChanger, true);
        if (ObjectiveAchieved)
        {
            ObjectiveAchieved.SetActive(true);
            ObjectiveAchievedText = ObjectiveAchieved.GetComponentInChildren<Text>();
            ShowCount();
        }
        if (levelIndex is not (0 or 1 or 6))
        {
            Debug.Log("level index " + levelIndex);
            ObjectSwitch.Set(shoptrigger, true);
            ObjectSwitch.Set(preReqShopItem, true);
        }
        if (WeaponToPrompt && !WeaponToPrompt.activeInHierarchy && WeaponButtonAnim) WeaponButtonAnim.enabled = true;
        if (MailBox) MailBox.enabled = true;
    }

    void ShowCount()
    {
        // Counted in things, not in the wet spots a soaking level counts them by.
        int per = Math.Max(1, countsPerObjective);
        if (ObjectiveAchievedText) ObjectiveAchievedText.text = "Objects Remaining:  " + currentObjective / per + " / " + totalObjectives / per;
    }

    public void startLevel()
    {
        CheckPrerequisite();
        StartShotOrNeighbour();
    }

    void CheckPrerequisite()
    {
        if (paintObjective)
        {
            if (ToolOwnership.OwnsAnyColour()) updateObjective();
            else MissingPrompt(preReqPrefItem, preReqShopItem);
        }
        else if (preReqPrefItem.Length == 0) updateObjective();
        else if (PlayerPrefs.GetInt(preReqPrefItem) <= 0)
        {
            MissingPrompt(preReqPrefItem, preReqShopItem);
            if (levelIndex is 2 or 3 or 5 && player && shoppos)
            {
                player.transform.position = shoppos.transform.position;
                player.transform.localRotation = shoppos.transform.localRotation;
            }
        }
        else if (preReqPrefAmmo.Length > 0 && ShowSlingshotPellets)
        {
            if (PlayerPrefs.GetInt(preReqPrefAmmo) <= 0) MissingPrompt(preReqPrefAmmo, preReqShopAmmo, ammo: true);
            else Arm(showSkip: true);
        }
        else Arm(showSkip: false);
    }

    void Arm(bool showSkip)
    {
        if (levelIndex == 2)
        {
            if (ShowSlingshotPellets) updateObjective();
            ObjectSwitch.Set(SkipButton, showSkip);
        }
        else updateObjective();
    }

    /// <summary>Tells the player what is missing, lays the footprints to the shop, points at its tray and shows the shop 2 s later.</summary>
    void MissingPrompt(string key, GameObject? tray, bool ammo = false)
    {
        var body = FindObjectOfType<controller>();
        if (body) body.StartCoroutine(body.showNotEnoughAmmo(key));
        // Every level that sends the player to the shop opens the way in, the levels without a shop of their own too.
        ObjectSwitch.Set(shoptrigger, true);
        var trail = FindObjectOfType<footStepInstantiator>();
        if (trail && shoptrigger)
        {
            trail.target = shoptrigger.transform;
            trail.instantiate();
        }
        if (tray && !tray.GetComponent<addGlow>()) tray.AddComponent<addGlow>();
        var sells = tray ? tray.GetComponent<shopTray>() : null;
        if (sells)
        {
            sells.isPreReq = true;
            sells.enablePointer();
        }
        if (ammo && shopPanel.instance) shopPanel.instance.displayOpenShopButton();
        StartCoroutine(showShop(ammo ? 1 : 0));
    }

    IEnumerator showShop(int i)
    {
        yield return new WaitForSecondsRealtime(2f);
        var shop = shopPanel.instance;
        if (!shop) yield break;
        if (CamGoToObject && shop.shopCamera) CamGoToObject.startFollow(0, shop.shopCamera.transform);
        var tray = i != 0 ? preReqShopAmmo : preReqShopItem;
        var sells = tray ? tray.GetComponent<shopTray>() : null;
        if (sells) shop.setPreqItem(sells);
    }

    void StartShotOrNeighbour()
    {
        if (!startCinematicCamPos)
        {
            startedLevel = true;
            SetNeighbourGoing();
        }
        else if (!needPreReq && !cinematicShown)
        {
            cinematicShown = true;
            ObjectSwitch.Set(floorToActivate, true);
            if (CamGoToObject) CamGoToObject.startFollow(0, startCinematicCamPos);
            if (levelIndex == 0) StartCoroutine(Level1Action());
            Invoke(nameof(endCinematicCam), CinematicEndTime);
        }
    }

    void SetNeighbourGoing()
    {
        if (!NeighbourAI) return;
        var walkthrough = FindObjectOfType<Tutorial>();
        if (walkthrough && walkthrough.underWay) StartCoroutine(PhoneCallThrough(walkthrough));
        else StartRound();
    }

    void StartRound()
    {
        if (NeighbourAI) NeighbourAI.currentState = walkOutside ? neighbourAI.States.walkOutside : neighbourAI.States.Patrolling;
    }

    /// <summary>A first-time player is still learning to walk: she takes a phone call where she stands (seeing and
    /// hearing as ever) until the walkthrough is over, or a minute at most, and only then starts her round.</summary>
    IEnumerator PhoneCallThrough(Tutorial walkthrough)
    {
        NeighbourAI!.currentState = neighbourAI.States.OnPhone;
        float hangUpAt = Time.time + longestPhoneCall;
        while (walkthrough && walkthrough.underWay && Time.time < hangUpAt
               && NeighbourAI && NeighbourAI.currentState == neighbourAI.States.OnPhone)
            yield return null;
        if (NeighbourAI && NeighbourAI.currentState == neighbourAI.States.OnPhone) StartRound();
    }

    public const float longestPhoneCall = 60f;

    public void endCinematicCam()
    {
        startedLevel = true;
        if (CamGoToObject && startCinematicCamPos) CamGoToObject.startFollow(1, startCinematicCamPos);
        SetNeighbourGoing();
        if (floorToActivate) Invoke(nameof(deActivateFloor), 5f);
    }

    public void deActivateFloor() => ObjectSwitch.Set(floorToActivate, false);

    public void startPatrol()
    {
        if (startedLevel) return;
        CancelInvoke(nameof(endCinematicCam));
        SetNeighbourGoing();
    }

    /// <summary>Level index 0 opens in the cupboard: its door is held ajar while the opening shot plays.</summary>
    IEnumerator Level1Action()
    {
        yield return null;
        var doorAnim = CupboardDoor ? CupboardDoor.GetComponent<Animator>() : null;
        if (doorAnim) doorAnim.enabled = false;
        if (CupboardDoor) CupboardDoor.transform.localRotation = CupboardDoorRotation2;
        yield return new WaitForSeconds(CinematicEndTime);
        if (doorAnim) doorAnim.enabled = true;
        yield return null;
    }

    public void updateObjective()
    {
        needPreReq = false;
        foreach (var target in objectives)
        {
            if (!target) continue;
            if (soakingObjective) target.AddComponent<soakingObjective>();
            if (paintObjective && !target.GetComponent<Game.paintObjective>()) target.AddComponent<Game.paintObjective>();
            // Soaked, painted, broken and shocking objectives are counted by their tools: using them does nothing.
            if (soakingObjective || paintObjective || breakObjective || shockObjective) continue;
            var use = target.GetComponent<interactable>();
            if (!use) use = target.AddComponent<interactable>();
            if (use.Type == interactable.type.door) use.isObjective = true;
            else use.Type = interactable.type.objective;
        }
        var trail = FindObjectOfType<footStepInstantiator>();
        var next = NextObjective();
        if (trail && next)
        {
            trail.target = next.transform;
            next.AddComponent<footStepTarget>();
            trail.instantiate();
        }
        foreach (var target in objectives)
            if (target && !target.GetComponent<addGlow>()) target.AddComponent<addGlow>();
    }

    public void objectiveCompleted() => objectiveCompleted(null);

    /// <summary>
    /// Counts one objective done. The glow goes from <paramref name="done"/>, the objective that was done; a caller
    /// that cannot say which takes it from the first in the list, which is right only when they are done in order.
    /// </summary>
    public void objectiveCompleted(GameObject? done)
    {
        currentObjective += 1;
        ShowCount();
        if (currentObjective >= totalObjectives)
        {
            EndLevel();
            return;
        }
        var glowing = done ? done : objectives.Count > 0 ? objectives[0] : null;
        if (glowing)
            foreach (var glow in glowing.GetComponentsInChildren<Transform>(true))
                if (glow.name == "glow") Destroy(glow.gameObject);
        bool removed = false;
        // One forward scan, as designed: after a removal the scan still moves on, so of two gone in a row only the first goes now.
        for (int i = 0; i < objectives.Count; i++)
            if (!objectives[i])
            {
                objectives.RemoveAt(i);
                removed = true;
            }
        if (NotSingleObjective && !removed && objectives.Count > 0) objectives.RemoveAt(0);
        var trail = FindObjectOfType<footStepInstantiator>();
        var next = NextObjective();
        if (levelIndex != 1 && trail && next)
        {
            trail.target = next.transform;
            trail.instantiate();
        }
        // Nothing left to lead to: the trail goes, as it does with its target.
        else if (trail && !next) trail.destroyFootsteps();
        if (hasSecondaryObjective && currentObjective == secondaryObjectiveIndex && GameplayControllerStoryModeObj)
            GameplayControllerStoryModeObj.changeObjectiveText(secondaryObjective);
    }

    /// <summary>The first objective still to do. A used objective is switched off, not removed, so it stays in the list: the trail passes it by.</summary>
    GameObject? NextObjective()
    {
        foreach (var o in objectives)
            if (o && o.activeInHierarchy) return o;
        return null;
    }

    void EndLevel()
    {
        var trail = FindObjectOfType<footStepInstantiator>();
        if (trail) trail.destroyFootsteps();
        int level = levelIndex;
        if (level == 1)
        {
            clearCall();
            RemoveGlowingEffect();
        }
        else if (EndingCutScene(level) is { } number)
        {
            if (EndingCinematicsObj) EndingCinematicsObj.StartCutScene(number);
            else
            {
                RemoveGlowingEffect();
                clearCall();
            }
        }
    }

    public void clearCall()
    {
        if (GameplayControllerStoryModeObj) GameplayControllerStoryModeObj.cleared();
    }

    public void RemoveGlowingEffect()
    {
        foreach (var glow in GlowingObjects) ObjectSwitch.Set(glow, false);
    }
}
