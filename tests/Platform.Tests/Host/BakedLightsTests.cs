/*
 * Checks when BakedLights takes a lamp into its bake, bakes it again in place or cuts it out. Each
 * call of Update stands for one frame, and changesThisFrame holds what that call changed. The
 * recut flag is false when only a baked lamp's light changes, and true when a lamp enters the
 * running bake or leaves it. StillLamp supplies a lamp that is already baked, from which most of
 * the tests start.
 */
using Platform.RaylibHost;

namespace Platform.Tests.Host;

public class BakedLightsTests
{
    public BakedLightsTests() => Engine.Reset();

    static (Light lamp, BakedLights baked) StillLamp()
    {
        var lamp = new GameObject("lamp").AddComponent<Light>();
        lamp.range = 6f;
        var baked = new BakedLights();
        // A lamp that is on from the start and holds still is baked within three updates.
        for (int i = 0; i < 3; i++) baked.Update();
        Assert.True(baked.IsBaked(lamp));
        return (lamp, baked);
    }

    [Fact]
    public void A_lamp_switched_off_or_recoloured_is_baked_again_without_recutting()
    {
        var (lamp, baked) = StillLamp();
        lamp.enabled = false;
        baked.Update();
        Assert.Equal([false], baked.changesThisFrame.Select(c => c.recut));
        Assert.Equal(Vector3.Zero, baked.all[0].color);
        Assert.True(baked.IsBaked(lamp), "a lamp switched off stays in the bake, black");

        lamp.enabled = true;
        lamp.color = Color.red;
        baked.Update();
        Assert.Equal([false], baked.changesThisFrame.Select(c => c.recut));
        Assert.Equal(new Vector3(1f, 0f, 0f), baked.all[0].color);
        // Nothing changed since the last update, so the list must be empty again and not repeat
        // the previous entry.
        baked.Update();
        Assert.Empty(baked.changesThisFrame);
    }

    [Fact]
    public void A_lamp_that_moves_or_goes_is_cut_out_and_shines_per_pixel_until_it_settles()
    {
        var (lamp, baked) = StillLamp();
        lamp.transform.position = new Vector3(3f, 0f, 0f);
        baked.Update();
        Assert.Equal([true], baked.changesThisFrame.Select(c => c.recut));
        Assert.False(baked.IsBaked(lamp));
        Assert.Equal(0, baked.all.Length);
        // With the update that saw the move, this makes 120, and the lamp is still out; the next
        // one bakes it. A new lamp needed three at most.
        for (int i = 0; i < 119; i++) baked.Update();
        Assert.False(baked.IsBaked(lamp), "something that moved once may move again: it waits longer");
        baked.Update();
        Assert.True(baked.IsBaked(lamp));
        Assert.Equal(new Vector3(3f, 0f, 0f), baked.all[0].position);

        // DestroyImmediate takes effect at once, which matters because no Engine.Step runs here.
        Object.DestroyImmediate(lamp.gameObject);
        baked.Update();
        Assert.Equal([true], baked.changesThisFrame.Select(c => c.recut));
        Assert.Equal(0, baked.all.Length);
    }

    [Fact]
    public void A_lamp_that_keeps_switching_is_cut_out_and_stays_per_pixel()
    {
        var (lamp, baked) = StillLamp();
        var recuts = new List<bool>();
        // The lamp is already on in the first round, so the first real switch comes in the second,
        // and the fourth switch in the fifth.
        for (int i = 0; i < 12; i++)
        {
            lamp.enabled = i % 2 == 0;
            for (int f = 0; f < 10; f++)
            {
                baked.Update();
                recuts.AddRange(baked.changesThisFrame.Select(c => c.recut));
            }
        }
        // Three switches are baked again in place; the fourth cuts it out, and it is never baked again.
        Assert.Equal([false, false, false, true], recuts);
        Assert.False(baked.IsBaked(lamp));
        // Five times the 120 frames after which a moved lamp is baked again, so a mere longer wait
        // would show up here.
        for (int i = 0; i < 600; i++) baked.Update();
        Assert.False(baked.IsBaked(lamp));
    }

    [Fact]
    public void A_lamp_that_first_comes_on_late_is_baked_only_once_it_holds()
    {
        var running = new GameObject("running").AddComponent<Light>();
        var porch = new GameObject("porch").AddComponent<Light>();
        // Both are off before the first update, so neither counts as a lamp that was lit from the
        // start.
        running.enabled = porch.enabled = false;
        var baked = new BakedLights();
        for (int i = 0; i < 10; i++) baked.Update();
        porch.enabled = true;
        var changes = new List<BakedLights.Change>();
        // A running light: on for 9 frames in every 50, for ten seconds.
        for (int f = 0; f < 600; f++)
        {
            running.enabled = f % 50 < 9;
            baked.Update();
            changes.AddRange(baked.changesThisFrame);
            // The porch lamp came on just before f = 0, so at this point it has been on for
            // flickerFrames - 1 updates, one short of the number it must hold.
            if (f == BakedLights.flickerFrames - 2) Assert.False(baked.IsBaked(porch), "it may yet go out again");
        }
        // Then it stops, out: baking a light that gives nothing would only recut its reach.
        running.enabled = false;
        for (int f = 0; f < 200; f++)
        {
            baked.Update();
            changes.AddRange(baked.changesThisFrame);
        }
        Assert.False(baked.IsBaked(running), "never baked: its reach is never recut for it");
        Assert.True(baked.IsBaked(porch));
        // Over all 800 frames the only change is the porch lamp entering the bake.
        Assert.Equal([true], changes.Select(c => c.recut));
        Assert.Equal(LightTerms.Radiance(porch), baked.all[0].color);
    }
}
