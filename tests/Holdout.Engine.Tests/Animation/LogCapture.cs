/*
 * Registers a log sink when constructed and removes it on Dispose, so a using block collects what
 * is logged in between.
 */
using Holdout.Engine.Runtime;

namespace Holdout.Engine.Tests.Animation;

/// <summary>Collects the log lines written while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept so that Dispose removes the very delegate that was added.
    /// </summary>
    private readonly Action<LogLevel, string> _sink;

    public LogCapture()
    {
        _sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        Log.AddSink(_sink);
    }

    public List<(LogLevel level, string message)> Lines { get; } = new();

    public void Dispose() => Log.RemoveSink(_sink);
}
