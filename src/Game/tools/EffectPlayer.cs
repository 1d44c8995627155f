namespace Game;

/// <summary>Shows the bang effect (its object's second child) and plays the scripted fall scene's sound, when an animation calls it.</summary>
public class EffectPlayer : Behaviour
{
    public GameObject? BangEffect;
    public cameraCinematicStoryMode? cameraCinematicStoryMode;

    public override void Start()
    {
        if (transform.childCount > 1) BangEffect = transform.GetChild(1).gameObject;
    }

    public void PlayEffect()
    {
        if (BangEffect) BangEffect.SetActive(true);
        cameraCinematicStoryMode = FindObjectOfType<cameraCinematicStoryMode>();
        if (cameraCinematicStoryMode && cameraCinematicStoryMode.sound)
            AudioSource.PlayClipAtPoint(cameraCinematicStoryMode.sound, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
    }
}
