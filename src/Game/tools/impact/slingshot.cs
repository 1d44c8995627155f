namespace Game;

/// <summary>
/// The slingshot in the player's hand: a press draws the band back ("pull"), the release lets go ("release"), and
/// the release animation calls <see cref="shootStone"/>, which spends a stone of "slingshotStones" and launches the
/// stone in the pouch; the next is loaded a second later. While drawn, the arc the stone will fly is shown.
/// </summary>
public class slingshot : Behaviour
{
    public const float reloadSeconds = 1f;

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
    /// <summary>The dotted flight path shown while the band is drawn (optional).</summary>
    public AimArc? aimArc;

    /// <summary>The impulse a shot gives the stone: −<see cref="force"/> along the slingshot's forward axis.</summary>
    public Vector3 shotImpulse => -(transform.forward * force);

    public override void OnEnable()
    {
        ammo = PlayerPrefs.GetInt(ToolOwnership.slingshotStonesKey);
        Load();
        ShowAmmo();
    }

    public override void OnDisable()
    {
        if (AmoText) AmoText.text = "";
        ShowArc(false);
        // Put away mid-pull, or before the scheduled reload: the next draw starts from rest.
        CancelInvoke(nameof(respawnStone));
        if (shooting || startedShot) respawnStone();
    }

    public void shootPress()
    {
        if (shooting) return;
        shooting = true;
        // Stones picked up with the pouch empty: one goes in as the band is drawn.
        if (!currentStone) Load();
        if (anim)
        {
            // A release heard while nothing was drawn must not let the next draw go at once.
            anim.ResetTrigger("release");
            anim.SetTrigger("pull");
        }
        ToolSound.Play(audioSource, pullSound);
        ShowArc(true);
    }

    public void shootRelease()
    {
        if (anim) anim.SetTrigger("release");
    }

    /// <summary>Called by the release animation as the band snaps forward.</summary>
    public void shootStone()
    {
        // Nothing in the pouch (emptied while the animation ran): nothing to spend.
        if (startedShot || !currentStone) return;
        startedShot = true;
        ShowArc(false);
        PlayerPrefs.SetInt(ToolOwnership.slingshotStonesKey, PlayerPrefs.GetInt(ToolOwnership.slingshotStonesKey) - 1);
        ammo = PlayerPrefs.GetInt(ToolOwnership.slingshotStonesKey);
        forceVector = shotImpulse;
        var stone = currentStone;
        stone.transform.SetParent(null, true);
        var body = stone.GetComponent<Rigidbody>() ?? stone.AddComponent<Rigidbody>();
        body.useGravity = true;
        body.isKinematic = false;
        stone.AddComponent<SphereCollider>().radius = slingshotPellet.radius;
        var pellet = stone.GetComponent<slingshotPellet>();
        if (pellet)
        {
            pellet.launched = true;
            pellet.destroy();
        }
        body.AddForce(forceVector, ForceMode.Impulse);
        ToolSound.Play(audioSource, releaseSound);
        currentStone = null;
        Invoke(nameof(respawnStone), reloadSeconds);
        ShowAmmo();
    }

    public void respawnStone()
    {
        Load();
        startedShot = false;
        shooting = false;
    }

    /// <summary>A stone in the pouch, when there is none and the count allows.</summary>
    void Load()
    {
        if (ammo > 0 && !currentStone) currentStone = NewStone();
        if (currentStone) Seat(currentStone);
    }

    GameObject? NewStone()
    {
        var live = stonePrefabs.OfType<GameObject>().Where(p => p).ToArray();
        if (live.Length == 0 || !stonePosition) return null;
        return Templates.Spawn(live[Random.Range(0, live.Length)], stonePosition.position, stonePosition.rotation);
    }

    void Seat(GameObject stone)
    {
        if (!stonePosition) return;
        stone.transform.SetParent(stonePosition, true);
        stone.transform.localPosition = Vector3.zero;
    }

    void ShowArc(bool on)
    {
        if (aimArc) aimArc.Show(on ? this : null);
    }

    void ShowAmmo()
    {
        if (AmoText) AmoText.text = "Stones:  " + ammo;
    }
}
