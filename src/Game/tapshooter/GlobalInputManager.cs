using System.Collections;

namespace Game;

/// <summary>
/// The title board's 3D buttons, pressed by a tap on them ("BtnStart", "BtnPlayAgain", "BtnMenu") or, on a pad, A for
/// start or play again and B for the menu, and the title's fly-out that starts the level. A quick start ("FastStart")
/// flies the title out at once.
/// </summary>
public class GlobalInputManager : Behaviour
{
    public AudioClip? tapSfx;
    public GameObject?[] startAnimObject = new GameObject?[7];
    bool canTap;

    static readonly Vector3[] flyOutTargets =
    [
        new(0f, 1f, 0f), new(0f, -16f, 0f), new(-5f, -13.5f, 0f), new(5f, -13.5f, 0f),
        new(1.45f, 6f, -0.2f), new(0f, 6.3f, -0.1f), new(-4f, 6.3f, 0f),
    ];
    static readonly float[] flyOutDelays = [0.1f, 0.2f, 0.4f, 0.4f, 0.65f, 0.4f, 0.4f];

    public override void Start()
    {
        canTap = true;
        if (PlayerPrefs.GetInt(ShooterPrefs.fastStart) != 1) return;
        canTap = false;
        StartCoroutine(reactiveTap());
        StartCoroutine(startTheGame());
    }

    public override void Update()
    {
        if (!canTap) return;
        var tapped = ShooterInput.TappedObject();
        if (!tapped) tapped = PadChoice();
        if (!tapped) return;
        switch (tapped.name)
        {
            case "BtnPlayAgain":
                Disarm();
                PlayerPrefs.SetInt(ShooterPrefs.fastStart, 1);
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                break;
            case "BtnMenu":
                // Back to this scene's own title board.
                Disarm();
                SceneManager.LoadScene(SceneManager.GetActiveScene().name);
                break;
            case "BtnStart":
                Disarm();
                if (tapSfx) playSfx(tapSfx);
                StartCoroutine(startTheGame());
                break;
        }
    }

    /// <summary>A pad has no pointer: its A presses whichever of start and play again is shown, its B the menu button.</summary>
    static GameObject? PadChoice()
    {
        if (Input.GetGamepadButtonDown(GamepadButtons.South))
        {
            var start = Shown("BtnStart");
            return start ? start : Shown("BtnPlayAgain");
        }
        return Input.GetGamepadButtonDown(GamepadButtons.East) ? Shown("BtnMenu") : null;
    }

    static GameObject? Shown(string name)
    {
        var button = GameObject.Find(name);
        return button && button.activeInHierarchy ? button : null;
    }

    void Disarm()
    {
        canTap = false;
        StartCoroutine(reactiveTap());
    }

    public IEnumerator reactiveTap()
    {
        yield return new WaitForSeconds(0.5f);
        canTap = true;
    }

    /// <summary>The title flies out piece by piece, then the level starts.</summary>
    public IEnumerator startTheGame()
    {
        for (int i = 0; i < startAnimObject.Length && i < flyOutTargets.Length; i++)
        {
            var piece = startAnimObject[i];
            if (piece) StartCoroutine(moveToPosition(piece, piece.transform.localPosition, flyOutTargets[i], flyOutDelays[i], 1f));
        }
        yield return new WaitForSeconds(1.5f);
        GameController.isGameStarted = true;
    }

    public IEnumerator moveToPosition(GameObject piece, Vector3 from, Vector3 to, float delay, float speed)
    {
        yield return new WaitForSeconds(delay);
        float t = 0f;
        do
        {
            t += Time.deltaTime * speed;
            piece.transform.localPosition = from + (to - from) * Easing.Smooth(t);
            yield return null;
        } while (t < 1f);
    }

    public void playSfx(AudioClip clip) => ShooterAudio.PlayUnlessBusy(this, clip);
}
