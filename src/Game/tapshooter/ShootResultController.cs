/*
 * Fills three labels from the public values, then lifts them in turn with overlapping coroutines.
 * Show sets the pace through the wait that Slide returns, while each slideUp moves its own label.
 * The values are turned into text once, as Show begins, so whoever creates the panel must set them
 * before then.
 */
using System.Collections;
using System.Globalization;

namespace Game;

/// <summary>The little 3D panel beside a hit target: points, time bonus and streak pop up one after another, then fly away.</summary>
public class ShootResultController : Behaviour
{
    public int uiScore;
    public float uiTime;
    public int uiStreak;
    public GameObject? labelScore, labelTime, labelStreak;

    public override void Start() => StartCoroutine(Show());

    IEnumerator Show()
    {
        SetText(labelScore, uiScore.ToString(CultureInfo.InvariantCulture));
        SetText(labelTime, "+" + uiTime.ToString(CultureInfo.InvariantCulture));
        SetText(labelStreak, "x" + uiStreak.ToString(CultureInfo.InvariantCulture));

        yield return Slide(labelScore, 0.25f, 0.15f);
        yield return Slide(labelTime, 0.25f, 0.15f);
        yield return Slide(labelStreak, 0.25f, 1f);
        yield return Slide(labelScore, 15f, 0.15f);
        yield return Slide(labelTime, 15f, 0.15f);
        if (labelStreak) StartCoroutine(slideUp(labelStreak, 15f));
        // The waits add up to 1.6 s, and this leaves one second more; the last slide needs about 1
        // / 2.5 = 0.4 s, so it ends before the panel goes.
        Destroy(gameObject, 1f);
    }

    /// <summary>Starts one line's slide and waits <paramref name="wait"/> from its start.</summary>
    WaitForSeconds Slide(GameObject? line, float rise, float wait)
    {
        if (line) StartCoroutine(slideUp(line, rise));
        return new WaitForSeconds(wait);
    }

    IEnumerator slideUp(GameObject go, float y)
    {
        // Read at launch, so a second slide goes on from where the first left the label: it starts
        // 1.3 s later, well after the first has ended.
        var local = go.transform.localPosition;
        float start = local.Y;
        float t = 0f;
        do
        {
            t += Time.deltaTime * 2.5f;
            go.transform.localPosition = new Vector3(local.X, start + y * Easing.Smooth(t), local.Z);
            yield return null;
        } while (t < 1f);
    }

    static void SetText(GameObject? line, string text)
    {
        var mesh = line ? line.GetComponent<TextMesh>() : null;
        if (mesh) mesh.text = text;
    }
}
