/*
 * Drive moves the prop along its own forward axis and picks the next target on arrival, while
 * Steer turns that axis towards the target and sets CurrentSpeed for the next Drive. Both run from
 * Update behind their own flags, so a route with bends needs both. The trigger callbacks record
 * the prop ahead, whose speed Steer then applies last.
 */
namespace Game;

/// <summary>
/// A prop (a car) driving from target point to target point and round again: straight at cruising speed, slower
/// and steering its wheels through turns, honking at the player and keeping to half the speed of a prop ahead.
/// Speeds are units per second, so the drive looks the same at any frame rate.
/// </summary>
public class PropMovementScript : Behaviour
{
    public float threshhold;
    public Rigidbody? rb;
    public bool isMoving;
    public Vector3 targetPosition;
    public float speed;
    public float slowDownOnTurnFactor = 3f;
    public float CurrentSpeed;
    public bool isRotating;
    public Quaternion targetRotation = Quaternion.identity;
    public float speedRotation;
    public Vector3 startPosition;
    public Quaternion startRotation = Quaternion.identity;
    public Transform?[] targets = [];
    public int index;
    /// <summary>
    /// Grows during a turn and returns to 0 once the heading is aligned, so each turn starts
    /// gently.
    /// </summary>
    public float rotationLerpFloat;
    public Transform?[] wheels = [];
    public Transform? rotationStandIn;
    public bool isCar;
    public AudioSource? source;
    public AudioClip? horn;

    const float leastThreshold = 0.15f;
    PropMovementScript? ahead;

    public override void Start()
    {
        startPosition = transform.position;
        startRotation = transform.rotation;
        if (Target() is { } first)
        {
            targetPosition = first.position;
            targetRotation = first.rotation;
        }
        // Arrival is a strict less-than test, so a threshold of zero would never be met.
        if (threshhold < leastThreshold) threshhold = leastThreshold;
        if (!rotationStandIn) rotationStandIn = new GameObject(name + " heading").transform;
    }

    /// <summary>
    /// Null for an index out of range as well as for an empty or destroyed slot.
    /// </summary>
    Transform? Target() => index >= 0 && index < targets.Length && targets[index] ? targets[index] : null;

    public override void Update()
    {
        float dt = Time.deltaTime;
        if (isMoving) Drive(dt);
        if (isRotating) Steer(dt);
    }

    void Drive(float dt)
    {
        var p = transform.position;
        // Only used to test for arrival, at cruising speed; the actual move below follows the
        // heading at CurrentSpeed.
        var next = Vector3.MoveTowards(p, targetPosition, speed * dt);
        var gap = Vector3.Abs(next - targetPosition);
        if (gap.X < threshhold && gap.Y < threshhold && gap.Z < threshhold)
        {
            // With four targets the index runs 0, 1, 2, 3, 0. A missing target leaves the old
            // targetPosition in place, so the next frame arrives again and skips past it.
            index = index >= targets.Length - 1 ? 0 : index + 1;
            if (Target() is { } target) targetPosition = target.position;
            return;
        }
        float step = CurrentSpeed * dt;
        var moved = p + transform.forward * step;
        transform.position = moved;
        if (rb) rb.MovePosition(moved);
    }

    void Steer(float dt)
    {
        var target = Target();
        if (!target || !rotationStandIn) return;
        var heading = rotationStandIn;
        heading.position = transform.position;
        heading.LookAt(target.position);
        heading.eulerAngles = new Vector3(0f, heading.eulerAngles.Y, 0f);
        float turn = MathF.Abs(heading.eulerAngles.Y - transform.eulerAngles.Y);
        // The threshold also sets the angle tolerance: at 0.15, a yaw difference under 1.5 degrees
        // snaps straight to the heading.
        if (turn < 10f * threshhold)
        {
            CurrentSpeed = speed;
            rotationLerpFloat = 0f;
            transform.rotation = heading.rotation;
        }
        else
        {
            CurrentSpeed = speed / slowDownOnTurnFactor;
            if (rotationLerpFloat < 1f) rotationLerpFloat += dt * speedRotation;
            if (isCar) SteerWheels(heading);
            // The blend is a fraction of the remaining angle: with rotationLerpFloat at 1 and a
            // 0.02 s frame, 2% of it is turned.
            transform.rotation = Quaternion.SlerpClamped(transform.rotation, heading.rotation, rotationLerpFloat * dt);
            var euler = transform.eulerAngles;
            transform.eulerAngles = new Vector3(0f, euler.Y, euler.Z);
        }
        // Keeping behind a slower prop wins over the cruising and turning speeds.
        if (ahead) CurrentSpeed = ahead.speed * 0.5f;
    }

    void SteerWheels(Transform heading)
    {
        var aim = heading.eulerAngles;
        foreach (var wheel in wheels)
        {
            if (!wheel) continue;
            wheel.eulerAngles = new Vector3(wheel.eulerAngles.X, aim.Y, aim.Z);
            wheel.Rotate(CurrentSpeed, 0f, 0f);
        }
    }

    public override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && source && horn) source.PlayOneShot(horn);
    }

    public override void OnTriggerStay(Collider other)
    {
        var prop = other.GetComponent<PropMovementScript>();
        // Its own body never counts as a prop ahead.
        if (!prop || prop == this) return;
        // Remembered because Steer rewrites CurrentSpeed each frame and would otherwise lose the
        // slowdown set here.
        ahead = prop;
        CurrentSpeed = prop.speed * 0.5f;
    }

    public override void OnTriggerExit(Collider other)
    {
        var prop = other.GetComponent<PropMovementScript>();
        if (!prop || prop == this) return;
        // Another prop leaving must not clear the one still being followed.
        if (prop == ahead) ahead = null;
        CurrentSpeed = speed;
    }
}
