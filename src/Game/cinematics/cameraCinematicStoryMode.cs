/*
 * Start dresses the scene and launches Cue, which waits startDelay, fires the animation cues and
 * launches Completion, which plays the sounds and ends with clearCall on the level controller.
 * Each stage starts the next, so the waits add up: with the default values the level clears about
 * 7 s after Start (3 + 1.5 + 2.5). Actors, sounds and the controller are tested before use, so a
 * scene may leave them unset.
 */
using System.Collections;

namespace Game;

/// <summary>
/// A one-shot scripted scene that runs when its object starts: after a wait it fires the actors' animation
/// cues, plays a shout and a fall, then clears the level.
/// </summary>
public class cameraCinematicStoryMode : Behaviour
{
    public levelController? LevelControllerObj;
    public GameObject? SkipButton, objectToActivate, objectToDeactivate;
    public float delay = 4f;
    public float startDelay = 3f;
    public Animator? anim, otherAnim, additionalAnimator;
    public string animationTrigger = "", otherAnimationTrigger = "", additionalAnimatorBool = "";
    public UiEvent? functionToCall;
    public AudioClip? sound;
    public AudioSource? FallSfx, GameplayMusic, shout;

    public override void Start()
    {
        ObjectSwitch.Set(SkipButton, false);
        ObjectSwitch.Set(objectToActivate, true);
        ObjectSwitch.Set(objectToDeactivate, false);
        if (GameplayMusic) GameplayMusic.volume = 0.5f;
        // Looked up before the first wait because Completion needs the same controller at the end.
        if (!LevelControllerObj) LevelControllerObj = FindObjectOfType<levelController>();
        if (LevelControllerObj) LevelControllerObj.RemoveGlowingEffect();
        StartCoroutine(Cue());
    }

    IEnumerator Cue()
    {
        yield return new WaitForSeconds(startDelay);
        if (anim && animationTrigger.Length > 0) anim.SetTrigger(animationTrigger);
        if (additionalAnimator) additionalAnimator.SetBool(additionalAnimatorBool, true);
        if (otherAnim) otherAnim.SetTrigger(otherAnimationTrigger);
        functionToCall?.Invoke();
        StartCoroutine(Completion());
    }

    IEnumerator Completion()
    {
        // delay covers both waits here, so 4 gives 1.5 s before the shout and 2.5 s after it; a
        // value under 2.5 would make this wait negative.
        yield return new WaitForSeconds(delay - 2.5f);
        if (shout) shout.Play();
        if (FallSfx && FallSfx.clip) FallSfx.PlayOneShot(FallSfx.clip);
        yield return new WaitForSeconds(2.5f);
        if (LevelControllerObj) LevelControllerObj.clearCall();
        yield return null;
    }
}
