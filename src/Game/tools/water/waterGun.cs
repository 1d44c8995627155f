namespace Game;

/// <summary>The water gun in the player's hand: held fire runs the stream ("shoot"), letting go stops it ("idle"). It needs no ammunition.</summary>
public class waterGun : Behaviour
{
    public GameObject? spray;
    public Animator? anim;
    public bool shooting;
    public float force = 2f;
    public AudioSource? audioSource;

    public void shootPress()
    {
        shooting = true;
        if (anim) anim.SetTrigger("shoot");
        if (audioSource)
        {
            audioSource.volume = PlayerPrefs.GetInt(SavedKeys.sound);
            audioSource.Play();
        }
    }

    public void shootRelease()
    {
        shooting = false;
        if (anim) anim.SetTrigger("idle");
        if (audioSource) audioSource.Stop();
    }

    // Put away while firing: the stream stops with it.
    public override void OnDisable()
    {
        if (shooting) shootRelease();
    }
}
