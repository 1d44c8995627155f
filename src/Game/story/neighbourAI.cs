using System.Collections;

namespace Game;

/// <summary>
/// The neighbour: patrols a route (or a second route outside), checks every <see cref="detectionDelay"/> seconds
/// whether she sees or hears the player, and on spotting yells, holds the player's view on herself, runs at the
/// player five seconds later and kicks them down. Tools stun her, shock her or knock her over.
/// </summary>
public class neighbourAI : Behaviour
{
    public enum States { Idle = 0, Patrolling = 1, OnPhone = 2, Alert = 3, Attackking = 4, dizzyState = 5, goToObjective = 6, walkOutside = 7, charge = 8 }

    /// <summary>A route point counts as reached this much beyond the agent's stopping distance.</summary>
    public const float arrivalSlack = 0.5f;
    /// <summary>She kicks from this much beyond the agent's stopping distance.</summary>
    public const float kickReach = 1.5f;
    /// <summary>She neither sees nor hears a player this much higher or lower than her.</summary>
    public const float levelDifference = 2f;
    public const float sightLength = 100f;
    /// <summary>A player moving slower than this is not heard.</summary>
    public const float audibleSpeed = 0.1f;
    /// <summary>A body hitting her at least this fast stuns her.</summary>
    public const float stunningSpeed = 1f;
    public const float spottedToChaseSeconds = 5f, stunSeconds = 5f, shockSeconds = 8f;
    public const float patrolPause = 3f, outsidePause = 8f;
    // Her eyes and the player's middle: the sight line runs between them, clear of her own body.
    const float eyeHeight = 1.6f, playerMiddle = 1f, ownRadius = 0.45f;

    public States currentState = States.Idle;
    public States previousState = States.Idle;
    public NavMeshAgent? agent;
    public Vector3[] patrolPoints = [];
    public Vector3[] walkOutsidePoints = [];
    public Vector3[] Level2PatrolPoints = [];
    public Vector3 Level2Position;
    public GameObject? neighbourObj;
    public GameObject? Player;
    public float visualRange = 12f, audioRange = 4f;
    public float detectionAngle = 50f;
    public float detectionDelay = 0.5f;
    public float chaseDistance = 20f;
    public float walkSpeed = 1.6f, runSpeed = 4.5f;
    public Animator? anim;
    public Animator? parentAnim;
    bool moving;
    bool detect;
    bool unconcious;
    int patrolPointIndex;
#pragma warning disable CS0414 // kept with her other fields; nothing in the game reads her health
    int health = 5;
#pragma warning restore CS0414
    public GameObject? stars;
    public Vector3 objectivePosition;
    public AudioClip? yellSound, kickSound;
    /// <summary>The thud when she is knocked over.</summary>
    public AudioClip? fallSound;
    gameplayControllerStoryMode? GameplayControllerStoryModeObj;
    /// <summary>Layers the sight line stops at: everything, the player's own layer included.</summary>
    public int sightMask = ~0;

    // The player's body is moved kinematically, so its speed is measured from where it was last frame.
    Vector3 playerLastPosition;
    float playerSpeed;
    // When the check under way has rested its delay (game time).
    float detectionRestEnds;
    // The asks to move on, made every frame of a pause and never cancelled: the first ends the pause, a left-over
    // one may end a later pause early. Kept as their due times, in the order they fall due, so asking allocates nothing.
    readonly Queue<float> moveAgainDue = new(512);

    public bool isUnconscious => unconcious;
    public int routePoint => patrolPointIndex;
    int levelIndex => GameplayControllerStoryModeObj ? GameplayControllerStoryModeObj.currentLevel : SavedKeys.SelectedLevel();

    public override void Start()
    {
        GameplayControllerStoryModeObj = gameplayControllerStoryMode.instance;
        if (!agent) agent = GetComponent<NavMeshAgent>();
        if (!anim) anim = GetComponent<Animator>();
        if (levelIndex is 1 or 9)
        {
            patrolPoints = Level2PatrolPoints;
            StartCoroutine(ToLevel2Position());
        }
        if (agent && patrolPoints.Length > 0) agent.SetDestination(patrolPoints[patrolPointIndex]);
        moving = true;
        if (Player) playerLastPosition = Player.transform.position;
    }

    IEnumerator ToLevel2Position()
    {
        yield return new WaitForSeconds(1f);
        var who = neighbourObj ? neighbourObj : gameObject;
        if (agent && agent.isActiveAndEnabled) agent.Warp(Level2Position);
        else who.transform.position = Level2Position;
    }

