/*
 * Checks how targets take and free spawn points, and how long they live. Two tests build a bare
 * controller with Board and watch the flags and target positions frame by frame; the last uses a
 * real level because it needs a crosshair to hit something. A target's locationID, the flag at
 * that index and the point's position must agree at each step.
 */
namespace Game.Tests.TapShooter;

/// <summary>The spawner on a small board of its own: three spawn points and a target template.</summary>
public class SpawningTests
{
    static GameController Board(int points)
    {
        // Objects are put together inside the Building scope, so the controller has its points and
        // template before the test steps the engine.
        using (Engine.Building())
        {
            var go = new GameObject("controller") { tag = "GameController" };
            var controller = go.AddComponent<GameController>();
            controller.spawnPoints = Enumerable.Range(0, points).Select(i =>
            {
                var point = new GameObject("point " + i);
                point.transform.position = new Vector3(i * 3f, 0f, 0f);
                return point;
            }).ToArray();
            controller.enemyPrefab = ShooterTemplates.Enemy();
            // 1000 s of game time far outlasts the longest run here, so the clock does not end the
            // spawning.
            GameController.totalGameTime = 1000f;
            return controller;
        }
    }

    static GameObject[] Enemies() => Object.FindObjectsOfType<EnemyController>().Select(e => e.gameObject).ToArray();

    [Fact]
    public void Two_targets_never_share_a_spawn_point_and_a_point_frees_only_when_its_target_has_sunk()
    {
        using var fixture = new ShooterFixture();
        // Three frames between spawns instead of the usual delay, to press for a clash over
        // points.
        GameController.spawnDelay = 0.05f;
        var controller = Board(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 1200; i++)
        {
            ShooterFixture.Frames(1);
            var enemies = Object.FindObjectsOfType<EnemyController>();
            var points = enemies.Select(e => e.locationID).ToArray();
            Assert.Equal(points.Length, points.Distinct().Count());
            Assert.True(points.Length <= 3);
            // Every live target holds its point's flag, and no flag is held without one.
            Assert.Equal(points.OrderBy(p => p), Enumerable.Range(0, 3).Where(p => controller.spawnPointsFlags[p]));
            foreach (var e in enemies) Assert.Equal(controller.spawnPoints[e.locationID].transform.position, e.transform.position);
            seen.UnionWith(points);
        }
        // Over 1200 frames (20 s) each of the three points must have been used at least once.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void With_every_point_taken_nothing_is_placed_until_one_frees()
    {
        using var fixture = new ShooterFixture();
        var controller = Board(2);
        ShooterFixture.Frames(120);
        Assert.Equal(2, Enemies().Length);
        // Each target is up about 4.5 s from its creation; until the first sinks away there is no third.
        int frames = 0;
        while (Enemies().Length == 2 && frames < 600)
        {
            ShooterFixture.Frames(1);
            frames++;
        }
        // The 120 frames already run are part of the first target's 4.5 s (270 frames), so at
        // least about 150 remain; the range allows some slack on both sides.
        Assert.InRange(frames, 120, 300);
        Assert.Single(Enemies());
        Assert.Contains(false, controller.spawnPointsFlags);
    }

    [Fact]
    public void A_hit_target_keeps_its_own_schedule()
    {
        using var fixture = new ShooterFixture();
        ShooterFixture.LoadLevel(5);
        ShooterFixture.TapStart();
        ShooterFixture.WaitUntilOver("Enemy");
        var hitOne = ShooterFixture.crosshair;
        Physics.Raycast(hitOne.transform.position, Vector3.UnitZ, out var hit);
        // The ray meets a collider on a child object; the target that gets removed is its parent.
        var target = hit.collider.transform.parent!.gameObject;
        ShooterFixture.PressSpace();
        // The hit does not remove the target at once; it must be gone after a further 6 s.
        Assert.True(target);
        ShooterFixture.Frames(6 * 60);
        Assert.True(target == null);
    }
}
