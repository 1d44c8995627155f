namespace Platform.RaylibHost;

public enum DrawOpKind
{
    // The 3D pass, through rlgl.
    Viewport, Clear, ClearDepth, DepthTest, DepthWrite, Blend, Cull,
    UseShader, Uniform, UniformMatrix, BindTexture, DrawElements, EndDraws, End3D, Flush,
    // The UI and overlays, through raylib's 2D batch.
    FlushBatch, Quads, Text, Scissor, EndScissor, Rectangle, RoundedRectangle, RectangleLines,
}
