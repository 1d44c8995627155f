using System.Collections;

namespace Game;

/// <summary>
/// The crosshair: it glides by itself from point to point over the board (most often to a standing target) and
/// the player only picks the moment. A tap fires along +z from where it is: a target scores, adds time and grows
/// the streak; the background costs a second, breaks the streak and flashes red. Each shot slows it for a quarter
/// second, and every hit makes it faster. In the tutorial it rests on the one target and shows the finger.
/// </summary>
public class PlayerCrosshair : Behaviour
{
    public static float crosshairMoveSpeed = 2.5f;
    public static float crosshairSpeedModifier = 1f;
    public static float targetReachThreshold = 0.1f;
    public static float additionalTime = 1.4f;

    public float crosshairSpeed = 2f;
    public GameObject? redFader;
    public GameObject? splashEffect;
    public GameObject? dustEffect;
    public GameObject? resultPanel;
    bool isMoving;
    bool canShoot = true;
    GameObject? gc;
    public GameObject? tapEffect;
    Vector3 targetPoint;
    Vector3 previousPosition;
    RaycastHit hitInfo;
    Ray ray;
    public AudioClip? shootSfx, hitSfx;
    public GameObject? finger;

    static readonly WaitForEndOfFrame endOfFrame = new();
    static readonly WaitForSeconds shotCooldown = new(0.25f);
    readonly List<GameObject> found = new();

    public static void ResetStatics()
    {
        crosshairMoveSpeed = 2.5f;
        crosshairSpeedModifier = 1f;
        targetReachThreshold = 0.1f;
        additionalTime = 1.4f;
    }

    public override void Awake()
    {
        gc = GameObject.FindWithTag("GameController");
        crosshairSpeedModifier = 1f;
        canShoot = true;
        isMoving = false;
        previousPosition = transform.position;
    }

    public override void Update()
    {
        if (!GameController.isGameStarted || GameController.isGameFinished) return;
        Aim();
        // The clock stops for loading, pause and the end of the level; a tap then must not cost time or score.
        if (ShooterInput.shotPressed && canShoot && Time.timeScale > 0f) Shoot();
    }

    void Aim()
    {
        if (!GameController.isTutorial)
        {
            StartGlide();
            return;
        }
        if (!CastForward()) return;
        if (hitInfo.collider.gameObject.CompareTag("Enemy"))
        {
            var parent = hitInfo.transform.parent;
            var enemy = parent ? parent.gameObject.GetComponent<EnemyController>() : null;
            if (enemy) enemy.stopHide();
            if (finger && !finger.activeSelf) finger.SetActive(true);
        }
        else StartGlide();
    }

    // A glide already under way carries on; starting the routine only to have it end at once would cost a frame's garbage.
    void StartGlide()
    {
        if (!isMoving) StartCoroutine(moveCrosshair());
    }

    bool CastForward()
    {
        ray = new Ray(transform.position, Vector3.forward);
        return Physics.Raycast(ray, out hitInfo);
    }

    void Shoot()
    {
        canShoot = false;
        crosshairMoveSpeed = 0.5f;
        ShooterAudio.PlayOnce(this, shootSfx);
        StartCoroutine(rearmShot());
        if (!CastForward()) return;
        var hitObject = hitInfo.collider.gameObject;
        if (hitObject.CompareTag("Enemy")) Hit(hitObject);
        else if (hitObject.CompareTag("Background")) Miss(hitObject);
    }

    IEnumerator rearmShot()
    {
        yield return shotCooldown;
        crosshairMoveSpeed = 2.5f;
        canShoot = true;
    }

    void Hit(GameObject hitObject)
    {
        ShooterAudio.PlayOnce(this, hitSfx);
        Debug.Log("We hit " + hitObject.name + ". Hit Position: " + transform.position);
        var effectAt = transform.position + new Vector3(0f, 0f, -0.1f);
        if (splashEffect)
        {
            var splash = Instantiate(splashEffect, effectAt, Quaternion.Euler(0f, 180f, 0f), hitObject.transform);
            splash.name = "Splash";
        }
        GameController.correctHits += 1;
        GameController.availableGameTime += additionalTime;
        var controller = gc ? gc.GetComponent<GameController>() : null;
        if (controller) controller.updateScore();
        GameController.streak += 1;

        GameObject.FindGameObjectsWithTag("ShootResult", found);
        foreach (var panel in found) Destroy(panel);
        if (!resultPanel) return;
        var hitAt = hitObject.transform.position;
        var panelAt = hitAt + new Vector3(hitAt.X > 0f ? -1.5f : 1.5f, 0f, -0.25f);
        var shown = Instantiate(resultPanel, panelAt, Quaternion.identity);
        shown.name = "ResultPanel";
        var result = shown.GetComponent<ShootResultController>();
        if (!result) return;
        result.uiScore = GameController.streak * GameController.enemyHitPrize;
        result.uiTime = additionalTime;
        result.uiStreak = GameController.streak;
    }

    void Miss(GameObject hitObject)
    {
        Debug.Log("We hit " + hitObject.name + ". Hit Position: " + transform.position);
        if (dustEffect)
        {
            var dust = Instantiate(dustEffect, transform.position + new Vector3(0f, 0f, -0.1f), Quaternion.Euler(0f, 180f, 0f));
            dust.name = "Dust";
        }
        if (redFader)
        {
            var flash = Instantiate(redFader, new Vector3(0f, 0f, 2f), Quaternion.identity);
            flash.name = "RedFader";
        }
        GameController.streak = 0;
        GameController.availableGameTime -= 1f;
    }

    IEnumerator moveCrosshair()
    {
        if (isMoving) yield break;
        isMoving = true;
        targetPoint = getNewTarget();
        float distance = Vector3.Distance(previousPosition, targetPoint);
        crosshairSpeedModifier = GameController.correctHits / 25f + 1f;
        float t = 0f;
        while (true)
        {
            // A target where the crosshair already stands is reached at once (and never divides by zero).
            t += distance > 0f
                ? crosshairSpeedModifier * crosshairSpeed * (1f / distance) * Time.deltaTime * crosshairMoveSpeed
                : 1f;
            var position = previousPosition + (targetPoint - previousPosition) * Mathf.Clamp01(t);
            position.Z = 0f;
            transform.position = position;
            if (Vector3.Distance(position, targetPoint) <= targetReachThreshold)
            {
                yield return endOfFrame;
                isMoving = false;
                previousPosition = targetPoint;
                yield break;
            }
            if (t >= 1f) yield break;
            yield return null;
        }
    }

    /// <summary>A standing target with probability 0.65, else a random point of the board.</summary>
    Vector3 getNewTarget()
    {
        var randomPoint = new Vector3(Random.Range(-3.5f, 3.5f), Random.Range(-2f, 6f), 0f);
        var enemyPoint = GameObject.FindGameObjectsWithTag("Enemy", found) > 0
            ? found[Random.Range(0, found.Count)].transform.position
            : Vector3.Zero;
        return Random.Range(0f, 1f) > 0.65f ? randomPoint : enemyPoint;
    }
}
