using System.Collections;

namespace Game;

/// <summary>
/// The story player: walks and sprints from the joystick or W A S D, plays footsteps, finds what it looks at to
/// offer the interact, door and pick buttons, carries and throws objects, wears the tool belt (owned tools,
/// the fire button with its ammunition check and refill gauge, pick-ups, the car), tells what it lacks, and goes
/// down when the neighbour kicks it.
/// </summary>
public class controller : Behaviour, IItemReceiver
{
    public const float probeLength = 4f, throwImpulse = 30f, walkSpeed = 4f;
    const float slowedForMessage = 0.1f;
    // Walking backwards (and standing) goes at half speed; a sprint forward gets a fifth more on top.
    const float backPedalFactor = 0.5f, sprintSpeedBoost = 1.2f;
    // Below this much stick the feet make no sound; running steps come a tenth quicker.
    const float footstepThreshold = 0.2f, runningPace = 1.1f;
    // The kick's beats: it lands, the view shakes, and the player lies down a while before the failed panel.
    const float kickLands = 0.5f, kickShakeSeconds = 0.2f, kickShakeMagnitude = 0.1f, downBeforeFailing = 3f;

    public Rigidbody? rb;
    public Joystick? Joystick;
    public float moveSpeed = walkSpeed;
    float x, y;
    // The keys ramp their own axes; the scaled input is worked out from them each frame.
    float keyForward, keySideways;
    float sprintBoost = 1f, speedBoost = 1f;
    public GameObject? cameraT;
    public look? lookScript;
    public Animator? playerModelAnim;
    public bool failed;
    public bool sprinting;
    public bool crouching;
    public AudioSource? footSteps;
    public AudioClip?[] steps = [];
    int stepIndex;
    bool playing;
    bool keyboardInput;
    public Image? sprintButtonImg;
    public Color[] sprintSprite = [Color.white, Color.Hex("#FFD166")];
    public Image? SprintButton;
    public Color SprintColor = Color.Hex("#4CC9F0");
    bool isSprint;

    public GameObject? notEnoughAmmo;
    public Text? notEnoughAmmoText;
    public GameObject? interactionObject;
    public int notPlayerLayer = Physics.DefaultRaycastLayers;
    public bool interacting;
    public bool carrying;
    public GameObject? objectCarrying;
    public GameObject? carryingPosition;
    public GameObject? pickButton, throwButton, interactButton, doorOpen, cursor;
    public Image? pickedObjectImage;
    public Color[] pickedObjectSprites = [];
    public AudioClip? pickSound, throwSound, selectSound;
    public GameObject? neighbour;
    public GameObject? clearFailCam;
    public GameObject? Stars;
    public ParticleSystem? HitEffect;
    public CameraShake? CameraShakeObj;
    public GameObject? gameplayPanel, cinematicPanel;
    public bool getkickedbool;

    public int activeWeapon;
    /// <summary>Entry i − 1 is tool i.</summary>
    public GameObject?[] weapons = new GameObject?[ToolOwnership.toolCount];
    /// <summary>By tool index; entry 0 is unused.</summary>
    public GameObject?[] weaponsButton = new GameObject?[ToolOwnership.toolCount + 1];
    public GameObject?[] weaponsShine = new GameObject?[ToolOwnership.toolCount + 1];
    /// <summary>The shop's trays of the one-time tools (slingshot, water gun, nerf gun, bat, first car); none until a shop is in the scene.</summary>
    public Component?[] weaponsShopItems = [];
    public Image? weaponImage;
    /// <summary>Entry i − 1 is the fire button's picture for tool i.</summary>
    public Sprite?[] weaponSprites = [];
    public GameObject? attackButton;
    public Button? shootButton;
    public Image? shootButtonFill;
    bool fireButtonHeld;
    public slingshot? slingshot;
    public waterGun? waterGun;
    public waterBaloonSpawner? baloonSpawner;
    public nerfGun? nerfGun;
    public sprayPaintCan? paintCan;
    public baseBallBat? baseBallBat;
    public RCController? rcController;
    public GameObject? rcCar, rcCar2, carSwitch;
    public GameObject?[] sprayCanColors = [];
    public GameObject? sprayCanColorsParent;
    Coroutine? refilling, message;
    bool colourChosen;

