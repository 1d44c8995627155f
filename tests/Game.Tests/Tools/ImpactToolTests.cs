/*
 * Tests hand tools, their shots and two small helpers, mostly on a few bare objects with no level
 * loaded. Builders such as Eye, Bat, Block and Slingshot set up a scene inside Engine.Building,
 * and the tests then call the tool's press methods directly and step time. ImpactAmmunitionTests
 * instead plays a started game by keys, to cover the message shown when ammunition is gone.
 * Ammunition is kept in PlayerPrefs, so it has to be set before the tool that reads it wakes.
 */
namespace Game.Tests.Tools;

using Game.Tests.Breakables;
using Game.Tests.Story;

/// <summary>The slingshot, the nerf gun and the bat on small fixtures: reach, rate, ammunition, stones' hits.</summary>
public class ImpactToolTests
{
    /// <summary>
    /// Sits one unit up and keeps the default rotation, so its view runs along +Z, where Block
    /// places its targets.
    /// </summary>
    static Transform Eye()
    {
        var eye = new GameObject("eye").transform;
        eye.position = new Vector3(0f, 1f, 0f);
        return eye;
    }

    static baseBallBat Bat()
    {
        var eye = Eye();
        var bat = eye.gameObject.AddComponent<baseBallBat>();
        bat.cameraT = eye;
        return bat;
    }

    /// <summary>
    /// The distance is measured to the near face: the box is 0.2 deep, so its centre goes 0.1
    /// further out. At 2.8 the centre is at 2.9.
    /// </summary>
    static GameObject Block(string name, float distance)
    {
        var block = new GameObject(name);
        block.transform.position = new Vector3(0f, 1f, distance + 0.1f);
        block.AddComponent<BoxCollider>().size = new Vector3(0.6f, 0.6f, 0.2f);
        return block;
    }

    /// <summary>
    /// Each kind of target stands once 0.2 inside the reach of 3 and once 0.2 beyond it.
    /// </summary>
    public static TheoryData<string, float, bool> Swings => new()
    {
        { "prop", 2.8f, true },
        { "prop", 3.2f, false },
        { "pane", 2.8f, true },
        { "pane", 3.2f, false },
        { "neighbour", 2.8f, true },
        { "neighbour", 3.2f, false },
    };

    [Theory, MemberData(nameof(Swings))]
    public void The_bat_strikes_within_3_units_along_the_view_and_not_beyond(string what, float distance, bool struck)
    {
        using var _ = new StoryFixture();
        baseBallBat bat;
        GameObject target;
        using (Engine.Building())
        {
            bat = Bat();
            target = Block(what, distance);
            if (what == "prop") target.AddComponent<breakableObject>();
            if (what == "pane") target.AddComponent<breakableGlass>();
            if (what == "neighbour") target.AddComponent<neighbourAI>();
        }
        StoryFixture.Frames(2);
        bat.shootPress();
        StoryFixture.Frames(2);
        switch (what)
        {
            // A struck prop loses its breakableObject component, a struck pane disappears as a
            // whole, and a struck neighbour stays but turns dizzy.
            case "prop": Assert.Equal(struck, !target.GetComponent<breakableObject>()); break;
            case "pane": Assert.Equal(struck, !target); break;
            default: Assert.Equal(struck, target.GetComponent<neighbourAI>()!.currentState == neighbourAI.States.dizzyState); break;
        }
    }

    [Fact]
    public void A_dizzy_neighbour_is_not_stunned_again_but_a_struck_body_is_knocked_and_the_bat_waits_its_reload()
    {
        using var _ = new StoryFixture();
        baseBallBat bat;
        neighbourAI her;
        Rigidbody crate;
        using (Engine.Building())
        {
            bat = Bat();
            bat.reloadTime = 0.5f;
            her = Block("neighbour", 2f).AddComponent<neighbourAI>();
            // Kinematic, so the blow cannot push her out of reach before the second swing.
            her.gameObject.AddComponent<Rigidbody>().isKinematic = true;
            crate = Block("crate", 1f).AddComponent<Rigidbody>();
            crate.useGravity = false;
            // Waits behind the bat until its turn, since it would otherwise stand between the bat
            // and the neighbour.
            crate.transform.position = new Vector3(0f, 1f, -5f);
        }
        StoryFixture.Frames(2);
        bat.shootPress();
        // Checked before any frame runs: the blow lands during the press itself.
        Assert.Equal(neighbourAI.States.dizzyState, her.currentState);
        // Kept for comparison: stunning her again would record a new previousState.
        var prior = her.previousState;
        StoryFixture.Frames(2);
        bat.shootPress(); // still swinging: nothing
        Assert.True(bat.shooting);
        // 0.6 s outlasts the reload time of 0.5 s set above.
        BreakableFixture.Seconds(0.6f);
        Assert.False(bat.shooting);
        bat.shootPress();
        Assert.Equal(prior, her.previousState); // not stunned again

        her.gameObject.SetActive(false);
        // With the neighbour switched off, the crate's near face is at 1.4, well within reach.
        crate.transform.position = new Vector3(0f, 1f, 1.5f);
        BreakableFixture.Seconds(0.6f);
        bat.shootPress();
        StoryFixture.Frames(2);
        Assert.True(crate.velocity.Z > 1f, "knocked along the view");
    }

