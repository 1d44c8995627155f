using System.Collections;

namespace Game;

/// <summary>The water-balloon holder in the player's hand: each throw spends a balloon of "waterBaloons" and the next is ready after <see cref="reloadTime"/>.</summary>
public class waterBaloonSpawner : Behaviour
{
    public GameObject? prefab;
    public float reloadTime = 1f;
    public bool shot;
    public int ammo;
    public AudioClip? throwSound;
    public Animator? anim;
    public Text? AmoText;

    public override void OnEnable()
    {
        ammo = PlayerPrefs.GetInt(ToolOwnership.waterBaloonsKey);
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
        if (anim) anim.SetTrigger("shoot");
        StartCoroutine(respawn());
        if (throwSound) AudioSource.PlayClipAtPoint(throwSound, transform.position, PlayerPrefs.GetInt(SavedKeys.sound));
    }

    IEnumerator respawn()
    {
        PlayerPrefs.SetInt(ToolOwnership.waterBaloonsKey, PlayerPrefs.GetInt(ToolOwnership.waterBaloonsKey) - 1);
        ammo = PlayerPrefs.GetInt(ToolOwnership.waterBaloonsKey);
        yield return new WaitForSeconds(reloadTime);
        shot = false;
        ShowAmmo();
    }

    void ShowAmmo()
    {
        if (AmoText) AmoText.text = "Balloons:  " + ammo;
    }
}
