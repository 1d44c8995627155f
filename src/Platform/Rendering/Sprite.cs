namespace Platform;

/// <summary>A rectangle of a texture (in texels from the bottom-left) with a pivot, for UI images.</summary>
public sealed class Sprite : Object
{
    public override string name { get; set; } = "Sprite";

    public Texture2D texture { get; }
    public Rect rect { get; }
    /// <summary>Pivot in texels from the rectangle's bottom-left corner.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    public Rect textureRect => rect;

    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A sprite over <paramref name="rect"/> of the texture; <paramref name="pivot"/> is normalised (0.5, 0.5 = centre).</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.x < 0 || rect.y < 0 || rect.xMax > texture.width || rect.yMax > texture.height || rect.width <= 0 || rect.height <= 0)
            throw new ArgumentException($"sprite rectangle {rect} is outside texture '{texture.name}' ({texture.width} × {texture.height})", nameof(rect));
        return new Sprite(texture, rect, new Vector2(pivot.X * rect.width, pivot.Y * rect.height), pixelsPerUnit <= 0f ? 100f : pixelsPerUnit)
        {
            name = texture.name,
        };
    }

    /// <summary>The rectangle in texture coordinates (0..1), for drawing.</summary>
    public Rect uvRect => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    internal override void OnDestroyEffect() { }
}
