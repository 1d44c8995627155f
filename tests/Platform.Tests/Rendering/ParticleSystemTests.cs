/*
 * Runs particle systems frame by frame and checks how many particles live, where they fly and what
 * colour they have. Make builds each system with its steady emission turned off, so particles come
 * just from what the setup or the test asks for. The engine steps 60 frames a second, and the
 * frame counts are chosen to fall before or after a duration or lifetime ends.
 */
namespace Platform.Tests.Rendering;

public class ParticleSystemTests
{
    public ParticleSystemTests() => Engine.Reset();

    static ParticleSystem Make(Action<ParticleSystem> setup)
    {
        // The setup runs inside this scope, and the return closes it, so the caller receives a
        // system that is already fully configured.
        using (Engine.Building())
        {
            var ps = new GameObject("sparks").AddComponent<ParticleSystem>();
            ps.emission.rateOverTime = 0f;
            setup(ps);
            return ps;
        }
    }

    [Fact]
    public void A_one_shot_burst_plays_out_and_stops()
    {
        var ps = Make(p =>
        {
            p.main.loop = false;
            p.main.duration = 0.5f;
            p.main.startLifetime = 1f;
            p.emission.SetBursts([new ParticleSystem.Burst(0f, 25)]);
        });
        // Two frames cover the burst at time 0. After 42 frames (0.7 s) the 0.5 s duration is over
        // but the 1 s lifetime is not. After 72 frames (1.2 s) the particles are gone as well.
        Engine.RunFrames(2);
        Assert.Equal(25, ps.particleCount);
        Assert.True(ps.isPlaying);

        Engine.RunFrames(40);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        Engine.RunFrames(30);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void A_steady_rate_emits_that_many_a_second_up_to_the_cap()
    {
        var ps = Make(p =>
        {
            p.emission.rateOverTime = 30f;
            p.main.startLifetime = 10f;
        });
        // About one second at 30 a second. The lifetime of 10 s keeps any particle from dying
        // before the count.
        Engine.RunFrames(61);
        Assert.InRange(ps.particleCount, 29, 31);

        ps.main.maxParticles = 10;
        // Emptied first, so that the 10 below come from Emit(50) being cut off at the cap.
        ps.Clear();
        ps.Emit(50);
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_particles_live_out()
    {
        var ps = Make(p =>
        {
            p.emission.rateOverTime = 60f;
            p.main.startLifetime = 0.5f;
        });
        Engine.RunFrames(20);
        // After Stop, isPlaying is false at once even though particles remain, unlike a system
        // that ran out its duration, which counts as playing until the last one dies.
        ps.Stop();
        Assert.False(ps.isPlaying);
        int left = ps.particleCount;
        Assert.True(left > 0);
        Engine.RunFrames(10);
        Assert.InRange(ps.particleCount, 1, left);
        // Now 40 frames past Stop, longer than the 30 frames (0.5 s) a particle lives.
        Engine.RunFrames(30);
        Assert.Equal(0, ps.particleCount);
        ps.Play();
        Engine.RunFrames(10);
        Assert.True(ps.particleCount > 0);
    }

    [Fact]
    public void Particles_fly_from_the_cone_along_the_system_forward_and_fall_with_gravity()
    {
        var ps = Make(p =>
        {
            p.main.startSpeed = 5f;
            p.main.gravityModifier = 1f;
            p.main.simulationSpace = ParticleSystemSimulationSpace.World;
            // Without angle or radius the cone shrinks to a single line, so the start point and
            // direction are exact.
            p.shape.angle = 0f;
            p.shape.radius = 0f;
        });
        // Turns forward from +z to +x. In 30 frames (0.5 s) a speed of 5 covers 2.5 along x, while
        // gravity brings the fall to about −4.9.
        ps.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
        ps.Emit(1);
        Engine.RunFrames(30);
        var p = ps.Particles[0];
        Assert.InRange(p.position.X, 2.4f, 2.6f);
        Assert.True(p.velocity.Y < -4f);
        Assert.InRange(MathF.Abs(p.position.Z), 0f, 1e-3f);
    }

    [Fact]
    public void Colour_over_lifetime_fades_from_the_start_colour()
    {
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        var ps = Make(p =>
        {
            p.main.startColor = Color.red;
            p.main.startLifetime = 1f;
            p.colorOverLifetime.enabled = true;
            p.colorOverLifetime.color = fade;
        });
        ps.Emit(1);
        Engine.RunFrames(30);
        // The gradient multiplies the start colour: white keeps the red at 1, and halfway through
        // the lifetime alpha is about 0.5.
        var c = ps.ColorOf(ps.Particles[0]);
        Assert.Equal(1f, c.r);
        Assert.InRange(c.a, 0.45f, 0.55f);
    }
}
