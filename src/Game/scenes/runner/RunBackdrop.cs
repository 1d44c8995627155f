namespace Game;

/// <summary>
/// Once the run is under way the camera looks down the street, where the houses and the haze fill the view: the sky
/// dome behind them would cost a pass over the whole screen for a few slivers, so the camera clears to the haze's own
/// colour instead. The intro, which looks up at the chaser's house, keeps the sky.
/// </summary>
public class RunBackdrop : Behaviour
{
    public roadSpawnController? road;
    public Camera? view;

    public override void Update()
    {
        if (!road || !view) return;
        var wanted = road.endedCinematic ? CameraClearFlags.SolidColor : CameraClearFlags.Skybox;
        if (view.clearFlags == wanted) return;
        view.clearFlags = wanted;
        view.backgroundColor = RenderSettings.fogColor;
    }
}
