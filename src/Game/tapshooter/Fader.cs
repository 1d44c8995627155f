using System.Collections;

namespace Game;

/// <summary>
/// A full-screen colour plate that flashes up to half opacity and back once, then removes itself; kept behind
/// the board at (0, 0, 2) except while it flashes in front at (0, 0, −2). One flash runs at a time.
/// </summary>
public class Fader : Behaviour
{
    public static bool isFading;

    float fadeSpeed = 4.5f;
    public Color startColor;
    Material? material;
    bool flashing;

    public override void Awake()
    {
        transform.position = new Vector3(0f, 0f, 2f);
        var renderer = GetComponent<Renderer>();
        material = renderer ? renderer.material : null;
        if (material) startColor = material.color;
    }

    public override void Start() => StartCoroutine(Flash());

    IEnumerator Flash()
    {
        if (isFading) yield break;
        isFading = flashing = true;
        transform.position = new Vector3(0f, 0f, -2f);
        SetAlpha(0f);
        float t = 0f;
        while (true)
        {
            t += Time.deltaTime * fadeSpeed;
            SetAlpha(t <= 0.5f
                ? startColor.a + (0.5f - startColor.a) * Easing.Smooth(2f * t)
                : 0.5f + (startColor.a - 0.5f) * Easing.Smooth(2f * t - 1f));
            if (t >= 1f) break;
            yield return null;
        }
        isFading = flashing = false;
        transform.position = new Vector3(0f, 0f, 2f);
        SetAlpha(0f);
        Destroy(gameObject);
    }

    // A flash cut short (the scene left mid-flash) must not block every later one.
    public override void OnDestroy()
    {
        if (flashing) isFading = false;
    }

    void SetAlpha(float alpha)
    {
        if (material) material.color = startColor.WithAlpha(alpha);
    }
}
