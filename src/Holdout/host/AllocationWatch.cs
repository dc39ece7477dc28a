using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Globalization;

namespace Holdout.Host;

/// <summary>
/// What the window benchmark's main thread allocated, by type, when HOLDOUT_BENCH_ALLOCATIONS is set: the
/// runtime reports its allocations through its own event source, which this listens to while a scene is
/// measured, so an allocating frame can be traced to the type it made. Off, nothing of it is made at all.
/// The runtime reports the first object of a type at once and later ones gathered up, so a line is a type and
/// the bytes of it since its last line; the frame is found by the time of the report. The runtime takes its
/// slow, reporting way of allocating only when that report is asked for from the start, so run with
/// DOTNET_EnableEventPipe=1, DOTNET_EventPipeConfig=Microsoft-Windows-DotNETRuntime:0x200000:5 and
/// DOTNET_EventPipeOutputPath set to a file in a temporary folder as well.
/// </summary>
internal sealed class AllocationWatch : EventListener
{
    public const string Switch = "HOLDOUT_BENCH_ALLOCATIONS";
    private const string Runtime_Source = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords Gc_Keyword = (EventKeywords)0x1;
    // Every allocation takes the runtime's slow way and is reported, a type at a time.
    private const EventKeywords Sampled_Allocation_High = (EventKeywords)0x200000;
    private const string Sampled_Allocation_Event = "GCSampledObjectAllocationHigh";

    /// <summary>A type first made on the main thread, so that its reports tell which thread is the main one.</summary>
    private sealed class Main_Thread_Marker;

    private readonly ConcurrentQueue<(DateTime At, long Thread, string Type, long Bytes, long Count)> _seen = new();
    private EventSource _runtime;
    private long _mainThread = -1;
    private volatile bool _on;

    public static AllocationWatch Start_If_Asked() =>
        Environment.GetEnvironmentVariable(Switch) is { Length: > 0 } ? new AllocationWatch() : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // Called from the base constructor too, before this class's fields are set: the source is kept and
        // its events turned on at the first measured scene.
        if (source.Name == Runtime_Source) _runtime = source;
    }

    /// <summary>From now on the main thread's allocations are kept.</summary>
    public void Begin()
    {
        if (_runtime != null && !_on) EnableEvents(_runtime, EventLevel.Verbose, Gc_Keyword | Sampled_Allocation_High);
        _on = true;
        GC.KeepAlive(new Main_Thread_Marker());
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName != Sampled_Allocation_Event || e.Payload == null) return;
        string type = Type_Name(e);
        if (type == typeof(Main_Thread_Marker).FullName) _mainThread = e.OSThreadId;
        _seen.Enqueue((e.TimeStamp, e.OSThreadId, type, Field(e, "TotalSizeForTypeSample"), Field(e, "ObjectCountForTypeSample")));
    }

    /// <summary>Writes what the main thread allocated in the given frames (frame ends in UTC) and forgets the rest.</summary>
    public void Report(string scene, DateTime start, DateTime[] frameEnds, long[] frameBytes, int frames)
    {
        // The runtime's reports arrive a little after the allocation.
        Thread.Sleep(300);
        while (_seen.TryDequeue(out var s))
        {
            if (s.Thread != _mainThread || s.At < start || s.Type == typeof(Main_Thread_Marker).FullName) continue;
            int f = Array.BinarySearch(frameEnds, 0, frames, s.At);
            if (f < 0) f = ~f;
            if (f >= frames) continue;
            string frame = $"frame {f} ({frameBytes[f]} B)";
            Console.WriteLine($"bench-window {scene} allocation: {frame}: {s.Count} x {s.Type}, {s.Bytes} B");
        }
    }

    private static long Field(EventWrittenEventArgs e, string name)
    {
        int i = e.PayloadNames.IndexOf(name);
        return i < 0 ? 0 : e.Payload[i] switch
        {
            nint p => p,
            nuint u => (long)u,
            IConvertible c => c.ToInt64(CultureInfo.InvariantCulture),
            _ => 0,
        };
    }

    private static string Type_Name(EventWrittenEventArgs e)
    {
        long id = Field(e, "TypeID");
        try { return Type.GetTypeFromHandle(RuntimeTypeHandle.FromIntPtr((nint)id))?.FullName ?? $"type {id:x}"; }
        catch (ArgumentException) { return $"type {id:x}"; }
    }
}
