using System.Collections;

namespace Game;

/// <summary>
/// The water-balloon holder in the player's hand: a balloon ready in it while any are owned, each throw spends one of
/// "waterBaloons" and the next is ready after <see cref="reloadTime"/>.
/// </summary>
public class waterBaloonSpawner : Behaviour
{
    public GameObject? prefab;
    public float reloadTime = 1f;
    public waterBaloon? baloon;
    public bool shot;
    public int ammo;
    public AudioClip? throwSound;
    public Animator? anim;
    public Text? AmoText;

    public override void OnEnable()
    {
        ammo = PlayerPrefs.GetInt(ToolOwnership.waterBaloonsKey);
        // One balloon in hand at a time: taking the tool up again finds the one it left there.
        if (ammo > 0 && !Held()) Spawn();
        ShowAmmo();
    }

    public override void OnDisable()
    {
        if (AmoText) AmoText.text = "";
        // The respawn routine ends with the object: the next throw must not stay blocked.
        shot = false;
    }

    public void shootPress()
    {
        if (shot) return;
        shot = true;
        if (baloon)
        {
            baloon.shoot();
            if (baloon.collider) baloon.collider.enabled = true;
        }
        if (anim) anim.SetTrigger("shoot");
        StartCoroutine(respawn());
        if (throwSound) AudioSource.PlayClipAtPoint(throwSound, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
    }

    IEnumerator respawn()
    {
        PlayerPrefs.SetInt(ToolOwnership.waterBaloonsKey, PlayerPrefs.GetInt(ToolOwnership.waterBaloonsKey) - 1);
        ammo = PlayerPrefs.GetInt(ToolOwnership.waterBaloonsKey);
        yield return new WaitForSeconds(reloadTime);
        if (ammo > 0) Spawn();
        shot = false;
        ShowAmmo();
    }

    bool Held() => baloon && baloon.transform.parent == transform;

    void Spawn()
    {
        if (!prefab) return;
        var made = Instantiate(prefab, transform);
        made.SetActive(true);
        baloon = made.GetComponent<waterBaloon>();
    }

    void ShowAmmo()
    {
        if (AmoText) AmoText.text = "Balloons:  " + ammo;
    }
}
