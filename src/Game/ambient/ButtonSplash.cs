using System.Collections;

namespace Game;

/// <summary>
/// Shows a splash object for a fixed time when its virtual button goes down; a press while one is showing is
/// ignored. On a desktop the virtual buttons answer to keys of their own (<see cref="SplashKeys"/>).
/// </summary>
public abstract class ButtonSplash : Behaviour
{
    public float splashFlag;

    protected abstract GameObject? splash { get; }
    protected abstract string button { get; }
    protected abstract float showSeconds { get; }

    public override void Awake() => ObjectSwitch.Set(splash, false);

    public override void Update()
    {
        if (SplashKeys.Down(button) && splashFlag == 0f) StartCoroutine(Splash());
    }

    IEnumerator Splash()
    {
        splashFlag = 1f;
        ObjectSwitch.Set(splash, true);
        yield return new WaitForSeconds(showSeconds);
        ObjectSwitch.Set(splash, false);
        splashFlag = 0f;
    }
}
