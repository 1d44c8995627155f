namespace Platform.RaylibHost;

public enum DrawOpKind
{
    Viewport, Clear, ClearDepth, DepthTest, DepthWrite, Blend, Cull,
    UseShader, Uniform, UniformMatrix, BindTexture, DrawElements, EndDraws, End3D, Flush,
}
