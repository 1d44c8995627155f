namespace Game;

/// <summary>A mark that holds a while, then fades out and switches itself off, ready to be placed again.</summary>
public class DecalFade : Behaviour
{
    public float holdSeconds = 10f, fadeSeconds = 8f;
    public Renderer? rend;
    float age;
    Color full;
    Material? own;

    public override void Awake()
    {
        if (!rend) rend = GetComponentInChildren<Renderer>();
        if (rend) full = rend.sharedMaterial!.color;
    }

    public void Restart()
    {
        age = 0f;
        Show(1f);
    }

    public override void Update()
    {
        age += Time.deltaTime;
        if (age <= holdSeconds) return;
        float left = 1f - (age - holdSeconds) / fadeSeconds;
        if (left <= 0f)
        {
            gameObject.SetActive(false);
            return;
        }
        Show(left);
    }

    void Show(float strength)
    {
        if (!rend) return;
        // The shared look until it fades: only a fading mark needs a material of its own.
        if (strength >= 1f && !own) return;
        if (!own) own = rend.material;
        own.color = full with { a = full.a * strength };
    }
}
