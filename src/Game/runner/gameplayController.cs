/*
 * Carries a run from its first frame to the fail screen and back. A crash enters through
 * invokeFailed, which starts two coroutines side by side: notice shows its panel from second 4 to
 * second 6, and failed wakes at second 6, saves the score, freezes time and leaves failScreen to
 * book the coins at second 8. ResetPlayer leads back, and its countdown ends by clearing
 * failedBool so that the next crash counts again. The coroutines run on this object and not on the
 * runner, which the crash switches off.
 */
using System.Collections;

namespace Game;

/// <summary>
/// The run's frame: portrait on entry and landscape on the way out, the high score and the coins of the run, the
/// fail sequence after a crash (high score saved, coins booked, fail screen), pause, restart, back to the menu and
/// the revive with its 2-1-0 countdown. The fail and revive sequences count real time, so they run while paused.
/// </summary>
public class gameplayController : Behaviour
{
    /// <summary>The best distance, and the runner's own coin total (not the shop's "coins").</summary>
    public const string highScoreKey = "highScore", coinsKey = "Coins";

    public GameObject? failPanel, pausePanel, failCollider, adMightAppear, playerRender, failUI, countdownPanel, loadingPanel;
    public Text? highScore, coinText, coinsTextFail, scoreTextFail, countdownText;
    public int coin;
    public bool failedBool;
    public followPlayer? neighborScript;
    public playerConrtollerSwipe? playerScript;
    public GameObject? player;

    public override void Start()
    {
        if (highScore) highScore.text = "High Score : " + PlayerPrefs.GetInt(highScoreKey);
        Screen.orientation = ScreenOrientation.Portrait;
    }

    public void invokeFailed()
    {
        // failedBool stays set until resetPlayer clears it, so a repeated call can't start a
        // second fail sequence for the same crash.
        if (failedBool) return;
        failedBool = true;
        ObjectSwitch.Set(failCollider, true);
        StartCoroutine(notice(1));
        StartCoroutine(failed());
    }

    public void addCoins(int amount)
    {
        coin += amount;
        if (coinText) coinText.text = coin.ToString();
    }

    public void pause()
    {
        StartCoroutine(notice(0));
        ObjectSwitch.Set(pausePanel, true);
        Time.timeScale = 0f;
    }

    public void resume()
    {
        ObjectSwitch.Set(pausePanel, false);
        Time.timeScale = 1f;
    }

    public void restart()
    {
        ObjectSwitch.Set(loadingPanel, true);
        SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        // timeScale outlives a scene load: without this, a restart from the pause or fail screen
        // would leave the new run frozen.
        Time.timeScale = 1f;
    }

    public void menu()
    {
        ObjectSwitch.Set(loadingPanel, true);
        SceneManager.LoadScene(0);
        Time.timeScale = 1f;
        Screen.orientation = ScreenOrientation.LandscapeLeft;
    }

    public void ResetPlayer() => StartCoroutine(resetPlayer());

    IEnumerator failed()
    {
        yield return new WaitForSecondsRealtime(6f);
        var road = FindObjectOfType<roadSpawnController>();
        int score = road ? road.distanceScore : 0;
        // A tie writes nothing: with 120 stored, a score of 120 leaves it and 121 replaces it.
        if (PlayerPrefs.GetInt(highScoreKey) < score) PlayerPrefs.SetInt(highScoreKey, score);
        StartCoroutine(failScreen(score));
        ObjectSwitch.Set(failPanel, true);
        ObjectSwitch.Set(playerRender, true);
        Time.timeScale = 0f;
    }

    IEnumerator failScreen(int score)
    {
        // This has to be real time, as failed sets timeScale to 0 right after starting this
        // routine and a scaled wait would not end.
        yield return new WaitForSecondsRealtime(2f);
        if (coinsTextFail) coinsTextFail.text = coin.ToString();
        if (scoreTextFail) scoreTextFail.text = score.ToString();
        PlayerPrefs.SetInt(coinsKey, PlayerPrefs.GetInt(coinsKey) + coin);
        ObjectSwitch.Set(playerRender, false);
        ObjectSwitch.Set(failUI, true);
    }

    IEnumerator notice(int type)
    {
        if (type == 1) yield return new WaitForSecondsRealtime(4f);
        ObjectSwitch.Set(adMightAppear, true);
        yield return new WaitForSecondsRealtime(1f);
        yield return new WaitForSecondsRealtime(1f);
        ObjectSwitch.Set(adMightAppear, false);
    }

    IEnumerator resetPlayer()
    {
        ObjectSwitch.Set(failUI, false);
        ObjectSwitch.Set(failPanel, false);
        ObjectSwitch.Set(countdownPanel, true);
        yield return new WaitForSecondsRealtime(1f);
        // With the second waited above, the digits take 1 + 1 + 0.5 s, so time runs again 3.5 s
        // after the call.
        foreach (var (digit, wait) in countdown)
        {
            if (countdownText) countdownText.text = digit;
            yield return new WaitForSecondsRealtime(wait);
        }
        ObjectSwitch.Set(countdownPanel, false);
        failedBool = false;
        if (playerScript) playerScript.resetPlayer();
        ObjectSwitch.Set(failCollider, false);
        if (neighborScript) neighborScript.reset();
        Time.timeScale = 1f;
    }

    static readonly (string digit, float wait)[] countdown = [("2", 1f), ("1", 1f), ("0", 0.5f)];
}
