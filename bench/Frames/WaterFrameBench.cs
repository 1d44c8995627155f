using System.Diagnostics;
using Platform.RaylibHost;

namespace Bench;

/// <summary>
/// The water tools in the story under a display. <c>bench -- water [frames]</c>: Wash Day's frame in front of the
/// sofa before spraying and through 30 s of spraying it (the wet-spot cap reached within seconds), side by side in
/// one run, with the managed and resident memory at the cap and at the end. <c>bench -- water shot
/// sofa|laundry|flight|burst|fountain|blackout|blackout-inside FILE</c>: a screenshot of one water moment.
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

    /// <summary>
    /// Sprays until the wet spots reach their cap (noting memory there), then times rounds that alternate the frame
    /// before spraying (fire let go, the spots hidden) with the frame while spraying (the spots back, fire held), 30 s of
    /// spraying in all, so a machine busy with other work weighs on both alike; memory again at the end.
    /// </summary>
    static void CompareSpraying(Game.controller player, int frames)
    {
        FaceTheSofa(player);
        var before = new FrameTimes("before spraying");
        var spraying = new FrameTimes("spraying, at the cap");
        player.shootPress();
        int filling = 0;
        while (WetSpots().Length < Game.waterSpray.spotCap && filling < 60 * 10) { Steps(1); filling++; }
        Console.WriteLine($"cap of {Game.waterSpray.spotCap} wet spots reached after {filling * frame:0.0} s of spraying");
        long capManaged = GC.GetTotalMemory(true), capResident = Process.GetCurrentProcess().WorkingSet64;
        const int rounds = 12, sprayFrames = 30 * 60 / rounds;
        int idleFrames = Math.Max(30, frames / rounds);
        for (int round = 0; round < rounds; round++)
        {
            player.shootRelease();
            var spots = WetSpots();
            foreach (var spot in spots) spot.gameObject.SetActive(false);
            Steps(5);
            before.TimeSteps(idleFrames, frame);
            foreach (var spot in spots) if (spot) spot.gameObject.SetActive(true);
            player.shootPress();
            Steps(5);
            spraying.TimeSteps(sprayFrames, frame);
        }
        long endManaged = GC.GetTotalMemory(true), endResident = Process.GetCurrentProcess().WorkingSet64;
        Console.WriteLine($"wet spots at the end         {WetSpots().Length}");
        player.shootRelease();
        foreach (var run in new[] { before, spraying }) Console.WriteLine(run);
        Console.WriteLine($"spraying at the cap          {spraying.median / before.median:0.000} × before spraying ({spraying.median:0.00} vs {before.median:0.00} ms median)");
        Console.WriteLine($"managed memory               {capManaged / 1048576.0:0.0} MB at the cap, {endManaged / 1048576.0:0.0} MB after 30 s more ({(endManaged - capManaged) / 1048576.0:+0.0;-0.0;0.0} MB)");
        Console.WriteLine($"resident memory              {capResident / 1048576.0:0} MB at the cap, {endResident / 1048576.0:0} MB after 30 s more ({(endResident - capResident) / 1048576.0:+0;-0;0} MB)");
    }

    static Game.DecalFade[] WetSpots() => Object.FindObjectsOfType<Game.DecalFade>();


    static int Shot(string moment, string file)
    {
        int level = moment switch { "sofa" or "laundry" => 3, "fountain" => 1, _ => 4 };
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
            case "laundry":
                Stand(player, new Vector3(8.8f, 0f, 12.4f), 0f, -4f);
                player.selectWeapon(Game.ToolOwnership.waterGun);
                Steps(30);
                player.shootPress();
                Steps(150);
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
