/*
 * Holds the rate and burst list that ParticleSystem reads as it advances a cycle. Burst arrays are
 * cloned on the way in and out, so callers change the stored list only through SetBursts or
 * SetBurst.
 */
namespace Platform;

public sealed partial class ParticleSystem
{
    /// <summary>How many particles appear: a steady rate per second plus bursts.</summary>
    [Serializable]
    public sealed class EmissionModule
    {
        Burst[] burstArray = [];

        public bool enabled { get; set; } = true;
        public MinMaxCurve rateOverTime { get; set; } = 10f;

        public int burstCount => burstArray.Length;

        public void SetBursts(Burst[] bursts) => burstArray = bursts is null ? [] : (Burst[])bursts.Clone();
        public void SetBurst(int index, Burst burst) => burstArray[index] = burst;
        public Burst GetBurst(int index) => burstArray[index];
        public Burst[] GetBursts() => (Burst[])burstArray.Clone();

        /// <summary>
        /// Exposes the stored array directly, sparing the per-frame copy GetBursts would make.
        /// </summary>
        internal ReadOnlySpan<Burst> Bursts => burstArray;
    }
}
