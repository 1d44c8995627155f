using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>The clip rectangle in force; changing it flushes raylib's batch, so it changes only when needed.</summary>
internal sealed class ScissorState
{
    bool active;
    int x, y, width, height;

    /// <param name="clip">Screen pixels, y up.</param>
    public void Set(bool clipped, Rect clip, int screenHeight)
    {
        if (!clipped)
        {
            Clear();
            return;
        }
        int left = (int)MathF.Floor(clip.xMin), right = (int)MathF.Ceiling(clip.xMax);
        int top = screenHeight - (int)MathF.Ceiling(clip.yMax), bottom = screenHeight - (int)MathF.Floor(clip.yMin);
        int w = Math.Max(0, right - left), h = Math.Max(0, bottom - top);
        if (active && left == x && top == y && w == width && h == height) return;
        (x, y, width, height, active) = (left, top, w, h, true);
        PainterCalls.Scissor(x, y, width, height);
    }

    public void Clear()
    {
        if (!active) return;
        active = false;
        PainterCalls.EndScissor();
    }
}
