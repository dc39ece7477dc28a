using System.Diagnostics;
using Holdout.Engine.Runtime;

namespace Holdout.Engine.RaylibBackend;

/// <summary>
/// Adds up where a window frame's time goes (stepping the world, drawing, the whole frame) and logs the
/// means every few seconds, for measuring a scene with the frame rate uncapped.
/// </summary>
internal sealed class FrameTimeReport
{
    private const int Frames_Per_Report = 300;

    private long _logic, _draw, _frameStart, _total;
    private int _frames;

    public void FrameStarted() => _frameStart = Stopwatch.GetTimestamp();

    public void AddLogic(long startTicks) => _logic += Stopwatch.GetTimestamp() - startTicks;

    public void AddDraw(long startTicks) => _draw += Stopwatch.GetTimestamp() - startTicks;

    public void FrameEnded()
    {
        _total += Stopwatch.GetTimestamp() - _frameStart;
        if (++_frames < Frames_Per_Report) return;
        double toMs = 1000.0 / Stopwatch.Frequency / _frames;
        double frame = _total * toMs;
        Log.Info($"frame times over {_frames} frames: world {_logic * toMs:0.00} ms, drawing {_draw * toMs:0.00} ms, "
            + $"whole frame {frame:0.00} ms ({1000.0 / frame:0} fps)");
        _logic = _draw = _total = 0;
        _frames = 0;
    }
}
