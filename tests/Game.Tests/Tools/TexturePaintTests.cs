/*
 * Checks two painters, paintOnCollision on a falling ball and paintOnClick under the mouse, by
 * reading back the texels they write. Floor builds the surface and DropBall the ball inside an
 * Engine.Building scope; frames run only after that scope has closed, and the asserts then read
 * the renderer's material, its textures and the mask. Expected texels come from multiplying the
 * uv2 of the point touched by the texture's size and rounding down. Two tests need no scene and
 * call paintOnCollision.Texels directly.
 */
using Game.Tests.Story;

namespace Game.Tests.Tools;

/// <summary>
/// The texture painters on a 2 × 2 floor quad whose two UV sets differ: uv = (x, z) / 2 and uv2 = (x, z) / 4 + 0.5,
/// so a texel painted by the first set would land elsewhere than one painted by the second.
/// </summary>
public class TexturePaintTests
{
    /// <summary>
    /// Grey differs from the ball's red, so counting red texels counts painted ones only.
    /// </summary>
    static readonly Color unpainted = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// The default tag makes a surface the pointer brush must leave alone; passing
    /// paintOnClick.paintableTag makes one it may paint.
    /// </summary>
    static GameObject Floor(string tag = "Untagged")
    {
        // Both triangles are wound to face up, like the normals, because the ball and the camera
        // both come from above.
        var mesh = new Mesh
        {
            name = "floor quad",
            vertices = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 2f), new(0f, 0f, 2f)],
            normals = [Vector3.up, Vector3.up, Vector3.up, Vector3.up],
            uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            uv2 = [new(0.5f, 0.5f), new(1f, 0.5f), new(1f, 1f), new(0.5f, 1f)],
            triangles = [0, 2, 1, 0, 3, 2],
        };
        var go = new GameObject("floor") { tag = tag };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        // By uv2 the 8 texels would span 4 m, so one texel covers 0.5 m and the 2 m quad uses only
        // texels 4 to 7 each way.
        var texture = new Texture2D(8, 8) { name = "floor texture" };
        texture.Fill(unpainted);
        texture.Apply();
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.standardName)) { mainTexture = texture };
        // In Unity a raycast hit carries texture coordinates only from a mesh collider, so this
        // cannot be swapped for a box.
        go.AddComponent<MeshCollider>().sharedMesh = mesh;
        return go;
    }

    /// <summary>
    /// The primitive brings its own collider and the Rigidbody makes it fall straight down, so it
    /// touches the floor at the x and z of the given point. Its radius is 0.15, so from a height of
    /// 0.6 it falls 0.45 m, about 0.3 s under ordinary gravity; the callers' 60 frames leave room
    /// for that.
    /// </summary>
    static paintOnCollision DropBall(Vector3 over, paintOnCollision.mapToEdit map)
    {
        var ball = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        ball.transform.position = over;
        ball.transform.localScale = new Vector3(0.3f, 0.3f, 0.3f);
        ball.AddComponent<Rigidbody>();
        var painter = ball.AddComponent<paintOnCollision>();
        painter.Shape = paintOnCollision.shape.square;
        painter.thickness = 2f;
        painter.map = map;
        painter.color = Color.red;
        painter.paintTexture = new Texture2D(4, 4) { name = "paint layer" };
        return painter;
    }

    /// <summary>
    /// Texel (5, 6) covers x from 0.5 to 1 and z from 1 to 1.5. The ball lands 0.05 m inside its
    /// nearest edge in x, so moving the drop point even slightly can change the expected texels.
    /// </summary>
    [Fact]
    public void A_ball_landing_paints_a_square_round_the_texel_under_it_by_the_second_uv_set()
    {
        using var _ = new StoryFixture();
        GameObject floor;
        using (Engine.Building())
        {
            floor = Floor();
            DropBall(new Vector3(0.55f, 0.6f, 1.1f), paintOnCollision.mapToEdit.baseMap);
        }
        StoryFixture.Frames(60);

        var texture = (Texture2D)floor.GetComponent<Renderer>()!.material.mainTexture!;
        // uv2 at (0.55, 1.1) is (0.6375, 0.775): texel (5, 6), and the square of thickness 2 round it.
        for (int x = 4; x <= 6; x++)
            for (int y = 5; y <= 7; y++)
                Assert.Equal(Color.red, texture.GetPixel(x, y));
        // The exact count also rules out stray paint, such as a second square from a ball that
        // rolled into the next texel.
        Assert.Equal(9, texture.GetPixels().Count(c => c == Color.red));
        // Where the first set would have put it: untouched.
        Assert.NotEqual(Color.red, texture.GetPixel(2, 4));
    }

    [Fact]
    public void Painting_the_detail_mask_first_gives_the_surface_a_clear_mask_that_reveals_the_paint_layer()
    {
        using var _ = new StoryFixture();
        GameObject floor;
        paintOnCollision painter;
        using (Engine.Building())
        {
            floor = Floor();
            painter = DropBall(new Vector3(0.55f, 0.6f, 1.1f), paintOnCollision.mapToEdit.detailMask);
        }
        StoryFixture.Frames(60);

        var material = floor.GetComponent<Renderer>()!.material;
        var mask = (Texture2D)material.GetTexture("_DetailMask")!;
        Assert.Equal((paintOnCollision.maskSize, paintOnCollision.maskSize), (mask.width, mask.height));
        // Unity's standard shader uses the detail maps only with this keyword on; without it the
        // mask and paint layer would be set but not seen.
        Assert.True(material.IsKeywordEnabled("_DETAIL_MULX2"));
        Assert.Same(painter.paintTexture, material.GetTexture("_DetailAlbedoMap"));
        Assert.NotNull(material.mainTexture);
        // The texel follows from a mask 1024 wide: 0.6375 × 1024 = 652.8 and 0.775 × 1024 = 793.6.
        // A different maskSize needs new numbers here.
        Assert.Equal(Color.red, mask.GetPixel(652, 793));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), mask.GetPixel(100, 100));
    }

    /// <summary>
    /// Texels are made distinct and sorted by x, then y, so neither repeats nor the order of
    /// writing matter. The gem of thickness 2 is the 3 × 3 block without its corners (-1,-1) and
    /// (1,1).
    /// </summary>
    [Theory]
    // shape, thickness, the distinct texels it writes round (0, 0) (as "x,y" pairs; "*" for only a count and a span)
    [InlineData(paintOnCollision.shape.circle, 1f, "0,0")]
    [InlineData(paintOnCollision.shape.filledCircle, 1f, "0,0")]
    [InlineData(paintOnCollision.shape.square, 1f, "0,0")]
    [InlineData(paintOnCollision.shape.gem, 1f, "0,0")]
    [InlineData(paintOnCollision.shape.circle, 2f, "0,0 1,0")]
    [InlineData(paintOnCollision.shape.gem, 2f, "-1,0 -1,1 0,-1 0,0 0,1 1,-1 1,0")]
    public void Small_shapes_write_the_texels_their_size_gives(paintOnCollision.shape shape, float thickness, string texels)
    {
        var written = paintOnCollision.Texels(shape, 0, 0, thickness).Distinct().OrderBy(t => t.x).ThenBy(t => t.y).Select(t => $"{t.x},{t.y}");
        Assert.Equal(texels, string.Join(" ", written));
    }

    [Fact]
    public void Larger_shapes_have_the_reach_their_half_thickness_gives()
    {
        // Half the thickness is 5, yet the reach is uneven: 5 to the right but 4 to the left, up
        // and down. The expected values pin that asymmetry.
        var circle = paintOnCollision.Texels(paintOnCollision.shape.circle, 0, 0, 10f).ToList();
        Assert.Equal((-4, 5), (circle.Min(t => t.x), circle.Max(t => t.x)));
        Assert.Equal((-4, 4), (circle.Min(t => t.y), circle.Max(t => t.y)));
        Assert.Equal(9, paintOnCollision.Texels(paintOnCollision.shape.square, 3, 3, 2f).Distinct().Count());
        // The filled circle covers its outline and everything between it and the centre column.
        var disc = paintOnCollision.Texels(paintOnCollision.shape.filledCircle, 0, 0, 10f).ToHashSet();
        Assert.Superset(circle.ToHashSet(), disc);
        Assert.Contains((0, 0), disc);
        // (-3, 2) lies about 3.6 from the centre, inside the half thickness of 5, while (5, 4)
        // lies about 6.4 away, at the corner of the bounding box.
        Assert.Contains((-3, 2), disc);
        Assert.DoesNotContain((5, 4), disc);
        // A value outside the enum must give an empty sequence, not an exception.
        Assert.Empty(paintOnCollision.Texels((paintOnCollision.shape)7, 0, 0, 4f));
    }

    [Fact]
    public void The_pointer_brush_paints_white_into_a_prepared_mask_under_the_pointer_on_paintable_surfaces_only()
    {
        using var _ = new StoryFixture();
        GameObject floor, plain;
        paintOnClick brush;
        Camera view;
        using (Engine.Building())
        {
            floor = Floor(paintOnClick.paintableTag);
            plain = Floor();
            plain.transform.position = new Vector3(3f, 0f, 0f);
            var eye = new GameObject("eye");
            eye.transform.position = new Vector3(2.5f, 4f, 1f);
            eye.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
            view = eye.AddComponent<Camera>();
            brush = eye.AddComponent<paintOnClick>();
            brush.map = paintOnClick.mapToEdit.detailMask;
            brush.thickness = 2.5f;
            brush.paintColor = Color.green;
            brush.paintTexture = new Texture2D(8, 8) { name = "paint layer" };
            brush.paintTextureMask = new Texture2D(16, 16) { name = "paint mask" };
            // Starting from red means the white texels counted below can only be the brush's.
            brush.paintTextureMask.Fill(Color.red);
        }
        StoryFixture.Frames(2);

        // The second point is the first moved by the plain floor's 3 m offset, so both surfaces
        // are clicked at the same local spot and only their tag differs.
        foreach (var at in new[] { new Vector3(0.55f, 0f, 1.1f), new Vector3(3.55f, 0f, 1.1f) })
        {
            var screen = view.WorldToScreenPoint(at);
            for (int i = 0; i < 3; i++)
            {
                // The feed is opened for the frame before the mouse is set, and the step then
                // reads it. The button is held for three frames and released for one, so the next
                // surface starts with a fresh press.
                InputFeed.BeginFrame();
                InputFeed.SetMouse(new Vector2(screen.X, screen.Y), true, false, false);
                Engine.Step(1f / 60f);
            }
            InputFeed.BeginFrame();
            InputFeed.SetMouse(new Vector2(screen.X, screen.Y), false, false, false);
            Engine.Step(1f / 60f);
        }

        var mask = brush.paintTextureMask;
        Assert.Same(mask, floor.GetComponent<Renderer>()!.material.GetTexture("_DetailMask"));
        // The brush's colour goes into the paint layer, while the mask only receives white where
        // that layer is to show.
        Assert.Equal(Color.green, brush.paintTexture.GetPixel(3, 3));
        // uv2 (0.6375, 0.775) in 16 texels is (10, 12): a 3 × 3 white brush from there up.
        Assert.Equal(9, mask.GetPixels().Count(c => c == Color.white));
        Assert.Equal(Color.white, mask.GetPixel(10, 12));
        Assert.Equal(Color.white, mask.GetPixel(12, 14));
        Assert.Null(plain.GetComponent<Renderer>()!.material.GetTexture("_DetailMask"));
    }
}
