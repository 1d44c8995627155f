namespace Game;

/// <summary>
/// On a camera: while the pointer is held it paints a square brush, in white, into the chosen texture of the
/// "paintable" surface under the pointer, addressed through the surface's second UV set. On the detail mask that
/// white reveals <see cref="paintTexture"/>, which the first use fills with <see cref="paintColor"/>.
/// </summary>
public class paintOnClick : Behaviour
{
    public enum mapToEdit { baseMap, detailMap, detailMask, emissionMap, heightMap, normalMap, metallicMap, detailNormalMap }

    public const string paintableTag = "paintable";
    const float whiteEnough = 9.99999944e-11f;

    public Camera? cam;
    public float thickness = 4f;
    public mapToEdit map;
    public Renderer? rend;
    public Texture2D? tex;
    public Texture2D? paintTexture, paintTextureMask;
    public Color paintColor = Color.red;

    public override void Start() => cam = GetComponent<Camera>();

    public override void FixedUpdate()
    {
        if (!cam || !Input.GetMouseButton(0)) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit) || !hit.collider.CompareTag(paintableTag)) return;
        rend = hit.collider.GetComponent<Renderer>();
        if (!rend) return;
        tex = TexturePainting.Choose(rend, (int)map, tex, PrepareMask);
        if (!tex) return;
        var at = TexturePainting.TexelAt(hit, tex);
        int cx = (int)MathF.Floor(at.X), cy = (int)MathF.Floor(at.Y);
        for (int i = 0; i < thickness; i++)
            for (int j = 0; j < thickness; j++)
            {
                var was = tex.GetPixel(cx + i, cy + j);
                var off = new Vector4(was.r - 1f, was.g - 1f, was.b - 1f, was.a - 1f);
                if (off.LengthSquared() >= whiteEnough) tex.SetPixel(cx + i, cy + j, Color.white);
            }
        tex.Apply();
    }

    /// <summary>Clears the shared mask and fills the paint layer, so every material it prepares shares one mask.</summary>
    Material PrepareMask(Material old)
    {
        if (paintTextureMask)
        {
            paintTextureMask.Fill(new Color(0f, 0f, 0f, 0f));
            paintTextureMask.Apply();
        }
        if (paintTexture)
        {
            paintTexture.Fill(paintColor);
            paintTexture.Apply();
        }
        return TexturePainting.WithPaintLayer(old, paintTextureMask, paintTexture);
    }
}
