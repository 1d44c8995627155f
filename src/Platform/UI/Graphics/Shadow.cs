namespace Platform;

/// <summary>A copy of the graphic drawn behind it, offset, in another colour: keeps text readable over a busy 3D view.</summary>
public class Shadow : Behaviour
{
    public Color effectColor = new(0f, 0f, 0f, 0.5f);
    /// <summary>In canvas units, x right and y up.</summary>
    public Vector2 effectDistance = new(2f, -2f);
    /// <summary>Fades the effect with the graphic's own opacity.</summary>
    public bool useGraphicAlpha = true;
}
