/*
 * Puts small scene helpers (a pick-up, a warning volume, a camera shake, the speech hooks and an
 * effect player) through real engine frames and checks what they leave behind. Each test builds
 * its objects, mostly with Zone and Walker or from Cast, lets the scene settle, then causes the
 * event by moving a figure or calling the helper, and steps on to see the result. The engine's
 * world, gravity and the data folder are static state, so the constructor sets them before each
 * test and Dispose resets the engine and the folder afterwards.
 */
namespace Game.Tests.Characters;

/// <summary>Takes a pick-up's items, as the story player's controller does.</summary>
public sealed class ItemCounter : Behaviour, IItemReceiver
{
    /// <summary>
    /// Kept as a list and not a total, so a second delivery shows as a second entry instead of
    /// hiding in a sum.
    /// </summary>
    public readonly List<(collectable.type type, int amount)> received = new();
    public void addItems(collectable.type Type, int amount) => received.Add((Type, amount));
}

public sealed class EffectHelperTests : IDisposable
{
    // The helpers read the saved "sound": keep the store in a folder of the test's own.
    readonly string folder = Path.Combine(Path.GetTempPath(), "effect-tests-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit makes a new instance for each test case, theory rows included, so each one starts from
    /// a reset engine and an empty folder.
    /// </summary>
    public EffectHelperTests()
    {
        Engine.Reset();
        Directory.CreateDirectory(folder);
        DataFolder.Configure(folder);
        Physics.gravity = Vector3.Zero;
    }

    public void Dispose()
    {
        Engine.Reset();
        DataFolder.Configure(null);
        // A file still held open raises IOException; a folder left behind in temp must not fail a
        // test that passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The box is 1 m wide and centred on the given point, so it reaches 0.5 m each way; as a
    /// trigger it reports entries without blocking the visitor.
    /// </summary>
    static GameObject Zone(string name, Vector3 at)
    {
        var zone = new GameObject(name);
        zone.transform.position = at;
        var box = zone.AddComponent<BoxCollider>();
        box.size = Vector3.one;
        box.isTrigger = true;
        return zone;
    }

    /// <summary>A kinematic figure with a body capsule and a second collider on a child (hands, a carried thing).</summary>
    static GameObject Walker(string tag, bool withController)
    {
        var walker = new GameObject("walker") { tag = tag };
        // Starts 10 m out, clear of a zone at the origin, so that the later move to the centre is
        // a real entry.
        walker.transform.position = new Vector3(10f, 0f, 0f);
        var body = walker.AddComponent<Rigidbody>();
        body.isKinematic = true;
        walker.AddComponent<CapsuleCollider>().radius = 0.3f;
        var hand = new GameObject("hand");
        hand.transform.SetParent(walker.transform, false);
        // With a radius of 0.2 the hand reaches from 0.1 to 0.5 m to the side, so a walker moved
        // to a zone's centre brings both colliders in during the same step.
        hand.transform.localPosition = new Vector3(0.3f, 0f, 0f);
        hand.AddComponent<SphereCollider>().radius = 0.2f;
        if (withController) walker.AddComponent<ItemCounter>();
        return walker;
    }

    [Fact]
    public void APickUpGivesItsItemsOnceEvenToTwoCollidersInOneStep()
    {
        var pickup = Zone("darts", Vector3.zero).AddComponent<collectable>();
        pickup.Type = collectable.type.nerfBullets;
        pickup.amount = 6;
        var player = Walker("Player", withController: true);
        // These frames run with the walker still outside; without them there would be no step
        // before the entry.
        Engine.RunFrames(3);
        player.transform.position = Vector3.zero; // both colliders inside at once
        Engine.RunFrames(5);
        Assert.Equal([(collectable.type.nerfBullets, 6)], player.GetComponent<ItemCounter>()!.received);
        // The variable still holds its reference, but a destroyed component compares equal to
        // null, so this checks that the pick-up is gone.
        Assert.True(pickup == null);
    }

    /// <summary>
    /// The walker has no IItemReceiver to hand the items to, so the pick-up must survive the touch.
    /// </summary>
    [Fact]
    public void APickUpIgnoresWhatCarriesNoController()
    {
        var pickup = Zone("coin", Vector3.zero).AddComponent<collectable>();
        var stranger = Walker("Neighbour", withController: false);
        Engine.RunFrames(3);
        stranger.transform.position = Vector3.zero;
        Engine.RunFrames(5);
        Assert.True(pickup != null);
    }

    public static TheoryData<string, bool> Visitors => new() { { "Player", true }, { "Neighbour", false } };

    [Theory]
    [MemberData(nameof(Visitors))]
    public void TheWarningShowsOnlyForThePlayerAndEverythingGoes5sAfterAnEntry(string tag, bool shown)
    {
        var volume = Zone("warning volume", Vector3.zero).AddComponent<checkcollision>();
        var panel = new GameObject("warning panel");
        // Hidden from the start, so an active panel can only be the volume's doing.
        panel.SetActive(false);
        volume.warningpanel = panel;
        var visitor = Walker(tag, withController: false);
        Engine.RunFrames(3);
        visitor.transform.position = Vector3.zero;
        Engine.RunFrames(5);
        Assert.Equal(shown, panel.activeSelf);
        // The player counts once although capsule and hand both enter; another visitor does not
        // count at all.
        Assert.Equal(shown ? 1 : 0, volume.count);
        // At 60 frames a second, 5 + 240 frames is about 4.1 s after the move, so volume and panel
        // must still exist; 70 more make 5.25 s, just past the 5 s limit. The removal happens for
        // either visitor.
        Engine.RunFrames(60 * 4);
        Assert.True(volume != null && panel != null);
        Engine.RunFrames(70);
        Assert.True(volume == null && panel == null);
    }

    [Fact]
    public void AShakeJittersThenPutsBackWhereItFoundTheObjectAndAShakeOfNoTimeDoesNothing()
    {
        var camera = new GameObject("camera");
        camera.transform.localPosition = new Vector3(1f, 2f, 3f);
        var shake = camera.AddComponent<CameraShake>();
        shake.ShakeCamera(0f, 0.5f);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.transform.localPosition);
        shake.ShakeCamera(0.2f, 0.1f);
        bool moved = false;
        // Six frames are 0.1 s, half of the 0.2 s shake, so each sample falls while it is still
        // running.
        for (int i = 0; i < 6; i++)
        {
            Engine.Step(1f / 60f);
            var offset = camera.transform.localPosition - new Vector3(1f, 2f, 3f);
            moved |= offset != Vector3.Zero;
            // The offset is taken from the starting place and not from the last frame, so jitter
            // that piled up from frame to frame would break the 0.1 limit. Depth must not change.
            Assert.True(MathF.Abs(offset.X) <= 0.1f && MathF.Abs(offset.Y) <= 0.1f && offset.Z == 0f);
        }
        Assert.True(moved);
        // Brings the total to 26 frames, about 0.43 s, well past the end of the shake.
        Engine.RunFrames(20);
        Assert.Equal(new Vector3(1f, 2f, 3f), camera.transform.localPosition);
    }

    [Fact]
    public void TheSpokenLineWorksTheMouthOpenAFrameAtATimeForTwoSeconds()
    {
        var neighbour = Cast.CinematicNeighbour();
        var hooks = neighbour.GetComponent<PlayAnimSound>()!;
        var face = hooks.Blendshapes!;
        // Set to full beforehand so that the 0 checked later proves the spoken line clears the
        // other face shapes.
        face.SetBlendShapeWeight(FaceShape.eyesWide, 100f);
        Engine.RunFrames(2);
        hooks.WhatAFox();
        var seen = new List<float>();
        // 150 frames are 2.5 s, which leaves about half a second after the line ends to see the
        // mouth hold still.
        for (int i = 0; i < 150; i++)
        {
            Engine.Step(1f / 60f);
            seen.Add(face.GetBlendShapeWeight(FaceShape.mouthOpen));
        }
        Assert.Equal(0f, face.GetBlendShapeWeight(FaceShape.eyesWide));
        Assert.Equal(1f, hooks.AudioSourceObj!.volume);
        // Climbs by one a frame to 100, drops to 0, climbs again; stops climbing after 2 s.
        int top = seen.IndexOf(100f);
        // IndexOf gives -1 if 100 is never reached, which fails the lower bound too.
        Assert.True(top > 90 && top < 105, $"reached 100 at frame {top}");
        Assert.Equal(0f, seen[top + 1]);
        Assert.Equal(seen[^1], seen[^10]);
        // Two seconds are 120 frames: about 100 for the first climb, one for the drop, and the 20
        // or so left give the final weight.
        Assert.InRange(seen[^1], 10f, 25f);
    }

    [Fact]
    public void TheBangShowsTheSecondChildAndPlaysTheFallScenesSoundWhereItIs()
    {
        PlayerPrefs.SetInt(SavedKeys.sound, 1);
        var scene = new GameObject("fall scene");
        // Kept inactive while the component is added, so that it wakes with its sound already
        // assigned.
        scene.SetActive(false);
        var fall = scene.AddComponent<cameraCinematicStoryMode>();
        fall.sound = CharacterVoices.Kick;
        scene.SetActive(true);
        var effects = new GameObject("effects");
        effects.transform.position = new Vector3(3f, 0f, 1f);
        // Children are ordered as they are attached, so this one must come first for "bang" to be
        // the second.
        new GameObject("first").transform.SetParent(effects.transform, false);
        var bang = new GameObject("bang");
        bang.transform.SetParent(effects.transform, false);
        bang.SetActive(false);
        var player = effects.AddComponent<EffectPlayer>();
        Engine.RunFrames(2);
        player.PlayEffect();
        Assert.True(bang.activeSelf);
        // The engine gives this name to the temporary object that plays a clip at a point, so
        // finding it shows that a sound was started.
        var shot = GameObject.Find("One shot audio")!;
        Assert.Equal(new Vector3(3f, 0f, 1f), shot.transform.position);
        Assert.Equal(CharacterVoices.Kick, shot.GetComponent<AudioSource>()!.clip);
    }
}
