using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// A minute of spray painting in "Paint Job", then the story frame with and without all that paint in alternating
/// blocks of one run, and the draw calls of one fixed view of the car and fence before and after:
/// <c>bench -- paint [frames]</c>; or a screenshot after the painting: <c>bench -- paint shot car|fence|spray FILE [seconds]</c>.
/// </summary>
public static class PaintFrameBench
{
    const float paintSeconds = 60f;
    /// <summary>A layer nothing else of the story uses.</summary>
    const int paintLayer = 29;
    /// <summary>Between the car and the fence, from where a full turn sees both.</summary>
    static readonly Vector3 lookout = new(13.5f, 0f, 1.5f);

    public static int Run(string[] args)
    {
        if (args.Length >= 3 && args[0] == "shot")
            return FrameHarness.Run(new PaintedScene(args[1], args.Length > 3 && float.TryParse(args[3], System.Globalization.CultureInfo.InvariantCulture, out float s) ? s : paintSeconds), 1, args[2], 0f);
        return StoryComparison.Run([PaintSession.level.ToString(), .. args], PaintSession.OwnColours, (host, player, level, frames) =>
        {
            var body = player.GetComponent<Game.controller>()!;
            long drawsBefore = FixedViewDraws(host, player);
            int strokes = PaintSession.Paint(body, paintSeconds);
            body.selectWeapon(0);
            long drawsAfter = FixedViewDraws(host, player);
            var painted = PaintSession.Strokes();
            Console.WriteLine($"painted             {strokes} strokes in {paintSeconds:0} s: {painted.Count} merged groups, " +
                $"{painted.Sum(g => g.GetComponent<MeshFilter>()!.sharedMesh?.triangles.Length / 3 ?? 0)} triangles of paint");
            Console.WriteLine($"fixed view draws    {drawsBefore} before, {drawsAfter} after: +{drawsAfter - drawsBefore} for {strokes} finished strokes");
            player.position = lookout;
            // Shown and hidden through the camera's mask, so the paint's batches stay as they are between the blocks.
            painted.ForEach(g => g.layer = paintLayer);
            var view = Camera.main!;
            for (int i = 0; i < 60; i++) Engine.Step(FrameHarness.frameSeconds);
            CastFrameBench.Compare(host, player, frames, "a minute of paint", on => view.cullingMask = on ? -1 : ~(1 << paintLayer));
        });
    }

    /// <summary>Draw calls of one view that takes in her car and the fence, the mean of 30 frames.</summary>
    static long FixedViewDraws(RaylibHost host, Transform player)
    {
        player.position = lookout;
        player.rotation = Quaternion.Euler(0f, 75f, 0f);
        long draws = 0;
        for (int i = 0; i < 30; i++)
        {
            Engine.Step(FrameHarness.frameSeconds);
            draws += host.lastFrame.drawCalls;
        }
        return draws / 30;
    }

    /// <summary>The level after the minute of painting, the player looking at the painted car or fence.</summary>
    sealed class PaintedScene(string view, float seconds) : FrameScene
    {
        public override string name => $"Paint Job after a minute of painting, looking at the {view}";

        public override void Load()
        {
            PaintSession.OwnColours();
            StoryFrameScene.LoadStory(PaintSession.level);
        }

        public override void Settle()
        {
            StoryFrameScene.IntoPlay();
            var body = Object.FindObjectOfType<Game.controller>()!;
            PaintSession.Paint(body, seconds);
            // The objectives' glow off, so the paint shows in its own colours.
            Object.FindObjectOfType<Game.levelController>()?.RemoveGlowingEffect();
            var (at, lookAt, pitch) = view switch
            {
                "fence" => (new Vector3(16.5f, 0f, 4.6f), new Vector3(16.8f, 0.7f, 8.5f), 12f),
                // Mid-stroke beside the car: the mist from the nozzle and the fresh splats.
                "spray" => (new Vector3(12.7f, 0f, -3.2f), new Vector3(14.5f, 0.6f, -3.2f), 24f),
                _ => (new Vector3(10.8f, 0f, -7.8f), new Vector3(14.5f, 0.6f, -4f), 12f),
            };
            body.transform.position = at;
            var to = lookAt - at;
            body.transform.rotation = Quaternion.Euler(0f, MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg, 0f);
            body.lookScript!.cameraT!.transform.localRotation = Quaternion.Euler(pitch, 0f, 0f);
            if (view == "spray")
            {
                body.selectWeapon(Game.ToolOwnership.sprayCan);
                body.changeSprayColor(2);
                Steps(5);
                body.shootPress();
                for (int i = 0; i < 30; i++)
                {
                    body.transform.Rotate(0f, 0.6f, 0f);
                    Steps(1);
                }
            }
            Steps(10);
        }
    }
}
