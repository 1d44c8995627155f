namespace Platform;

/// <summary>A border around the graphic: text gets copies all around it, shapes a larger copy behind them.</summary>
public sealed class Outline : Shadow
{
    public Outline()
    {
        effectColor = new Color(0f, 0f, 0f, 0.75f);
        effectDistance = new Vector2(1.5f, 1.5f);
    }
}