    public override void Update()
    {
        TrackPlayerSpeed();
        while (moveAgainDue.Count > 0 && moveAgainDue.Peek() <= Time.time)
        {
            moveAgainDue.Dequeue();
            moveAgain();
        }
        if (detect && Time.time >= detectionRestEnds) detect = false;
        if (unconcious)
        {
            SetAgent(false);
            return;
        }
        if (currentState == States.charge)
        {
            SetAgent(false);
            return;
        }
        if (currentState != States.OnPhone) SetBool("onPhone", false);
        if (!detect && currentState is States.Idle or States.Patrolling or States.OnPhone or States.goToObjective or States.walkOutside)
            detection();
        StateStep();
        RouteStep();
        if (anim && agent) anim.SetFloat("speed", agent.velocity.Length());
    }

    void TrackPlayerSpeed()
    {
        if (!Player) return;
        var now = Player.transform.position;
        float dt = Time.deltaTime;
        if (dt > 0f) playerSpeed = (now - playerLastPosition).Length() / dt;
        playerLastPosition = now;
    }

    void StateStep()
    {
        switch (currentState)
        {
            case States.Idle:
                SetAgent(false);
                moving = false;
                break;
            case States.Patrolling:
                Walk(walkSpeed, patrolPoints, patrolPause);
                break;
            case States.OnPhone:
                SetBool("onPhone", true);
                moving = false;
                break;
            case States.Alert:
                Chase();
                break;
            case States.Attackking:
                Attack();
                break;
            case States.dizzyState:
                moving = false;
                break;
            case States.goToObjective:
                moving = false;
                Run(objectivePosition);
                if (DistanceTo(objectivePosition) <= StoppingDistance) currentState = States.Idle;
                break;
            case States.walkOutside:
                Walk(runSpeed, walkOutsidePoints, outsidePause);
                break;
        }
    }

    /// <summary>Walking a route: while paused at a point she keeps asking to move on after the pause (earlier asks are not cancelled).</summary>
    void Walk(float speed, Vector3[] route, float pause)
    {
        if (agent) agent.speed = speed;
        SetAgent(true);
        if (moving || route.Length == 0) return;
        if (agent) agent.SetDestination(route[Math.Min(patrolPointIndex, route.Length - 1)]);
        moveAgainDue.Enqueue(Time.time + pause);
    }

    void Run(Vector3 to)
    {
        if (agent) agent.speed = runSpeed;
        SetAgent(true);
        if (agent) agent.SetDestination(to);
    }

    void Chase()
    {
        if (!Player) return;
        moving = false;
        Run(Player.transform.position);
        float d = DistanceTo(Player.transform.position);
        if (d <= StoppingDistance + kickReach)
        {
            currentState = States.Attackking;
            moving = true;
        }
        else if (d > chaseDistance) StartCoroutine(changeState(0f, States.Idle));
    }

    void Attack()
    {
        var body = Player ? Player.GetComponent<controller>() : null;
        if (!moving && levelIndex == 1 && body && !body.getkickedbool)
        {
            Debug.Log("getting kicked");
            moving = true;
        }
        if (!moving) return;
        PlayHere(kickSound);
        SetTrigger("attack");
        if (body) body.getKicked();
        moving = false;
    }

    void RouteStep()
    {
        var s = currentState;
        // While she attacks, "moving" means a kick is due: a route point she happens to stand on must not cancel it.
        if (s == States.Attackking) return;
        if (moving)
        {
            SetAgent(true);
            var route = s == States.walkOutside ? walkOutsidePoints : patrolPoints;
            if (route.Length == 0) return;
            if (patrolPointIndex >= route.Length) patrolPointIndex = 0;
            if (DistanceTo(route[patrolPointIndex]) <= StoppingDistance + arrivalSlack)
            {
                moving = false;
                patrolPointIndex = patrolPointIndex >= route.Length - 1 ? 0 : patrolPointIndex + 1;
            }
            var next = route[patrolPointIndex];
            if (agent && agent.destination != next) agent.SetDestination(next);
        }
        else if (s is not (States.Alert or States.goToObjective)) SetAgent(false);
    }

    /// <summary>One look and listen for the player, then a rest of <see cref="detectionDelay"/> seconds before the next.</summary>
    void detection()
    {
        detect = true;
        detectionRestEnds = Time.time + detectionDelay;
        if (Player)
        {
            var me = transform.position;
            var them = Player.transform.position;
            float distance = (them - me).Length();
            if (MathF.Abs(me.Y - them.Y) < levelDifference && distance < visualRange)
            {
                if (Sees(me, them)) chargeState();
                if (distance < audioRange && playerSpeed > audibleSpeed) chargeState();
            }
        }
    }

