namespace Holdout.Engine.Runtime;

/// <summary>
/// One log: the sinks its lines go to and the count of its errors. Every world has its own, so that a test's
/// world counts only its own errors; <see cref="Log.Process"/> takes the lines written where no world runs.
/// </summary>
public sealed class LogBook
{
    private readonly object _gate = new();
    private Action<LogLevel, string>[] _sinks = Array.Empty<Action<LogLevel, string>>();
    private int _errorCount;

    public int ErrorCount => Volatile.Read(ref _errorCount);

    // Sinks are added and removed rarely and lines are written often (and from the audio thread at times):
    // writing reads one immutable array instead of copying the list under the lock.
    public void AddSink(Action<LogLevel, string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_gate) _sinks = [.. _sinks, sink];
    }

    public void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (_gate)
        {
            int at = Array.IndexOf(_sinks, sink);
            if (at < 0) return;
            var left = new Action<LogLevel, string>[_sinks.Length - 1];
            Array.Copy(_sinks, 0, left, 0, at);
            Array.Copy(_sinks, at + 1, left, at, left.Length - at);
            _sinks = left;
        }
    }

    public void ResetErrorCount() => Interlocked.Exchange(ref _errorCount, 0);

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error) Interlocked.Increment(ref _errorCount);
        var sinks = Volatile.Read(ref _sinks);
        foreach (var s in sinks) s(level, message);
    }
}
