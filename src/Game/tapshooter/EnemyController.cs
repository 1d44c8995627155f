using System.Collections;

namespace Game;

/// <summary>
/// A pop-up target: grows out of a sliver, stands for <see cref="hideDelay"/>, sinks back, then frees its spawn
/// point and removes itself. A hit leaves it alone; in the tutorial it never sinks.
/// </summary>
public class EnemyController : Behaviour
{
    /// <summary>Seconds an enemy stands at full height; a tenth of it passes before it starts to grow.</summary>
    public const float defaultHideDelay = 3.5f;
    public static float hideDelay = defaultHideDelay;

    public int locationID;
    public GameObject? myImage;
    public Material[] availableMats = [];
    Vector3 startingScale = new(1f, 0.02f, 1f);
    Vector3 targetScale = Vector3.One;
    float animSpeed = 3f;
    GameObject? gc;
    Coroutine? hiding;

    public override void Start()
    {
        gc = GameObject.FindWithTag("GameController");
        startingScale = new Vector3(1f, 0.02f, 1f);
        targetScale = Vector3.One;
        transform.localScale = startingScale;
        StartCoroutine(show());
        if (myImage && availableMats.Length > 0)
        {
            var renderer = myImage.GetComponent<Renderer>();
            if (renderer) renderer.sharedMaterial = availableMats[Random.Range(0, availableMats.Length)];
        }
    }

    IEnumerator show()
    {
        yield return new WaitForSeconds(hideDelay / 10f);
        float t = 0f;
        while (true)
        {
            t += Time.deltaTime * animSpeed;
            SetHeight(startingScale.Y + (targetScale.Y - startingScale.Y) * Easing.Smooth(t));
            if (t >= 1f) break;
            yield return null;
        }
        if (!GameController.isTutorial) hiding = StartCoroutine(hide());
    }

    public IEnumerator hide()
    {
        yield return new WaitForSeconds(hideDelay);
        float t = 0f;
        while (true)
        {
            t += Time.deltaTime * animSpeed;
            SetHeight(targetScale.Y + (startingScale.Y - targetScale.Y) * Easing.Smooth(t));
            if (t >= 1f) break;
            yield return null;
        }
        var controller = gc ? gc.GetComponent<GameController>() : null;
        if (controller) controller.freeSpawnPoint(locationID);
        Destroy(gameObject);
    }

    /// <summary>Keeps the enemy standing: stops a running hide.</summary>
    public void stopHide()
    {
        if (hiding is null) return;
        StopCoroutine(hiding);
        hiding = null;
    }

    void SetHeight(float y) => transform.localScale = new Vector3(targetScale.X, y, targetScale.Z);
}
