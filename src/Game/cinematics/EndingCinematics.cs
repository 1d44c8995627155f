/*
 * Runs the scripted scene that closes a level, as coroutines on one component. StartCutScene
 * builds a routine's name from a number and starts it; the routine swaps cameras and characters,
 * waits on clip lengths or the animator's "walk" flag, and ends in Finish. Skip stops the
 * coroutines and goes to Finish too, where a flag lets only the first call clear the level. Scene
 * references are optional, and a missing one generally drops its step while the ending still runs
 * on.
 */
using System.Collections;

namespace Game;

/// <summary>
/// The level's ending: the player's controls and body go, a cinematic camera takes over, the neighbour's double
/// walks in and reacts to the prank with a clip, a sound and a face, and the level is cleared. One routine per
/// ending number, started by name; a skip jumps to the clear with the same result as watching it through.
/// </summary>
public class EndingCinematics : Behaviour
{
    /// <summary>
    /// Claimed in Awake and released in OnDestroy, so callers should expect null outside that span.
    /// </summary>
    public static EndingCinematics? instance;

    public GameObject? Neighbour;
    public Renderer? Player;
    public GameObject? MainCamera;
    public GameObject? PlayerScreen;
    public AudioSource? BgMusic;
    public CamSlerpToTheTarget? CamSlerpToTheTargetObj;
    public Animator? AnimatorFemale;
    public levelController? LevelControllerObj;
    public GameObject? CinematicCam;
    public GameObject? NeighbourCinematic;
    public SkinnedMeshRenderer? Blendshapes;
    public string LookDownAnimationTrigger = "lookDown", NervousTrigger = "nervous", ConfuseTrigger = "confuse",
        LookUpTrigger = "lookUp", WonderTrigger = "wonder", FedupTrigger = "fedUp";
    /// <summary>
    /// Used only for their lengths, which time the waits; the animator plays the motion through the
    /// triggers. Each should match the state its trigger leads to, and an unset clip counts as 0 s.
    /// </summary>
    public AnimationClip? LookDownClip, AngryClip, NervousAnimationClip, AngryAnimationClip, ConfuseAnimationClip,
        LookupAnimationClip, WonderAnimationClip, FedupAnimationClip;
    public AudioSource? AngrySfx;
    public AudioClip? ThiefAudioClip, OhMyGodSfx, ScaryVoiceClip, FemaleArghSfx;
    public ParticleSystem?[] SmokeEffect = [];
    public GameObject? Splashes;
    public GameObject? SprayerBoy;
    public Transform? Destination;
    public Color LightBreakColor = new(0.12f, 0.1f, 0.18f, 1f);
    public GameObject? NightLight;
    /// <summary>The skip button shown while an ending plays.</summary>
    public GameObject? SkipButton;

    /// <summary>
    /// The music volume is set to this value, not scaled by it.
    /// </summary>
    public const float musicUnderScene = 0.1f, boyRunSeconds = 4f;

    /// <summary>
    /// Never reset, so one component clears the level at most once.
    /// </summary>
    bool finished;

    /// <summary>An ending is playing and has not cleared the level yet.</summary>
    public bool playing { get; private set; }

    public override void Awake() => SingleInstance.Claim(ref instance, this);

    public override void OnDestroy() => SingleInstance.Release(ref instance, this);

    /// <summary>Plays the ending named "Level" + <paramref name="number"/> + "EndingCinematic".</summary>
    public void StartCutScene(int number)
    {
        string name = "Level" + number + "EndingCinematic";
        // The routines are found by name, so renaming one breaks its link without a compile error.
        // Number 3 finds Level3EndingCinematic; 2 has no routine and takes the else branch.
        if (HasRoutine(name))
        {
            // Set before the coroutine starts, because Skip does nothing while this is false.
            playing = true;
            ObjectSwitch.Set(SkipButton, true);
            StartCoroutine(name);
        }
        else
        {
            // An ending that does not exist must not leave the player stuck: the level is cleared at once.
            Debug.LogWarning($"there is no ending {name}; the level is cleared without one");
            Finish();
        }
        if (LevelControllerObj) LevelControllerObj.RemoveGlowingEffect();
    }

    /// <summary>Jumps to the end of the ending that plays: the same clear as watching it through.</summary>
    public void Skip()
    {
        if (!playing) return;
        // This stops RunBoy as well, which would have hidden the boy at its end, so he is hidden
        // here instead.
        StopAllCoroutines();
        if (SprayerBoy) SprayerBoy.SetActive(false);
        Finish();
    }

