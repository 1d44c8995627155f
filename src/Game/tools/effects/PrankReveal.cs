namespace Game;

/// <summary>
/// A prank coming about when its object is switched on: each part eases from where it started (a door shut, a
/// puddle a speck) to where it was built, doors with a little swing past and back.
/// </summary>
public class PrankReveal : Behaviour
{
    /// <summary>A part's start and end, in its parent's frame, and how long it takes between them.</summary>
    public sealed record Motion(Transform part, Quaternion fromRotation, Quaternion toRotation, Vector3 fromScale, Vector3 toScale, float seconds);

    public Motion[] motions = [];
    float elapsed;

    public override void OnEnable()
    {
        elapsed = 0f;
        Pose();
    }

    public override void Update()
    {
        if (elapsed >= Longest()) return;
        elapsed += Time.deltaTime;
        Pose();
    }

    void Pose()
    {
        foreach (var motion in motions)
        {
            float t = Math.Clamp(elapsed / motion.seconds, 0f, 1f);
            motion.part.localRotation = Quaternion.Normalize(Quaternion.Lerp(motion.fromRotation, motion.toRotation, Overshoot(t)));
            motion.part.localScale = Vector3.Lerp(motion.fromScale, motion.toScale, 1f - (1f - t) * (1f - t));
        }
    }

    float Longest()
    {
        float most = 0f;
        foreach (var motion in motions) most = MathF.Max(most, motion.seconds);
        return most;
    }

    /// <summary>Out past the end by a tenth, then back: a flung door's bounce.</summary>
    static float Overshoot(float t)
    {
        const float back = 1.7f;
        float u = t - 1f;
        return 1f + (back + 1f) * u * u * u + back * u * u;
    }
}
