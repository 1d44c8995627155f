using System.Collections;

namespace Game;

/// <summary>
/// The story player: walks and sprints from the joystick or W A S D, plays footsteps, finds what it looks at to
/// offer the interact, door and pick buttons, carries and throws objects, tells what it lacks, and goes down when
/// the neighbour kicks it.
/// </summary>
public class controller : Behaviour
{
    public const float probeLength = 4f, throwImpulse = 30f, walkSpeed = 4f;
    const float slowedForMessage = 0.1f;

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
    public AudioClip? pickSound, throwSound;
    public GameObject? neighbour;
    public GameObject? clearFailCam;
    public GameObject? Stars;
    public ParticleSystem? HitEffect;
    public GameObject? gameplayPanel, cinematicPanel;
    public bool getkickedbool;

    public override void Start()
    {
        if (footSteps) footSteps!.volume = PlayerPrefs.GetInt(SavedKeys.sound);
    }

    public override void Update()
    {
        if (failed)
        {
            FaceNeighbour(cameraT);
            return;
        }
        Probe();
        ReadKeyboard();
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
            x = Joystick ? Joystick!.Vertical : 0f;
            y = Joystick ? Joystick!.Horizontal : 0f;
            a = x;
        }
        x = a * (a > 0f ? sprintBoost : 0.5f);
        speedBoost = x > 1f ? 1.2f : 1f;
        // The footsteps follow the sound setting; crouching silences them.
        if (footSteps) footSteps!.volume = crouching ? 0f : PlayerPrefs.GetInt(SavedKeys.sound);
        UpdateFootsteps();
    }

    void ReadKeyboard()
    {
        float dt = Time.deltaTime;
        if (Input.GetKey(KeyCode.W)) { keyForward = Mathf.MoveTowards(keyForward, 1f, dt); keyboardInput = true; }
        if (Input.GetKey(KeyCode.S)) { keyForward = Mathf.MoveTowards(keyForward, -1f, dt); keyboardInput = true; }
        if (Input.GetKey(KeyCode.D)) { keySideways = Mathf.MoveTowards(keySideways, 1f, dt); keyboardInput = true; }
        if (Input.GetKey(KeyCode.A)) { keySideways = Mathf.MoveTowards(keySideways, -1f, dt); keyboardInput = true; }
        if (Input.GetKeyUp(KeyCode.W) || Input.GetKeyUp(KeyCode.S)) { keyboardInput = false; keyForward = x = 0f; }
        if (Input.GetKeyUp(KeyCode.D) || Input.GetKeyUp(KeyCode.A)) { keyboardInput = false; keySideways = y = 0f; }
    }

    void UpdateFootsteps()
    {
        if (MathF.Abs(x) > 0.2f || MathF.Abs(y) > 0.2f)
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
        float pace = moveSpeed * MathF.Abs(x + y) * (running ? 1.1f : 1f);
        if (footSteps && clip < steps.Length && steps[clip])
        {
            footSteps!.clip = steps[clip];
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
            if (rb) rb!.MovePosition(target);
            else body.position = target;
        }
        else if (cameraT)
        {
            var e = cameraT!.transform.localEulerAngles;
            cameraT.transform.localRotation = Quaternion.Euler(e.X, e.Y, 0f);
        }
        if (playerModelAnim && playerModelAnim!.isActiveAndEnabled) playerModelAnim.SetFloat("speed", MathF.Abs(y) + MathF.Abs(x));
    }

    public void toggleSprint()
    {
        sprinting = sprintBoost == 1f;
        sprintBoost = sprinting ? 2f : 1f;
        if (sprintButtonImg && sprintSprite.Length > 1) sprintButtonImg!.color = sprintSprite[sprinting ? 1 : 0];
    }

    public void SprintPressed()
    {
        isSprint = !isSprint;
        moveSpeed = isSprint ? moveSpeed + 2f : walkSpeed;
        if (SprintButton) SprintButton!.color = isSprint ? SprintColor : Color.black;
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
        var eye = cameraT ? cameraT!.transform : transform;
        var target = Physics.Raycast(eye.position, eye.forward, out var hit, probeLength, notPlayerLayer, QueryTriggerInteraction.Ignore)
            ? hit.transform.GetComponentInParent<interactable>() : null;
        if (!target)
        {
            ShowButtons(pick: false, door: false, use: false);
            ObjectSwitch.Set(cursor, true);
            interactionObject = null;
            return;
        }
        if (target!.gameObject == interactionObject) return;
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
        var target = interactionObject ? interactionObject!.GetComponent<interactable>() : null;
        if (target) target!.interact();
    }

    public void pickObject()
    {
        if (!interactionObject || carrying) return;
        objectCarrying = interactionObject;
        carrying = true;
        var held = objectCarrying!.transform;
        if (carryingPosition) held.SetParent(carryingPosition!.transform, false);
        held.localPosition = Vector3.zero;
        var body = objectCarrying.GetComponent<Rigidbody>() ?? objectCarrying.AddComponent<Rigidbody>();
        body.isKinematic = true;
        SetTrigger(objectCarrying, true);
        var use = objectCarrying.GetComponent<interactable>();
        if (pickedObjectImage)
        {
            pickedObjectImage!.enabled = true;
            if (use && use!.index < pickedObjectSprites.Length) pickedObjectImage.color = pickedObjectSprites[use.index];
        }
        ObjectSwitch.Set(throwButton, true);
        ObjectSwitch.Set(pickButton, false);
        PlayOnce(pickSound);
    }

    public void throwObject()
    {
        if (!carrying || !objectCarrying) return;
        var thrown = objectCarrying!;
        thrown.transform.SetParent(null, true);
        SetTrigger(thrown, false);
        var body = thrown.GetComponent<Rigidbody>();
        if (body)
        {
            body!.isKinematic = false;
            var aim = carryingPosition ? carryingPosition!.transform.forward : transform.forward;
            body.AddForce(aim * throwImpulse, ForceMode.Impulse);
        }
        if (pickedObjectImage) pickedObjectImage!.enabled = false;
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
        if (footSteps && clip) footSteps!.PlayOneShot(clip!);
    }

    /// <summary>Tells the player what they lack for two real seconds, with the game slowed behind the message.</summary>
    public IEnumerator showNotEnoughAmmo(string ammoType)
    {
        if (notEnoughAmmoText) notEnoughAmmoText!.text = "You don't have " + ammoType + " get from the shop";
        ObjectSwitch.Set(notEnoughAmmo, true);
        Time.timeScale = slowedForMessage;
        yield return new WaitForSecondsRealtime(2f);
        // A pause, the tools panel or the end of the level may have set the scale meanwhile: theirs stands.
        if (Time.timeScale == slowedForMessage) Time.timeScale = 1f;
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
            var towards = neighbour!.transform.position - transform.position;
            if (towards.X != 0f || towards.Z != 0f) transform.rotation = Quaternion.LookRotation(towards with { Y = 0f });
        }
        if (rb) rb!.isKinematic = true;
        yield return new WaitForSeconds(0.5f);
        ObjectSwitch.Set(Stars, true);
        if (HitEffect) HitEffect!.Play();
        yield return new WaitForSeconds(0.2f);
        if (lookScript) lookScript!.enabled = false;
        if (playerModelAnim) playerModelAnim!.SetTrigger("fall");
        ObjectSwitch.Set(gameplayPanel, false);
        ObjectSwitch.Set(cinematicPanel, true);
        yield return new WaitForSeconds(3f);
        if (gameplayControllerStoryMode.instance) gameplayControllerStoryMode.instance!.failed();
    }

    void FaceNeighbour(GameObject? eye)
    {
        var cam = clearFailCam ? clearFailCam : eye;
        if (cam && neighbour) cam!.transform.LookAt(neighbour!.transform.position + Vector3.up * 1.5f);
    }
}
