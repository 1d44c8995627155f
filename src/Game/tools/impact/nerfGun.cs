namespace Game;

/// <summary>The nerf gun in the player's hand: one dart of "nerfBullets" per shot, pushed along the view, at most one shot every <see cref="reloadTime"/> seconds.</summary>
public class nerfGun : Behaviour
{
    public const float muzzleAhead = 0.5f;

    public GameObject? bullet;
    public float force = 600f;
    public bool shooting;
    public float reloadTime = 0.5f;
    public Transform? cameraT;
    public int ammo;
    public Animator? anim;
    public AudioSource? audioSource;
    public AudioClip? shotSound;

    public override void Start() => ammo = PlayerPrefs.GetInt(ToolOwnership.nerfBulletsKey);

    public void shootPress()
    {
        if (shooting) return;
        PlayerPrefs.SetInt(ToolOwnership.nerfBulletsKey, PlayerPrefs.GetInt(ToolOwnership.nerfBulletsKey) - 1);
        ammo = PlayerPrefs.GetInt(ToolOwnership.nerfBulletsKey);
        shooting = true;
        var view = cameraT ? cameraT : transform;
        if (bullet)
        {
            var dart = Templates.Spawn(bullet, transform.position + view.forward * muzzleAhead, transform.rotation);
            var body = dart.GetComponent<Rigidbody>();
            // A push for one physics step, not a kick: the dart's speed is force × step ÷ its mass.
            if (body) body.AddForce(view.forward * force, ForceMode.Force);
        }
        if (anim) anim.SetTrigger("shoot");
        ToolSound.Play(audioSource, shotSound);
        Invoke(nameof(shootingFalse), reloadTime);
    }

    public void shootingFalse() => shooting = false;

    // A scheduled call dies with the object: put away mid-cooldown, the gun is ready when it comes back.
    public override void OnDisable() => shooting = false;
}
