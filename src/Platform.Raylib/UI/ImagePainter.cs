namespace Platform.RaylibHost;

/// <summary>
/// Draws images and raw images as triangles: sprites from their textures, shapes from the soft disc
/// (nine-sliced for rounded corners). Outlines of shapes are larger copies behind them (only their ring where the
/// shape is opaque); outlines of pictures, and shadows, are offset copies.
/// </summary>
internal sealed class ImagePainter(GpuTextures textures, ShapeTextures shapes)
{
    static readonly Rect wholeTexture = new(0f, 0f, 1f, 1f);
    static readonly Vector2[] outlineDirections = [new(-1f, -1f), new(1f, -1f), new(-1f, 1f), new(1f, 1f)];

    /// <summary>
    /// Middles smaller than this (in pixels) stay in their shape's draw: the change of texture costs raylib's
    /// batch a draw, more than filtering a small middle does.
    /// </summary>
    const float splitMiddleArea = 8192f;

    readonly ImageMesh mesh = new();
    readonly UiVertex[] middle = new UiVertex[6];

    /// <summary>What an image samples and how its rectangle maps onto it.</summary>
    readonly record struct Source(uint textureId, Rect uvRect, Vector4 uvBorder, bool isShape);

    /// <param name="hole">Pixels to leave out, which an opaque card painted later covers (<see cref="OpaqueCover"/>).</param>
    public void Paint(in UiDrawItem item, Image image, int screenHeight, Rect? hole = null)
    {
        var source = SourceOf(image);
        Rect rect = image.preserveAspect && image.sprite ? FitAspect(item.rect, image.sprite.rect.size) : item.rect;
        float pixelsPerUnit = MathF.Abs(item.geometry.scale.Y);
        float radius = image.shape == ImageShape.RoundedRectangle && !image.sprite ? image.cornerRadius * pixelsPerUnit : 0f;
        var fill = ImageFill.Of(image);

        foreach (var component in image.gameObject.components)
        {
            if (component is not Shadow effect || !effect.enabled) continue;
            float alpha = item.alpha * (effect.useGraphicAlpha ? item.color.a : 1f);
            var distance = effect.effectDistance * pixelsPerUnit;
            if (effect is Outline && source.isShape)
            {
                var grown = Rect.MinMax(rect.xMin - distance.X, rect.yMin - distance.Y, rect.xMax + distance.X, rect.yMax + distance.Y);
                float grownRadius = radius > 0f ? radius + MathF.Max(distance.X, distance.Y) : 0f;
                // Blended pixels are what this renderer pays for: an opaque panel hides its outline's middle, so only the ring is drawn.
                if (OutlineRingWidth(image, item, fill, distance) is { } ring)
                    DrawRing(source, grown, grownRadius, ring, effect.effectColor, alpha, screenHeight);
                else DrawShape(source, grown, grownRadius, effect.effectColor, effect.effectColor, fill, alpha, screenHeight, Vector2.Zero);
            }
            else if (effect is Outline)
                foreach (var direction in outlineDirections)
                    DrawShape(source, rect, radius, effect.effectColor, effect.effectColor, fill, alpha, screenHeight, direction * distance);
            else DrawShape(source, rect, radius, effect.effectColor, effect.effectColor, fill, alpha, screenHeight, distance);
        }
        var tint = image.tint * item.inheritedTint;
        if (hole is { } h) DrawAround(source, rect, h, image.color * tint, image.bottomColor * tint, item.alpha, screenHeight);
        else DrawShape(source, rect, radius, image.color * tint, image.bottomColor * tint, fill, item.alpha, screenHeight, Vector2.Zero);
    }

    /// <summary>A plain rectangle without the part <paramref name="hole"/> (inside it): the eight cells of a nine-slice round it.</summary>
    void DrawAround(in Source source, Rect rect, Rect hole, Color top, Color bottom, float alpha, int screenHeight)
    {
        mesh.Clear();
        var border = new Vector4(hole.xMin - rect.xMin, hole.yMin - rect.yMin, rect.xMax - hole.xMax, rect.yMax - hole.yMax);
        mesh.Add(rect, source.uvRect, border, Vector4.Zero, top, bottom, ImageFill.whole, hollow: true);
        UiTriangles.Draw(mesh.triangles, source.textureId, screenHeight, alpha, Vector2.Zero);
    }

    /// <summary>
    /// How wide the ring of a shape's outline may be drawn instead of its whole grown copy, or null where the
    /// shape does not cover the copy's middle: a translucent or partly filled shape, a circle (its middle is no
    /// nine-slice cell), an outline thicker one way than the other.
    /// </summary>
    internal static Vector2? OutlineRingWidth(Image image, in UiDrawItem item, in ImageFill fill, Vector2 distance)
    {
        if (image.shape == ImageShape.Circle || distance.X != distance.Y || distance.X <= 0f) return null;
        return OpaqueCover.Opaque(image, item, fill) ? distance : null;
    }

    /// <summary>
    /// A rounded rectangle's grown copy without its middle cell, which lies inside the shape's own opaque middle;
    /// a square-cornered one gets borders of the ring's width so that its middle cell is the shape itself.
    /// </summary>
    void DrawRing(in Source source, Rect grown, float grownRadius, Vector2 width, Color color, float alpha, int screenHeight)
    {
        mesh.Clear();
        float r = MathF.Min(grownRadius, MathF.Min(grown.width, grown.height) * 0.5f);
        var (border, uvBorder) = grownRadius > 0f ? (new Vector4(r), source.uvBorder) : (new Vector4(width.X, width.Y, width.X, width.Y), Vector4.Zero);
        mesh.Add(grown, source.uvRect, border, uvBorder, color, color, ImageFill.whole, hollow: true);
        UiTriangles.Draw(mesh.triangles, source.textureId, screenHeight, alpha, Vector2.Zero);
    }

