namespace Platform;

/// <summary>
/// Walks its object along paths on the navigation mesh, in Update: speeds up by <see cref="acceleration"/>,
/// follows the path's corners exactly at the mesh's height, brakes to stop <see cref="stoppingDistance"/>
/// short of the end, and turns its yaw towards where it goes. Paths are planned at once.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    // A destination moved less than this keeps the current path.
    const float RepathDistance = 0.05f;
    // A transform further than this from where the agent put it was moved by someone else.
    const float OutsideMoveSquared = 1e-6f;

    NavMeshPath route = new();
    int nextCorner;
    Vector3 simulated, written, target, plannedTarget;
    // Where the feet were when the agent last looked for the mesh and found none.
    Vector3 missedAt;
    bool placed, hasTarget, warnedOffMesh;
    int placedVersion = -1;
    float currentSpeed;

    public float speed { get; set; } = 3.5f;
    public float acceleration { get; set; } = 8f;
    /// <summary>Degrees per second.</summary>
    public float angularSpeed { get; set; } = 120f;
    public float stoppingDistance { get; set; }
    /// <summary>Slow down before the end so the agent stops there instead of running past.</summary>
    public bool autoBraking { get; set; } = true;
    public bool updatePosition { get; set; } = true;
    public bool updateRotation { get; set; } = true;
    /// <summary>How far the transform sits above the mesh point the agent stands on.</summary>
    public float baseOffset { get; set; }
    public int areaMask { get; set; } = NavMesh.AllAreas;
    /// <summary>Stands still, keeping its path.</summary>
    public bool isStopped { get; set; }

    public Vector3 velocity { get; private set; }
    /// <summary>Where the agent wants to go and how fast, before acceleration.</summary>
    public Vector3 desiredVelocity { get; private set; }
    /// <summary>Paths are planned at once, so never pending.</summary>
    public bool pathPending => false;
    public bool hasPath => route.cornerSpan.Length > 0;
    public NavMeshPathStatus pathStatus => route.status;
    /// <summary>The agent's own path, updated whenever it plans again.</summary>
    public NavMeshPath path => route;
    /// <summary>The mesh point the agent stands on (the transform sits <see cref="baseOffset"/> above it).</summary>
    public Vector3 nextPosition => placed ? simulated : feet;
    public bool isOnNavMesh => EnsurePlaced();

    public Vector3 destination
    {
        get => hasTarget ? target : nextPosition;
        set => SetDestination(value);
    }

    /// <summary>Along the rest of the path, across the ground; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            var corners = route.cornerSpan;
            if (nextCorner >= corners.Length) return 0f;
            float total = Across(simulated, corners[nextCorner]);
            for (int i = nextCorner + 1; i < corners.Length; i++) total += Across(corners[i - 1], corners[i]);
            return total;
        }
    }

    Vector3 feet => transform.position - new Vector3(0f, baseOffset, 0f);

    /// <summary>Plans a path to <paramref name="target"/>; false when the agent is off the mesh.</summary>
    public bool SetDestination(Vector3 newTarget)
    {
        if (!EnsurePlaced(lookAgain: true))
        {
            WarnOffMesh();
            return false;
        }
        target = newTarget;
        hasTarget = true;
        if (hasPath && Vector3.DistanceSquared(newTarget, plannedTarget) <= RepathDistance * RepathDistance) return true;
        return Plan();
    }

    public void ResetPath()
    {
        hasTarget = false;
        route.Invalidate();
        nextCorner = 0;
        Halt();
    }

    /// <summary>Moves the agent to the mesh point nearest <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!NavMesh.TryLocate(position, out var location)) return false;
        simulated = location.position;
        placed = true;
        placedVersion = NavMesh.version;
        ResetPath();
        WriteTransform();
        return true;
    }

    public override void OnEnable() => EnsurePlaced(lookAgain: true);

    public override void OnDisable() => Halt();

    public override void Update()
    {
        if (!EnsurePlaced())
        {
            WarnOffMesh();
            Halt();
            return;
        }
        if (!hasPath)
        {
            Halt();
            return;
        }
        float remaining = remainingDistance, beforeStop = remaining - stoppingDistance;
        float wanted = beforeStop <= 0f ? 0f : autoBraking ? MathF.Min(speed, MathF.Sqrt(2f * acceleration * beforeStop)) : speed;
        desiredVelocity = HeadingToNextCorner() * wanted;
        if (isStopped || wanted <= 0f)
        {
            currentSpeed = 0f;
            velocity = Vector3.Zero;
            return;
        }
        float dt = Time.deltaTime;
        // Braking follows its own curve; speeding up is limited by the acceleration.
        currentSpeed = wanted < currentSpeed ? wanted : Mathf.MoveTowards(currentSpeed, wanted, acceleration * dt);
        Vector3 heading = Advance(MathF.Min(currentSpeed * dt, beforeStop));
        velocity = heading * currentSpeed;
        Turn(dt);
        WriteTransform();
    }

    /// <summary>Moves along the corners by <paramref name="distance"/>; returns the direction of the last stretch walked.</summary>
    Vector3 Advance(float distance)
    {
        var corners = route.cornerSpan;
        Vector3 heading = Vector3.Zero;
        while (distance > 0f && nextCorner < corners.Length)
        {
            Vector3 corner = corners[nextCorner];
            var delta = new Vector3(corner.X - simulated.X, 0f, corner.Z - simulated.Z);
            float length = delta.Length();
            if (length > 1e-6f) heading = delta / length;
            if (length <= distance)
            {
                simulated = corner;
                distance -= length;
                nextCorner++;
            }
            else
            {
                simulated += heading * distance;
                distance = 0f;
            }
        }
        if (NavMesh.current is { } mesh && mesh.TryGetHeight(simulated.X, simulated.Z, simulated.Y, out float height)) simulated.Y = height;
        return heading;
    }

    Vector3 HeadingToNextCorner()
    {
        var corners = route.cornerSpan;
        for (int i = nextCorner; i < corners.Length; i++)
        {
            var delta = new Vector3(corners[i].X - simulated.X, 0f, corners[i].Z - simulated.Z);
            if (delta.LengthSquared() > 1e-10f) return Vector3.Normalize(delta);
        }
        return Vector3.Zero;
    }

    void Turn(float dt)
    {
        if (!updateRotation || velocity.LengthSquared() < 1e-8f) return;
        Vector3 forward = transform.forward;
        float currentYaw = MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;
        float wantedYaw = MathF.Atan2(velocity.X, velocity.Z) * Mathf.Rad2Deg;
        float limit = angularSpeed * dt;
        float turn = Math.Clamp(Mathf.DeltaAngle(currentYaw, wantedYaw), -limit, limit);
        transform.rotation = Quaternion.AngleAxis(turn, Vector3.up) * transform.rotation;
    }

    bool Plan()
    {
        plannedTarget = target;
        bool found = NavMesh.CalculatePath(simulated, target, areaMask, route);
        nextCorner = found ? 1 : 0;
        return found;
    }

    /// <summary>
    /// Finds the agent's place on the mesh when the mesh was baked again or cleared, when someone else moved the
    /// transform, and while it has none, whenever it was moved or <paramref name="lookAgain"/> asks; plans again
    /// from there.
    /// </summary>
    bool EnsurePlaced(bool lookAgain = false)
    {
        bool movedOutside = updatePosition && placed && Vector3.DistanceSquared(transform.position, written) > OutsideMoveSquared;
        bool lookForPlace = !placed && (lookAgain || Vector3.DistanceSquared(feet, missedAt) > OutsideMoveSquared);
        if (placedVersion == NavMesh.version && !movedOutside && !lookForPlace) return placed;
        Vector3 from = placed && !movedOutside ? simulated : feet;
        placedVersion = NavMesh.version;
        placed = NavMesh.TryLocate(from, out var location);
        if (!placed)
        {
            missedAt = from;
            route.Invalidate();
            Halt();
            return false;
        }
        warnedOffMesh = false;
        simulated = location.position;
        WriteTransform();
        if (hasTarget) Plan();
        return true;
    }

    void WriteTransform()
    {
        if (!updatePosition) return;
        transform.position = simulated + new Vector3(0f, baseOffset, 0f);
        written = transform.position;
    }

    void Halt()
    {
        currentSpeed = 0f;
        velocity = Vector3.Zero;
        desiredVelocity = Vector3.Zero;
    }

    /// <summary>Once until the agent next finds its place, and only when some mesh exists (it attaches when one is baked).</summary>
    void WarnOffMesh()
    {
        if (warnedOffMesh || !NavMesh.isBaked) return;
        warnedOffMesh = true;
        Debug.PlatformWarning($"navigation agent '{name}' at {feet} finds no navigation mesh within its reach; it stands still until it is moved or warped onto one");
    }

    static float Across(Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    internal override void ResetAfterClone()
    {
        route = new NavMeshPath();
        nextCorner = 0;
        placed = hasTarget = warnedOffMesh = false;
        placedVersion = -1;
        missedAt = default;
        Halt();
    }
}
