using System.Runtime.InteropServices;

namespace Holdout.Engine.Prefs;

/// <summary>
/// Makes a folder's entries durable. A rename lives in the folder, not in the file, so until the folder is
/// flushed a power cut can bring back the old name even though the file itself reached the disk. Linux and
/// macOS allow it by opening the folder and syncing it; .NET has no call of its own for that.
/// </summary>
public static class FolderFlush
{
    private const int O_RDONLY = 0;

    /// <summary>True when the folder was flushed; false where the system offers no way or refused.</summary>
    public static bool Flush(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return false;
        int fd = open(folder, O_RDONLY);
        if (fd < 0) return false;
        try { return fsync(fd) == 0; }
        finally { close(fd); }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}
