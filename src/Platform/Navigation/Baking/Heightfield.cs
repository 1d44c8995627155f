namespace Platform;

/// <summary>
/// Solid spans per grid column, kept sorted and merged as sources are rasterized. The top of a span is a
/// place an agent might stand; whether it may is decided by the surface that made that top.
/// </summary>
internal sealed class Heightfield
{
    // Spans closer than this are one solid; tops within it share their walkable flag.
    const float TouchTolerance = 1e-4f, FlagTolerance = 1e-3f;

    public readonly GridFrame frame;
    readonly int[] heads;
    float[] bottoms = new float[1024], tops = new float[1024];
    bool[] walkables = new bool[1024];
    int[] nexts = new int[1024];
    int used, free = -1;

    public Heightfield(GridFrame frame)
    {
        this.frame = frame;
        heads = new int[frame.columns];
        Array.Fill(heads, -1);
    }

    public int First(int column) => heads[column];
    public int Next(int span) => nexts[span];
    public float Bottom(int span) => bottoms[span];
    public float Top(int span) => tops[span];
    public bool Walkable(int span) => walkables[span];

    public void Add(int column, float bottom, float top, bool walkable)
    {
        int previous = -1, current = heads[column];
        while (current >= 0)
        {
            if (bottoms[current] > top + TouchTolerance) break;
            if (tops[current] < bottom - TouchTolerance)
            {
                previous = current;
                current = nexts[current];
                continue;
            }
            // Overlapping: swallow the old span; the higher top decides walkability, a tie keeps either.
            bottom = MathF.Min(bottom, bottoms[current]);
            float oldTop = tops[current];
            if (oldTop > top + FlagTolerance) walkable = walkables[current];
            else if (oldTop >= top - FlagTolerance) walkable |= walkables[current];
            top = MathF.Max(top, oldTop);
            int after = nexts[current];
            Release(current);
            if (previous < 0) heads[column] = after;
            else nexts[previous] = after;
            current = after;
        }
        int span = Allocate();
        bottoms[span] = bottom;
        tops[span] = top;
        walkables[span] = walkable;
        nexts[span] = current;
        if (previous < 0) heads[column] = span;
        else nexts[previous] = span;
    }

    int Allocate()
    {
        if (free >= 0)
        {
            int span = free;
            free = nexts[span];
            return span;
        }
        if (used == tops.Length)
        {
            int size = used * 2;
            Array.Resize(ref bottoms, size);
            Array.Resize(ref tops, size);
            Array.Resize(ref walkables, size);
            Array.Resize(ref nexts, size);
        }
        return used++;
    }

    void Release(int span)
    {
        nexts[span] = free;
        free = span;
    }
}
