namespace Game;

/// <summary>
/// One remote-control car: throttle from W / S or the drag area, steering from the panel, brakes when the throttle
/// is let go or turned against the motion, a short jump, and it rights itself when it lies on its back.
/// The wheel models follow their wheel colliders.
/// </summary>
public class RCCar : Behaviour
{
    public WheelCollider? LB, RB;
    /// <summary>The free-rolling front wheels that carry the nose.</summary>
    public WheelCollider? LF, RF;
    public GameObject? LBMesh, RBMesh, LFMesh, RFMesh;
    public FixedTouchField? touch;
    public float speed = 10f;
    public float steerAngle = 25f;
    float y;
    public RCController? controller;
    public bool flip;
    public Rigidbody? rb;
    public float jumpForce = 30f;
    public float brakeTorque = 2f;
    /// <summary>Seconds on its back or side before it turns itself back onto its wheels.</summary>
    public float rightingDelay = 1.5f;
    float upsideDownFor;

    public float throttle => y;

    public override void Update()
    {
        bool driving = controller && controller.driving;
        ReadThrottle(driving);
        if (driving && controller!.jumping && rb) rb.AddForce(Vector3.up * (rb.mass * jumpForce));
        float torque = y * speed * (flip ? -1f : 1f);
        float brake = Braking();
        int steer = !driving ? 0 : controller!.leftButtonDown ? 1 : controller.rightButtonDown ? -1 : 0;
        foreach (var wheel in (WheelCollider?[])[LB, RB])
        {
            if (!wheel) continue;
            wheel.motorTorque = torque;
            wheel.brakeTorque = brake;
            wheel.steerAngle = steer * steerAngle;
        }
        foreach (var wheel in (WheelCollider?[])[LF, RF])
            if (wheel) wheel.brakeTorque = brake;
        Pose(LB, LBMesh);
        Pose(RB, RBMesh);
        Pose(LF, LFMesh);
        Pose(RF, RFMesh);
        RightItself();
    }

    void ReadThrottle(bool driving)
    {
        if (!driving)
        {
            y = 0f;
            return;
        }
        // The pad's left stick throttles at its own tilt.
        float stick = Input.gamepad.leftStick.Y;
        if (stick != 0f)
        {
            y = stick;
            return;
        }
        bool keys = controller!.keyboardInputs;
        if (keys && (Input.GetKeyUp(KeyCode.W) || Input.GetKeyUp(KeyCode.S))) y = 0f;
        if (keys && Input.GetKeyDown(KeyCode.W)) y = 1f;
        if (keys && Input.GetKeyDown(KeyCode.S)) y = -1f;
        // The drag area drives whenever no key is held, so the panel works with the mouse too.
        if (!keys || !(Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.S)))
            y = touch ? Mathf.Clamp(touch.TouchDist.Y, -1f, 1f) : 0f;
    }

    /// <summary>Brakes when the throttle rests or points against the way the car rolls.</summary>
    float Braking()
    {
        if (!rb) return 0f;
        float along = Vector3.Dot(rb.velocity, transform.forward) * (flip ? -1f : 1f);
        bool against = y != 0f && MathF.Sign(y) != MathF.Sign(along) && MathF.Abs(along) > 0.2f;
        return y == 0f || against ? brakeTorque : 0f;
    }

    static void Pose(WheelCollider? wheel, GameObject? mesh)
    {
        if (!wheel || !mesh) return;
        wheel.GetWorldPose(out var position, out var rotation);
        mesh.transform.SetPositionAndRotation(position, rotation);
    }

    void RightItself()
    {
        if (!rb) return;
        bool onItsBack = Vector3.Dot(transform.up, Vector3.up) < 0.3f && rb.velocity.Length() < 0.5f;
        upsideDownFor = onItsBack ? upsideDownFor + Time.deltaTime : 0f;
        if (upsideDownFor < rightingDelay) return;
        upsideDownFor = 0f;
        var heading = transform.forward with { Y = 0f };
        if (heading.LengthSquared() < 1e-4f) heading = transform.up with { Y = 0f };
        if (heading.LengthSquared() < 1e-4f) heading = Vector3.forward;
        rb.velocity = Vector3.zero;
        rb.angularVelocity = Vector3.zero;
        transform.SetPositionAndRotation(transform.position + Vector3.up * 0.3f, Quaternion.LookRotation(heading));
    }
}
