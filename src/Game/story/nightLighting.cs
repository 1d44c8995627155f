namespace Game;

/// <summary>A night level's lighting: while this object is on the sky, sun and street lamps take their night look.</summary>
public class nightLighting : Behaviour
{
    public Light? sun;

    public override void OnEnable()
    {
        if (sun) RenderSettings.ApplyNightLook(sun!);
    }

    public override void OnDisable()
    {
        if (sun) RenderSettings.ApplyDayLook(sun!);
    }
}
