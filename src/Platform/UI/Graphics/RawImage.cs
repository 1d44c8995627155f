namespace Platform;

/// <summary>A whole texture (or the part <see cref="uvRect"/> selects, in 0..1 with v up) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture2D? texture;
    public Rect uvRect = new(0f, 0f, 1f, 1f);
}
