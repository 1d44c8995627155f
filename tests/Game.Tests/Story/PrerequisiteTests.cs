/*
 * Starts a level with or without the tool it needs and checks whether its objectives are armed,
 * what message appears and whether the player is moved to the shop. Ownership is a preference set
 * before the level starts.
 */
namespace Game.Tests.Story;

public class PrerequisiteTests
{
    /// <summary>
    /// Levels 3 and 4 both lack the water gun here, but only level 3 moves the player. For a paint
    /// level the required key is sprayCan0, yet owning sprayCan2 also arms it.
    /// </summary>
    [Theory]
    // level, paint level, key owned, armed, moved to the shop spot
    [InlineData(3, false, null, false, true)]
    [InlineData(4, false, null, false, false)]
    [InlineData(3, false, "waterGun", true, false)]
    [InlineData(5, true, null, false, false)]
    [InlineData(5, true, "sprayCan2", true, false)]
    public void A_missing_tool_leaves_the_objectives_unarmed_and_names_the_key(int level, bool paint, string? owned, bool armed, bool movedToShop)
    {
        using var _ = new StoryFixture();
        if (owned is not null) PlayerPrefs.SetInt(owned, 1);
        var shop = new GameObject("shop spot");
        // The spot lies away from the origin, where the player is created, so equal positions can
        // only come from a move.
        shop.transform.position = new Vector3(-16f, 0f, -11f);
        var body = new GameObject("player").AddComponent<controller>();
        var message = new GameObject("message").AddComponent<Text>();
        body.notEnoughAmmoText = message;
        var flow = StoryFixture.Flow(level, configure: s =>
        {
            s.paintObjective = paint;
            s.preReqPrefItem = paint ? "sprayCan0" : "waterGun";
            s.player = body.gameObject;
            s.shoppos = shop;
        });
        var script = flow.levelControllers[level]!.GetComponent<levelController>()!;
        var neighbour = new GameObject("neighbour").AddComponent<neighbourAI>();
        script.NeighbourAI = neighbour;
        StoryFixture.Frames(1);

        script.startLevel();
        StoryFixture.Frames(1);

        Assert.Equal(armed, script.armed);
        Assert.Equal(movedToShop, body.transform.position == shop.transform.position);
        Assert.Equal(armed ? "" : "You don't have " + script.preReqPrefItem + " get from the shop", message.text);
        // Without an opening shot the neighbour sets off at once, tool or no tool.
        Assert.Equal(neighbourAI.States.Patrolling, neighbour.currentState);
    }
}
