namespace Game;

/// <summary>A night level's lighting: while this object is on, the sky and sun take their night look and the street lamps shine.</summary>
public class nightLighting : Behaviour
{
    public Light? sun;
    public Light[] streetLamps = [];

    public override void OnEnable()
    {
        if (sun) RenderSettings.ApplyNightLook(sun!);
        SwitchLamps(true);
    }

    public override void OnDisable()
    {
        if (sun) RenderSettings.ApplyDayLook(sun!);
        SwitchLamps(false);
    }

    void SwitchLamps(bool on)
    {
        foreach (var lamp in streetLamps)
            if (lamp) lamp.enabled = on;
    }
}
