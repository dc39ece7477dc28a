using System.Runtime.InteropServices;

namespace Holdout.Engine.Prefs;

/// <summary>
/// Makes a folder's entries durable. A rename lives in the folder, not in the file, so until the folder is
/// flushed a power cut can bring back the old name even though the file itself reached the disk. Linux and
/// macOS allow it by opening the folder and syncing it; .NET has no call of its own for that.
/// </summary>
public static partial class FolderFlush
{
    private const int O_RDONLY = 0;

    /// <summary>True when the folder was flushed; false where the system offers no way or refused.</summary>
    public static bool Flush(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return false;
        int fd = open(folder, O_RDONLY);
        if (fd < 0) return false;
        try { return fsync(fd) == 0; }
        // Opened only to be synced: a close that fails loses nothing.
        finally { _ = close(fd); }
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
