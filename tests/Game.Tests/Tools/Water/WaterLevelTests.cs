/*
 * Plays story levels 3 and 4 from start to clear using the belt's tools, with WaterBelt finding a
 * spot to stand, aiming and firing. Both tests save the level as the furthest reached, work
 * through its objectives one by one, then wait for the flow to report it cleared and check that
 * the saved level has gone up by one.
 */
namespace Game.Tests.Tools.Water;

using Game.Tests.Story;
using static Game.Tests.Story.StoryInput;
using static WaterBelt;

/// <summary>The water levels won through the game's controls.</summary>
public class WaterLevelTests
{
    [Fact]
    public void Wash_day_is_won_by_soaking_each_thing_through_with_the_gun_and_not_by_one_squirt()
    {
        using var _ = new StoryFixture();
        Own(("currentStoryLevel", 3)); // the furthest this player has reached
        var body = Start(3, KeyCode.Alpha2);
        var flow = gameplayControllerStoryMode.instance!;
        var level = flow.levelControllers[3]!.GetComponent<levelController>()!;
        var start = body.transform.position;
        // Four things to soak at 40 counts each, 160 in all; the running total below therefore
        // climbs 40, 80, 120, 160.
        Assert.Equal(4 * 40, level.totalObjectives);
        Assert.All(level.objectives, o => Assert.NotNull(o.GetComponent<soakingObjective>()));

        foreach (var (objective, index) in level.objectives.ToList().Select((o, i) => (o, i)))
        {
            if (index == 0)
            {
                // One squirt wets it a little and counts a little.
                Assert.True(AimToSoak(body, start, objective));
                HoldLeftMouse(6);
                Assert.InRange(level.currentObjective, 1, 10);
                Assert.False(objective.GetComponent<SoakMeter>()!.soakedThrough);
            }
            Assert.True(SoakThrough(body, start, objective), $"{objective.name} soaked through");
            Assert.Equal((index + 1) * 40, level.currentObjective);
            // Soaked through, it takes no more counting.
            if (index < 3)
            {
                // The last objective is left out, since the total is then complete and the level
                // is on its way to being cleared.
                HoldLeftMouse(20);
                Assert.Equal((index + 1) * 40, level.currentObjective);
            }
        }

        // Gives the ending up to 1800 frames and stops as soon as the level is cleared.
        for (int i = 0; i < 60 * 30 && !flow.isCleared; i++) Wait(1);
        Assert.True(flow.isCleared);
        Assert.Equal(4, PlayerPrefs.GetInt("currentStoryLevel"));
    }

    [Fact]
    public void Lights_out_is_won_by_balloons_on_the_circuit_breaker_and_the_kitchen_and_hallway_lights()
    {
        using var _ = new StoryFixture();
        Own(("currentStoryLevel", 4));
        var body = Start(4, KeyCode.Alpha3, balloons: 4);
        var flow = gameplayControllerStoryMode.instance!;
        var level = flow.levelControllers[4]!.GetComponent<levelController>()!;
        var start = body.transform.position;
        Assert.True(level.isNoght);

        foreach (var objective in level.objectives.ToList())
        {
            Assert.True(BurstOn(body, start, objective), $"{objective.name} broken by a balloon");
        }

        // Four balloons less one throw for each of three objectives leaves one, so a missed or
        // doubled throw would show here.
        Assert.Equal(1, PlayerPrefs.GetInt("waterBaloons"));
        // Find sees only active objects, so this holds whether the lights were destroyed or
        // switched off.
        Assert.False(GameObject.Find("House lights"));
        for (int i = 0; i < 60 * 30 && !flow.isCleared; i++) Wait(1);
        Assert.True(flow.isCleared);
        Assert.Equal(5, PlayerPrefs.GetInt("currentStoryLevel"));
    }
}
