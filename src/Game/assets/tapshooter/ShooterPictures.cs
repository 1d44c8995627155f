/*
 * Draws the remaining pictures of the tap-shooter in code. Crosshair, Finger and Button layer
 * shapes on a PixelPainter from back to front, switching its outline on and off between layers.
 * Curtain writes its texture directly, as it is not square, and BurstSheet paints each animation
 * frame on a painter of its own and copies it into one sheet. Nothing is kept here: each call
 * builds a new texture, so callers should hold on to the result.
 */
namespace Game;

/// <summary>The tap-shooter's other pictures: crosshair, pointing finger, button faces, curtain and the effect sheets.</summary>
public static class ShooterPictures
{
    static readonly Color white = Color.Hex("#FFFDF5");

    public static Texture2D Crosshair()
    {
        var p = new PixelPainter(128);
        var red = Color.Hex("#FF3B3B");
        p.Arc(0.5f, 0.5f, 0.3f, 0f, 360f, 0.07f, red);
        // Each bar crosses the ring of radius 0.3 and stops 0.2 short of the centre, which leaves
        // space around the dot. Painted after the ring, the bars lie on top of it.
        foreach (var (x0, y0, x1, y1) in new[] { (0.5f, 0.04f, 0.5f, 0.3f), (0.5f, 0.7f, 0.5f, 0.96f), (0.04f, 0.5f, 0.3f, 0.5f), (0.7f, 0.5f, 0.96f, 0.5f) })
            p.Line(x0, y0, x1, y1, 0.06f, white);
        p.Circle(0.5f, 0.5f, 0.05f, red);
        return p.ToTexture("crosshair");
    }

    /// <summary>A gloved hand pointing up and to the left, its fingertip at the picture's top-left corner.</summary>
    public static Texture2D Finger()
    {
        var p = new PixelPainter(128);
        var glove = Color.Hex("#FFF7E8");
        p.outline = 0.035f;
        // The round tip is centred on (0.2, 0.8); half the width plus the ink takes it to x =
        // 0.085 and y = 0.915. Those numbers matter when lining the finger up with a target.
        p.Line(0.2f, 0.8f, 0.5f, 0.5f, 0.16f, glove);
        p.Box(0.42f, 0.14f, 0.86f, 0.58f, 0.14f, glove);
        p.Line(0.42f, 0.3f, 0.3f, 0.44f, 0.12f, glove);
        // Creases and cuff go on without ink; the cuff overlaps the lower edge of the palm and
        // hides its outline there.
        p.outline = 0f;
        p.Line(0.56f, 0.5f, 0.8f, 0.5f, 0.02f, PixelPainter.ink);
        p.Line(0.56f, 0.38f, 0.8f, 0.38f, 0.02f, PixelPainter.ink);
        p.Box(0.5f, 0.06f, 0.9f, 0.18f, 0.04f, Color.Hex("#3FA9F5"));
        return p.ToTexture("finger");
    }

    /// <summary>
    /// Each value has its own case in Button; one without a case would give a plain disc.
    /// </summary>
    public enum Icon { Play, Camera, Star, Home, Again }

    /// <summary>A round button face of one colour with a white icon.</summary>
    public static Texture2D Button(Color face, Icon icon)
    {
        var p = new PixelPainter(128) { outline = 0.035f };
        // A disc at 62% brightness, set 0.06 lower than the face, shows beneath it as a thick
        // lower rim.
        p.Circle(0.5f, 0.47f, 0.43f, new Color(face.r * 0.62f, face.g * 0.62f, face.b * 0.62f, 1f));
        p.Circle(0.5f, 0.53f, 0.42f, face);
        p.outline = 0.025f;
        switch (icon)
        {
            case Icon.Play: p.Triangle(new(0.38f, 0.32f), new(0.38f, 0.74f), new(0.74f, 0.53f), white); break;
            case Icon.Camera:
                p.Box(0.24f, 0.34f, 0.76f, 0.7f, 0.06f, white);
                p.Box(0.4f, 0.66f, 0.58f, 0.76f, 0.03f, white);
                // The lens is painted in the face colour, so it reads as a hole in the white body;
                // the door of the house works the same way.
                p.Circle(0.5f, 0.52f, 0.12f, face);
                break;
            case Icon.Star: p.Star(0.5f, 0.52f, 0.3f, Color.Hex("#FFF3B0")); break;
            case Icon.Home:
                p.Triangle(new(0.24f, 0.54f), new(0.76f, 0.54f), new(0.5f, 0.78f), white);
                p.Box(0.32f, 0.28f, 0.68f, 0.56f, 0.02f, white);
                p.Box(0.45f, 0.28f, 0.55f, 0.44f, 0.01f, face);
                break;
            case Icon.Again:
                // Leaves a 70° gap on the right, and the arrowhead covers the end at 40°.
                p.Arc(0.5f, 0.52f, 0.2f, 40f, 330f, 0.08f, white);
                p.Triangle(new(0.62f, 0.74f), new(0.8f, 0.56f), new(0.58f, 0.5f), white);
                break;
        }
        return p.ToTexture("button " + icon);
    }

