namespace Game.Tests.Characters;

/// <summary>
/// A planted foot stays where it was put on the ground: the walk and run cycles, played at the speed the
/// character travels, keep the lowest ankle still against the ground at the speeds the game uses.
/// </summary>
public class FootPlantingTests
{
    public FootPlantingTests() => Engine.Reset();

    public static TheoryData<string, float> Speeds => new()
    {
        { "walk", 1.5f }, { "walk", 2.2f }, { "run", 3.5f }, { "run", 5f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void TheNeighboursPlantedFootDoesNotSlide(string gait, float metresPerSecond)
    {
        var neighbour = Cast.Neighbour();
        neighbour.GetComponent<Animator>()!.SetFloat("speed", metresPerSecond);
        // She walks along +z; the ground stays put.
        float slide = WorstSlide(neighbour, step => neighbour.transform.position += new Vector3(0f, 0f, metresPerSecond * step), Vector3.Zero);
        Assert.True(neighbour.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName(gait));
        Assert.True(slide < 0.1f * metresPerSecond, $"{gait} at {metresPerSecond} m/s: a planted foot slid at {slide:0.00} m/s");
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(9f)]
    public void TheRunnersFeetKeepPaceWithTheRoad(float roadSpeed)
    {
        var runner = Cast.Runner();
        runner.GetComponent<Animator>()!.SetFloat("speed", roadSpeed);
        // The runner stays put facing −z while the road scrolls towards +z under it.
        float slide = WorstSlide(runner, _ => { }, new Vector3(0f, 0f, roadSpeed));
        Assert.True(slide < 0.1f * roadSpeed, $"at {roadSpeed} m/s the planted foot slid at {slide:0.00} m/s against the road");
    }

    /// <summary>
    /// The fastest a foot moves against the ground while it is the lower one and on the ground, over 3 s
    /// after two seconds to settle into the gait (frame to frame, averaged over each planted stretch).
    /// </summary>
    static float WorstSlide(GameObject character, Action<float> travel, Vector3 groundVelocity)
    {
        const float dt = 1f / 120f;
        var feet = new[] { character.transform.Find(RigPaths.Foot(Side.Left))!, character.transform.Find(RigPaths.Foot(Side.Right))! };
        for (int i = 0; i < 240; i++) { travel(dt); Engine.Step(dt); }
        float ground = MathF.Min(feet[0].position.Y, feet[1].position.Y);
        var start = new Vector3?[2];
        var startTime = new float[2];
        var last = new Vector3[2];
        float lastTime = 0f, worst = 0f;
        for (int i = 0; i < 360; i++)
        {
            travel(dt);
            Engine.Step(dt);
            ground = MathF.Min(ground, MathF.Min(feet[0].position.Y, feet[1].position.Y));
            for (int f = 0; f < 2; f++)
            {
                var p = feet[f].position;
                bool planted = p.Y < ground + 0.015f;
                if (planted && start[f] is null) { start[f] = p; startTime[f] = Time.time; }
                if (!planted && start[f] is { } from)
                {
                    float span = lastTime - startTime[f];
                    if (span > 0.05f)
                    {
                        var moved = last[f] - from - groundVelocity * span;
                        worst = MathF.Max(worst, new Vector2(moved.X, moved.Z).Length() / span);
                    }
                    start[f] = null;
                }
                last[f] = p;
            }
            lastTime = Time.time;
        }
        return worst;
    }
}
