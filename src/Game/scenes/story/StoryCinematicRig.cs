namespace Game;

/// <summary>The cinematic camera that flies to the level's shots, and the intro video with the camera behind it.</summary>
public static class StoryCinematicRig
{
    public static camGoToObject Shots(StoryHud hud, controller player)
    {
        var go = new GameObject("Cinematic Camera");
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 150f;
        camera.enabled = false;
        var listener = go.AddComponent<AudioListener>();
        listener.enabled = false;
        var mover = go.AddComponent<camGoToObject>();
        mover.camSpeed = 0.5f; // two-second moves keep the opening shots short
        mover.thisCam = camera;
        mover.thisCamListener = listener;
        mover.otherCam = player.cameraT!.GetComponent<Camera>();
        mover.otherCamListener = player.cameraT.GetComponent<AudioListener>();
        mover.gameplayPanel = hud.gameplayPanel;
        mover.cinematicPanel = hud.cinematicPanel;
        hud.skipButton.onClick.AddListener(mover.skip);
        return mover;
    }

    /// <summary>The intro storyboard: its own camera and a player that starts level index 0 when it ends.</summary>
    public static (GameObject player, GameObject camera) Intro()
    {
        var eye = new GameObject("Video Camera");
        eye.AddComponent<Camera>();
        eye.AddComponent<AudioListener>();
        eye.transform.position = new Vector3(0f, 6f, -24f);
        eye.transform.LookAt(new Vector3(0f, 2f, 0f));
        eye.SetActive(false);

        var go = new GameObject("Intro Video");
        go.SetActive(false);
        go.AddComponent<VideoPlayer>().clip = StoryVideo.Intro();
        go.AddComponent<videoScript>();
        return (go, eye);
    }
}
