namespace Game;

/// <summary>The spray can in the player's hand: held fire sprays in the chosen colour; the set-up at start tints the can and its particles and runs again whenever the colour changes.</summary>
public class sprayPaintCan : Behaviour
{
    public enum colorOfPaint { white, red, green, blue, yellow }

    public colorOfPaint colorofPaint;
    public GameObject? spray;
    public GameObject? paintPrefab;
    public Color paintColor = Color.white;
    public Renderer? rendCan;
    public bool shooting;
    public ParticleSystem? sprayParticles;
    public Transform? paintedOnObject;
    public Material? paintMaterial;
    public int index;
    public GameObject? paintParent;
    public Animator? animator;
    public AudioSource? audioSource;

    public static Color Tint(colorOfPaint colour) => colour switch
    {
        colorOfPaint.white => new Color(1f, 1f, 1f, 1f),
        colorOfPaint.red => new Color(1f, 0f, 0f, 1f),
        colorOfPaint.green => new Color(0f, 1f, 0f, 1f),
        colorOfPaint.blue => new Color(0f, 0f, 1f, 1f),
        _ => new Color(1f, 235f / 255f, 4f / 255f, 1f),
    };

    /// <summary>The tint step: the player controller runs it again after setting <see cref="colorofPaint"/>.</summary>
    public override void Start()
    {
        if (Enum.IsDefined(colorofPaint)) paintColor = Tint(colorofPaint);
        if (sprayParticles)
        {
            var main = sprayParticles.main;
            main.startColor = paintColor;
        }
        if (rendCan)
            foreach (var m in rendCan.materials)
                if (m.name.Contains("white")) m.color = paintColor;
        animator = GetComponent<Animator>();
    }

    public void shootPress()
    {
        shooting = true;
        ObjectSwitch.Set(spray, true);
        if (audioSource)
        {
            audioSource.volume = PlayerPrefs.GetInt(SavedKeys.sound);
            audioSource.Play();
        }
        if (gameObject.name == "spraypaintcan" && animator) animator.SetTrigger("shoot");
    }

    public void shootRelease()
    {
        index = 0;
        shooting = false;
        ObjectSwitch.Set(spray, false);
        if (audioSource) audioSource.Stop();
        if (gameObject.name == "spraypaintcan" && animator) animator.SetTrigger("idle");
    }

    public override void OnDisable()
    {
        if (shooting) shootRelease();
    }
}