    [Fact]
    public void The_nerf_gun_fires_at_most_once_per_reload_time_and_spends_a_dart_each()
    {
        using var _ = new StoryFixture();
        PlayerPrefs.SetInt("nerfBullets", 10);
        nerfGun gun;
        using (Engine.Building())
        {
            var eye = Eye();
            gun = eye.gameObject.AddComponent<nerfGun>();
            gun.cameraT = eye;
            var dart = new GameObject("dart");
            dart.AddComponent<SphereCollider>().radius = 0.02f;
            dart.AddComponent<Rigidbody>().mass = 0.5f;
            // The template stays inactive, so it neither falls nor turns up in the search for
            // darts below.
            dart.SetActive(false);
            gun.bullet = dart;
        }
        StoryFixture.Frames(1);
        // Pressed every frame for 0.9 s: two shots, at 0 and 0.5 s.
        for (int i = 0; i < 54; i++)
        {
            gun.shootPress();
            StoryFixture.Frames(1);
        }
        Assert.Equal(8, PlayerPrefs.GetInt("nerfBullets"));
        // The gun's own count must keep step with the saved one.
        Assert.Equal(8, gun.ammo);
        var darts = Object.FindObjectsOfType<Rigidbody>().Where(r => r.name == "dart").ToList();
        Assert.Equal(2, darts.Count);
        Assert.All(darts, d => Assert.True(d.velocity.Z > 15f, "pushed along the view"));
    }

    /// <summary>
    /// Builds an inactive slingshot with a single stone template. The caller has to activate it and
    /// step a frame before currentStone is filled.
    /// </summary>
    static (slingshot sling, GameObject stoneTemplate) Slingshot(int stones)
    {
        PlayerPrefs.SetInt("slingshotStones", stones);
        var go = new GameObject("Slingshot");
        // Inactive before the component is added, so that it wakes with its pouch, template and
        // saved stones already in place.
        go.SetActive(false);
        go.transform.position = new Vector3(0f, 1f, 0f);
        var sling = go.AddComponent<slingshot>();
        var pouch = new GameObject("pouch").transform;
        pouch.SetParent(go.transform, false);
        sling.stonePosition = pouch;
        var stone = new GameObject("stone") { tag = "Stone" };
        var body = stone.AddComponent<Rigidbody>();
        // The stone must ride in the pouch without falling; the launch makes it an ordinary moving
        // body.
        body.isKinematic = true;
        body.useGravity = false;
        body.mass = slingshotPellet.mass;
        stone.AddComponent<slingshotPellet>();
        stone.SetActive(false);
        sling.stonePrefabs = [stone];
        return (sling, stone);
    }

    [Fact]
    public void A_shot_spends_one_stone_once_launches_the_stone_and_with_the_last_one_loads_none()
    {
        using var _ = new StoryFixture();
        slingshot sling;
        using (Engine.Building()) sling = Slingshot(stones: 1).sling;
        sling.gameObject.SetActive(true);
        StoryFixture.Frames(1);
        // Held in a variable, because the slingshot lets go of its stone when it fires.
        var stone = sling.currentStone!;
        Assert.Equal(sling.stonePosition, stone.transform.parent);
        sling.shootPress();
        sling.shootPress(); // pulling already: nothing
        // Called directly in place of the release event that ends the pull.
        sling.shootStone();
        sling.shootStone(); // the release event heard twice: nothing
        Assert.Equal(0, PlayerPrefs.GetInt("slingshotStones"));
        Assert.Equal(0, sling.ammo);
        // Without a parent, the stone no longer follows the slingshot's movements.
        Assert.Null(stone.transform.parent);
        var body = stone.GetComponent<Rigidbody>()!;
        Assert.False(body.isKinematic);
        StoryFixture.Frames(2);
        Assert.True(Vector3.Dot(body.velocity, sling.transform.forward) > 20f, "flies forward");
        BreakableFixture.Seconds(1.2f);
        Assert.False(sling.shooting);
        // Reloading has had its 1.2 s, and with no stones left the pouch must stay empty.
        Assert.False(sling.currentStone);
    }

