namespace Platform.Tests.UI;

public class ImageMeshTests
{
    static readonly Rect box = new(100f, 50f, 200f, 100f);
    static readonly Rect wholeTexture = new(0f, 0f, 1f, 1f);

    static ImageMesh Build(in ImageFill fill, Vector4 border = default, Vector4 uvBorder = default)
    {
        var mesh = new ImageMesh();
        mesh.Add(box, wholeTexture, border, uvBorder, Color.white, Color.black, fill);
        return mesh;
    }

    static float Area(ImageMesh mesh)
    {
        float area = 0f;
        var t = mesh.triangles;
        for (int i = 0; i < t.Count; i += 3)
        {
            Vector2 a = t[i].position, b = t[i + 1].position, c = t[i + 2].position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return area;
    }

    static Vector2 Centroid(ImageMesh mesh)
    {
        Vector2 sum = Vector2.Zero;
        foreach (var v in mesh.triangles) sum += v.position;
        return sum / mesh.triangles.Count;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.3f, 0.3f, -1f, 0f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f, 0.3f, 1f, 0f)]
    [InlineData(FillMethod.Vertical, 0, 0.6f, 0.6f, 0f, -1f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0.6f, 0f, 1f)]
    // A quarter sweep clockwise from the bottom covers the lower-left quarter; anticlockwise the lower-right.
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f, -1f, -1f)]
    [InlineData(FillMethod.Radial360, 2, 0.25f, 0.25f, 1f, 1f)]
    [InlineData(FillMethod.Radial360, 1, 0.5f, 0.5f, 0f, -1f)]
    [InlineData(FillMethod.Radial360, 3, 0.75f, 0.75f, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f, 0f, 0f)]
    [InlineData(FillMethod.Radial360, 0, 1f, 1f, 0f, 0f)]
    public void A_fill_covers_its_share_of_the_rectangle_from_its_origin(FillMethod method, int origin, float amount,
        float expectedShare, float sideX, float sideY)
    {
        var mesh = Build(new ImageFill(method, amount, origin, clockwise: true));
        Assert.Equal(expectedShare * box.width * box.height, Area(mesh), 1);
        if (mesh.triangles.Count == 0 || (sideX == 0f && sideY == 0f)) return;
        var offset = Centroid(mesh) - box.center;
        if (sideX != 0f) Assert.Equal(MathF.Sign(sideX), MathF.Sign(offset.X));
        if (sideY != 0f) Assert.Equal(MathF.Sign(sideY), MathF.Sign(offset.Y));
    }

    [Fact]
    public void Anticlockwise_sweeps_the_other_way()
    {
        var mesh = Build(new ImageFill(FillMethod.Radial360, 0.25f, 0, clockwise: false));
        Assert.True(Centroid(mesh).X > box.center.X);
    }

    [Fact]
    public void Nine_slice_corners_keep_their_pixels_and_colours_follow_the_gradient()
    {
        // 20-pixel corners taken from the outer quarter of the texture on every side.
        var mesh = Build(ImageFill.whole, new Vector4(20f), new Vector4(0.25f));
        Assert.Equal(box.width * box.height, Area(mesh), 1);
        foreach (var v in mesh.triangles)
        {
            float expectedU = v.position.X <= box.xMin + 20f ? (v.position.X - box.xMin) / 20f * 0.25f
                : v.position.X >= box.xMax - 20f ? 0.75f + (v.position.X - (box.xMax - 20f)) / 20f * 0.25f
                : 0.25f + (v.position.X - (box.xMin + 20f)) / (box.width - 40f) * 0.5f;
            Assert.Equal(expectedU, v.uv.X, 4);
            float up = (v.position.Y - box.yMin) / box.height;
            Assert.Equal(up, v.color.r, 4); // white at the top, black at the bottom
        }
        // A radial fill cut along the same grid still maps the corner texels: the vertex at the box's corner has uv (0, 0).
        var sweep = Build(new ImageFill(FillMethod.Radial360, 0.3f, 0, true), new Vector4(20f), new Vector4(0.25f));
        Assert.Contains(sweep.triangles, v => Vector2.Distance(v.position, box.min) < 1e-3f && v.uv.Length() < 1e-4f);
    }

    [Fact]
    public void Borders_wider_than_the_rectangle_shrink_in_proportion()
    {
        var mesh = Build(ImageFill.whole, new Vector4(150f, 10f, 50f, 10f), new Vector4(0.5f, 0.1f, 0.5f, 0.1f));
        Assert.Equal(box.width * box.height, Area(mesh), 1);
        // 150 + 50 covers the 200 width exactly: the middle column has no width and u jumps from 0.5 to 0.5.
        Assert.Contains(mesh.triangles, v => MathF.Abs(v.position.X - 250f) < 1e-3f && MathF.Abs(v.uv.X - 0.5f) < 1e-4f);
    }

    [Theory]
    // A rounded outline 3 px wide round 20 px corners: the grown copy's middle cell is the shape's opaque middle.
    [InlineData(23f, 0.5f, 40f)]
    // Square corners: borders of the ring's width, so the middle left out is the shape itself.
    [InlineData(3f, 0f, 0f)]
    public void A_hollow_outline_is_the_ring_round_the_shape_it_frames(float border, float uvBorder, float shapeCorners)
    {
        var grown = Rect.MinMax(box.xMin - 3f, box.yMin - 3f, box.xMax + 3f, box.yMax + 3f);
        var mesh = new ImageMesh();
        mesh.Add(grown, wholeTexture, new Vector4(border), new Vector4(uvBorder), Color.white, Color.white, ImageFill.whole, hollow: true);
        float middleWidth = box.width - shapeCorners, middleHeight = box.height - shapeCorners;
        Assert.Equal(grown.width * grown.height - middleWidth * middleHeight, Area(mesh), 1);
        // Nothing of the ring falls inside the middle the shape covers.
        var middle = new Rect(box.center.X - middleWidth / 2f + 0.01f, box.center.Y - middleHeight / 2f + 0.01f, middleWidth - 0.02f, middleHeight - 0.02f);
        var t = mesh.triangles;
        for (int i = 0; i < t.Count; i += 3)
            Assert.False(middle.Contains((t[i].position + t[i + 1].position + t[i + 2].position) / 3f));
    }
}
