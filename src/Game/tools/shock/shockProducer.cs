using System.Collections;

namespace Game;

/// <summary>
/// The electric trap. Fired (by a water balloon, or anything that calls <see cref="produceShock"/>) while the
/// neighbour is closer than <see cref="reach"/>, it shocks her: she flickers between her clothes and her skeleton
/// and shakes; on a shock level the cinematic camera cuts to her, and on the last level the level clears
/// <see cref="clearDelay"/> seconds later. Fired with her further away it does nothing at all.
/// </summary>
public class shockProducer : Behaviour
{
    public const float reach = 5f, flickerSeconds = 6f, clearDelay = 10f, shakeSeconds = 6f, shakeMagnitude = 0.03f;
    public const int shockLevel = 9;
    public const string neighbourShotName = "cinematic cam pos neighbour";

    public GameObject? SkipButton;
    public float InitialWaitToShock = 0.15f;
    public float WaitBetweenShocks = 0.09f;
    public Renderer[] LadyClothes = [];
    public Renderer? skeleton;
    public neighbourAI? neighbour;
    public levelController? levelControllerObj;
    public camGoToObject? camGoToObjectObj;

    /// <summary>What the player sees and hears of the zap itself: sparks, a blue flash and a crack.</summary>
    public ParticleSystem? sparks;
    public Light? flash;
    public AudioClip? zapSound;
    public float flashSeconds = 0.35f;

    AudioSource? source;
    bool clearing;

    public override void Start()
    {
        if (!neighbour) neighbour = FindObjectOfType<neighbourAI>(true);
        levelControllerObj = FindObjectOfType<levelController>();
        camGoToObjectObj = FindObjectOfType<camGoToObject>(true);
        source = GetComponent<AudioSource>();
        // The scene may leave the figure to the trap: her own parts are the ones to swap.
        var parts = neighbour ? neighbour.GetComponent<CharacterParts>() : null;
        if (parts)
        {
            if (LadyClothes.Length == 0) LadyClothes = parts.clothes;
            if (!skeleton) skeleton = parts.skeleton;
        }
    }

    public void produceShock()
    {
        if (!neighbour || Vector3.Distance(transform.position, neighbour.transform.position) >= reach) return;
        neighbour.getShcoked();
        StartCoroutine(Flicker());
        Zap();
        if (!levelControllerObj) levelControllerObj = FindObjectOfType<levelController>();
        if (levelControllerObj && levelControllerObj.shockObjective)
        {
            var shot = GameObject.Find(neighbourShotName);
            if (shot && camGoToObjectObj) camGoToObjectObj.startFollow(0, shot.transform);
            if (PlayerPrefs.GetInt(SavedKeys.levelSelected) == shockLevel && !clearing)
            {
                // The counter reads done and the trail goes; the level itself clears when the routine says.
                levelControllerObj.objectiveCompleted(gameObject);
                StartCoroutine(Clearing());
            }
            levelControllerObj.RemoveGlowingEffect();
        }
        var shake = neighbour.GetComponent<CameraShake>();
        if (shake) shake.ShakeCamera(shakeSeconds, shakeMagnitude);
    }

    IEnumerator Flicker()
    {
        yield return new WaitForSeconds(InitialWaitToShock);
        if (skeleton) skeleton.transform.parent!.gameObject.SetActive(true);
        float end = Time.time + flickerSeconds;
        while (Time.time < end)
        {
            if (skeleton && skeleton.enabled) ShowSkeleton(false);
            else if (skeleton) ShowSkeleton(true);
            yield return new WaitForSeconds(WaitBetweenShocks);
        }
        yield return null;
        ShowSkeleton(false);
        yield return null;
    }

    void ShowSkeleton(bool show)
    {
        if (skeleton) skeleton.enabled = show;
        foreach (var clothes in LadyClothes) if (clothes) clothes.enabled = !show;
    }

    IEnumerator Clearing()
    {
        clearing = true;
        if (source) source.Play();
        ObjectSwitch.Set(SkipButton, false);
        yield return new WaitForSeconds(clearDelay);
        if (levelControllerObj) levelControllerObj.clearCall();
        if (source) source.Stop();
    }

    void Zap()
    {
        if (sparks) sparks.Play();
        if (zapSound) AudioSource.PlayClipAtPoint(zapSound, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
        if (flash) StartCoroutine(Flash(flash));
    }

    IEnumerator Flash(Light light)
    {
        light.enabled = true;
        yield return new WaitForSeconds(flashSeconds);
        light.enabled = false;
    }
}