    /// <summary>
    /// The wall's tag decides the outcome: Player and Stone leave no mark, while environment stands
    /// for the other surfaces.
    /// </summary>
    [Theory]
    [InlineData("Player", false)]
    [InlineData("Stone", false)]
    [InlineData("environment", true)]
    public void A_stone_hitting_anything_but_the_player_or_a_stone_leaves_its_effect_and_goes_3_seconds_later(string tag, bool effect)
    {
        using var _ = new StoryFixture();
        slingshot sling;
        using (Engine.Building())
        {
            (sling, var template) = Slingshot(stones: 5);
            var puff = new GameObject("puff");
            // An inactive template is not found by the search, so a puff found later is a copy
            // made by the impact.
            puff.SetActive(false);
            template.GetComponent<slingshotPellet>()!.effect = puff;
            var wall = Block("wall", 3f);
            wall.tag = tag;
        }
        sling.gameObject.SetActive(true);
        StoryFixture.Frames(1);
        var stone = sling.currentStone!;
        stone.GetComponent<Rigidbody>()!.useGravity = false;
        sling.shootPress();
        sling.shootStone();
        // Switched off again after the launch, so the stone flies level at the wall whatever the
        // launch did to its gravity.
        stone.GetComponent<Rigidbody>()!.useGravity = false;
        BreakableFixture.Seconds(0.5f);
        Assert.Equal(effect, Object.FindObjectsOfType<Transform>().Any(t => t.name == "puff"));
        Assert.Equal(effect, Object.FindObjectsOfType<Transform>().Any(t => t.name == "hit point"));
        BreakableFixture.Seconds(3f);
        // About 3.5 s after the shot, a stone that made its effect is gone and one that did not is
        // still there.
        Assert.Equal(effect, !stone);
        BreakableFixture.Seconds(7f);
        // By 10.5 s the stone is gone in either case, so stones that hit nothing of note do not
        // pile up.
        Assert.False(stone);
    }
}

/// <summary>
/// Uses up one stone and one dart by keys in a started game, then presses fire again to read the
/// message naming what is missing.
/// </summary>
public class ImpactAmmunitionTests
{
    [Fact]
    public void Stones_and_darts_are_spent_by_the_shot_and_at_0_the_fire_button_tells_what_is_missing()
    {
        using var _ = new StoryFixture();
        StoryInput.Own(("slingshot", 1), ("slingshotStones", 1), ("nerfGun", 1), ("nerfBullets", 1));
        StoryInput.StartPlaying(6, withTheNeighbour: false);
        var player = Object.FindObjectOfType<controller>()!;

        StoryInput.Press(KeyCode.Alpha1);
        StoryInput.Down(KeyCode.Space);
        // Holds Space long enough to draw the slingshot before letting go.
        StoryInput.Wait(25);
        StoryInput.Up(KeyCode.Space);
        StoryInput.WaitReal(1.5f);
        Assert.Equal(0, PlayerPrefs.GetInt("slingshotStones"));
        Assert.False(player.slingshot!.currentStone, "no stone is loaded with none left");
        StoryInput.Press(KeyCode.Space);
        Assert.Equal("You don't have Slingshot Stones get from the shop", player.notEnoughAmmoText!.text);
        // Gives the message time to clear before the next tool is tried.
        StoryInput.WaitReal(2.2f);

        StoryInput.Press(KeyCode.Alpha4);
        StoryInput.Press(KeyCode.Space);
        Assert.Equal(0, PlayerPrefs.GetInt("nerfBullets"));
        // Lets the gun reload, so that the next press is turned down for lack of darts and not for
        // coming too early.
        StoryInput.WaitReal(0.7f);
        StoryInput.Press(KeyCode.Space);
        Assert.Equal("You don't have Nerf Bullets get from the shop", player.notEnoughAmmoText.text);
        // One dart in the scene proves that the press with none left fired nothing.
        Assert.Single(Object.FindObjectsOfType<NerfDart>());
    }
}

