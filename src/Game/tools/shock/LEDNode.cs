namespace Game;

/// <summary>
/// One lamp of a running-light chain. A lamp lights when the lamp before it signals; the first lamp starts a run
/// on its own timer. In fast progress a lamp signals while it is lit (the next one starts as it shines), in slow
/// progress as it goes out. Its glow is its material's colour scaled by its intensity, as "_EmissionColor".
/// </summary>
public class LEDNode : Behaviour
{
    public enum LightState { INCR = 0, DECR = 1, IDLE = 2 }

    public const string emissionProperty = "_EmissionColor";

    public LEDNode? prevNode;
    /// <summary>The signal to the next lamp.</summary>
    public bool nextStart { get; private set; }
    public bool isFirstNode;
    public bool isPointLightEn;
    public bool slowProgress;
    public Light? pointLight;
    public Renderer? rend;
    public float intensity;
    public float minIntensity = 0f, maxIntensity = 1f;
    public float onTime, maxOnTime = 1f, onTimerSpeed = 2f;
    public float offTime, maxOffTime = 20f, offTimerSpeed = 20f;
    public LightState lightState = LightState.IDLE;
    float shownGlow = -1f;

    public override void Start()
    {
        pointLight = GetComponent<Light>();
        rend = GetComponent<Renderer>();
    }

    public override void Update()
    {
        Step(Time.deltaTime);
        ShowIntensity();
    }

    void Step(float dt)
    {
        switch (lightState)
        {
            case LightState.INCR:
                if (!slowProgress && !nextStart) nextStart = true;
                intensity = maxIntensity;
                if (isPointLightEn && pointLight) pointLight.enabled = true;
                if (onTime < maxOnTime) onTime += onTimerSpeed * dt;
                else
                {
                    onTime = 0f;
                    lightState = LightState.DECR;
                }
                break;
            case LightState.DECR:
                intensity = minIntensity;
                if (isPointLightEn && pointLight) pointLight.enabled = false;
                nextStart = slowProgress;
                lightState = LightState.IDLE;
                break;
            case LightState.IDLE:
                if (slowProgress && nextStart) nextStart = false;
                if (prevNode)
                {
                    if (prevNode.nextStart) lightState = LightState.INCR;
                }
                else if (isFirstNode)
                {
                    if (offTime < maxOffTime) offTime += offTimerSpeed * dt;
                    else
                    {
                        offTime = 0f;
                        lightState = LightState.INCR;
                        nextStart = true;
                    }
                }
                break;
        }
    }

    void ShowIntensity()
    {
        float k = Mathf.LinearToGammaSpace(intensity);
        // Only on a change: an edited material is prepared again for drawing.
        if (!rend || k == shownGlow) return;
        shownGlow = k;
        var material = rend.material;
        var c = material.color;
        material.SetColor(emissionProperty, new Color(c.r * k, c.g * k, c.b * k, c.a * k));
    }
}
