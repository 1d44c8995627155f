/*
 * Grows and shrinks the object's X and Y scale around the size it had when Start ran, leaving Z
 * alone. Start records the base and peak sizes and raises a flag; the first Update lowers it and
 * launches the coroutine, which then keeps the rhythm itself. Later changes to intensity have no
 * effect, as the peak is worked out once, while animSpeed is read every frame.
 */
using System.Collections;

namespace Game;

/// <summary>Pulses its object's size up to <see cref="intensity"/> times and back, over and over (or once).</summary>
public class ScaleAnimator : Behaviour
{
    public bool runOnce;
    public float intensity = 1.2f;
    public float animSpeed = 1f;
    bool animationFlag;
    float startScaleX, startScaleY;
    float endScaleX, endScaleY;
    bool stopAnimation;

    static readonly WaitForSeconds beforePulse = new(0.1f), afterPulse = new(0.01f);

    public override void Start()
    {
        animationFlag = true;
        stopAnimation = false;
        var scale = transform.localScale;
        startScaleX = scale.X;
        startScaleY = scale.Y;
        endScaleX = startScaleX * intensity;
        endScaleY = startScaleY * intensity;
    }

    public override void Update()
    {
        if (!animationFlag || stopAnimation) return;
        // Only Start raises this flag, so later frames can't launch a second coroutine that would
        // fight over the same scale.
        animationFlag = false;
        StartCoroutine(Pulse());
    }

    // One routine pulses over and over (until a run-once pulse is done), so a pulse allocates nothing.
    IEnumerator Pulse()
    {
        while (true)
        {
            yield return beforePulse;
            float t = 0f;
            while (t <= 1f)
            {
                // At animSpeed 1 growing takes about 1 / 2.5 = 0.4 s and the shrink below 1 / 2 =
                // 0.5 s.
                t += Time.deltaTime * 2.5f * animSpeed;
                SetScale(startScaleX + (endScaleX - startScaleX) * Easing.Smooth(t), startScaleY + (endScaleY - startScaleY) * Easing.Smooth(t));
                yield return null;
            }
            if (transform.localScale.X >= endScaleX)
            {
                float r = 0f;
                while (r <= 1f)
                {
                    r += 2f * Time.deltaTime * animSpeed;
                    SetScale(endScaleX + (startScaleX - endScaleX) * Easing.Smooth(r), endScaleY + (startScaleY - endScaleY) * Easing.Smooth(r));
                    yield return null;
                }
            }
            if (transform.localScale.X > startScaleX) yield break;
            yield return afterPulse;
            if (runOnce)
            {
                stopAnimation = true;
                yield break;
            }
        }
    }

    void SetScale(float x, float y) => transform.localScale = new Vector3(x, y, transform.localScale.Z);
}
