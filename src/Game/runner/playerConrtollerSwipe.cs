/*
 * Turns swipes into state that Update then carries out frame by frame. HandleSwipe sets flags, the
 * lane and animator triggers; Update moves the body from them, and endJump, endSlideBool and
 * endSlide clear them again. pauseInputs gates the swipes: it is on from Awake and again during a
 * throw, and startMoving, the end events or a nearly finished lane change lift it. A crash goes
 * from OnCollisionEnter to Crash, which stops the road, tells gameplayController and switches this
 * object off; gameplayController later calls resetPlayer for a revive.
 */
using System.Collections;

namespace Game;

/// <summary>
/// The runner: three lanes along x (the left lane has the larger x), a jump, a slide, and a long press that stops the
/// run to throw a fire ball. It faces −z while the world scrolls toward +z. Jumps and slides end through the events
/// of its animation clips; touching an obstacle crashes it, touching a coin collects it.
/// </summary>
public class playerConrtollerSwipe : Behaviour
{
    const float standingHeight = 1.75f, slidingHeight = 1f;

    public Animator? OurPlayer;
    public Animator? trailPlayer1, trailPlayer2, trailPlayer3;
    public float leftLanePosX = 8.5f;
    public float rightLanePosX = 4.5f;
    public float middleLanePosX = 6.75f;
    public float jumpHeight = 4.5f;
    public float speed;
    public bool moveLeft, moveRight;
    public bool jumping, sliding;
    public bool pauseInputs;
    public bool grounded;
    public GameObject? ragdoll;
    public GameObject? fireball;
    public GameObject? hitEffect;
    /// <summary>
    /// 0 is left, 1 middle and 2 right; Update picks the target x from it.
    /// </summary>
    public int lane = 1;
    public float jumpTarget;
    public roadSpawnController? roadController;
    public cameraSmoothFollow? Camera;
    public CapsuleCollider? Collider;
    public Rigidbody? rb;
    public AudioSource? source;
    public AudioClip? boom, jump, land, slide, footStep, coinCollected, step;
    public Transform? groundCheckObject;
    public float groundCheckRadius = 0.2f;
    public LayerMask ground;
    public float footstepDelay = 0.3f;
    public GameObject? ragdollInsantiated;
    public bool invulnerable;

    /// <summary>
    /// Reused each frame so that the overlap test needs no new array; four slots do, because
    /// CheckGround only asks whether the count is above 0.
    /// </summary>
    readonly Collider[] groundHits = new Collider[4];
    // Where the runner stood before the physics step: the step that finds a crash also pushes the body out of the
    // obstacle, and the runner falls (and is revived) where it was hit, not where that push threw it.
    Vector3 beforeStep;

    public override void Awake()
    {
        var swipes = FindObjectOfType<SwipeManager>();
        if (swipes)
        {
            swipes.onSwipe.Add(HandleSwipe);
            swipes.onLongPress.Add(HandleLongPress);
        }
        rb = GetComponent<Rigidbody>();
        Collider = GetComponent<CapsuleCollider>();
        pauseInputs = true;
    }

    readonly PacedWait footstepPace = new();

    public override void Start() => StartCoroutine(footstep());

    bool trailsShown => trailPlayer1 && trailPlayer1.gameObject.activeInHierarchy;

    void Trigger(string name, bool trails)
    {
        Animators.Trigger(OurPlayer, name);
        if (!trails) return;
        Animators.Trigger(trailPlayer1, name);
        Animators.Trigger(trailPlayer2, name);
        Animators.Trigger(trailPlayer3, name);
    }

    void SetBools()
    {
        SetBools(OurPlayer);
        if (!trailsShown) return;
        SetBools(trailPlayer1);
        SetBools(trailPlayer2);
        SetBools(trailPlayer3);
    }

    void SetBools(Animator? animator)
    {
        if (!animator) return;
        animator.SetBool("sliding", sliding);
        animator.SetBool("grounded", grounded);
    }

    void SetHeight(float height)
    {
        if (Collider) Collider.height = height;
    }

    void Play(AudioClip? clip)
    {
        if (source && clip) source.PlayOneShot(clip, PlayerPrefs.GetInt(SavedKeys.sound));
    }

    bool acceptsInput => OurPlayer && !pauseInputs;

    public void HandleSwipe(SwipeAction swipe)
    {
        if (!acceptsInput) return;
        switch (swipe.direction)
        {
            case SwipeDirection.Up: TryJump(); break;
            // On a diagonal the lane change goes without its own clip, which would compete with
            // the jump's or the slide's. The lane changes even if TryJump then refuses.
            case SwipeDirection.UpRight: rightAction(false); TryJump(); break;
            case SwipeDirection.Right: rightAction(true); break;
            case SwipeDirection.DownRight: rightAction(false); slideAction(); break;
            case SwipeDirection.Down: slideAction(); break;
            case SwipeDirection.DownLeft: leftAction(false); slideAction(); break;
            case SwipeDirection.Left: leftAction(true); break;
            case SwipeDirection.UpLeft: leftAction(false); TryJump(); break;
        }
    }

