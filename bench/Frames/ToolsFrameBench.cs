using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The story frame with bare hands, each tool in hand in turn, and the toy car driving in circles, timed side by
/// side in interleaved rounds of one run: <c>bench -- tools [level] [frames]</c> under a display. Or, to look at
/// them: <c>bench -- tools shot PREFIX [level]</c> saves PREFIX-1.png to PREFIX-7.png, each tool in hand and the car
/// driven off.
/// </summary>
public static class ToolsFrameBench
{
    public static int Run(string[] args) => args.Length > 1 && args[0] == "shot"
        ? StoryComparison.Run(args[2..], OwnEveryTool, (host, player, level, frames) => Shoot(host, player.GetComponent<Game.controller>()!, args[1]))
        : StoryComparison.Run(args, OwnEveryTool, (host, player, level, frames) => CompareTools(host, player.GetComponent<Game.controller>()!, frames));

    static void Shoot(RaylibHost host, Game.controller player, string prefix)
    {
        for (int tool = 1; tool <= Game.ToolOwnership.rcCar; tool++)
        {
            player.selectWeapon(tool);
            Idle(20);
            if (tool == Game.ToolOwnership.rcCar)
            {
                player.shootPress();
                player.shootRelease();
                Idle(90);
            }
            host.CaptureNextFrame($"{prefix}-{tool}.png");
            Idle(1);
            if (tool == Game.ToolOwnership.rcCar) player.closeRCC();
        }
    }

    static void OwnEveryTool()
    {
        foreach (var key in (string[])["slingshot", "waterGun", "waterBaloons", "nerfGun", "sprayCan0", "baseballBat", "rcCarToy"])
            PlayerPrefs.SetInt(key, 4);
    }

    /// <summary>
    /// Rounds of bare hands, a hand tool (the next one each round) and the car driving, each a short block of
    /// frames turning on the spot: interleaved, so a machine busy with other work weighs on all three alike.
    /// </summary>
    static void CompareTools(RaylibHost host, Game.controller player, int frames)
    {
        const int rounds = 12;
        int block = Math.Max(10, frames / rounds);
        var bare = new FrameTally("bare hands");
        var inHand = new FrameTally("tool in hand (1-6 in turn)");
        var drive = new FrameTally("car driving (turning)");
        var car = player.rcCar!.transform;
        for (int round = 0; round < rounds; round++)
        {
            player.selectWeapon(0);
            Turn(host, bare, player.transform, block);
            player.selectWeapon(1 + round % 6);
            Idle(20);
            Turn(host, inHand, player.transform, block);
            player.selectWeapon(Game.ToolOwnership.rcCar);
            player.shootPress();
            player.shootRelease();
            Idle(150);
            Turn(host, drive, car, block);
            player.closeRCC();
            Idle(150);
        }
        foreach (var run in new[] { bare, inHand, drive }) Console.WriteLine(run.whole);
        foreach (var run in new[] { inHand.whole, drive.whole })
            Console.WriteLine($"{run.name,-28} {run.median / bare.whole.median:0.000} × bare hands ({run.median:0.00} vs {bare.whole.median:0.00} ms median)");
    }

    static void Idle(int frames)
    {
        for (int i = 0; i < frames; i++) Engine.Step(1f / 60f);
    }

    static void Turn(RaylibHost host, FrameTally times, Transform turning, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            turning.Rotate(0f, 360f / frames, 0f);
            times.Step(host);
        }
    }
}
