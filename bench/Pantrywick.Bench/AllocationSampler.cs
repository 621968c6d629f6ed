using System.Diagnostics.Tracing;

namespace Pantrywick.Bench;

/// <summary>
/// Listens to the runtime's allocation ticks (one about every 100 KB allocated, naming the type that crossed
/// the mark) so a long run shows which types steady play allocates, in proportion to their bytes; and to the
/// methods compiled meanwhile (a long step late in play is often a path run for the first time).
/// </summary>
public sealed class AllocationSampler : EventListener
{
    private const int AllocationTickEvent = 10;
    private const int MethodJittingStartedEvent = 145;
    private readonly Dictionary<string, int> _byType = new(StringComparer.Ordinal);
    private readonly List<string> _compiled = new();

    public int Samples { get; private set; }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)(0x1 | 0x10)); // GC and JIT keywords
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.PayloadNames == null)
        {
            return;
        }

        if (e.EventId == MethodJittingStartedEvent)
        {
            var ns = e.PayloadNames.IndexOf("MethodNamespace");
            var name = e.PayloadNames.IndexOf("MethodName");
            lock (_byType)
            {
                _compiled.Add($"{(ns >= 0 ? e.Payload![ns] : "?")}.{(name >= 0 ? e.Payload![name] : "?")}");
            }

            return;
        }

        if (e.EventId != AllocationTickEvent)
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
            var lines = _byType.OrderByDescending(p => p.Value).Select(p => $"  {p.Value,4} × {p.Key}").ToList();
            // The game's and the engine's own methods (a first compile, or a hot one optimised again); the bot's and the runtime's are counted only.
            var own = _compiled.Where(m => m.StartsWith("QuarnProj.", StringComparison.Ordinal) || m.StartsWith("Pantrywick.Engine.", StringComparison.Ordinal) || m.StartsWith("Brask.", StringComparison.Ordinal)).ToList();
            lines.Add($"methods compiled meanwhile: {_compiled.Count}, {own.Count} of them the game's or the engine's:");
            lines.AddRange(own.Select(m => "  " + m));
            return lines;
        }
    }
}
