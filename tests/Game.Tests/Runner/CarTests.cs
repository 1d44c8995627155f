/*
 * Plays one car's life in a single scene: it rolls toward +z past a gate, whose animator flag is
 * read before, near and after the pass, and then a fire ball is thrown at it. A second ball that
 * hits nothing checks the ball's own lifetime. The stages share one clock, so each begins where
 * the last left the car.
 */
namespace Game.Tests.Runner;

/// <summary>Cars from the templates: they open gates ahead of them, a fire ball stops one, and stopped cars leave.</summary>
public class CarTests
{
    [Fact]
    public void A_car_lifts_a_gate_as_it_comes_and_a_fire_ball_stops_it_and_it_is_gone_3_s_later()
    {
        using var fixture = new RunnerFixture();
        var templates = new RunnerTemplates();
        var gate = Object.Instantiate(templates.gate, new Vector3(2.4f, 0f, -20f), Quaternion.Identity);
        gate.SetActive(true);
        var car = Object.Instantiate(templates.cars[0], new Vector3(4.5f, 0f, -60f), Quaternion.Identity);
        car.SetActive(true);
        var gateAnimator = gate.GetComponent<Animator>()!;
        RunnerFixture.Frames(1);
        Assert.False(gateAnimator.GetBool("open"));
        while (car.transform.position.Z < -32f) RunnerFixture.Frames(1);
        Assert.True(gateAnimator.GetBool("open"));
        while (car.transform.position.Z < -8f) RunnerFixture.Frames(1);
        Assert.False(gateAnimator.GetBool("open"));

        // The car drives toward +z, so the ball starts 6 units behind it and the impulse makes it
        // catch up.
        var ball = Object.Instantiate(templates.fireBall, car.transform.position + new Vector3(0f, 1f, -6f), Quaternion.Identity);
        ball.SetActive(true);
        ball.GetComponent<Rigidbody>()!.AddForce(new Vector3(0f, 0f, 200f), ForceMode.Impulse);
        RunnerFixture.Seconds(0.3f);
        Assert.False(ball);
        var mover = car.GetComponent<carMove>()!;
        Assert.True(mover.stop);
        Assert.False(car.GetComponent<Rigidbody>()!.isKinematic);
        // With the 0.3 s before, this reads about 2.9 s after the throw; the next wait goes past 3
        // s.
        RunnerFixture.Seconds(2.6f);
        Assert.True(car);
        RunnerFixture.Seconds(0.4f);
        Assert.False(car);

        var miss = Object.Instantiate(templates.fireBall, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        miss.SetActive(true);
        RunnerFixture.Seconds(2.9f);
        Assert.True(miss);
        RunnerFixture.Seconds(0.2f);
        Assert.False(miss);
    }
}
