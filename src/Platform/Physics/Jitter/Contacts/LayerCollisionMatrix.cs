/*
 * Stores a row of ignore bits per layer; Set writes both directions, so Collides needs to read
 * only one row.
 */
namespace Platform;

/// <summary>Which pairs of layers ignore each other (symmetric).</summary>
internal sealed class LayerCollisionMatrix
{
    readonly uint[] ignored = new uint[LayerMask.LayerCount];

    /// <summary>
    /// The casts turn negative layers into huge values, so a layer out of range at either end
    /// collides.
    /// </summary>
    public bool Collides(int a, int b)
        => (uint)a >= LayerMask.LayerCount || (uint)b >= LayerMask.LayerCount || (ignored[a] & (1u << b)) == 0;

    public void Set(int a, int b, bool ignore)
    {
        if (ignore)
        {
            // Layers 2 and 5 set bit 5 of row 2, then bit 2 of row 5.
            ignored[a] |= 1u << b;
            ignored[b] |= 1u << a;
        }
        else
        {
            ignored[a] &= ~(1u << b);
            ignored[b] &= ~(1u << a);
        }
    }

    public void Clear() => Array.Clear(ignored);
}
