namespace Game;

/// <summary>
/// Footsteps in the world: a step from a 3D source each time its object has covered a stride, so they quicken as
/// it runs and grow louder as it comes near the listener.
/// </summary>
public sealed class StepSounds : Behaviour
{
    public AudioSource? source;
    public AudioClip? step;
    public float stride = 0.7f;
    Vector3 last;
    float walked;

    public override void Start() => last = transform.position;

    public override void Update()
    {
        var now = transform.position;
        walked += new Vector2(now.X - last.X, now.Z - last.Z).Length();
        last = now;
        if (walked < stride) return;
        walked = 0f;
        if (source && step) source.PlayOneShot(step, PlayerPrefs.GetInt(SavedKeys.sound));
    }
}
