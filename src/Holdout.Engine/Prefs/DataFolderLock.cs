namespace Holdout.Engine.Prefs;

/// <summary>
/// An exclusive lock on a data folder held for the life of the process, so that two running copies never
/// write the same saves. The system drops it when the process ends, even after a crash. Taking it is also
/// the first write into the folder, so every reason the folder cannot hold saves shows up here, each told
/// apart: a lock held by another copy is only one of them.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string LockFileName = "holdout.lock";
    private FileStream? _stream;

    private DataFolderLock(FileStream stream) { _stream = stream; }

    /// <summary>Takes the lock, or returns null when it cannot be had for any reason.</summary>
    public static DataFolderLock? TryAcquire(string folder) => TryAcquire(folder, out _, out _);

    /// <summary>
    /// Takes the lock, making the folder if needed. On failure returns null with the reason and a detail:
    /// the path that is a file for <see cref="DataFolderProblem.NotAFolder"/>, the system's message otherwise.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out DataFolderProblem problem, out string? detail)
    {
        problem = DataFolderProblem.None;
        detail = null;
        var blocker = FileInTheWay(folder);
        if (blocker != null)
        {
            problem = DataFolderProblem.NotAFolder;
            detail = blocker;
            return null;
        }
        try
        {
            Directory.CreateDirectory(folder);
            var fs = new FileStream(Path.Combine(folder, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                fs.SetLength(0);
                var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
                fs.Write(pid, 0, pid.Length);
                fs.Flush(true);
            }
            catch
            {
                fs.Dispose();
                throw;
            }
            return new DataFolderLock(fs);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Classify(e);
            detail = e.Message;
            return null;
        }
    }

    /// <summary>
    /// What a refusal from the system means for a data folder. On Linux and macOS the runtime carries the
    /// errno in the exception's HResult; on Windows the Win32 error sits in its low word.
    /// </summary>
    public static DataFolderProblem Classify(Exception e)
    {
        if (e is UnauthorizedAccessException) return DataFolderProblem.PermissionDenied;
        if (e is not IOException) return DataFolderProblem.Unusable;
        int code = e.HResult;
        if (OperatingSystem.IsWindows())
        {
            if ((code & 0xFFFF0000) != 0x80070000) return DataFolderProblem.Unusable;
            return (code & 0xFFFF) switch
            {
                5 => DataFolderProblem.PermissionDenied,        // ERROR_ACCESS_DENIED
                19 => DataFolderProblem.ReadOnlyDisk,           // ERROR_WRITE_PROTECT
                32 or 33 => DataFolderProblem.InUse,            // ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION
                39 or 112 => DataFolderProblem.DiskFull,        // ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL
                _ => DataFolderProblem.Unusable,
            };
        }
        bool mac = OperatingSystem.IsMacOS();
        return code switch
        {
            1 or 13 => DataFolderProblem.PermissionDenied,      // EPERM, EACCES
            30 => DataFolderProblem.ReadOnlyDisk,               // EROFS
            28 => DataFolderProblem.DiskFull,                   // ENOSPC
            122 when !mac => DataFolderProblem.DiskFull,        // EDQUOT
            69 when mac => DataFolderProblem.DiskFull,          // EDQUOT
            11 when !mac => DataFolderProblem.InUse,            // EWOULDBLOCK: the lock is held
            35 when mac => DataFolderProblem.InUse,             // EWOULDBLOCK
            _ => DataFolderProblem.Unusable,
        };
    }

    // The folder itself, or the nearest existing folder on the way to it, being a file.
    private static string? FileInTheWay(string folder)
    {
        for (var p = Path.GetFullPath(folder); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p)) return null;
            if (File.Exists(p)) return p;
        }
        return null;
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }
}