/// <summary>
/// Covers an object that drops an item and removes itself, and one that is removed a set time after
/// touching something.
/// </summary>
public class DropperAndTimerTests
{
    [Theory]
    [InlineData(new[] { 0 }, null)] // a single threshold belongs to no item
    [InlineData(new[] { 0, 0, 101 }, "first")] // the second can never be reached: the first always drops
    [InlineData(new[] { 0, 0, 0 }, "second")] // the last reached wins
    [InlineData(new[] { 0, 101, 101 }, null)]
    public void A_dropper_leaves_at_most_the_item_of_the_last_threshold_reached_and_goes(int[] thresholds, string? dropped)
    {
        using var _ = new StoryFixture();
        GameObject dropper;
        using (Engine.Building())
        {
            dropper = new GameObject("dropper");
            var drop = dropper.AddComponent<dropItem>();
            var items = new[] { new GameObject("first"), new GameObject("second") };
            // Inactive templates escape the search below, which therefore finds just the copy that
            // was dropped.
            foreach (var item in items) item.SetActive(false);
            drop.itemPrefabs = items;
            // Entry 1 belongs to "first" and entry 2 to "second", while entry 0 belongs to no
            // item. With 0, 0, 101 the first is reached and the second is not, so the first drops.
            // The rows use only 0 and 101, which keeps the result independent of the random roll.
            drop.spawnPrecantage = thresholds;
        }
        StoryFixture.Frames(2);
        Assert.False(dropper);
        var made = Object.FindObjectsOfType<Transform>().Where(t => t.name is "first" or "second").Select(t => t.name).ToList();
        Assert.Equal(dropped is null ? [] : [dropped], made);
    }

    [Fact]
    public void An_object_is_removed_its_delay_after_its_first_contact_and_later_contacts_do_not_put_it_off()
    {
        using var _ = new StoryFixture();
        GameObject dart;
        using (Engine.Building())
        {
            BreakableFixture.Floor();
            dart = new GameObject("dart");
            dart.transform.position = new Vector3(0f, 0.3f, 0f);
            dart.AddComponent<SphereCollider>().radius = 0.05f;
            dart.AddComponent<Rigidbody>();
            dart.AddComponent<destroyOnCollision>().delay = 1f;
        }
        BreakableFixture.Seconds(0.5f); // landed, bouncing
        Assert.True(dart);
        Assert.True(dart.GetComponent<destroyOnCollision>()!.destroyCalled);
        // 1.3 s have now passed in all, so with a delay of 1 s the count must have started by 0.3
        // s. Restarting it at each bounce would keep the dart alive longer.
        BreakableFixture.Seconds(0.8f);
        Assert.False(dart);
    }
}

/// <summary>
/// Shoots the same dart at the same box twice; the SoftSurface component is the one difference
/// between the cases.
/// </summary>
public class DartTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dart_sticks_in_a_soft_surface_and_drops_off_a_hard_one(bool soft)
    {
        using var _ = new StoryFixture();
        GameObject dart, sofa;
        using (Engine.Building())
        {
            BreakableFixture.Floor();
            sofa = new GameObject("Sofa");
            sofa.transform.position = new Vector3(0f, 1f, 2f);
            sofa.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 0.5f);
            if (soft) sofa.AddComponent<SoftSurface>();
            dart = new GameObject("dart");
            dart.transform.position = new Vector3(0f, 1f, 0f);
            dart.AddComponent<BoxCollider>().size = new Vector3(0.03f, 0.03f, 0.12f);
            var body = dart.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            body.useGravity = false;
            // At 20 units a second the dart covers 0.4 units in 0.02 s, over three times its own
            // length, so checking separate positions alone could miss a contact.
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousDynamic;
            body.velocity = new Vector3(0f, 0f, 20f);
            dart.AddComponent<NerfDart>();
        }
        BreakableFixture.Seconds(0.5f);
        // Sticking means becoming a child of the sofa and turning kinematic; a dart that drops off
        // does neither.
        Assert.Equal(soft, dart.transform.parent == sofa.transform);
        Assert.Equal(soft, dart.GetComponent<Rigidbody>()!.isKinematic);
        // The sofa's front face is at 2 - 0.25 = 1.75, so 1.8 allows only a slight overlap.
        Assert.True(dart.transform.position.Z < 1.8f, "not through the sofa");
    }
}
