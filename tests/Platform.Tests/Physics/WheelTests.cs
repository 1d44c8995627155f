/*
 * Drives a small four-wheeled car on a flat floor to check suspension, motor, steering and brakes.
 * ToyCar builds the car above the floor, so each test first steps the simulation to let it settle,
 * then sets wheel inputs and checks how the body moves.
 */
using static Platform.Tests.PhysicsTests.PhysicsFixture;

namespace Platform.Tests.PhysicsTests;

public class WheelTests
{
    /// <summary>A small car: a 1 × 0.3 × 1.6 body of 2 units of mass on four wheels of radius 0.15.</summary>
    static (Rigidbody car, WheelCollider[] wheels) ToyCar()
    {
        var car = new GameObject("Car");
        car.transform.position = new Vector3(0f, 0.5f, 0f);
        car.AddComponent<BoxCollider>().size = new Vector3(1f, 0.3f, 1.6f);
        var body = car.AddComponent<Rigidbody>();
        body.mass = 2f;
        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var mount = new GameObject("Wheel " + i);
            mount.transform.SetParent(car.transform, false);
            // Even indices sit on the left and odd on the right; 0 and 1 are at the front, 2 and 3
            // at the rear. Wheel 1 is at (0.5, −0.1, 0.6). The steering test relies on this order.
            mount.transform.localPosition = new Vector3(i % 2 == 0 ? -0.5f : 0.5f, -0.1f, i < 2 ? 0.6f : -0.6f);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.radius = 0.15f;
            wheel.suspensionDistance = 0.2f;
            wheel.suspensionSpring = new JointSpring(200f, 20f, 0.5f);
            wheels[i] = wheel;
        }
        return (body, wheels);
    }

    [Fact]
    public void A_toy_car_rests_on_its_wheels_then_drives_and_steers_right()
    {
        Engine.Reset();
        Floor();
        var (car, wheels) = ToyCar();
        Steps(100);

        Assert.All(wheels, w => Assert.True(w.isGrounded));
        // The box is 0.3 high, so a centre at 0.15 would mean it lies on the floor.
        Assert.InRange(car.position.Y, 0.15f, 0.45f);
        wheels[0].GetWorldPose(out var drawn, out _);
        Assert.Equal(0.15f, drawn.Y, 0.03f);

        foreach (var w in wheels) w.motorTorque = 1f;
        Steps(60);
        Assert.True(car.position.Z > 0.5f, $"car at {car.position}");
        Assert.True(wheels[0].rpm > 0f);

        // Only the front pair steers, and a positive angle turns right, which raises the yaw.
        wheels[0].steerAngle = wheels[1].steerAngle = 30f;
        float headingBefore = car.transform.eulerAngles.Y;
        Steps(60);

        // DeltaAngle takes the short way round, so a heading going from 359 to 10 counts as 11 and
        // not −349.
        float turned = Mathf.DeltaAngle(headingBefore, car.transform.eulerAngles.Y);
        Assert.True(turned > 5f, $"turned {turned} degrees");
    }

    [Fact]
    public void Brakes_stop_a_rolling_car()
    {
        Engine.Reset();
        Floor();
        var (car, wheels) = ToyCar();
        Steps(60);
        car.velocity = new Vector3(0f, 0f, 3f);
        Steps(2);

        foreach (var w in wheels) w.brakeTorque = 5f;
        Steps(100);

        Assert.True(car.velocity.Length() < 0.05f, $"still at {car.velocity}");
    }
}
