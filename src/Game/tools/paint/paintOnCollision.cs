namespace Game;

/// <summary>
/// Paints where its body touches things: at each contact it finds the texel under the contact point (through the
/// touched mesh's second UV set) and draws a circle, a filled circle, a square or a gem of its colour into the
/// chosen texture of the touched material.
/// </summary>
public class paintOnCollision : Behaviour
{
    public enum shape { circle, filledCircle, square, gem }
    public enum mapToEdit { baseMap, detailMap, detailMask, emissionMap, heightMap, normalMap, metallicMap, detailNormalMap }

    public const float reach = 10f;
    public const int maskSize = 1024;

    public float thickness = 6f;
    public shape Shape;
    public mapToEdit map;
    public Renderer? rend;
    public Texture2D? tex;
    public Texture2D? paintTexture;
    public Color color = Color.red;

    public override void OnCollisionEnter(Collision collision)
    {
        if (collision.contactCount == 0) return;
        var from = transform.position;
        var towards = collision.GetContact(0).point - from;
        if (!Physics.Raycast(from, towards, out var hit, reach, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return;
        Debug.Log(hit.collider.name);
        rend = hit.collider.GetComponent<Renderer>();
        if (!rend) return;
        tex = TexturePainting.Choose(rend, (int)map, tex, PrepareMask);
        if (!tex) return;
        var at = TexturePainting.TexelAt(hit, tex);
        foreach (var (x, y) in Texels(Shape, (int)MathF.Floor(at.X), (int)MathF.Floor(at.Y), thickness)) tex.SetPixel(x, y, color);
        tex.Apply();
    }

    /// <summary>A clear mask over the old material, revealing <see cref="paintTexture"/> where painted.</summary>
    Material PrepareMask(Material old)
    {
        var mask = new Texture2D(maskSize, maskSize) { name = "paint mask" };
        mask.Fill(new Color(0f, 0f, 0f, 0f));
        mask.Apply();
        return TexturePainting.WithPaintLayer(old, mask, paintTexture);
    }

    /// <summary>
    /// The texels a shape writes around (cx, cy): h is half the thickness, rounded towards zero. The circles step round
    /// in whole degrees with 3.14 for π and offsets cut towards zero, so they reach +h only at angle 0; the filled
    /// circle is runs from the centre column out to that outline. Texels may repeat and are not clipped.
    /// </summary>
    public static IEnumerable<(int x, int y)> Texels(shape kind, int cx, int cy, float thickness)
    {
        int h = (int)(thickness * 0.5f);
        float r = h;
        switch (kind)
        {
            case shape.circle:
            case shape.filledCircle:
                for (int i = 0; i < 360; i++)
                {
                    float angle = i * 3.14f / 180f;
                    int dx = (int)(r * MathF.Cos(angle)), dy = (int)(r * MathF.Sin(angle));
                    if (kind == shape.circle)
                    {
                        yield return (cx + dx, cy + dy);
                        continue;
                    }
                    int step = dx < 0 ? -1 : 1;
                    for (int j = 0; ; j += step)
                    {
                        yield return (cx + j, cy + dy);
                        if (j == dx) break;
                    }
                }
                break;
            case shape.square:
                for (int i = -h; i <= h; i++)
                    for (int j = -h; j <= h; j++)
                        yield return (cx + i, cy + j);
                break;
            case shape.gem:
                for (int i = -h; i <= h; i++)
                    for (int j = -h; j <= h; j++)
                        if (Math.Abs(i + j) <= h) yield return (cx + i, cy + j);
                break;
        }
    }
}
