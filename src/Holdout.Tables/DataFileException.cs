namespace Holdout.Tables;

/// <summary>A shipped data file that cannot be used: names the file and the reason in one line.</summary>
public sealed class DataFileException : Exception
{
    public DataFileException(string path, string reason, Exception? inner = null)
        : base($"Data file '{path}' cannot be read: {reason}", inner)
    {
        Path = path;
        Reason = reason;
    }

    public string Path { get; }
    public string Reason { get; }
}
