using System.Runtime.InteropServices;

namespace Holdout.Engine.Prefs;

/// <summary>
/// Writes a file through to the disk and renames files of the save folder. On Linux and macOS it goes through
/// the system's own calls, so that a save made in the middle of play allocates nothing (.NET's file streams
/// and moves each make a few objects); elsewhere through .NET's file calls. A refusal is an IOException.
/// </summary>
internal static partial class DurableFile
{
    private const int EINTR = 4;
    private const int ENOENT = 2;
    // Read and write for everyone the process's mask allows, as .NET makes its files.
    private const int New_File_Mode = 0x1B6;

    private static bool Native => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Replaces the file's content with the bytes and flushes them to the disk before returning.</summary>
    public static unsafe void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (!Native)
        {
            using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough);
            fs.Write(bytes);
            fs.Flush(true);
            return;
        }
        int fd = creat(path, New_File_Mode);
        if (fd < 0) throw Refused("open", path);
        try
        {
            fixed (byte* start = bytes)
            {
                int done = 0;
                while (done < bytes.Length)
                {
                    nint n = write(fd, start + done, bytes.Length - done);
                    if (n < 0 && Marshal.GetLastPInvokeError() == EINTR) continue;
                    if (n <= 0) throw Refused("write", path);
                    done += (int)n;
                }
            }
            if (fsync(fd) != 0) throw Refused("flush", path);
        }
        finally
        {
            // Everything that mattered was flushed above: a close that fails loses nothing.
            _ = close(fd);
        }
    }

    /// <summary>Moves a file over another, in one step; false when there was no file to move.</summary>
    public static bool Move(string from, string to)
    {
        if (!Native)
        {
            if (!File.Exists(from)) return false;
            File.Move(from, to, true);
            return true;
        }
        if (rename(from, to) == 0) return true;
        if (Marshal.GetLastPInvokeError() == ENOENT && !File.Exists(from)) return false;
        throw Refused("rename", from);
    }

    private static IOException Refused(string what, string path)
    {
        int error = Marshal.GetLastPInvokeError();
        return new IOException($"could not {what} {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int creat(string path, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial nint write(int fd, byte* buffer, nint count);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);

    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int rename(string from, string to);
}
