/*
 * Takes the slingshot's controller through pull and release on a bare object, with a StoneCounter
 * beside the Animator to receive the clip's shootStone call.
 */
namespace Game.Tests.Characters;

/// <summary>Counts the slingshot's shots.</summary>
public sealed class StoneCounter : Behaviour
{
    public int shots;
    public void shootStone() => shots++;
}

public class ToolHandTests
{
    [Fact]
    public void TheSlingshotShootsOnceOnReleaseAndComesBackToTheHand()
    {
        Engine.Reset();
        var tool = new GameObject("slingshot");
        tool.transform.localPosition = new Vector3(0.25f, -0.2f, 0.5f);
        var counter = tool.AddComponent<StoneCounter>();
        var anim = tool.AddComponent<Animator>();
        anim.runtimeAnimatorController = ToolHandControllers.Slingshot();
        Engine.RunFrames(5);
        anim.SetTrigger("pull");
        Engine.RunFrames(40);
        // The tool rests at a depth of 0.5, so below 0.4 it has clearly moved back, and no stone
        // may have left yet.
        Assert.True(tool.transform.localPosition.Z < 0.4f, "drawn back");
        Assert.Equal(0, counter.shots);
        anim.SetTrigger("release");
        Engine.RunFrames(60);
        Assert.Equal(1, counter.shots);
        // The clips move the tool itself, so it must return to within 0.01 of its resting place.
        Assert.True(Vector3.Distance(tool.transform.localPosition, new Vector3(0.25f, -0.2f, 0.5f)) < 0.01f);
    }
}
