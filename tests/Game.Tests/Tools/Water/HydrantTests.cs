/*
 * Tests that a hydrant opens when hit hard enough or told to break, and that it does so once.
 * Hydrant builds a bare one with an inactive fountain and Throw sends a ball at it, so the
 * fountain's active state tells whether it broke. The last test uses the hydrant of level 7 to
 * check its particles and sound.
 */
namespace Game.Tests.Tools.Water;

using Game.Tests.Story;

public class HydrantTests
{
    static hydrantScript Hydrant(out GameObject fountain)
    {
        var go = new GameObject("Hydrant");
        go.AddComponent<BoxCollider>().size = new Vector3(0.3f, 0.7f, 0.3f);
        fountain = new GameObject("fountain");
        fountain.transform.SetParent(go.transform, false);
        fountain.SetActive(false);
        var hydrant = go.AddComponent<hydrantScript>();
        hydrant.objectToActivateOnDestroy = fountain;
        return hydrant;
    }

    /// <summary>A ball flying straight at the hydrant from two metres, gravity off.</summary>
    static void Throw(float mass, float speed)
    {
        var ball = new GameObject("ball");
        ball.transform.position = new Vector3(-2f, 0f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.1f;
        var body = ball.AddComponent<Rigidbody>();
        (body.mass, body.useGravity) = (mass, false);
        // With gravity off the ball keeps its height and speed. The gap between the surfaces is 2
        // - 0.1 - 0.15 = 1.75 m, so the slowest case, 2 m/s, needs about 0.9 s to arrive.
        body.velocity = new Vector3(speed, 0f, 0f);
    }

    /// <summary>
    /// Momentum is mass times speed: 1 × 5 = 5 holds, 1 × 5.5 breaks, and 0.5 × 9 = 4.5 holds
    /// although it is the fastest.
    /// </summary>
    [Theory]
    // The momentum must be strictly above 5.
    [InlineData(1f, 5f, false)]
    [InlineData(1f, 5.5f, true)]
    [InlineData(2f, 2f, false)]
    [InlineData(2f, 3f, true)]
    [InlineData(0.5f, 9f, false)]
    public void A_hit_breaks_it_open_only_above_its_momentum(float mass, float speed, bool breaks)
    {
        using var _ = new StoryFixture();
        var hydrant = Hydrant(out var fountain);
        Throw(mass, speed);

        StoryFixture.Frames(90);

        Assert.Equal(breaks, hydrant.destroyed);
        Assert.Equal(breaks, fountain.activeSelf);
    }

    [Fact]
    public void Breaking_is_once_only_and_a_fountain_switched_off_after_stays_off()
    {
        using var _ = new StoryFixture();
        var hydrant = Hydrant(out var fountain);
        hydrant.breakObject();
        Assert.True(fountain.activeSelf);
        fountain.SetActive(false);

        hydrant.breakObject();
        // A momentum of 30 is far above the limit, so only the hydrant's broken state keeps the
        // fountain off.
        Throw(3f, 10f);
        StoryFixture.Frames(60);

        Assert.True(hydrant.destroyed);
        Assert.False(fountain.activeSelf);
    }

    [Fact]
    public void The_story_hydrant_gushes_water_and_sound_once_broken()
    {
        using var _ = new StoryFixture();
        StoryInput.LoadLevel(7);
        var hydrant = Object.FindObjectOfType<hydrantScript>()!;
        var fountain = hydrant.objectToActivateOnDestroy!;
        Assert.False(fountain.activeInHierarchy);

        hydrant.breakObject();
        // Particles need some frames to be emitted before they can be counted.
        StoryFixture.Frames(30);

        Assert.True(fountain.GetComponentsInChildren<ParticleSystem>().All(p => p.isPlaying && p.particleCount > 0));
        Assert.True(fountain.GetComponent<AudioSource>()!.isPlaying);
    }
}
