using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// Sends UI triangles (screen space, y up) to raylib's batch, textured and tinted. Each triangle goes as a
/// quad with its last corner repeated: rlgl keeps a texture only with its quad mode (starting a triangle
/// draw resets the texture to its default), which is how raylib's own textured shapes draw too.
/// </summary>
internal static class UiTriangles
{
    /// <param name="colorOverride">When set, every vertex takes this colour (shadows, outlines).</param>
    public static void Draw(IReadOnlyList<UiVertex> triangles, uint textureId, float screenHeight, float alpha,
        Vector2 offset = default, Color? colorOverride = null)
    {
        int count = triangles.Count;
        if (count == 0 || alpha <= 0f) return;
        PainterCalls.BeginQuads(count / 3, textureId);
        for (int i = 0; i + 2 < count; i += 3)
        {
            Corner(triangles[i], alpha, offset, screenHeight, colorOverride);
            Corner(triangles[i + 1], alpha, offset, screenHeight, colorOverride);
            Corner(triangles[i + 2], alpha, offset, screenHeight, colorOverride);
            Corner(triangles[i + 2], alpha, offset, screenHeight, colorOverride);
        }
        PainterCalls.EndQuads(textureId);
    }

    static void Corner(in UiVertex v, float alpha, Vector2 offset, float screenHeight, Color? colorOverride)
    {
        var c = UiColors.ToRaylib(colorOverride ?? v.color, alpha);
        PainterCalls.Corner(new Vector2(v.position.X + offset.X, screenHeight - (v.position.Y + offset.Y)), v.uv, c);
    }
}