    IEnumerator Level1EndingCinematic()
    {
        yield return null;
        yield return new WaitForSeconds(1f);
        Cut();
        MusicDown();
        // Walk is not called in this ending, so the wait only holds if the animator's flag is
        // already true.
        yield return WaitForArrival();
        Trigger(LookDownAnimationTrigger);
        // Holds for two lengths of the clip: one of 1.5 s gives 3 s.
        yield return new WaitForSeconds(2f * Length(LookDownClip));
        Ease();
        Face((0, 100f), (1, 60f), (3, 50f));
        yield return new WaitForSeconds(1f);
        foreach (var smoke in SmokeEffect)
            if (smoke) smoke.Play();
        // The saved level is separate from the ending number, so this routine can serve level 6
        // too; there the neighbour's look-at is turned on and another voice line replaces the
        // source's own clip.
        if (PlayerPrefs.GetInt(SavedKeys.levelSelected) == 6)
        {
            var looker = NeighbourCinematic ? NeighbourCinematic.GetComponent<SmoothLookAtTarget>() : null;
            if (looker) looker.IsLook = true;
            if (AngrySfx && ThiefAudioClip) AngrySfx.PlayOneShot(ThiefAudioClip);
        }
        else if (AngrySfx && AngrySfx.clip) AngrySfx.PlayOneShot(AngrySfx.clip);
        yield return new WaitForSeconds(Length(AngryClip));
        yield return Finished();
    }

    IEnumerator Level3EndingCinematic()
    {
        yield return null;
        yield return new WaitForSeconds(1f);
        Cut();
        Walk();
        MusicDown();
        yield return WaitForArrival();
        // Squares the neighbour to the world axes, whatever heading the walk ended on, before the
        // reaction plays.
        if (NeighbourCinematic) NeighbourCinematic.transform.rotation = Quaternion.identity;
        Trigger(NervousTrigger);
        Ease();
        yield return new WaitForSeconds(Length(NervousAnimationClip));
        if (AngrySfx && OhMyGodSfx) AngrySfx.PlayOneShot(OhMyGodSfx);
        yield return new WaitForSeconds(Length(AngryAnimationClip));
        yield return Finished();
    }

    /// <summary>
    /// Does the work of Cut in pieces, because the boy has the scene to himself first and the
    /// neighbour's double appears only 5 s after the camera changes.
    /// </summary>
    IEnumerator Level4EndingCinematic()
    {
        yield return null;
        if (Player) Player.enabled = false;
        ObjectSwitch.Set(SprayerBoy, true);
        ObjectSwitch.Set(PlayerScreen, false);
        ObjectSwitch.Set(Neighbour, false);
        CinematicCamera();
        yield return new WaitForSeconds(3f);
        // Not yielded on, so the boy's 4 s run overlaps the neighbour's entrance, which begins 2 s
        // later.
        StartCoroutine(RunBoy());
        ObjectSwitch.Set(Splashes, true);
        yield return new WaitForSeconds(2f);
        Ease();
        ObjectSwitch.Set(NeighbourCinematic, true);
        Walk();
        MusicDown();
        yield return WaitForArrival();
        Trigger(ConfuseTrigger);
        Face((3, 100f));
        yield return new WaitForSeconds(Length(ConfuseAnimationClip) + 1f);
        yield return Finished();
    }

    IEnumerator RunBoy()
    {
        yield return null;
        if (!SprayerBoy || !Destination) yield break;
        var run = SprayerBoy.GetComponent<Animation>();
        if (run) run.Play("Running");
        var boy = SprayerBoy.transform;
        // Aims at the destination at the boy's own height, so he turns without tilting.
        boy.LookAt(Destination.position with { Y = boy.position.Y });
        float ends = Time.time + boyRunSeconds;
        var endOfFrame = new WaitForEndOfFrame();
        while (Time.time < ends)
        {
            // Covers a share of the remaining distance each frame, so he slows as he nears: at
            // 0.02 s a frame that is 2%, leaving about 2% of the way after 4 s. The clamp stops a
            // frame longer than 1 s from overshooting.
            boy.position += (Destination.position - boy.position) * Mathf.Clamp01(Time.deltaTime);
            yield return endOfFrame;
        }
        SprayerBoy.SetActive(false);
        yield return null;
    }

    IEnumerator Level5EndingCinematic()
    {
        yield return null;
        yield return new WaitForSeconds(1f);
        Cut();
        FlatAmbient(LightBreakColor);
        Walk();
        MusicDown();
        yield return WaitForArrival();
        Trigger(LookUpTrigger);
        yield return new WaitForSeconds(2f);
        Ease();
        Face((6, 100f), (7, 100f), (13, 50f));
        yield return new WaitForSeconds(Length(LookupAnimationClip) + 1f);
        yield return Finished();
    }