    /// <summary>The texture an image samples (a sprite's, the soft disc, or plain white).</summary>
    public uint TextureOf(Image image) => SourceOf(image).textureId;

    public uint TextureOf(RawImage image) => textures.Get(image.texture).Id;

    /// <summary>Every pixel the image and its shadows or outlines may touch, screen pixels from the bottom left.</summary>
    public static Rect BoundsOf(in UiDrawItem item, Graphic image)
    {
        float pixelsPerUnit = MathF.Abs(item.geometry.scale.Y);
        var reach = Vector2.Zero;
        foreach (var component in image.gameObject.components)
            if (component is Shadow { enabled: true } effect)
                reach = Vector2.Max(reach, Vector2.Abs(effect.effectDistance * pixelsPerUnit));
        var r = item.rect;
        // A pixel beyond either way: the edges' own rounding.
        return Rect.MinMax(r.xMin - reach.X - 1f, r.yMin - reach.Y - 1f, r.xMax + reach.X + 1f, r.yMax + reach.Y + 1f);
    }

    public void Paint(in UiDrawItem item, RawImage image, int screenHeight)
    {
        uint id = TextureOf(image);
        mesh.Clear();
        var color = item.color;
        mesh.Add(item.rect, image.uvRect, Vector4.Zero, Vector4.Zero, color, color, ImageFill.whole);
        UiTriangles.Draw(mesh.triangles, id, screenHeight, item.alpha);
    }

    void DrawShape(in Source source, Rect rect, float radius, Color top, Color bottom, in ImageFill fill, float alpha,
        int screenHeight, Vector2 offset)
    {
        mesh.Clear();
        float r = MathF.Min(radius, MathF.Min(rect.width, rect.height) * 0.5f);
        var border = radius > 0f ? new Vector4(r) : Vector4.Zero;
        bool split = r > 0f && source.isShape && fill == ImageFill.whole && (rect.width - 2f * r) * (rect.height - 2f * r) >= splitMiddleArea;
        mesh.Add(rect, source.uvRect, border, radius > 0f ? source.uvBorder : Vector4.Zero, top, bottom, fill, hollow: split);
        UiTriangles.Draw(mesh.triangles, source.textureId, screenHeight, alpha, offset);
        if (split) DrawMiddle(rect, r, top, bottom, alpha, screenHeight, offset);
    }

    /// <summary>
    /// A rounded shape's middle cell, which samples one texel of the soft disc: from plain white it is the same
    /// picture, without the mipmapped disc's filtering on every pixel of a big card.
    /// </summary>
    void DrawMiddle(Rect rect, float r, Color top, Color bottom, float alpha, int screenHeight, Vector2 offset)
    {
        float xMin = rect.xMin + r, xMax = rect.xMax - r, yMin = rect.yMin + r, yMax = rect.yMax - r;
        // The gradient runs over the whole shape, as the nine-slice's own cells have it.
        var low = Color.Lerp(bottom, top, (yMin - rect.yMin) / rect.height);
        var high = Color.Lerp(bottom, top, (yMax - rect.yMin) / rect.height);
        // An opaque middle is the same picture unblended, at less cost per pixel.
        bool opaque = alpha >= 1f && low.a >= 1f && high.a >= 1f;
        var centre = new Vector2(0.5f, 0.5f);
        middle[0] = new UiVertex(new Vector2(xMin, yMin), centre, low);
        middle[1] = new UiVertex(new Vector2(xMax, yMin), centre, low);
        middle[2] = new UiVertex(new Vector2(xMax, yMax), centre, high);
        middle[3] = middle[0];
        middle[4] = middle[2];
        middle[5] = new UiVertex(new Vector2(xMin, yMax), centre, high);
        if (opaque) PainterCalls.Blend(false);
        UiTriangles.Draw(middle, textures.whiteTexture.Id, screenHeight, alpha, offset);
        if (opaque) PainterCalls.Blend(true);
    }

    Source SourceOf(Image image)
    {
        if (image.sprite)
        {
            var sprite = image.sprite;
            return new Source(textures.Get(sprite.texture).Id, sprite.uvRect, Vector4.Zero, false);
        }
        return image.shape switch
        {
            ImageShape.RoundedRectangle => new Source(shapes.discId, wholeTexture, ShapeTextures.discBorder, true),
            ImageShape.Circle => new Source(shapes.discId, wholeTexture, Vector4.Zero, true),
            _ => new Source(textures.whiteTexture.Id, wholeTexture, Vector4.Zero, true),
        };
    }

    /// <summary>The largest rectangle of the picture's shape centred in the given one.</summary>
    static Rect FitAspect(Rect rect, Vector2 pictureSize)
    {
        if (pictureSize.X <= 0f || pictureSize.Y <= 0f) return rect;
        float scale = MathF.Min(rect.width / pictureSize.X, rect.height / pictureSize.Y);
        Vector2 size = pictureSize * scale;
        return new Rect(rect.center.X - size.X * 0.5f, rect.center.Y - size.Y * 0.5f, size.X, size.Y);
    }
}
