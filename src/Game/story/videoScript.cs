namespace Game;

/// <summary>Starts level index 0 when its intro video has played (or been skipped).</summary>
public class videoScript : Behaviour
{
    VideoPlayer? player;

    public override void Start()
    {
        player = GetComponent<VideoPlayer>();
        if (player) player.loopPointReached += Ended;
    }

    public override void OnDestroy()
    {
        if (player) player.loopPointReached -= Ended;
    }

    void Ended(VideoPlayer _)
    {
        if (gameplayControllerStoryMode.instance) gameplayControllerStoryMode.instance.startLevel();
    }
}
