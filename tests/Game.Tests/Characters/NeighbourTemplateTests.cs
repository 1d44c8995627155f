/*
 * Builds the story neighbour and checks the parts, names and animator states that other code
 * relies on. The constructor resets the engine and makes a fresh neighbour for each test; the
 * tests then either inspect her CharacterParts or set animator parameters, run frames and read the
 * state on layer 0. The last test uses her cut-scene double from Cast instead. The frame counts
 * depend on clip and transition lengths, so retiming a clip can fail a test although the state
 * machine's logic is unchanged.
 */
namespace Game.Tests.Characters;

/// <summary>The story neighbour as built: what her AI, the shock trap and the cut scenes reach on her, and how her state machine takes their calls.</summary>
public class NeighbourTemplateTests
{
    readonly GameObject neighbour;
    readonly Animator anim;

    public NeighbourTemplateTests()
    {
        Engine.Reset();
        neighbour = Game.Characters.Neighbour(new GameObject("world").transform, new Vector3(1f, 0f, 2f), 90f);
        anim = neighbour.GetComponent<Animator>()!;
    }

    [Fact]
    public void SheCarriesWhatHerCallersReach()
    {
        Assert.Equal("Neighbour", neighbour.tag);
        Assert.NotNull(neighbour.GetComponent<CapsuleCollider>());
        Assert.NotNull(neighbour.GetComponent<CameraShake>());
        // There are two animators, one on the root and one on the "body" child; the child's must
        // be off, and the tests here drive the root's.
        var parentAnim = neighbour.transform.Find("body")!.GetComponent<Animator>()!;
        Assert.False(parentAnim.enabled);
        var parts = neighbour.GetComponent<CharacterParts>()!;
        Assert.False(parts.stars!.activeSelf);
        Assert.False(parts.skeleton!.enabled);
        Assert.False(parts.skeleton.transform.parent!.gameObject.activeSelf);
        // ShowSkeleton switches the renderers in clothes, so the face has to be among them or it
        // would stay visible over the bones.
        Assert.Contains(parts.face!, parts.clothes);
        // Every blend shape the cut scenes and the speech hooks name is there and moves the face.
        var mesh = parts.face!.sharedMesh!;
        Assert.Equal(FaceShape.count, mesh.blendShapeCount);
        var rest = mesh.vertices;
        for (int shape = 0; shape < FaceShape.count; shape++)
        {
            // One shape at a time goes to full weight and back to 0, so that it does not carry
            // over into the next shape's bake. A single vertex displaced by more than 0.01 is
            // enough.
            parts.face.SetBlendShapeWeight(shape, 100f);
            var baked = new Mesh();
            parts.face.BakeMesh(baked);
            Assert.True(baked.vertices.Zip(rest).Any(p => Vector3.Distance(p.First, p.Second) > 0.01f), $"shape {FaceShape.names[shape]} moves nothing");
            parts.face.SetBlendShapeWeight(shape, 0f);
        }
    }

    [Fact]
    public void TheShockFlickerSwapsHerBodyForTheSkeletonAndBack()
    {
        var parts = neighbour.GetComponent<CharacterParts>()!;
        parts.ShowSkeleton(true);
        Engine.RunFrames(1);
        Assert.All(parts.clothes, r => Assert.False(r.enabled));
        var bones = parts.skeleton!.transform.root.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.name.StartsWith("bone")).ToArray();
        // Assert.All passes on an empty list, so without this check a renamed bone would let the
        // test succeed without looking at anything.
        Assert.NotEmpty(bones);
        Assert.All(bones, b => Assert.True(b.enabled));
        parts.ShowSkeleton(false);
        Engine.RunFrames(1);
        Assert.All(parts.clothes, r => Assert.True(r.enabled));
        Assert.All(bones, b => Assert.False(b.enabled));
    }

    /// <summary>
    /// Each row gives the triggers set together and the state they must end in. "hit" alone leads
    /// to "dizzy", but together with "hitFall" it must lead to "hit and fall", so the pair has to
    /// take precedence.
    /// </summary>
    public static TheoryData<string[], string> Knocks => new()
    {
        { ["hitFall", "hit"], "hit and fall" },
        { ["fallSide"], "fall to the side" },
        { ["hit"], "dizzy" },
        { ["charge"], "charge" },
    };

    [Theory]
    [MemberData(nameof(Knocks))]
    public void HerTriggersLeadWhereHerLogicExpects(string[] triggers, string state)
    {
        Engine.RunFrames(10);
        // All triggers are set before any frame runs, so the state machine sees them in the same
        // update.
        foreach (var t in triggers) anim.SetTrigger(t);
        Engine.RunFrames(180);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName(state), $"in '{anim.GetCurrentAnimatorStateInfo(0).name}'");
    }

    [Fact]
    public void AStunEndsOnUndizzyAndAShockLeavesHerKnockedOut()
    {
        anim.SetTrigger("hit");
        Engine.RunFrames(120);
        anim.SetTrigger("undizzy");
        Engine.RunFrames(120);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        anim.SetBool("shocked", true);
        Engine.RunFrames(30);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("shocked"));
        // Clearing the flag ends the shock but must lead to "knocked out", not back to "idle" as
        // "undizzy" does after a stun.
        anim.SetBool("shocked", false);
        anim.SetFloat("speed", 3f); // nothing gets her walking again
        Engine.RunFrames(120);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("knocked out"));
    }

    [Fact]
    public void HerDoubleSaysHerLineWhenTheLookDownTurnsAngry()
    {
        var twin = Cast.CinematicNeighbour();
        var face = twin.GetComponent<CharacterParts>()!.face!;
        Engine.RunFrames(5);
        twin.GetComponent<Animator>()!.SetTrigger(CinematicTriggers.lookDown);
        Engine.RunFrames(90); // the look down: 1.5 s
        // The mouth must still be shut here: the line belongs to the angry state, not to the look
        // down before it.
        Assert.Equal(0f, face.GetBlendShapeWeight(FaceShape.mouthOpen));
        Engine.RunFrames(60);
        Assert.True(twin.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("angry"));
        // The mouth opens by one a frame, so a weight above 10 means she has been speaking for
        // more than ten frames.
        Assert.True(face.GetBlendShapeWeight(FaceShape.mouthOpen) > 10f, "the mouth works while she speaks");
    }
}
