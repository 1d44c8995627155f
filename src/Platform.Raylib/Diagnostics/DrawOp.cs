using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// One GL-level or raylib 2D call of a recorded frame, with what it needs to be made again: the benchmark
/// replays a frame's operations in a plain loop to measure what raylib alone costs for the same draws.
/// </summary>
public readonly record struct DrawOp(
    DrawOpKind kind,
    int x = 0, int y = 0, int width = 0, int height = 0,
    bool on = false,
    Raylib_cs.Color color = default,
    uint id = 0, int location = -1, float[]? values = null, ShaderUniformDataType uniformType = default, int count = 0,
    Matrix4x4 matrix = default,
    QuadCorner[]? corners = null,
    Font font = default, int[]? codepoints = null,
    Rectangle box = default, float size = 0f, float spacing = 0f);
