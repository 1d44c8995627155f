namespace Game;

/// <summary>
/// The slingshot in the player's hand: a press draws the band back ("pull"), the release lets go ("release"),
/// and the release animation calls <see cref="shootStone"/>, which spends a stone from "slingshotStones".
/// </summary>
public class slingshot : Behaviour
{
    public Animator? anim;
    public GameObject?[] stonePrefabs = [];
    public Transform? stonePosition;
    public GameObject? currentStone;
    public float force = -1000f;
    public bool shooting;
    public Vector3 forceVector;
    public float reloadTime = 1f;
    public int ammo;
    public bool startedShot;
    public Text? AmoText;
    public AudioSource? audioSource;
    public AudioClip? pullSound, releaseSound;

    public override void OnEnable()
    {
        ammo = PlayerPrefs.GetInt(ToolOwnership.slingshotStonesKey);
        ShowAmmo();
    }

    public override void OnDisable()
    {
        if (AmoText) AmoText.text = "";
        // Put away mid-pull: the next draw starts from rest.
        CancelInvoke(nameof(respawnStone));
        if (shooting || startedShot) respawnStone();
    }

    public void shootPress()
    {
        if (shooting) return;
        shooting = true;
        if (anim)
        {
            // A release heard while nothing was drawn must not let the next draw go at once.
            anim.ResetTrigger("release");
            anim.SetTrigger("pull");
        }
        ToolSound.Play(audioSource, pullSound);
    }

    public void shootRelease()
    {
        if (anim) anim.SetTrigger("release");
    }

    /// <summary>Called by the release animation as the band snaps forward.</summary>
    public void shootStone()
    {
        if (startedShot) return;
        startedShot = true;
        PlayerPrefs.SetInt(ToolOwnership.slingshotStonesKey, PlayerPrefs.GetInt(ToolOwnership.slingshotStonesKey) - 1);
        ammo = PlayerPrefs.GetInt(ToolOwnership.slingshotStonesKey);
        forceVector = -(transform.forward * force);
        ToolSound.Play(audioSource, releaseSound);
        currentStone = null;
        Invoke(nameof(respawnStone), 1f);
        ShowAmmo();
    }

    public void respawnStone()
    {
        startedShot = false;
        shooting = false;
    }

    void ShowAmmo()
    {
        if (AmoText) AmoText.text = "Stones:  " + ammo;
    }
}
