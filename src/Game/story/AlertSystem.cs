namespace Game;

/// <summary>
/// The danger indicator on the HUD: red, pulsing and sounding with a "run" caution while the neighbour is within
/// <see cref="Range"/> (a squared distance) of the player at about the same height, calm yellow otherwise. A
/// failed level freezes it.
/// </summary>
public class AlertSystem : Behaviour
{
    public static readonly Color danger = new(1f, 0f, 0f, 1f), calm = new(1f, 235f / 255f, 4f / 255f, 1f);
    public const float sameFloor = 1.5f;

    public Transform? Target;
    public float Range = 36f;
    public float SqrMagnitude;
    public float heightDiff;
    public Animation? AlertAnim;
    public Image? AlertImage, AlertImage2;
    public AudioSource? AudioSourceAlert;
    public GameObject? RunCaution;
    public bool IsFailed;

    public override void LateUpdate()
    {
        if (IsFailed || !Target) return;
        var between = transform.position - Target.position;
        SqrMagnitude = between.LengthSquared();
        heightDiff = MathF.Abs(between.Y);
        if (heightDiff < sameFloor && Range > SqrMagnitude) Danger();
        else Calm();
    }

    void Danger()
    {
        if (AlertAnim && !AlertAnim.isPlaying) AlertAnim.Play();
        Paint(danger);
        if (AudioSourceAlert && !AudioSourceAlert.isPlaying)
        {
            AudioSourceAlert.Play();
            ObjectSwitch.Set(RunCaution, true);
        }
    }

    void Calm()
    {
        if (AlertAnim) AlertAnim.Stop();
        Paint(calm);
        if (AudioSourceAlert && AudioSourceAlert.isPlaying)
        {
            AudioSourceAlert.Stop();
            ObjectSwitch.Set(RunCaution, false);
        }
        if (AlertImage && !AlertImage.enabled) AlertImage.enabled = true;
    }

    void Paint(Color colour)
    {
        if (AlertImage) AlertImage.color = colour;
        if (AlertImage2) AlertImage2.color = colour;
    }
}