    /// <summary>How fast the body walks this frame, 0 standing to about 2 sprinting: the tool in hand sways with it.</summary>
    public float walkAmount => failed ? 0f : MathF.Abs(x) + MathF.Abs(y);

    public override void Start()
    {
        if (footSteps) footSteps.volume = PlayerPrefs.GetInt(SavedKeys.sound);
        updateWeaponsUnlocked();
        selectWeapon(activeWeapon);
    }

    // Switched off mid-refill (a cut scene, the end of the level) the routine is gone: the fire button must not stay grey.
    public override void OnDisable()
    {
        if (refilling is not null) EndRefill();
        if (message is not null) EndMessage();
    }

    public override void Update()
    {
        if (failed)
        {
            FaceNeighbour(cameraT);
            return;
        }
        Probe();
        // Keys walk the body only while its controls are on screen (not while driving the car or in a cut scene).
        if (gameplayPanel && !gameplayPanel.activeInHierarchy) keyForward = keySideways = 0f;
        else ReadKeyboard();
        float a;
        if (interacting)
        {
            x = y = a = 0f;
        }
        else if (keyboardInput)
        {
            a = keyForward;
            y = keySideways;
        }
        else
        {
            x = Joystick ? Joystick.Vertical : 0f;
            y = Joystick ? Joystick.Horizontal : 0f;
            a = x;
        }
        x = a * (a > 0f ? sprintBoost : backPedalFactor);
        speedBoost = x > 1f ? sprintSpeedBoost : 1f;
        // The footsteps follow the sound setting; crouching silences them.
        if (footSteps) footSteps.volume = crouching ? 0f : PlayerPrefs.GetInt(SavedKeys.sound);
        UpdateFootsteps();
    }

    void ReadKeyboard()
    {
        float dt = Time.deltaTime;
        var keys = GameActions.moveKeys;
        if (keys.Y != 0f) { keyForward = Mathf.MoveTowards(keyForward, keys.Y, dt); keyboardInput = true; }
        if (keys.X != 0f) { keySideways = Mathf.MoveTowards(keySideways, keys.X, dt); keyboardInput = true; }
        if (GameActions.forward.released || GameActions.back.released) { keyboardInput = false; keyForward = x = 0f; }
        if (GameActions.left.released || GameActions.right.released) { keyboardInput = false; keySideways = y = 0f; }
        // The pad's left stick walks as the keys do, at its own tilt.
        var stick = Input.gamepad.leftStick;
        if (stick != Vector2.Zero) { keyForward = stick.Y; keySideways = stick.X; keyboardInput = padWalking = true; }
        else if (padWalking) { keyboardInput = padWalking = false; keyForward = keySideways = x = y = 0f; }
    }

    bool padWalking;

    void UpdateFootsteps()
    {
        if (MathF.Abs(x) > footstepThreshold || MathF.Abs(y) > footstepThreshold)
        {
            if (playing) return;
            playing = true;
            playStepSfx();
        }
        else if (playing)
        {
            playing = false;
            CancelInvoke(nameof(playStepSfx));
        }
    }

    public void playStepSfx()
    {
        bool running = MathF.Abs(x) > 1f;
        int clip = running ? 2 : 0;
        float pace = moveSpeed * MathF.Abs(x + y) * (running ? runningPace : 1f);
        if (footSteps && clip < steps.Length && steps[clip])
        {
            footSteps.clip = steps[clip];
            footSteps.Play();
        }
        stepIndex = clip;
        Invoke(nameof(playStepSfx), Mathf.Clamp(1f / (0.5f * pace), 0f, 1f));
    }

