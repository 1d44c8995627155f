using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Tallies the runtime's allocation ticks for the large-object heap by type: every large object of 100 KB or
/// more raises one, so the tally is close to what the large-object heap was asked for.
/// </summary>
internal sealed class LargeAllocations : EventListener
{
    readonly Dictionary<string, (int count, long bytes)> byType = new();
    /// <summary>Named into the tally, so the steps of a start can be told apart.</summary>
    public volatile string phase = "";
    readonly Lock gate = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1 /* GC */);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
        int kindAt = e.PayloadNames!.IndexOf("AllocationKind"), typeAt = e.PayloadNames.IndexOf("TypeName"), sizeAt = e.PayloadNames.IndexOf("ObjectSize");
        if (kindAt < 0 || typeAt < 0 || Convert.ToInt32(e.Payload[kindAt]) != 1) return;
        string type = phase + (e.Payload[typeAt] as string ?? "?");
        long size = sizeAt >= 0 ? Convert.ToInt64(e.Payload[sizeAt]) : 0;
        lock (gate)
        {
            var (count, bytes) = byType.GetValueOrDefault(type);
            byType[type] = (count + 1, bytes + size);
        }
    }

    public void Print()
    {
        // The runtime's events reach a listener a little late.
        Thread.Sleep(1500);
        lock (gate)
        {
            Console.WriteLine("large objects allocated, by type (MB):");
            foreach (var (type, (count, bytes)) in byType.OrderByDescending(p => p.Value.bytes).Take(24))
                Console.WriteLine($"  {bytes / (1024.0 * 1024.0),7:0.0}  {count,5} x {type}");
        }
    }
}
