using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The water tools in the story under a display. <c>bench -- water [frames]</c>: Wash Day's frame in front of the
/// sofa before spraying and through 30 s of spraying it (the wet-spot cap reached within seconds), side by side in
/// one run, with the managed and resident memory at the cap and at the end. <c>bench -- water shot
/// sofa|flight|burst|fountain|blackout|blackout-inside FILE</c>: a screenshot of one water moment.
/// </summary>
public static class WaterFrameBench
{
    const float frame = 1f / 60f;

    public static int Run(string[] args)
    {
        if (args.Length >= 3 && args[0] == "shot") return Shot(args[1], args[2]);
        int frames = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 300;
        return StoryComparison.Run(["3", frames.ToString()], OwnWaterTools, (host, player, level, count) => CompareSpraying(player.GetComponent<Game.controller>()!, count));
    }

    static void OwnWaterTools()
    {
        PlayerPrefs.SetInt("waterGun", 1);
        PlayerPrefs.SetInt("waterBaloons", 4);
    }

    /// <summary>The view a player spraying the sofa has: a step in front of it, looking a little down at its seat.</summary>
    static void FaceTheSofa(Game.controller player)
    {
        Stand(player, new Vector3(-7.5f, 0f, -2.2f), -90f, 18f);
        player.selectWeapon(Game.ToolOwnership.waterGun);
        Steps(30);
    }

    static void CompareSpraying(Game.controller player, int frames)
    {
        FaceTheSofa(player);
        var before = new FrameTimes("before spraying");
        var filling = new FrameTimes("spraying, under the cap");
        var capped = new FrameTimes("spraying, at the cap");
        Time(before, frames);
        player.shootPress();
        long capManaged = 0, capResident = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < 30 * 60; i++)
        {
            bool full = Object.FindObjectsOfType<Game.DecalFade>().Length >= Game.waterSpray.spotCap;
            if (full && capManaged == 0)
            {
                capManaged = GC.GetTotalMemory(true);
                capResident = Process.GetCurrentProcess().WorkingSet64;
                Console.WriteLine($"cap of {Game.waterSpray.spotCap} wet spots reached after {i * frame:0.0} s of spraying");
            }
            clock.Restart();
            Engine.Step(frame);
            (full ? capped : filling).Add(clock.Elapsed.TotalMilliseconds);
        }
        long endManaged = GC.GetTotalMemory(true), endResident = Process.GetCurrentProcess().WorkingSet64;
        player.shootRelease();
        foreach (var run in new[] { before, filling, capped }) Console.WriteLine(run);
        Console.WriteLine($"spraying at the cap          {capped.median / before.median:0.000} × before spraying ({capped.median:0.00} vs {before.median:0.00} ms median)");
        Console.WriteLine($"wet spots at the end         {Object.FindObjectsOfType<Game.DecalFade>().Length}");
        Console.WriteLine($"managed memory               {capManaged / 1048576.0:0.0} MB at the cap, {endManaged / 1048576.0:0.0} MB after 30 s ({(endManaged - capManaged) / 1048576.0:+0.0;-0.0} MB)");
        Console.WriteLine($"resident memory              {capResident / 1048576.0:0} MB at the cap, {endResident / 1048576.0:0} MB after 30 s ({(endResident - capResident) / 1048576.0:+0;-0} MB)");
    }

    static void Time(FrameTimes times, int frames)
    {
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            clock.Restart();
            Engine.Step(frame);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
    }

    static int Shot(string moment, string file)
    {
        int level = moment switch { "sofa" => 3, "fountain" => 7, _ => 4 };
        int result = 1;
        StoryComparison.Run([level.ToString(), "1"], OwnWaterTools, (host, player, _, _) => result = Stage(host, player.GetComponent<Game.controller>()!, moment, file));
        return result;
    }

    static int Stage(RaylibHost host, Game.controller player, string moment, string file)
    {
        switch (moment)
        {
            case "sofa":
                FaceTheSofa(player);
                player.shootPress();
                Steps(90);
                break;
            case "flight":
            case "burst":
                // Down the hallway towards the front door, where it flies the length of it; or at the wall beside it.
                // She stays out of it: up close she would catch the player before the shot.
                if (moment == "burst") Object.FindObjectOfType<Game.neighbourAI>()!.gameObject.SetActive(false);
                Stand(player, new Vector3(0f, 0f, moment == "flight" ? 6f : 3f), moment == "flight" ? 180f : 60f, moment == "flight" ? 0f : 10f);
                player.selectWeapon(Game.ToolOwnership.waterBalloons);
                Steps(30);
                var balloon = player.baloonSpawner!.baloon!;
                player.shootPress();
                player.shootRelease();
                if (moment == "flight") Steps(14);
                else
                {
                    for (int i = 0; i < 120 && balloon; i++) Steps(1);
                    Steps(5);
                }
                break;
            case "fountain":
                var hydrant = Object.FindObjectOfType<Game.hydrantScript>()!;
                Stand(player, hydrant.transform.position + new Vector3(-2.5f, 0f, 4f), 150f, 5f);
                hydrant.breakObject();
                Steps(120);
                break;
            case "blackout":
            case "blackout-inside":
                var breaker = GameObject.Find("Circuit breaker")!.GetComponent<Game.breakableObject>()!;
                breaker.breakObject();
                if (moment == "blackout") Stand(player, new Vector3(3f, 0f, 16f), 190f, 0f);
                else Stand(player, new Vector3(0f, 0f, 6f), 180f, 0f);
                Steps(60);
                break;
            default:
                Console.Error.WriteLine($"no water moment '{moment}'");
                return 2;
        }
        host.CaptureNextFrame(file);
        Steps(1);
        return host.lastCaptureSaved ? 0 : 1;
    }

    static void Stand(Game.controller player, Vector3 feet, float yaw, float pitch)
    {
        player.transform.position = feet;
        player.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        player.cameraT!.transform.localRotation = Quaternion.Euler(pitch, 0f, 0f);
        Steps(2);
    }

    static void Steps(int count)
    {
        for (int i = 0; i < count; i++) Engine.Step(frame);
    }
}
