/*
 * Keeps a binary heap in two parallel arrays, the children of slot i at 2i + 1 and 2i + 2; Push
 * and TryPop move cost and item together, so the cheapest entry stays in slot 0.
 */
namespace Platform;

/// <summary>A min-heap of search nodes by their estimated path length.</summary>
internal sealed class NodeHeap
{
    double[] costs = new double[64];
    int[] items = new int[64];
    int count;

    /// <summary>
    /// Keeps the grown arrays, so later pushes reuse their capacity.
    /// </summary>
    public void Clear() => count = 0;

    public void Push(int item, double cost)
    {
        if (count == costs.Length)
        {
            Array.Resize(ref costs, count * 2);
            Array.Resize(ref items, count * 2);
        }
        int i = count++;
        // Dearer parents slide down into the gap: pushing 1 onto costs 2, 5 moves 2 to slot 2 and
        // puts 1 in slot 0.
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (costs[parent] <= cost) break;
            costs[i] = costs[parent];
            items[i] = items[parent];
            i = parent;
        }
        costs[i] = cost;
        items[i] = item;
    }

    public bool TryPop(out int item)
    {
        if (count == 0)
        {
            item = -1;
            return false;
        }
        item = items[0];
        double lastCost = costs[--count];
        int lastItem = items[count];
        int i = 0;
        // Sinks the former last entry from the root, pulling up the cheaper child; with no entries
        // left it stops at once.
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && costs[child + 1] < costs[child]) child++;
            if (costs[child] >= lastCost) break;
            costs[i] = costs[child];
            items[i] = items[child];
            i = child;
        }
        costs[i] = lastCost;
        items[i] = lastItem;
        return true;
    }
}