    public override void FixedUpdate()
    {
        if (failed) return;
        if (x != 0f || y != 0f)
        {
            float dt = Time.fixedDeltaTime;
            var body = transform;
            var delta = body.forward * (x * moveSpeed * speedBoost * dt) + body.right * (y * moveSpeed * dt);
            var target = CollideAndSlide.Move(body.position, delta, notPlayerLayer);
            if (rb) rb.MovePosition(target);
            else body.position = target;
        }
        else if (cameraT)
        {
            var e = cameraT.transform.localEulerAngles;
            cameraT.transform.localRotation = Quaternion.Euler(e.X, e.Y, 0f);
        }
        if (playerModelAnim && playerModelAnim.isActiveAndEnabled) playerModelAnim.SetFloat("speed", MathF.Abs(y) + MathF.Abs(x));
    }

    public void toggleSprint()
    {
        sprinting = sprintBoost == 1f;
        sprintBoost = sprinting ? 2f : 1f;
        if (sprintButtonImg && sprintSprite.Length > 1) sprintButtonImg.color = sprintSprite[sprinting ? 1 : 0];
    }

    public void SprintPressed()
    {
        isSprint = !isSprint;
        moveSpeed = isSprint ? moveSpeed + 2f : walkSpeed;
        if (SprintButton) SprintButton.color = isSprint ? SprintColor : Color.black;
    }

    public void SprintReleased() => moveSpeed = walkSpeed;

    void Probe()
    {
        if (interacting)
        {
            ObjectSwitch.Set(cursor, true);
            ShowButtons(pick: false, door: false, use: false);
            return;
        }
        var eye = cameraT ? cameraT.transform : transform;
        var target = Physics.Raycast(eye.position, eye.forward, out var hit, probeLength, notPlayerLayer, QueryTriggerInteraction.Ignore)
            ? hit.transform.GetComponentInParent<interactable>() : null;
        if (!target)
        {
            ShowButtons(pick: false, door: false, use: false);
            ObjectSwitch.Set(cursor, true);
            interactionObject = null;
            return;
        }
        if (target.gameObject == interactionObject) return;
        interactionObject = target.gameObject;
        switch (target.Type)
        {
            case interactable.type.pickable when !carrying: ShowButtons(pick: true, door: false, use: false); break;
            case interactable.type.door: ShowButtons(pick: false, door: true, use: false); break;
            case interactable.type.objective: ShowButtons(pick: false, door: false, use: true); break;
            default:
                ShowButtons(pick: false, door: false, use: false);
                ObjectSwitch.Set(cursor, true);
                break;
        }
    }

    void ShowButtons(bool pick, bool door, bool use)
    {
        ObjectSwitch.Set(pickButton, pick);
        ObjectSwitch.Set(doorOpen, door);
        ObjectSwitch.Set(interactButton, use);
    }

    public void Interact()
    {
        var target = interactionObject ? interactionObject.GetComponent<interactable>() : null;
        if (target) target.interact();
    }

    public void pickObject()
    {
        if (!interactionObject || carrying) return;
        objectCarrying = interactionObject;
        carrying = true;
        var held = objectCarrying.transform;
        if (carryingPosition) held.SetParent(carryingPosition.transform, false);
        held.localPosition = Vector3.zero;
        var body = objectCarrying.GetComponent<Rigidbody>() ?? objectCarrying.AddComponent<Rigidbody>();
        body.isKinematic = true;
        SetTrigger(objectCarrying, true);
        var use = objectCarrying.GetComponent<interactable>();
        if (pickedObjectImage)
        {
            pickedObjectImage.enabled = true;
            if (use && use.index < pickedObjectSprites.Length) pickedObjectImage.color = pickedObjectSprites[use.index];
        }
        ObjectSwitch.Set(throwButton, true);
        ObjectSwitch.Set(pickButton, false);
        PlayOnce(pickSound);
    }

    public void throwObject()
    {
        if (!carrying || !objectCarrying) return;
        var thrown = objectCarrying;
        thrown.transform.SetParent(null, true);
        SetTrigger(thrown, false);
        var body = thrown.GetComponent<Rigidbody>();
        if (body)
        {
            body.isKinematic = false;
            var aim = carryingPosition ? carryingPosition.transform.forward : transform.forward;
            body.AddForce(aim * throwImpulse, ForceMode.Impulse);
        }
        if (pickedObjectImage) pickedObjectImage.enabled = false;
        objectCarrying = null;
        carrying = false;
        ObjectSwitch.Set(throwButton, false);
        PlayOnce(throwSound);
    }

