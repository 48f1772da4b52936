/*
 * Listens to the runtime's garbage-collector events and, while On is set, tallies sampled
 * allocations by type name in Types, under a lock because events can arrive on several threads.
 */
using System.Diagnostics.Tracing;
namespace Gunstorm.Cli;
public sealed class AllocProbe : EventListener
{
    public static AllocProbe? Live;
    public readonly Dictionary<string, int> Types = new();
    public bool On;
    protected override void OnEventSourceCreated(EventSource s)
    {
        // Keyword 0x1 selects the GC events; allocation ticks are raised only at Verbose level.
        if (s.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(s, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName == null || !e.EventName.StartsWith("GCAllocationTick")) return;
        int i = e.PayloadNames!.IndexOf("TypeName");
        var t = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
        lock (Types) Types[t] = Types.GetValueOrDefault(t) + 1;
    }
}
