namespace Platform.RaylibHost;

/// <summary>
/// The order to paint one clip's run of UI graphics in so that graphics of one texture go together: raylib's
/// batch draws once per change of texture, and on the software driver each draw costs tens of microseconds.
/// A graphic is painted after every earlier one it overlaps that has another texture, and after every earlier
/// one of its own texture it overlaps (in the order given); graphics that share no pixel may swap, which
/// changes nothing on screen.
/// </summary>
internal sealed class UiPaintOrder
{
    /// <summary>Longer runs are painted as given: finding the layers costs a test of every pair.</summary>
    const int mostReordered = 256;

    readonly List<(int item, uint texture, Rect bounds)> entries = new(128);
    int[] depths = new int[128], positions = new int[128];
    long[] keys = new long[128];

    public int count => entries.Count;

    public void Clear() => entries.Clear();

    /// <param name="item">What the caller paints for this entry.</param>
    /// <param name="bounds">Screen pixels, covering every pixel the graphic may touch (effects included).</param>
    public void Add(int item, uint texture, Rect bounds) => entries.Add((item, texture, bounds));

    /// <summary>The item of the entry at a position as added.</summary>
    public int ItemAt(int position) => entries[position].item;

    /// <summary>
    /// The entries' positions in painting order: by layer (one more than the deepest earlier overlap of another
    /// texture, at least as deep as any overlap of its own), then texture, then as added; past
    /// <see cref="mostReordered"/> entries, as added.
    /// </summary>
    public ReadOnlySpan<int> Order()
    {
        int n = entries.Count;
        if (depths.Length < n)
        {
            depths = new int[n * 2];
            positions = new int[n * 2];
            keys = new long[n * 2];
        }
        if (n > mostReordered)
        {
            for (int k = 0; k < n; k++) positions[k] = k;
            return positions.AsSpan(0, n);
        }
        for (int i = 0; i < n; i++)
        {
            var (_, texture, bounds) = entries[i];
            int depth = 0;
            for (int j = 0; j < i; j++)
            {
                var earlier = entries[j];
                if (!earlier.bounds.Overlaps(bounds)) continue;
                depth = Math.Max(depth, depths[j] + (earlier.texture == texture ? 0 : 1));
            }
            depths[i] = depth;
            keys[i] = ((long)depth << 48) | ((long)(texture & 0xFFFFFF) << 24) | (uint)i;
        }
        keys.AsSpan(0, n).Sort();
        for (int k = 0; k < n; k++) positions[k] = (int)(keys[k] & 0xFFFFFF);
        return positions.AsSpan(0, n);
    }
}