    static void SetTrigger(GameObject target, bool trigger)
    {
        foreach (var c in target.GetComponentsInChildren<Collider>(true)) c.isTrigger = trigger;
    }

    void PlayOnce(AudioClip? clip)
    {
        if (footSteps && clip) footSteps.PlayOneShot(clip);
    }

    /// <summary>Tells the player what they lack for two real seconds, with the game slowed behind the message.</summary>
    public IEnumerator showNotEnoughAmmo(string ammoType)
    {
        if (notEnoughAmmoText) notEnoughAmmoText.text = "You don't have " + ammoType + " get from the shop";
        ObjectSwitch.Set(notEnoughAmmo, true);
        Time.timeScale = slowedForMessage;
        yield return new WaitForSecondsRealtime(2f);
        // A pause, the tools panel or the end of the level may have set the scale meanwhile: theirs stands.
        if (Time.timeScale == slowedForMessage && !ToolsPanelOpen()) Time.timeScale = 1f;
        ObjectSwitch.Set(notEnoughAmmo, false);
    }

    /// <summary>Shows the button of every owned tool (never hiding one again), marks the shop's one-time trays sold and sets the owned spray colour.</summary>
    public void updateWeaponsUnlocked()
    {
        if (ToolOwnership.Has(ToolOwnership.slingshotKey)) Unlock(ToolOwnership.slingshot, 0);
        if (ToolOwnership.Has(ToolOwnership.waterGunKey)) Unlock(ToolOwnership.waterGun, 1);
        if (ToolOwnership.Has(ToolOwnership.waterBaloonsKey)) Unlock(ToolOwnership.waterBalloons, -1);
        if (ToolOwnership.Has(ToolOwnership.nerfGunKey)) Unlock(ToolOwnership.nerfGun, 2);
        bool firstCar = ToolOwnership.Has(ToolOwnership.rcCarKey);
        if (firstCar)
        {
            ObjectSwitch.Set(rcCar, true);
            Unlock(ToolOwnership.rcCar, 4);
        }
        if (ToolOwnership.Has(ToolOwnership.rcCar2Key))
        {
            ObjectSwitch.Set(firstCar ? carSwitch : rcCar2, true);
            Unlock(ToolOwnership.rcCar, -1);
        }
        UnlockColours();
        if (ToolOwnership.Has(ToolOwnership.baseballBatKey)) Unlock(ToolOwnership.baseballBat, 3);
    }

    void Unlock(int tool, int tray)
    {
        ObjectSwitch.Set(weaponsButton.ElementAtOrDefault(tool), true);
        if (tray >= 0) TrayStock.SoldOut(weaponsShopItems.ElementAtOrDefault(tray));
    }

    void UnlockColours()
    {
        // The last owned colour becomes the can's, unless the player has picked one they still own.
        bool keep = colourChosen && paintCan && ToolOwnership.OwnsColour((int)paintCan.colorofPaint);
        for (int p = 0; p < sprayCanColors.Length; p++)
        {
            if (!ToolOwnership.OwnsColour(p)) continue;
            Unlock(ToolOwnership.sprayCan, -1);
            ObjectSwitch.Set(sprayCanColors[p], true);
            if (keep || !paintCan) continue;
            paintCan.colorofPaint = (sprayPaintCan.colorOfPaint)p;
            paintCan.Start();
        }
    }

    /// <summary>Takes what a pick-up hands over: its kind and amount (a battery pack gives the second car, whatever its amount).</summary>
    public void addItems(collectable.type Type, int amount)
    {
        switch (Type)
        {
            case collectable.type.coin: Add(SavedKeys.coins, amount); break;
            case collectable.type.slingshotPellets: Add(ToolOwnership.slingshotStonesKey, amount); break;
            case collectable.type.nerfBullets: Add(ToolOwnership.nerfBulletsKey, amount); break;
            case collectable.type.batteryPack: PlayerPrefs.SetInt(ToolOwnership.rcCar2Key, 1); break;
        }
        // The tools keep copies of their counts: a tool already in hand must see the stones it just picked up.
        if (slingshot) slingshot.ammo = PlayerPrefs.GetInt(ToolOwnership.slingshotStonesKey);
        if (nerfGun) nerfGun.ammo = PlayerPrefs.GetInt(ToolOwnership.nerfBulletsKey);
        updateWeaponsUnlocked();
        if (gameplayControllerStoryMode.instance) gameplayControllerStoryMode.instance.updateCoins();
    }

