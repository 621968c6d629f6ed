using System.Diagnostics.Tracing;

namespace Pantrywick.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated, naming the type that crossed
/// the mark) so a long run shows which types steady play allocates, in proportion to their bytes.
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const int AllocationTickEvent = 10;
    private readonly Dictionary<string, int> _byType = new(StringComparer.Ordinal);

    public int Samples { get; private set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != AllocationTickEvent || e.PayloadNames == null)
        {
            return;
        }

        var index = e.PayloadNames.IndexOf("TypeName");
        var type = index >= 0 ? e.Payload![index] as string ?? "?" : "?";
        lock (_byType)
        {
            _byType[type] = _byType.GetValueOrDefault(type) + 1;
            Samples++;
        }
    }

    public IEnumerable<string> Report()
    {
        lock (_byType)
        {
            return _byType.OrderByDescending(p => p.Value).Select(p => $"  {p.Value,4} × {p.Key}").ToList();
        }
    }
}
