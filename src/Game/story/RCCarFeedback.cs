namespace Game;

/// <summary>The toy car's motor whine, rising in pitch with its speed while it is driven, and the dust its tyres kick up when they skid.</summary>
public class RCCarFeedback : Behaviour
{
    public RCCar? car;
    public Rigidbody? rb;
    public WheelCollider?[] wheels = [];
    public AudioSource? motor;
    public ParticleSystem? dust;
    public float skidSpeed = 0.7f;
    float dustDue;

    public override void Update()
    {
        bool driven = car && car.controller && car.controller.driving;
        float speed = rb ? rb.velocity.Length() : 0f;
        if (motor)
        {
            if (driven && !motor.isPlaying) motor.Play();
            else if (!driven && motor.isPlaying) motor.Stop();
            motor.pitch = 0.7f + Mathf.Clamp(speed * 0.3f + MathF.Abs(car ? car.throttle : 0f) * 0.2f, 0f, 1.6f);
            motor.volume = PlayerPrefs.GetInt(SavedKeys.sound) * 0.6f;
        }
        if (!dust || !driven) return;
        dustDue -= Time.deltaTime;
        if (dustDue > 0f || !Skidding(speed)) return;
        dustDue = 0.05f;
        dust.Emit(2);
    }

    /// <summary>A tyre sliding sideways, or spinning up from a standstill under full throttle.</summary>
    bool Skidding(float speed)
    {
        foreach (var wheel in wheels)
        {
            if (!wheel || !wheel.GetGroundHit(out var hit)) continue;
            if (MathF.Abs(hit.sidewaysSlip) > skidSpeed) return true;
        }
        return car && MathF.Abs(car.throttle) > 0.9f && speed < 0.6f && wheels.Length > 0 && wheels[0] && wheels[0]!.isGrounded;
    }
}
