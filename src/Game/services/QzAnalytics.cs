using System.Collections;

namespace Game;

/// <summary>
/// Brings up the first analytics sink after its dependency check, then logs the login event every start-up
/// and "GameLaunched" once per run.
/// </summary>
public sealed class QzAnalytics : Behaviour
{
    public static bool gameLaunch;

    public AnalyticsDependencyStatus dependencyStatus = AnalyticsDependencyStatus.UnavailableOther;
    public bool IsLogEnabled = true;
    bool initialised;

    public override void Start() => StartCoroutine(Start_Routine());

    IEnumerator Start_Routine()
    {
        yield return new WaitForSeconds(0.1f);
        var check = AnalyticsEvents.CheckDependenciesAsync();
        // The answer comes back on another thread in a real service; continue on the main thread once it is in.
        yield return new WaitUntil(() => check.IsCompleted);
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : AnalyticsDependencyStatus.UnavailableOther;
        if (dependencyStatus == AnalyticsDependencyStatus.Available) InitializeCorvanth();
        else Debug.LogError("Could not resolve all analytics dependencies: " + dependencyStatus);
    }

    void InitializeCorvanth()
    {
        DebugLog("Enabling data collection.");
        AnalyticsEvents.collectionEnabled = true;
        DebugLog("Set user properties.");
        initialised = true;
        AnalyticsLogin();
    }

    public void AnalyticsLogin()
    {
        DebugLog("Logging a login event." + AnalyticsEvents.loginEventName);
        AnalyticsEvents.LogLogin();
        if (gameLaunch) return;
        GameEvents.Send("GameLaunched");
        gameLaunch = true;
    }

    public void DebugLog(string s)
    {
        if (IsLogEnabled) Debug.Log(s);
    }

    public bool isInitialised => initialised;
}
