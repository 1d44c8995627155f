namespace Bench;

/// <summary>
/// Screenshots of the first level's pranked kitchen, with the HUD:
/// <c>bench -- prank-shot fridge|stove|sink|kitchen file.png [seconds]</c> under a display. Each object is used as
/// a player would (its Use), from where a player stands; kitchen uses all three and looks across the room.
/// </summary>
public static class KitchenPrankShots
{
    const float frame = 1f / 60f;

    static readonly Dictionary<string, (Vector3 stand, Vector3 look)> views = new()
    {
        ["fridge"] = (new(7.7f, 0f, -4.4f), new(9.3f, 0.55f, -5.3f)),
        ["stove"] = (new(8.1f, 0f, -0.7f), new(9.5f, 0.85f, -1.3f)),
        ["sink"] = (new(8.1f, 0f, -3.6f), new(9.4f, 0.6f, -4.4f)),
        ["kitchen"] = (new(5.4f, 0f, 0.6f), new(9.3f, 0.8f, -3.4f)),
    };

    public static int Run(string[] args)
    {
        if (args.Length < 2 || !views.TryGetValue(args[0], out var view)) return 64;
        string file = args[1];
        float seconds = args.Length > 2 && float.TryParse(args[2], out float s) ? s : 2.5f;
        return StoryComparison.Run(["0"], null, (host, player, _, _) =>
        {
            var her = Object.FindObjectOfType<Game.neighbourAI>();
            if (her) her.gameObject.SetActive(false);
            var body = player.GetComponent<Game.controller>()!;
            ImpactShots.Stand(body, view.stand, view.look);
            Steps(10);
            var script = Object.FindObjectOfType<Game.levelController>()!;
            // All three at once would end the level: for the room, the last is swapped without counting.
            var used = script.objectives.Where(o => args[0] == "kitchen" || o.name.Equals(args[0], StringComparison.OrdinalIgnoreCase)).ToList();
            foreach (var objective in used)
            {
                var use = objective.GetComponent<Game.interactable>()!;
                if (objective == used[^1] && used.Count == 3)
                {
                    use.objectToActivate!.SetActive(true);
                    objective.SetActive(false);
                }
                else use.interact();
            }
            Steps((int)(seconds / frame));
            host.CaptureNextFrame(file);
            Steps(1);
        });
    }

    static void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Step(frame);
    }
}
