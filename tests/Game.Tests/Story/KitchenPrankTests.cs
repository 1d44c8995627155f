/*
 * Walks to each objective of level 0 with the pad, uses it with the E key, and checks the swap
 * from the tidy object to its pranked one. The replacement is fetched from the interactable before
 * the press, then compared with the original for place, facing, particles and leftover glow. The
 * sound is checked at once, the rest 30 frames later, and the level must still reach its cleared
 * panel.
 */
namespace Game.Tests.Story;

using static StoryInput;

/// <summary>The first level's objectives, used through the controls, each leave its prank where it stood.</summary>
public class KitchenPrankTests
{
    [Fact]
    public void Each_use_in_the_kitchen_puts_its_prank_in_its_place_with_a_sound_and_the_level_still_clears()
    {
        using var _ = new StoryFixture();
        var flow = StartPlaying(0, withTheNeighbour: false);
        var script = flow.levelControllers[0]!.GetComponent<levelController>()!;
        var counter = script.ObjectiveAchieved!.GetComponentInChildren<Text>()!;
        var body = Object.FindObjectOfType<controller>()!;
        // Keyed by objective name, so an objective with another name fails at the lookup.
        var sounds = new Dictionary<string, AudioClip> { ["Fridge"] = PrankSounds.Raid, ["Stove"] = PrankSounds.Sizzle, ["Sink"] = PrankSounds.Flood };
        Wait(60); // the objectives' glows are on
        int done = 0;
        foreach (var objective in script.objectives.ToList())
        {
            string name = objective.name;
            var use = objective.GetComponent<interactable>()!;
            Assert.True(use.objectToActivate != null, $"the {name} turns into nothing when used");
            var pranked = use.objectToActivate!;
            Assert.False(pranked.activeInHierarchy, $"the pranked {name} shows before it is used");
            Assert.True(PadWalkAndAim(body, objective, body.interactButton!), $"the {name} cannot be aimed at");
            Press(KeyCode.E);
            // Checked straight after the press, before a short clip can end, and within 1 cm of
            // the objective.
            Assert.Contains(Object.FindObjectsOfType<AudioSource>(), s => s.isPlaying && s.clip == sounds[name]
                && Vector3.Distance(s.transform.position, objective.transform.position) < 0.01f);
            Wait(30);
            done++;
            Assert.False(objective.activeInHierarchy, $"the tidy {name} is still there");
            Assert.True(pranked.activeInHierarchy, $"the pranked {name} did not come on");
            Assert.True(Vector3.Distance(pranked.transform.position, objective.transform.position) < 0.001f, $"the pranked {name} is not where it stood");
            // A dot product above 0.999 allows a turn of about 2.5 degrees.
            Assert.True(Vector3.Dot(pranked.transform.forward, objective.transform.forward) > 0.999f, $"the pranked {name} faces another way");
            Assert.Contains(pranked.GetComponentsInChildren<ParticleSystem>(), p => p.particleCount > 0);
            // Passing true searches inactive children too, so even a hidden glow fails.
            Assert.DoesNotContain(pranked.GetComponentsInChildren<Transform>(true), t => t.name == "glow");
            Assert.Equal($"Objects Remaining:  {done} / 3", counter.text);
        }
        Assert.True(LevelBot.WaitForTheClearedPanel(flow), "the cleared panel never showed");
    }
}
