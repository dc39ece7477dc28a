/*
 * Adds a sink to the log that is current at construction and stores each line under a lock until
 * Dispose removes it.
 */
using Holdout.Engine.Runtime;

namespace Holdout.Tests.Services;

/// <summary>Collects the lines the current world's log gets while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _sink;
    private readonly LogBook _log;

    public LogCapture()
    {
        _sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        // Kept, so that Dispose takes the sink off this same log.
        _log = Log.Current;
        _log.AddSink(_sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => _log.RemoveSink(_sink);
}