    void TryJump()
    {
        if (!jumping && grounded) jumpAction();
    }

    public void HandleLongPress(SwipeAction press)
    {
        // The throw's clip replaces the jump's, whose end would never come: the jump ends here instead.
        if (jumping) endJump();
        pauseInputs = true;
        if (roadController)
        {
            roadController.moveGround = false;
            // The road's Update goes on setting the camera offsets from scrollSpeed while the
            // ground stands, so zero returns the camera to its starting offsets.
            roadController.scrollSpeed = 0f;
        }
        Animators.Trigger(OurPlayer, "shoot fireball");
        Animators.Trigger(trailPlayer1, "shoot fireball");
    }

    public void jumpAction()
    {
        Trigger("jump", trailsShown);
        jumping = true;
        sliding = false;
        SetHeight(standingHeight);
        // Fixed at take-off: from y = 1 with a jumpHeight of 4.5 the runner heads for 5.5.
        jumpTarget = transform.position.Y + jumpHeight;
        Play(jump);
    }

    public void slideAction()
    {
        Trigger("slide", trailsShown);
        // A slide out of a jump ends it without endJump; the gravity that Update switched off
        // comes back through Fall.
        jumping = false;
        sliding = true;
        Play(slide);
    }

    public void rightAction(bool showAnimation) => ChangeLane(+1, showAnimation);

    public void leftAction(bool showAnimation) => ChangeLane(-1, showAnimation);

    void ChangeLane(int step, bool showAnimation)
    {
        // An outer lane ends the call here, which keeps lane within 0 to 2. From lane 1 a step of
        // +1 gives lane 2 and the target x 4.5.
        if (!acceptsInput || lane == (step > 0 ? 2 : 0)) return;
        // In the air the hop's animation would cut the jump's clip short, and with it the event that ends the jump.
        if (showAnimation && !jumping)
        {
            Trigger(step > 0 ? "right" : "left", trailsShown);
            SetHeight(standingHeight);
            Play(this.step);
            sliding = false;
        }
        lane += step;
        // Both flags are written, so a swipe back turns a move round halfway instead of leaving
        // two targets pulling at once.
        moveLeft = step < 0;
        moveRight = step > 0;
    }

    public override void FixedUpdate()
    {
        beforeStep = transform.position;
        // The runner stands still while the world moves into it: a resting body would sleep through the road's blocks.
        if (rb) rb.WakeUp();
    }

    public override void Update()
    {
        // Comes first because the animator bools and the falling below read this frame's grounded.
        CheckGround();
        SetBools();
        if (moveRight) SlideToLane(lane == 1 ? middleLanePosX : lane == 2 ? rightLanePosX : null, 0.1f, lane == 1 ? 0.5f : 0.4f, ref moveRight);
        if (moveLeft) SlideToLane(lane == 1 ? middleLanePosX : lane == 0 ? leftLanePosX : null, 0.2f, 0.4f, ref moveLeft);
        if (jumping)
        {
            if (rb) rb.useGravity = false;
            var p = transform.position;
            // Reaching the target doesn't end the jump: the runner hangs near it, without gravity,
            // until endJump or a slide clears jumping.
            transform.position = Vector3.Lerp(p, new Vector3(p.X, jumpTarget, p.Z), Mathf.Clamp01(Time.deltaTime * speed));
        }
        // Off the ground this block and the next both run: the forces add up to 250 and the height
        // ends at 1.75, so the low collider lasts only on the ground.
        if (sliding)
        {
            SetHeight(slidingHeight);
            Fall(200f);
        }
        if (!jumping && !grounded)
        {
            SetHeight(standingHeight);
            Fall(50f);
        }
    }

    void Fall(float force)
    {
        if (!rb) return;
        rb.useGravity = true;
        rb.AddForce(new Vector3(0f, -force, 0f));
    }

    void CheckGround()
    {
        if (!groundCheckObject) return;
        bool found = Physics.OverlapSphereNonAlloc(groundCheckObject.position, groundCheckRadius, groundHits, ground) > 0;
        if (found && !grounded)
        {
            grounded = true;
            Play(land);
        }
        else if (!found && grounded) grounded = false;
    }

    /// <summary>
    /// Covers a share of the remaining way each frame and so needs stopWithin to end. With speed *
    /// deltaTime at 0.1, the way from 8.5 to 6.75 goes to 8.325, then 8.1675. unpauseWithin is the
    /// wider limit, so swipes are let in shortly before the move is over. A null target changes
    /// nothing.
    /// </summary>
    void SlideToLane(float? targetX, float stopWithin, float unpauseWithin, ref bool moving)
    {
        if (targetX is not { } x) return;
        var p = transform.position;
        transform.position = Vector3.Lerp(p, new Vector3(x, p.Y, p.Z), Mathf.Clamp01(Time.deltaTime * speed));
        float left = MathF.Abs(transform.position.X - x);
        if (left < stopWithin) moving = false;
        if (left < unpauseWithin) pauseInputs = false;
    }