    /// <summary>A red stage curtain: soft folds, gold fringe at the bottom.</summary>
    public static Texture2D Curtain()
    {
        const int w = 64, h = 128;
        var texture = new Texture2D(w, h) { name = "curtain", wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Bilinear };
        var velvet = Color.Hex("#C4213A");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Brightness swings between 0.44 and 1. Three whole waves fit the width, so the
                // left and right edges match when the texture repeats; keep the count whole.
                float fold = 0.72f + 0.28f * MathF.Sin(x / (float)w * MathF.PI * 2f * 3f);
                texture.SetPixel(x, y, y < 6 ? Color.Hex("#F2B632") : new Color(velvet.r * fold, velvet.g * fold, velvet.b * fold, 1f));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A 4 × 4 sheet of a burst: rings of blobs that fly out from the centre, grow then fade. Used for the paint
    /// splash of a hit (bright) and the dust of a miss (grey).
    /// </summary>
    public static Texture2D BurstSheet(string name, Color main, Color second, int blobs, float reach)
    {
        const int cell = 64, tiles = 4;
        var texture = new Texture2D(cell * tiles, cell * tiles) { name = name, wrapMode = TextureWrapMode.Clamp, filterMode = FilterMode.Bilinear };
        var pixels = new Color[cell * tiles * cell * tiles];
        for (int frame = 0; frame < tiles * tiles; frame++)
        {
            // Blobs turn see-through as they fade, and ink under them would show, so the outline
            // is off.
            var p = new PixelPainter(cell) { outline = 0f };
            // Runs from 0 on the first frame to 1 on the sixteenth, where fade reaches 0 and the
            // cell is empty.
            float k = frame / (float)(tiles * tiles - 1);
            float fade = 1f - k * k;
            for (int i = 0; i < blobs; i++)
            {
                float a = (i * 360f / blobs + (i % 2) * 17f) * Mathf.Deg2Rad;
                // The square root makes blobs shoot out fast and then slow down. By i % 3 they
                // travel 0.7, 0.85 or 1 times reach, and whatever passes the cell's edge is cut
                // off there.
                float d = reach * MathF.Sqrt(k) * (0.7f + 0.3f * (i % 3) / 2f);
                // Shrinks from 0.13 to 0.05 over the burst, with odd blobs at 0.7 of that.
                float r = (0.05f + 0.08f * (1f - k)) * (i % 2 == 0 ? 1f : 0.7f);
                p.Circle(0.5f + MathF.Cos(a) * d, 0.5f + MathF.Sin(a) * d, r, (i % 2 == 0 ? main : second).WithAlpha(fade));
            }
            // A central flash on the first six frames only; the limit of 0.4 also keeps its radius
            // above zero.
            if (k < 0.4f) p.Circle(0.5f, 0.5f, 0.18f * (1f - k * 2f), main.WithAlpha(fade));
            var framePixels = p.pixelData;
            // Frames read left to right from the top row, while pixel rows count from the bottom,
            // hence the flip. Frame 5 lands in column 1, row 2, with its lower left pixel at (64,
            // 128).
            int column = frame % tiles, row = tiles - 1 - frame / tiles;
            for (int y = 0; y < cell; y++)
                Array.Copy(framePixels, y * cell, pixels, (row * cell + y) * cell * tiles + column * cell, cell);
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
