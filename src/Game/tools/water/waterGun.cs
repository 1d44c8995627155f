using System.Collections;

namespace Game;

/// <summary>
/// The water gun in the player's hand. While fire is held it ticks every 0.1 s: the stream reaches ten metres along
/// the gun's right axis, stuns the neighbour and shoves loose bodies. Its <see cref="waterSpray"/> wets what is near.
/// It needs no ammunition.
/// </summary>
public class waterGun : Behaviour
{
    public const float tick = 0.1f, reach = 10f;

    public GameObject? spray;
    public Animator? anim;
    public bool shooting;
    public float force = 2f;
    public AudioSource? audioSource;
    waterSpray? wetting;

    public override void Awake() => wetting = GetComponent<waterSpray>();

    public void shootPress()
    {
        shooting = true;
        StartCoroutine(Firing());
        if (wetting) wetting.shootPress();
        if (audioSource)
        {
            audioSource.volume = PlayerPrefs.GetInt(SavedKeys.sound);
            audioSource.Play();
        }
        if (name == "Gun" && anim) anim.SetTrigger("shoot");
    }

    public void shootRelease()
    {
        shooting = false;
        ObjectSwitch.Set(spray, false);
        if (wetting) wetting.shootRelease();
        StopAllCoroutines();
        if (audioSource) audioSource.Stop();
        if (name == "Gun" && anim) anim.SetTrigger("idle");
    }

    IEnumerator Firing()
    {
        yield return new WaitForSeconds(tick);
        if (!shooting) yield break;
        var t = transform;
        bool landed = Physics.Raycast(t.position, t.right, out var hit, reach);
        if (landed)
        {
            var her = hit.collider.GetComponent<neighbourAI>();
            if (her && her.currentState != neighbourAI.States.dizzyState) her.becomeDizzy();
            var body = hit.rigidbody;
            if (body) body.AddForceAtPosition(t.right * force, hit.point, ForceMode.Impulse);
        }
        ObjectSwitch.Set(spray, true);
        var look = spray ? spray.GetComponent<WaterStreamLook>() : null;
        if (look) look.Reach(landed, hit.point, hit.normal, landed ? hit.distance : reach);
        StartCoroutine(Firing());
    }

    // Put away while firing: the stream stops with it.
    public override void OnDisable()
    {
        if (shooting) shootRelease();
    }
}