    static void Add(string key, int amount) => PlayerPrefs.SetInt(key, PlayerPrefs.GetInt(key) + amount);

    public void selectWeapon(int i)
    {
        if (i < 0 || i > ToolOwnership.toolCount) return;
        // Fire still held on the old tool: it lets go first, so nothing keeps firing and the coming release is not heard twice.
        if (fireButtonHeld) shootRelease();
        ObjectSwitch.Set(weaponsShine.ElementAtOrDefault(activeWeapon), false);
        if (activeWeapon > 0) ObjectSwitch.Set(weapons.ElementAtOrDefault(activeWeapon - 1), false);
        activeWeapon = i;
        if (i > 0) ObjectSwitch.Set(weapons.ElementAtOrDefault(i - 1), true);
        ObjectSwitch.Set(sprayCanColorsParent, i == ToolOwnership.sprayCan);
        ObjectSwitch.Set(attackButton, i > 0);
        var picture = i > 0 ? weaponSprites.ElementAtOrDefault(i - 1) : null;
        if (weaponImage && picture) weaponImage.sprite = picture;
        ObjectSwitch.Set(weaponsShine.ElementAtOrDefault(i), true);
        if (i > 0) PlayOnce(selectSound);
    }

    public void changeSprayColor(int i)
    {
        if (!paintCan) return;
        colourChosen = true;
        if (i >= 0 && i < ToolOwnership.sprayColours) paintCan.colorofPaint = (sprayPaintCan.colorOfPaint)i;
        paintCan.Start();
    }

    public void shootPress()
    {
        if (failed) return;
        fireButtonHeld = true;
        switch (activeWeapon)
        {
            case ToolOwnership.slingshot:
                if (!slingshot) break;
                if (slingshot.ammo > 0) slingshot.shootPress();
                else ShowMissing("Slingshot Stones");
                break;
            case ToolOwnership.waterGun:
                if (waterGun) waterGun.shootPress();
                break;
            case ToolOwnership.waterBalloons:
                if (!baloonSpawner) break;
                if (baloonSpawner.ammo > 0)
                {
                    baloonSpawner.shootPress();
                    SetFireInteractable(false);
                    StartRefill();
                }
                else ShowMissing("Water Baloons");
                break;
            case ToolOwnership.nerfGun:
                if (!nerfGun) break;
                if (nerfGun.ammo > 0)
                {
                    StartRefill();
                    nerfGun.shootPress();
                }
                else ShowMissing("Nerf Bullets");
                break;
            case ToolOwnership.sprayCan:
                if (paintCan) paintCan.shootPress();
                break;
            case ToolOwnership.baseballBat:
                StartRefill();
                if (baseBallBat) baseBallBat.shootPress();
                break;
            case ToolOwnership.rcCar:
                if (lookScript) lookScript.resetC();
                if (rcController) rcController.onPressButton();
                break;
        }
    }

    public void shootRelease()
    {
        // A release without its press (a press swallowed by a panel, or already let go by a tool switch) is not a shot.
        if (!fireButtonHeld) return;
        fireButtonHeld = false;
        LetGo();
    }

    /// <summary>The fire button's hold event (the finger sliding off it while down): the tool lets go as on release.</summary>
    public void shootHeld()
    {
        if (fireButtonHeld) LetGo();
    }

    void LetGo()
    {
        switch (activeWeapon)
        {
            case ToolOwnership.slingshot:
                // Only a drawn band lets go: a press refused for want of stones must not grey the button.
                if (!slingshot || !slingshot.shooting) break;
                slingshot.shootRelease();
                SetFireInteractable(false);
                StartRefill();
                break;
            case ToolOwnership.waterGun:
                if (waterGun) waterGun.shootRelease();
                break;
            case ToolOwnership.sprayCan:
                if (paintCan) paintCan.shootRelease();
                break;
        }
    }

