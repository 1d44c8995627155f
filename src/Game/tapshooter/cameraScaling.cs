using System.Collections;

namespace Game;

/// <summary>Fits an orthographic camera to a world width, whatever the window's shape, once the window has settled.</summary>
public class cameraScaling : Behaviour
{
    public bool maintainWidth, maintainHeight;
    public float width = 1280f, height = 720f;

    public override void Start() => StartCoroutine(Fit());

    IEnumerator Fit()
    {
        yield return new WaitForSecondsRealtime(2f);
        var camera = GetComponent<Camera>();
        if (maintainWidth && camera) camera.orthographicSize = width / camera.aspect;
    }
}
