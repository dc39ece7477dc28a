#nullable enable

using System.Text;

namespace Holdout.Services;

/// <summary>
/// The local analytics log: one line per event appended to events.log in the save folder, the file moved aside
/// to events.1.log when the next line would take it past 1 MiB, so the log never grows without end.
/// </summary>
public sealed class EventLogFile
{
    public const string File_Name = "events.log";
    public const string Previous_File_Name = "events.1.log";
    public const long Max_Bytes = 1L << 20;

    private readonly string _path;
    private readonly string _previous;
    private long _size = -1;

    public EventLogFile(string folder)
    {
        _path = Path.Combine(folder, File_Name);
        _previous = Path.Combine(folder, Previous_File_Name);
    }

    public string Path_Of_Log => _path;

    /// <summary>Appends one whole line in one write; IO failures reach the caller.</summary>
    public void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (_size < 0) _size = File.Exists(_path) ? new FileInfo(_path).Length : 0;
        if (_size > 0 && _size + bytes.Length > Max_Bytes)
        {
            File.Move(_path, _previous, overwrite: true);
            _size = 0;
        }
        using (var s = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read))
        {
            s.Write(bytes, 0, bytes.Length);
            s.Flush();
        }
        _size += bytes.Length;
    }
}
