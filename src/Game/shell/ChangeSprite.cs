using System.Collections;

namespace Game;

/// <summary>
/// An attention loop for a next button: its image empties in about a second, swaps between the blue and the
/// yellow picture, refills, and starts over for as long as the image exists.
/// </summary>
public sealed class ChangeSprite : Behaviour
{
    public Image? NextButtonImage;
    public Sprite? Blue, Yellow;

    public void NextButtonAnimationRoutine() => StartCoroutine(NextButtonAnimation());

    IEnumerator NextButtonAnimation()
    {
        Debug.Log("in routine");
        while (NextButtonImage && NextButtonImage.fillAmount > 0f)
        {
            NextButtonImage.fillAmount -= Time.deltaTime;
            yield return null;
        }
        if (!NextButtonImage) yield break;
        if (NextButtonImage.sprite == Blue) ApplyYellowSprite();
        else ApplyBlueSprite();
        Debug.Log("sprite changed");
        while (NextButtonImage && NextButtonImage.fillAmount < 1f)
        {
            NextButtonImage.fillAmount += Time.deltaTime;
            yield return null;
        }
        if (NextButtonImage) NextButtonAnimationRoutine();
    }

    public void ApplyYellowSprite()
    {
        if (NextButtonImage) NextButtonImage.sprite = Yellow;
    }

    public void ApplyBlueSprite()
    {
        if (NextButtonImage) NextButtonImage.sprite = Blue;
    }
}