    // Animation events ----------------------------------------------------------------------

    public void endJump()
    {
        if (rb) rb.useGravity = true;
        SetHeight(standingHeight);
        jumping = false;
        pauseInputs = false;
    }

    public void endSlideBool() => sliding = false;

    /// <summary>
    /// The height lasts only once endSlideBool has cleared sliding; until then Update lowers the
    /// collider again each frame.
    /// </summary>
    public void endSlide()
    {
        SetHeight(standingHeight);
        pauseInputs = false;
    }

    public void unPauseInputs() => pauseInputs = false;

    public void setFootstepDelay(float delay) => footstepDelay = delay;

    public void shootFireball()
    {
        if (!fireball) return;
        var ball = Instantiate(fireball, transform.position + transform.forward + Vector3.up, Quaternion.Identity);
        ball.SetActive(true);
        var body = ball.GetComponent<Rigidbody>();
        if (body) body.AddForce(transform.forward * 200f, ForceMode.Impulse);
    }

    /// <summary>
    /// Starts the run and can resume it after a throw: the road eases from 0.1 up to
    /// scrollSpeedMax, and startCoroutines does nothing on a second call.
    /// </summary>
    public void startMoving()
    {
        footstepDelay = 0.5f;
        if (roadController)
        {
            roadController.moveGround = true;
            roadController.scrollSpeed = 0.1f;
            roadController.startCoroutines();
        }
        pauseInputs = false;
    }

    // Contacts -------------------------------------------------------------------------------

    public override void OnCollisionEnter(Collision collision)
    {
        // Crash sets failed first, so touching two obstacles at once crashes once. Without a road
        // controller there is no crash, which is why Crash can use it unchecked.
        if (collision.collider.gameObject.tag != "obstacle" || invulnerable || !roadController || roadController.failed) return;
        Crash();
    }

    void Crash()
    {
        // Also keeps the road's Update from overwriting the camera offsets set further down.
        roadController!.failed = true;
        roadController.moveGround = false;
        transform.position = beforeStep;
        if (rb) rb.velocity = Vector3.Zero;
        var at = transform.position;
        if (ragdoll)
        {
            ragdollInsantiated = Instantiate(ragdoll, at, Quaternion.Identity);
            ragdollInsantiated.SetActive(true);
            // The push goes to the ragdoll's fifth child, so the prefab must keep at least five
            // children in that order.
            var body = ragdollInsantiated.transform.GetChild(4).GetComponent<Rigidbody>();
            if (body) body.AddForce(new Vector3(0f, 250f, 250f), ForceMode.Impulse);
        }
        if (hitEffect) Instantiate(hitEffect, at, Quaternion.Identity).SetActive(true);
        var flow = FindObjectOfType<gameplayController>();
        if (flow) flow.invokeFailed();
        if (Camera)
        {
            Camera.heightOffset = 5f;
            Camera.distanceOffset = 5f;
            Camera.positionSpeed = 3f;
            // PlayClipAtPoint makes a source of its own, so the sound goes on after this object is
            // switched off below.
            if (boom) AudioSource.PlayClipAtPoint(boom, Camera.transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
        }
        gameObject.SetActive(false);
        var chaser = FindObjectOfType<followPlayer>();
        if (chaser) chaser.ChasePlayer();
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "coin") return;
        var flow = FindObjectOfType<gameplayController>();
        if (flow) flow.addCoins(1);
        Play(coinCollected);
        // The touched collider may sit on a child, so the coin is sought through its parents.
        // Remove lets a pooled coin go back to the pool; one without a controller is destroyed.
        var coinObject = other.GetComponentInParent<coin>();
        if (coinObject && coinObject.controller) coinObject.controller.Remove(coinObject.gameObject);
        else Destroy(other.gameObject);
    }

    IEnumerator footstep()
    {
        while (true)
        {
            yield return footstepPace.For(footstepDelay);
            // The exact comparison works because SetHeight stores this same constant.
            if (Collider && Collider.height == standingHeight && grounded && !jumping && !sliding && !moveLeft && !moveRight)
                Play(footStep);
        }
    }

    // Revive ----------------------------------------------------------------------------------

    public void resetPlayer()
    {
        // Set before the object is switched on, as the obstacle it hit may still be in place.
        // Crash left scrollSpeed alone, so the road goes on at the speed it had.
        invulnerable = true;
        gameObject.SetActive(true);
        Destroy(ragdollInsantiated);
        if (roadController)
        {
            roadController.moveGround = true;
            roadController.failed = false;
        }
        // Invoke counts game time, so the 2 s begin only when gameplayController sets timeScale
        // back to 1.
        Invoke(nameof(notinvulnerable), 2f);
    }

    public void notinvulnerable() => invulnerable = false;
}
