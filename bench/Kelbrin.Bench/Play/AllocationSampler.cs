/*
 * Subscribes to the runtime's own event source and adds up sampled allocation bytes under the type
 * name each sample carries. Events feed the totals for as long as the listener lives, and Top
 * ranks what has accumulated so far.
 */
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Kelbrin.Bench.Play;

/// <summary>Counts the runtime's allocation samples (one about every 100 KB) by type name, to tell which objects a
/// frame loop keeps making.</summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    /// <summary>
    /// Initialised in the declaration because the base constructor already reports existing event
    /// sources, before any constructor body here would run.
    /// </summary>
    private readonly Dictionary<string, long> _bytesByType = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null)
        {
            // The name is matched by prefix because the runtime appends a version suffix to it.
            return;
        }

        var type = e.PayloadNames!.IndexOf("TypeName") is var t and >= 0 ? e.Payload[t] as string ?? "?" : "?";
        var amount = e.PayloadNames.IndexOf("AllocationAmount64") is var a and >= 0 ? Convert.ToInt64(e.Payload[a], CultureInfo.InvariantCulture) : 100_000L;
        // Events can arrive on another thread while Top enumerates the totals.
        lock (_gate)
        {
            _bytesByType[type] = _bytesByType.GetValueOrDefault(type) + amount;
        }
    }

    public string Top(int n)
    {
        lock (_gate)
        {
            return string.Join("; ", _bytesByType.OrderByDescending(kv => kv.Value).Take(n)
                .Select(kv => string.Create(CultureInfo.InvariantCulture, $"{kv.Key} {kv.Value / 1024:F0} KiB")));
        }
    }
}
