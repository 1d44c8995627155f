using System.Buffers;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The UI's and the overlays' only way to raylib's 2D drawing: each call is made and, while a frame is recorded
/// (<see cref="DrawRecorder.current"/>), kept for the benchmark's replay of the whole frame.
/// </summary>
internal static unsafe class PainterCalls
{
    static readonly List<QuadCorner> corners = new();

    static void Record(in DrawOp op) => DrawRecorder.current?.Add(op);

    /// <summary>How bright what is painted comes out: below 1 under a folded <see cref="ScreenDim"/>.</summary>
    public static float keep = 1f;

    static Raylib_cs.Color Kept(Raylib_cs.Color c) => keep >= 1f ? c
        : new Raylib_cs.Color((byte)MathF.Round(c.R * keep), (byte)MathF.Round(c.G * keep), (byte)MathF.Round(c.B * keep), c.A);

    /// <summary>Draws what raylib's batch holds, so that GL state may change.</summary>
    public static void FlushBatch()
    {
        Rlgl.DrawRenderBatchActive();
        Record(new DrawOp(DrawOpKind.FlushBatch));
    }

    /// <summary>Blending on (as raylib leaves it) or off, for what is opaque anyway: a blended pixel also reads the one under it.</summary>
    public static void Blend(bool on)
    {
        FlushBatch();
        if (on) Rlgl.EnableColorBlend(); else Rlgl.DisableColorBlend();
        Record(new DrawOp(DrawOpKind.Blend, on: on));
    }

    public static void DepthTest(bool on)
    {
        if (on) Rlgl.EnableDepthTest(); else Rlgl.DisableDepthTest();
        Record(new DrawOp(DrawOpKind.DepthTest, on: on));
    }

    /// <summary>Back-face culling off (the UI's quads face either way) or back on as raylib leaves it.</summary>
    public static void BackfaceCulling(bool on)
    {
        if (on)
        {
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
        }
        else Rlgl.DisableBackfaceCulling();
        Record(new DrawOp(DrawOpKind.Cull, on: on, count: on ? (int)FaceCull.GlBack : 0));
    }

    /// <param name="x">Screen pixels from the top left, as raylib's scissor takes them.</param>
    public static void Scissor(int x, int y, int width, int height)
    {
        Raylib.BeginScissorMode(x, y, width, height);
        Record(new DrawOp(DrawOpKind.Scissor, x, y, width, height));
    }

    public static void EndScissor()
    {
        Raylib.EndScissorMode();
        Record(new DrawOp(DrawOpKind.EndScissor));
    }

    /// <summary>Starts a run of textured quads in raylib's batch; <see cref="Corner"/> adds to it, <see cref="EndQuads"/> ends it.</summary>
    public static void BeginQuads(int quads, uint textureId)
    {
        Rlgl.CheckRenderBatchLimit(quads * 4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(textureId);
        if (DrawRecorder.current is not null) corners.Clear();
    }

    /// <param name="position">Screen pixels from the top left.</param>
    public static void Corner(Vector2 position, Vector2 uv, Raylib_cs.Color color)
    {
        color = Kept(color);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
        if (DrawRecorder.current is not null) corners.Add(new QuadCorner(position, uv, color));
    }

    public static void EndQuads(uint textureId)
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (DrawRecorder.current is { } recorder) recorder.Add(new DrawOp(DrawOpKind.Quads, id: textureId, corners: corners.ToArray()));
    }

    /// <param name="position">The top left of the text, screen pixels from the top left.</param>
    public static void Text(Font font, ReadOnlySpan<char> chars, Vector2 position, float size, float spacing, Raylib_cs.Color tint)
    {
        tint = Kept(tint);
        int[]? rented = chars.Length > 256 ? ArrayPool<int>.Shared.Rent(chars.Length) : null;
        Span<int> codepoints = rented ?? stackalloc int[chars.Length];
        int count = 0;
        for (int i = 0; i < chars.Length; i++)
        {
            if (char.IsHighSurrogate(chars[i]) && i + 1 < chars.Length && char.IsLowSurrogate(chars[i + 1]))
                codepoints[count++] = char.ConvertToUtf32(chars[i], chars[++i]);
            else codepoints[count++] = chars[i];
        }
        fixed (int* p = codepoints) Raylib.DrawTextCodepoints(font, p, count, position, size, spacing, tint);
        if (DrawRecorder.current is { } recorder)
            recorder.Add(new DrawOp(DrawOpKind.Text, font: font, codepoints: codepoints[..count].ToArray(),
                box: new Rectangle(position.X, position.Y, 0f, 0f), size: size, spacing: spacing, color: tint));
        if (rented is not null) ArrayPool<int>.Shared.Return(rented);
    }

    public static void Rectangle(Rectangle box, Raylib_cs.Color tint)
    {
        tint = Kept(tint);
        Raylib.DrawRectangleRec(box, tint);
        Record(new DrawOp(DrawOpKind.Rectangle, box: box, color: tint));
    }

    public static void RoundedRectangle(Rectangle box, float roundness, int segments, Raylib_cs.Color tint)
    {
        tint = Kept(tint);
        Raylib.DrawRectangleRounded(box, roundness, segments, tint);
        Record(new DrawOp(DrawOpKind.RoundedRectangle, box: box, size: roundness, count: segments, color: tint));
    }

    public static void RectangleLines(Rectangle box, float thickness, Raylib_cs.Color tint)
    {
        tint = Kept(tint);
        Raylib.DrawRectangleLinesEx(box, thickness, tint);
        Record(new DrawOp(DrawOpKind.RectangleLines, box: box, size: thickness, color: tint));
    }
}