    bool Sees(Vector3 me, Vector3 them)
    {
        var flat = them - me;
        if (Vector3.Angle(transform.forward, flat) >= detectionAngle) return false;
        var eye = me + Vector3.up * eyeHeight;
        var towards = them + Vector3.up * playerMiddle - eye;
        if (towards.LengthSquared() < 1e-6f) return true;
        var direction = Vector3.Normalize(towards);
        // Start just outside her own body so the line does not stop at it.
        var from = eye + direction * ownRadius;
        return Physics.Raycast(from, direction, out var hit, sightLength, sightMask, QueryTriggerInteraction.Ignore)
            && hit.transform.CompareTag("Player");
    }

    /// <summary>She has spotted the player: a yell, a stare that holds the player's view, and the chase five seconds later.</summary>
    public void chargeState()
    {
        PlayHere(yellSound);
        SetAgent(false);
        moving = false;
        if (currentState != States.charge) previousState = currentState;
        if (Player)
        {
            var towards = Player.transform.position - transform.position;
            if (towards.X != 0f || towards.Z != 0f) transform.rotation = Quaternion.LookRotation(towards with { Y = 0f });
            var view = Player.GetComponent<look>();
            if (view) view.lookAt(gameObject);
        }
        currentState = States.charge;
        Invoke(nameof(alerted), spottedToChaseSeconds);
        SetTrigger("charge");
    }

    public void alerted()
    {
        // The spotting already remembered the state before it: a chase given up goes back to that, not to the stare.
        if (currentState != States.charge) previousState = currentState;
        currentState = States.Alert;
        SetAgent(true);
    }

    public IEnumerator changeState(float delay, States state)
    {
        yield return new WaitForSeconds(delay);
        SetTrigger("undizzy");
        ObjectSwitch.Set(stars, false);
        if (state == States.Idle)
        {
            currentState = previousState;
            if (currentState != States.Idle) Resume();
        }
        else
        {
            var replaced = currentState;
            previousState = currentState;
            currentState = state;
            if (replaced != States.Idle) Resume();
        }
    }

    void Resume()
    {
        SetAgent(true);
        moving = true;
    }

    public override void OnCollisionEnter(Collision collision)
    {
        if (currentState == States.dizzyState) return;
        // The speed at impact: a body's own velocity is already the one after the contact.
        if (collision.rigidbody && collision.relativeVelocity.Length() >= stunningSpeed) becomeDizzy();
    }

    public void becomeDizzy()
    {
        if (unconcious) return;
        previousState = currentState;
        currentState = States.dizzyState;
        StartCoroutine(changeState(stunSeconds, States.Idle));
        SetTrigger("hit");
        ObjectSwitch.Set(stars, true);
    }

    public void getShcoked()
    {
        if (unconcious) return;
        SetAgent(false);
        moving = false;
        unconcious = true;
        if (parentAnim) parentAnim.enabled = true;
        SetBool("shocked", true);
        StartCoroutine(ShockWearsOff());
    }

    IEnumerator ShockWearsOff()
    {
        yield return new WaitForSeconds(shockSeconds);
        if (parentAnim) parentAnim.enabled = false;
        SetBool("shocked", false);
    }

    public void hitAndFall()
    {
        SetTrigger("hitFall");
        SetTrigger("hit");
        KnockedOut();
    }

    public void hitAndFallSide()
    {
        Debug.Log("fallSide");
        SetTrigger("fallSide");
        KnockedOut();
    }

    /// <summary>Out for good: her routines stop (the scheduled calls do not) and she thuds to the ground.</summary>
    void KnockedOut()
    {
        unconcious = true;
        StopAllCoroutines();
        detect = false;
        PlayHere(fallSound);
    }

    public void invokeHitAndFall(int type) => Invoke(type != 0 ? nameof(hitAndFallSide) : nameof(hitAndFall), 1f);

    public void goTowardsObjective()
    {
        var spot = FindObjectOfType<neighbourObjectivePosition>();
        if (spot) objectivePosition = spot.transform.position;
        currentState = States.goToObjective;
    }

    public void walkOutside() => currentState = States.walkOutside;

    public void moveAgain() => moving = true;

    float StoppingDistance => agent ? agent.stoppingDistance : 0f;

    float DistanceTo(Vector3 point) => (point - transform.position).Length();

    void SetAgent(bool on)
    {
        if (agent && agent.enabled != on) agent.enabled = on;
    }

    void SetBool(string name, bool value)
    {
        if (anim) anim.SetBool(name, value);
    }

    void SetTrigger(string name)
    {
        if (anim) anim.SetTrigger(name);
    }

    void PlayHere(AudioClip? clip)
    {
        if (clip) AudioSource.PlayClipAtPoint(clip, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
    }
}
