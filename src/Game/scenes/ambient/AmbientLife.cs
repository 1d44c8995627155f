namespace Game;

/// <summary>Places the neighbourhood's ambient actors.</summary>
public static class AmbientLife
{
    /// <summary>Off leaves every ambient actor out (the frame benchmark's baseline).</summary>
    public static bool included = true;

    /// <summary>
    /// A driven prop's body: simulated (so it touches standing scenery such as light poles, which a kinematic body
    /// never does) but heavy, weightless and unturnable, and put in place by its script every frame.
    /// </summary>
    public static Rigidbody CarBody(GameObject car)
    {
        var body = car.AddComponent<Rigidbody>();
        body.mass = 1500f;
        body.useGravity = false;
        body.freezeRotation = true;
        return body;
    }
}
