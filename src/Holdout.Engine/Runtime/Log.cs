namespace Holdout.Engine.Runtime;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine's log. Lines go to every sink; errors are counted so a smoke run can fail on them.</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static readonly object Gate = new();

    public static int ErrorCount { get; private set; }

    public static void AddSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Add(sink); }
    public static void RemoveSink(Action<LogLevel, string> sink) { lock (Gate) Sinks.Remove(sink); }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void ResetErrorCount() { lock (Gate) ErrorCount = 0; }

    private static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        lock (Gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            sinks = Sinks.ToArray();
        }
        foreach (var s in sinks) s(level, message);
    }

    /// <summary>Writes lines to standard error with a level prefix.</summary>
    public static void ConsoleSink(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Error => "error: ", LogLevel.Warning => "warning: ", _ => "" };
        Console.Error.WriteLine(prefix + message);
    }
}
