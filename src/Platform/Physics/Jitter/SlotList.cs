namespace Platform;

/// <summary>Where an item of a <see cref="SlotList"/> keeps its own index (−1 while it is not listed).</summary>
internal delegate ref int SlotOf<T>(T item);

/// <summary>
/// Lists whose items remember their index, for removal in constant time: the last item moves into the gap.
/// Order is not kept, which the physics' sets of bodies, triggers and live pairs do not need.
/// </summary>
internal static class SlotList
{
    public static void Add<T>(List<T> list, T item, SlotOf<T> slotOf)
    {
        slotOf(item) = list.Count;
        list.Add(item);
    }

    public static void Remove<T>(List<T> list, T item, SlotOf<T> slotOf)
    {
        ref int slot = ref slotOf(item);
        int last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        slotOf(moved) = slot;
        list.RemoveAt(last);
        slot = -1;
    }
}
