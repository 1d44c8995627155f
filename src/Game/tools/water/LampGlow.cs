namespace Game;

/// <summary>
/// A lamp's light, on its own object so the mains or a broken lamp can switch it off: while it is off the lamp's
/// shade stops glowing too.
/// </summary>
public class LampGlow : Behaviour
{
    public Renderer? shade;
    public Material? lit, dark;

    public override void OnEnable() => Show(lit);

    public override void OnDisable() => Show(dark);

    void Show(Material? look)
    {
        if (shade && look) shade.sharedMaterial = look;
    }
}
