using System.Collections;

namespace Game;

/// <summary>
/// Sound and face hooks a character's clips call at set moments: a plain sound, a spoken line with the
/// mouth working, and a short murmur.
/// </summary>
public class PlayAnimSound : Behaviour
{
    public AudioSource? AudioSourceObj;
    public AudioClip? WhatAFoxClip, HmmClip;
    public SkinnedMeshRenderer? Blendshapes;

    public void PlaySound()
    {
        if (AudioSourceObj && AudioSourceObj.clip) AudioSourceObj.PlayOneShot(AudioSourceObj.clip);
    }

    public void WhatAFox()
    {
        if (AudioSourceObj)
        {
            AudioSourceObj.volume = 1f;
            AudioSourceObj.PlayOneShot(WhatAFoxClip);
        }
        StartCoroutine(Mouth());
    }

    public void Hmm()
    {
        if (!AudioSourceObj) return;
        AudioSourceObj.volume = 0.5f;
        AudioSourceObj.PlayOneShot(HmmClip);
    }

    /// <summary>Opens the mouth a little more every frame, snapping shut at full and opening again, for 2 s.</summary>
    IEnumerator Mouth()
    {
        yield return null;
        if (!Blendshapes) yield break;
        Blendshapes.SetBlendShapeWeight(FaceShape.eyesWide, 0f);
        Blendshapes.SetBlendShapeWeight(FaceShape.browsRaised, 0f);
        Blendshapes.SetBlendShapeWeight(FaceShape.mouthRound, 0f);
        float end = Time.time + 2f, mouth = 0f;
        while (Time.time < end)
        {
            if (!Blendshapes) yield break;
            mouth = Blendshapes.GetBlendShapeWeight(FaceShape.mouthOpen) < 100f ? mouth + 1f : 0f;
            Blendshapes.SetBlendShapeWeight(FaceShape.mouthOpen, mouth);
            yield return new WaitForEndOfFrame();
        }
        yield return null;
    }
}