    /// <summary>
    /// The double does not walk in here: the pose, night light and dark ambient are set 1 s before
    /// the camera cuts to them.
    /// </summary>
    IEnumerator Level6EndingCinematic()
    {
        yield return null;
        ObjectSwitch.Set(NeighbourCinematic, true);
        Trigger(WonderTrigger);
        ObjectSwitch.Set(NightLight, true);
        var floor = LevelControllerObj ? LevelControllerObj.floorToActivate : null;
        if (floor && !floor.activeInHierarchy) floor.SetActive(true);
        FlatAmbient(new Color(0f, 0f, 0f, 1f));
        yield return new WaitForSeconds(1f);
        ObjectSwitch.Set(PlayerScreen, false);
        if (Player) Player.enabled = false;
        CinematicCamera();
        ObjectSwitch.Set(Neighbour, false);
        MusicDown();
        if (AngrySfx && ScaryVoiceClip) AngrySfx.PlayOneShot(ScaryVoiceClip);
        yield return new WaitForSeconds(2f);
        Face((6, 100f), (7, 60f));
        // Takes off the 2 s just waited: a 5 s clip leaves 3 s, while one of 2 s or less, or none,
        // leaves a single frame.
        float rest = Length(WonderAnimationClip) - 2f;
        if (rest > 0f) yield return new WaitForSeconds(rest);
        else yield return null;
        yield return Finished();
    }

    IEnumerator Level8EndingCinematic()
    {
        yield return null;
        yield return new WaitForSeconds(1f);
        Cut();
        MusicDown();
        Walk();
        yield return WaitForArrival();
        Trigger(FedupTrigger);
        if (AngrySfx && FemaleArghSfx) AngrySfx.PlayOneShot(FemaleArghSfx);
        yield return new WaitForSeconds(Length(FedupAnimationClip));
        yield return Finished();
    }

    void Cut()
    {
        ObjectSwitch.Set(PlayerScreen, false);
        ObjectSwitch.Set(Neighbour, false);
        if (Player) Player.enabled = false;
        CinematicCamera();
        ObjectSwitch.Set(NeighbourCinematic, true);
    }

    /// <summary>
    /// Without a cinematic camera the main one stays on, so the screen is never left with no view.
    /// </summary>
    void CinematicCamera()
    {
        if (!CinematicCam) return;
        CinematicCam.SetActive(true);
        ObjectSwitch.Set(MainCamera, false);
    }

    void MusicDown()
    {
        if (BgMusic) BgMusic.volume = musicUnderScene;
    }

    void Walk()
    {
        if (AnimatorFemale) AnimatorFemale.SetBool("walk", true);
    }

    /// <summary>
    /// Polls once a frame until "walk" turns false. Nothing in this class clears it, so whatever
    /// moves the neighbour must do so on arrival; until then only Skip ends the scene. With no
    /// animator it returns at once.
    /// </summary>
    IEnumerator WaitForArrival()
    {
        while (AnimatorFemale && AnimatorFemale.GetBool("walk")) yield return null;
    }

    /// <summary>
    /// Never switched off again here, so the camera keeps easing towards its target for the rest of
    /// the ending.
    /// </summary>
    void Ease()
    {
        if (CamSlerpToTheTargetObj) CamSlerpToTheTargetObj.SlerpNow = true;
    }

    void Trigger(string name)
    {
        if (AnimatorFemale && name.Length > 0) AnimatorFemale.SetTrigger(name);
    }

    /// <summary>
    /// Shapes are indices into the mesh's blend shapes, so they depend on its order; shapes not
    /// listed keep their weight.
    /// </summary>
    void Face(params (int shape, float weight)[] weights)
    {
        if (!Blendshapes) return;
        foreach (var (shape, weight) in weights) Blendshapes.SetBlendShapeWeight(shape, weight);
    }

    /// <summary>
    /// These settings are global to the scene, and this class does not put the old ones back.
    /// </summary>
    static void FlatAmbient(Color colour)
    {
        RenderSettings.ambientMode = AmbientMode.Flat;
        RenderSettings.ambientSkyColor = colour;
    }

    static float Length(AnimationClip? clip) => clip ? clip.length : 0f;

    IEnumerator Finished()
    {
        Finish();
        yield return null;
    }

    /// <summary>The one clear of the level, whether the ending was watched, skipped or missing.</summary>
    void Finish()
    {
        if (finished) return;
        // Set before clearCall, so a call that comes back here during the clear returns at once.
        finished = true;
        playing = false;
        ObjectSwitch.Set(SkipButton, false);
        if (LevelControllerObj) LevelControllerObj.clearCall();
    }
}
