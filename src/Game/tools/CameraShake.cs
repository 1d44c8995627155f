using System.Collections;

namespace Game;

/// <summary>
/// Shakes its object's local position for a while: the player camera when the player is knocked down,
/// the neighbour's figure when she is shocked. Shakes may overlap; each puts back the position it found.
/// </summary>
public class CameraShake : Behaviour
{
    public float ShakeDuration = 0.5f;
    public float ShakeMagnitude = 0.05f;

    public void ShakeCamera(float duraion, float magnitude) => StartCoroutine(Shake(duraion, magnitude));

    public void ShakeCameraContext() => StartCoroutine(Shake(ShakeDuration, ShakeMagnitude));

    IEnumerator Shake(float duration, float magnitude)
    {
        var rest = transform.localPosition;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            transform.localPosition = rest + new Vector3(Random.Range(-1f, 1f) * magnitude, Random.Range(-1f, 1f) * magnitude, 0f);
            elapsed += Time.deltaTime;
            yield return null;
        }
        transform.localPosition = rest;
    }
}