    public void closeRCC()
    {
        if (rcController) rcController.closeCam();
    }

    void SetFireInteractable(bool on)
    {
        if (shootButton) shootButton.interactable = on;
    }

    // One gauge at a time: a new shot restarts it rather than racing a second one.
    void StartRefill()
    {
        if (refilling is not null) StopCoroutine(refilling);
        refilling = StartCoroutine(Refill());
    }

    IEnumerator Refill()
    {
        float t = 0f;
        if (shootButtonFill)
        {
            shootButtonFill.fillAmount = 0f;
            shootButtonFill.gameObject.SetActive(true);
        }
        float r = ActiveReloadTime();
        // A tool without a positive reload time would never fill the gauge: it is ready at once.
        float step = r / 25f;
        while (step > 0f && t < 1f)
        {
            yield return new WaitForSeconds(step);
            t += step;
            if (shootButtonFill) shootButtonFill.fillAmount = MathF.Min(t, 1f);
        }
        EndRefill();
    }

    void EndRefill()
    {
        refilling = null;
        if (shootButtonFill) shootButtonFill.gameObject.SetActive(false);
        SetFireInteractable(true);
    }

    float ActiveReloadTime() => activeWeapon switch
    {
        ToolOwnership.slingshot when slingshot => slingshot.reloadTime,
        ToolOwnership.waterBalloons when baloonSpawner => baloonSpawner.reloadTime,
        ToolOwnership.nerfGun when nerfGun => nerfGun.reloadTime,
        ToolOwnership.baseballBat when baseBallBat => baseBallBat.reloadTime,
        _ => 0f,
    };

    // One message at a time: a second press restarts its two seconds instead of a first one cutting it short.
    void ShowMissing(string ammoType)
    {
        if (message is not null) StopCoroutine(message);
        message = StartCoroutine(Message(ammoType));
    }

    IEnumerator Message(string ammoType)
    {
        yield return showNotEnoughAmmo(ammoType);
        message = null;
    }

    /// <summary>The tools panel slows the game by the same tenth: it keeps that until it closes itself.</summary>
    static bool ToolsPanelOpen()
    {
        var flow = gameplayControllerStoryMode.instance;
        return flow && ObjectSwitch.IsShown(flow.weaponSelectionPanel);
    }

    void EndMessage()
    {
        message = null;
        if (Time.timeScale == slowedForMessage && !ToolsPanelOpen()) Time.timeScale = 1f;
        ObjectSwitch.Set(notEnoughAmmo, false);
    }

    public void getKicked()
    {
        getkickedbool = true;
        StartCoroutine(KnockDown());
    }

    IEnumerator KnockDown()
    {
        failed = true;
        ObjectSwitch.Set(clearFailCam, true);
        ObjectSwitch.Set(cameraT, false);
        if (neighbour)
        {
            var towards = neighbour.transform.position - transform.position;
            if (towards.X != 0f || towards.Z != 0f) transform.rotation = Quaternion.LookRotation(towards with { Y = 0f });
        }
        if (rb) rb.isKinematic = true;
        yield return new WaitForSeconds(kickLands);
        if (CameraShakeObj) CameraShakeObj.ShakeCamera(kickShakeSeconds, kickShakeMagnitude);
        ObjectSwitch.Set(Stars, true);
        if (HitEffect) HitEffect.Play();
        yield return new WaitForSeconds(kickShakeSeconds);
        if (lookScript) lookScript.enabled = false;
        if (playerModelAnim) playerModelAnim.SetTrigger("fall");
        ObjectSwitch.Set(gameplayPanel, false);
        ObjectSwitch.Set(cinematicPanel, true);
        yield return new WaitForSeconds(downBeforeFailing);
        if (gameplayControllerStoryMode.instance) gameplayControllerStoryMode.instance.failed();
    }

    void FaceNeighbour(GameObject? eye)
    {
        var cam = clearFailCam ? clearFailCam : eye;
        if (cam && neighbour) cam.transform.LookAt(neighbour.transform.position + Vector3.up * 1.5f);
    }
}
