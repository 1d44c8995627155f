namespace Platform;

/// <summary>One laid-out line: a slice of the text and where it sits, in canvas units from the rectangle's top-left (y down).</summary>
public readonly struct TextLine(int start, int length, float width, Vector2 offset)
{
    public readonly int start = start;
    public readonly int length = length;
    public readonly float width = width;
    public readonly Vector2 offset = offset;
}
