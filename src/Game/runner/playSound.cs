using System.Collections;

namespace Game;

/// <summary>A character's footsteps, switched on and paced by its animation clips, and a sound of its own to play.</summary>
public class playSound : Behaviour
{
    public bool playFootstep;
    public AudioSource? source;
    public AudioClip? footStep;
    public float footstepDelay = 0.6f;
    readonly PacedWait pace = new();

    public override void Start() => StartCoroutine(footsteps());

    IEnumerator footsteps()
    {
        while (true)
        {
            yield return pace.For(footstepDelay);
            if (playFootstep && source && footStep) source.PlayOneShot(footStep, PlayerPrefs.GetInt(SavedKeys.sound));
        }
    }

    public void play() => Animators.PlayOwnSound(this);

    public void setFootstepDelay(float f)
    {
        playFootstep = true;
        footstepDelay = f;
    }

    public void pauseFootstep() => playFootstep = false;
}
