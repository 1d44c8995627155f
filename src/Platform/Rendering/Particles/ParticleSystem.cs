/*
 * Update drives the simulation: it scales the frame's time, lets Emit(float) spawn what is due,
 * then has Age move particles and drop expired ones. Live particles fill the first liveCount slots
 * of one array; Spawn appends there and Age fills gaps from the end, so their order is not stable.
 * The playing and emitting flags differ on purpose: a non-looping system stops emitting when its
 * cycle ends but keeps playing until its particles are gone. Particles, ColorOf and SizeOf expose
 * the state needed for drawing.
 */
namespace Platform;

/// <summary>
/// A CPU particle emitter: a steady rate and bursts over a cycle of <see cref="MainModule.duration"/>,
/// shaped by a cone, sphere, hemisphere or box, pulled by gravity, tinted and scaled over each particle's
/// life. Simulated in Update; the host draws live particles as camera-facing quads through the
/// <see cref="ParticleSystemRenderer"/> on the same object. Play and Stop reach child systems too.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    static readonly Vector3 gravity = new(0f, -9.81f, 0f);

    /// <summary>
    /// Slots from liveCount onwards are spare and may hold old data, since clearing only zeroes the
    /// count.
    /// </summary>
    Particle[] particles = new Particle[16];
    int liveCount;
    /// <summary>
    /// emitDebt is the fraction of a particle still owed by the steady rate, carried from frame to
    /// frame.
    /// </summary>
    float cycleTime, emitDebt;
    int cyclesDone;
    bool playing, emitting, paused;
    System.Random random = new();

    public MainModule main { get; private set; } = new();
    public EmissionModule emission { get; private set; } = new();
    public ShapeModule shape { get; private set; } = new();
    public ColorOverLifetimeModule colorOverLifetime { get; private set; } = new();
    public SizeOverLifetimeModule sizeOverLifetime { get; private set; } = new();

    /// <summary>Playing: emitting, or a finished cycle whose particles are still alive. False after Stop.</summary>
    public bool isPlaying => playing && !paused;
    public bool isEmitting => emitting && !paused;
    public bool isPaused => paused;
    public bool isStopped => !playing && liveCount == 0;
    public int particleCount => liveCount;
    /// <summary>Seconds into the current cycle.</summary>
    public float time => cycleTime;

    /// <summary>Still has something to show: playing or particles alive.</summary>
    public bool IsAlive() => playing || liveCount > 0;

    internal ReadOnlySpan<Particle> Particles => particles.AsSpan(0, liveCount);

    // Control -----------------------------------------------------------------------------------

    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren))
        {
            // A system that is still emitting keeps its place, so Play resumes it after Pause; one
            // that was stopped or has finished its cycle starts again from 0, with its live
            // particles kept.
            if (!system.playing || !system.emitting)
            {
                system.cycleTime = 0f;
                system.cyclesDone = 0;
                system.emitDebt = 0f;
            }
            system.playing = system.emitting = true;
            system.paused = false;
        }
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        foreach (var system in Family(withChildren))
        {
            system.playing = system.emitting = false;
            // Update returns early while paused, so the flag must drop for the remaining particles
            // to age and die out.
            system.paused = false;
            if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) system.liveCount = 0;
        }
    }

    public void Pause(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.paused = true;
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.liveCount = 0;
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    IEnumerable<ParticleSystem> Family(bool withChildren)
        => withChildren ? GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    // Engine callbacks -----------------------------------------------------------------------

    internal override void OnAttached()
    {
        // Seeding by instance id ties the random sequence to the object rather than to the clock.
        random = new System.Random(instanceId);
        if (GetComponent<ParticleSystemRenderer>() is null) gameObject.AddComponent<ParticleSystemRenderer>();
    }

    public override void OnEnable()
    {
        // Each system follows its own playOnAwake, so children are not started from here.
        if (main.playOnAwake) Play(withChildren: false);
    }

    public override void OnDisable()
    {
        playing = emitting = paused = false;
        liveCount = 0;
    }

    public override void Update()
    {
        if (paused) return;
        float dt = (main.useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * main.simulationSpeed;
        if (dt <= 0f) return;
        // Emission runs before ageing, so new particles are already aged and moved by the full dt
        // in the frame they appear.
        if (emitting) Emit(dt);
        Age(dt);
        // A finished, non-looping cycle stops playing once its last particle has gone.
        if (playing && !emitting && liveCount == 0) playing = false;
    }

    void Emit(float dt)
    {
        float duration = MathF.Max(main.duration, 0.05f);
        float from = cycleTime;
        float to = cycleTime + dt;
        if (emission.enabled)
        {
            // At 10 per second and dt = 0.016 the debt grows by 0.16 a frame; the seventh frame
            // reaches 1.12, spawns one particle and keeps 0.12. A TwoConstants rate is drawn
            // afresh each frame.
            emitDebt += main.startLifetime.constantMax > 0f ? emission.rateOverTime.Evaluate((float)random.NextDouble()) * dt : 0f;
            int whole = (int)emitDebt;
            emitDebt -= whole;
            for (int i = 0; i < whole; i++) Spawn();
            EmitBursts(from, MathF.Min(to, duration));
        }
        cycleTime = to;
        if (cycleTime < duration) return;
        cyclesDone++;
        if (main.loop)
        {
            cycleTime -= duration;
            // The wrapped part of the step needs its own burst check. With duration 5, cycleTime
            // 4.95 and dt 0.1, the first call covers 4.95 to 5 and this one 0 to 0.05, where the
            // next frame picks up.
            if (emission.enabled) EmitBursts(0f, cycleTime);
        }
        else
        {
            cycleTime = duration;
            emitting = false;
        }
    }

    // Bursts whose moments fall in [from, to) of the cycle.
    void EmitBursts(float from, float to)
    {
        foreach (var burst in emission.Bursts)
        {
            // A cycleCount of 0 still fires once. Time 1, cycleCount 3 and repeatInterval 0.5 give
            // moments 1, 1.5 and 2.
            int cycles = Math.Max(1, burst.cycleCount);
            for (int c = 0; c < cycles; c++)
            {
                float moment = burst.time + c * MathF.Max(burst.repeatInterval, 0.0001f);
                // The half-open range keeps a moment that lies on a frame boundary from firing in
                // both frames.
                if (moment >= from && moment < to) Emit(burst.count);
            }
        }
    }

    void Spawn()
    {
        int capacity = Math.Max(0, main.maxParticles);
        // Particles over the limit are dropped, not postponed: the caller has already taken them
        // off emitDebt.
        if (liveCount >= capacity) return;
        // Doubling stops at the limit: 16, 32 and so on to 512, then 1000 for the default
        // maxParticles.
        if (liveCount == particles.Length) Array.Resize(ref particles, Math.Min(capacity, particles.Length * 2));
        var (position, direction) = ShapePoint();
        float speed = main.startSpeed.Evaluate(Next());
        var velocity = direction * speed;
        // World-space particles are converted once, at birth, so later movement of the object does
        // not carry them along.
        if (main.simulationSpace == ParticleSystemSimulationSpace.World)
        {
            position = transform.TransformPoint(position);
            velocity = transform.TransformDirection(velocity);
        }
        float lifetime = main.startLifetime.Evaluate(Next());
        // Rejecting such lifetimes keeps the age / lifetime divisions in ColorOf and SizeOf valid.
        if (lifetime <= 0f) return;
        // startColor takes one draw as gradient position and one as blend, so a start gradient is
        // sampled at random, not by cycle time.
        particles[liveCount++] = new Particle
        {
            position = position,
            velocity = velocity,
            lifetime = lifetime,
            startSize = main.startSize.Evaluate(Next()),
            startColor = main.startColor.Evaluate(Next(), Next()),
            seed = Next(),
        };
    }

    (Vector3 position, Vector3 direction) ShapePoint()
    {
        if (!shape.enabled) return (Vector3.zero, Vector3.forward);
        float radius = MathF.Max(shape.radius, 0f);
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            {
                var d = RandomDirection();
                // Volume grows with the cube of the radius, so the cube root fills the ball
                // evenly: a draw of 0.125 lands at half the radius, which encloses an eighth of
                // the volume.
                return (d * radius * MathF.Cbrt(Next()), d);
            }
            case ParticleSystemShapeType.Hemisphere:
            {
                var d = RandomDirection();
                // Mirroring the back half forwards keeps the spread even without drawing again.
                if (d.Z < 0f) d.Z = -d.Z;
                return (d * radius * MathF.Cbrt(Next()), d);
            }
            case ParticleSystemShapeType.Box:
            {
                var s = shape.scale;
                return (new Vector3((Next() - 0.5f) * s.X, (Next() - 0.5f) * s.Y, (Next() - 0.5f) * s.Z), Vector3.forward);
            }
            default:
            {
                // Cone: from a disc at the base, leaning outwards more the further from the centre.
                float angle = Next() * MathF.PI * 2f, r = MathF.Sqrt(Next());
                // The square root in r spreads points evenly over the disc: a draw of 0.25 gives r
                // = 0.5, which encloses a quarter of the area.
                var across = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * r;
                // The tangent grows without bound towards 90 degrees, hence the clamp. At 45
                // degrees lean is 1, so a rim particle leaves at 45 degrees and a central one goes
                // straight ahead.
                float lean = MathF.Tan(Mathf.Clamp(shape.angle, 0f, 89f) * Mathf.Deg2Rad);
                return (across * radius, (Vector3.forward + across * lean).normalized);
            }
        }
    }

    Vector3 RandomDirection()
    {
        // Bands of equal height on a sphere have equal area, so an even z and an even angle give
        // an even spread of unit directions.
        float z = Next() * 2f - 1f, angle = Next() * MathF.PI * 2f;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    void Age(float dt)
    {
        var pull = gravity * (main.gravityModifier * dt);
        // In local space gravity still points down the world's y axis.
        if (main.simulationSpace == ParticleSystemSimulationSpace.Local && pull != Vector3.zero)
            pull = transform.InverseTransformDirection(pull);
        for (int i = 0; i < liveCount; i++)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // The last live particle fills the gap and i steps back so that it is still
                // processed. With 5 alive and i = 2, slot 4 moves to slot 2, the count becomes 4
                // and slot 2 is visited again.
                particles[i--] = particles[--liveCount];
                continue;
            }
            // Velocity changes first, so the move below already includes this step's gravity.
            p.velocity += pull;
            p.position += p.velocity * dt;
        }
    }

    /// <summary>
    /// NextDouble stays below 1, but the cast to float can round up to exactly 1.
    /// </summary>
    float Next() => (float)random.NextDouble();

    // What the host draws -----------------------------------------------------------------------

    internal Color ColorOf(in Particle p)
    {
        var c = p.startColor;
        // The fixed seed keeps a two-colour choice the same from frame to frame.
        if (colorOverLifetime.enabled) c *= colorOverLifetime.color.Evaluate(p.age / p.lifetime, p.seed);
        return c;
    }

    internal float SizeOf(in Particle p)
    {
        if (!sizeOverLifetime.enabled) return p.startSize;
        return p.startSize * Mathf.Lerp(sizeOverLifetime.startMultiplier, sizeOverLifetime.endMultiplier, p.age / p.lifetime);
    }

    internal bool simulatesInWorld => main.simulationSpace == ParticleSystemSimulationSpace.World;

    internal override void ResetAfterClone()
    {
        // Starts with an empty buffer of its own and stopped; the next Play resets the cycle
        // fields because the flags are down.
        particles = new Particle[16];
        liveCount = 0;
        playing = emitting = paused = false;
    }
}
