using Holdout.Engine.Runtime;

namespace Holdout.Tests.Services;

/// <summary>Collects the log lines written while it is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Action<LogLevel, string> _sink;

    public LogCapture()
    {
        _sink = (level, message) => { lock (Lines) Lines.Add((level, message)); };
        Log.AddSink(_sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose() => Log.RemoveSink(_sink);
}
