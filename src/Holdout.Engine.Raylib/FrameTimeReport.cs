using System.Diagnostics;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// Adds up where a window frame's time goes (stepping the world, drawing, the whole frame) and logs the
/// means every few seconds, with the bytes allocated on the main thread, for measuring a scene uncapped.
/// </summary>
internal sealed class FrameTimeReport
{
    private const int Frames_Per_Report = 300;

    private long _logic, _draw, _frameStart, _total, _allocatedAtStart = -1;
    private int _frames;

    public void FrameStarted()
    {
        _frameStart = Stopwatch.GetTimestamp();
        if (_allocatedAtStart < 0) _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void AddLogic(long startTicks) => _logic += Stopwatch.GetTimestamp() - startTicks;

    public void AddDraw(long startTicks) => _draw += Stopwatch.GetTimestamp() - startTicks;

    public void FrameEnded()
    {
        _total += Stopwatch.GetTimestamp() - _frameStart;
        if (++_frames < Frames_Per_Report) return;
        double toMs = 1000.0 / Stopwatch.Frequency / _frames;
        double frame = _total * toMs;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        Log.Info($"frame times over {_frames} frames: world {_logic * toMs:0.00} ms, drawing {_draw * toMs:0.00} ms, "
            + $"whole frame {frame:0.00} ms ({1000.0 / frame:0} fps), {(allocated - _allocatedAtStart) / (double)_frames:0} B allocated per frame");
        _allocatedAtStart = -1;
        _logic = _draw = _total = 0;
        _frames = 0;
    }
}
