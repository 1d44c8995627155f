namespace Bench;

/// <summary>
/// What the first level's pranked kitchen costs a frame: the player turning on the spot in the middle of the
/// kitchen, with the tidy fridge, stove and sink and with their pranked doubles (smoke, drips, the hob's light) in
/// alternating blocks: <c>bench -- prank-cost [frames]</c>.
/// </summary>
public static class KitchenPrankCost
{
    public static int Run(string[] args) => StoryComparison.Run(["0", .. args], null, (host, player, _, frames) =>
    {
        var her = Object.FindObjectOfType<Game.neighbourAI>();
        if (her) her.gameObject.SetActive(false);
        ImpactShots.Stand(player.GetComponent<Game.controller>()!, new Vector3(7.4f, 0f, -3f), new Vector3(9.5f, 1f, -3f));
        var script = Object.FindObjectOfType<Game.levelController>()!;
        var pranks = script.objectives.Select(o => (tidy: o, pranked: o.GetComponent<Game.interactable>()!.objectToActivate!)).ToArray();
        CastFrameBench.Compare(host, player, frames, "the kitchen pranked", on =>
        {
            foreach (var (tidy, pranked) in pranks)
            {
                tidy.SetActive(!on);
                pranked.SetActive(on);
            }
        });
    });
}
