using System.Collections;

namespace Game;

/// <summary>
/// The running level of the tap-shooter: its shared state (statics, one set per process), the spawner that
/// puts targets on free spawn points, the clock and the score.
/// </summary>
public class GameController : Behaviour
{
    public static string gameTitle = "Gribbleton!";
    /// <summary>The store identifier the rate button opens; a placeholder until the build sets the real one.</summary>
    public static string packageName = "com.example.gribbleton";
    public static bool isGameStarted;
    public static bool isTutorial;
    public static bool isGameFinished;
    public static bool isGameOver;
    public static bool canSpawnEnemy;
    public static float spawnDelay = 0.7f;
    public static int streak;
    public static int score;
    public static int correctHits;
    public static int enemyHitPrize = 100;
    public static float totalGameTime = 20f;
    public static float availableGameTime;
    public static int kills;

    public GameObject? timerBar;
    public GameObject? timerText;
    public GameObject? uiScore;
    public GameObject? uiStreak;
    public GameObject? enemyPrefab;
    public GameObject[] spawnPoints = [];
    public bool[] spawnPointsFlags = [];

    TextMesh? timerLabel, scoreLabel, streakLabel;
    CountTexts? secondTexts;
    int shownSeconds = int.MinValue, shownScore = int.MinValue, shownStreak = int.MinValue;

    /// <summary>Puts every static back to its start-of-process value (a fresh run, or a test).</summary>
    public static void ResetStatics()
    {
        gameTitle = "Gribbleton!";
        packageName = "com.example.gribbleton";
        isGameStarted = isTutorial = isGameFinished = isGameOver = canSpawnEnemy = false;
        spawnDelay = 0.7f;
        streak = score = correctHits = kills = 0;
        enemyHitPrize = 100;
        totalGameTime = 20f;
        availableGameTime = 0f;
    }

    public override void Start()
    {
        timerLabel = timerText ? timerText.GetComponent<TextMesh>() : null;
        scoreLabel = uiScore ? uiScore.GetComponent<TextMesh>() : null;
        streakLabel = uiStreak ? uiStreak.GetComponent<TextMesh>() : null;
        StartCoroutine(startLevel());
    }

    IEnumerator startLevel()
    {
        streak = score = correctHits = 0;
        isGameStarted = isGameFinished = isGameOver = false;
        canSpawnEnemy = true;
        availableGameTime = totalGameTime;
        spawnPointsFlags = new bool[spawnPoints.Length];
        secondTexts = new CountTexts((int)totalGameTime, static seconds => "0:" + seconds);
        // A title board waiting for its start button starts the level when it flies out; without one the
        // level runs at once.
        isGameStarted = !FindObjectOfType<GlobalInputManager>();
        ShowClock();

        if (PlayerPrefs.GetInt(ShooterPrefs.fastStart) == 1)
        {
            yield return new WaitForSeconds(0.2f);
            PlayerPrefs.SetInt(ShooterPrefs.fastStart, 0);
        }
        if (PlayerPrefs.GetInt(ShooterPrefs.usedSaveMe) == 1)
        {
            score = PlayerPrefs.GetInt(ShooterPrefs.oldScore);
            yield return new WaitForSeconds(0.2f);
            PlayerPrefs.SetInt(ShooterPrefs.usedSaveMe, 0);
        }
        if (isTutorial) spawnStep();
    }

    public override void Update()
    {
        if (isGameStarted && !isGameFinished && !isTutorial)
        {
            spawnStep();
            clockStep();
        }
        RefreshTexts();
    }

    void spawnStep()
    {
        if (!canSpawnEnemy || !enemyPrefab) return;
        // A point drawn that is taken leaves the spawner armed: the next frame draws again, without a routine's garbage.
        int id = getNewSpawnPointID();
        if (id < 0) return;
        canSpawnEnemy = false;
        var enemy = Instantiate(enemyPrefab, spawnPoints[id].transform.position, Quaternion.identity);
        enemy.name = "Enemy";
        var controller = enemy.GetComponent<EnemyController>();
        if (controller) controller.locationID = id;
        StartCoroutine(rearmSpawner(spawnDelay));
    }

    static IEnumerator rearmSpawner(float delay)
    {
        yield return new WaitForSeconds(delay);
        canSpawnEnemy = true;
    }

    /// <summary>A random spawn point's index, marked as taken; −1 when the one drawn is taken (the next frame draws again).</summary>
    public int getNewSpawnPointID()
    {
        if (spawnPointsFlags.Length == 0) return -1;
        int id = Random.Range(0, spawnPointsFlags.Length);
        if (spawnPointsFlags[id]) return -1;
        spawnPointsFlags[id] = true;
        return id;
    }

    /// <summary>An enemy leaving frees its point.</summary>
    public void freeSpawnPoint(int id)
    {
        if ((uint)id < (uint)spawnPointsFlags.Length) spawnPointsFlags[id] = false;
    }

    void clockStep()
    {
        if (availableGameTime > totalGameTime) availableGameTime = totalGameTime;
        availableGameTime -= Time.deltaTime;
        ShowClock();
    }

    void ShowClock()
    {
        if (timerBar) timerBar.transform.localScale = new Vector3(Mathf.Clamp01(availableGameTime / totalGameTime), 1f, 1f);
        int seconds = (int)availableGameTime;
        if (timerLabel && secondTexts is not null && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            timerLabel.text = secondTexts[seconds];
        }
    }

    /// <summary>Called by the crosshair once per hit, before the streak grows.</summary>
    public void updateScore()
    {
        score += enemyHitPrize * (streak + 1);
        kills += 1;
    }

    public void playSfx(AudioClip clip) => ShooterAudio.PlayUnlessBusy(this, clip);

    // Texts change only when their numbers do, so a still frame builds no strings.
    void RefreshTexts()
    {
        if (scoreLabel && score != shownScore)
        {
            shownScore = score;
            scoreLabel.text = "Score: " + score;
        }
        if (streakLabel && streak != shownStreak)
        {
            shownStreak = streak;
            streakLabel.text = "x" + streak;
        }
    }
}
