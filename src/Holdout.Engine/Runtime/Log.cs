namespace Holdout.Engine.Runtime;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine's log, for components: lines go to the log of the world running on this thread, or to the
/// process log where none runs (the command line and the save folder before the world is made).
/// Errors are counted per log, so a smoke run can fail on them.
/// </summary>
public static class Log
{
    /// <summary>The log of code that runs with no world: start-up before the world exists, worker threads.</summary>
    public static LogBook Process { get; } = new();

    /// <summary>The log lines written here go to: the current world's, else the process log.</summary>
    public static LogBook Current => World.Current?.Log ?? Process;

    public static int ErrorCount => Current.ErrorCount;

    public static void Info(string message) => Current.Write(LogLevel.Info, message);
    public static void Warning(string message) => Current.Write(LogLevel.Warning, message);
    public static void Error(string message) => Current.Write(LogLevel.Error, message);

    /// <summary>Writes lines to standard error with a level prefix.</summary>
    public static void ConsoleSink(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Error => "error: ", LogLevel.Warning => "warning: ", _ => "" };
        Console.Error.WriteLine(prefix + message);
    }
}
