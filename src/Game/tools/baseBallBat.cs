namespace Game;

/// <summary>The baseball bat in the player's hand: a press swings it ("attack"); the next swing waits <see cref="reloadTime"/> seconds.</summary>
public class baseBallBat : Behaviour
{
    public bool shooting;
    public float reloadTime = 0.8f;
    public Animator? anim;
    public float force = 100f;
    public Transform? cameraT;
    public AudioSource? baseBallAudiosource;

    public void shootPress()
    {
        if (shooting) return;
        shooting = true;
        if (anim) anim.SetTrigger("attack");
        Invoke(nameof(shootingFalse), reloadTime);
        if (baseBallAudiosource && baseBallAudiosource.clip) baseBallAudiosource.PlayOneShot(baseBallAudiosource.clip, PlayerPrefs.GetInt(SavedKeys.sound));
    }

    public void shootingFalse() => shooting = false;

    public override void OnDisable() => shooting = false;
}
