/*
 * Checks how the folder for saved data is chosen, how it is locked against a second user, and how
 * a refusal is explained. Resolve only works out a path, so its test changes environment
 * variables, while the lock tests work on real temporary folders. A refusal reaches the caller as
 * a null lock together with a problem and a detail, and Classify turns the system's exceptions
 * into those problems.
 */
using Holdout.Engine.Prefs;

namespace Holdout.Engine.Tests.Prefs;

public class DataFolderTests
{
    [Fact]
    public void An_explicit_folder_wins_over_the_environment_which_wins_over_the_platform_folder()
    {
        // Environment variables belong to the whole process, so each one changed here is put back
        // in a finally block; otherwise a failed assertion would leak its value into other tests.
        const string variable = "HOLDOUT_TEST_DATA_DIR";
        Environment.SetEnvironmentVariable(variable, "/tmp/from-env");
        try
        {
            Assert.Equal("/tmp/explicit", DataFolder.Resolve("/tmp/explicit", variable, "holdout", "Holdout"));
            Assert.Equal("/tmp/from-env", DataFolder.Resolve(null, variable, "holdout", "Holdout"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, null);
        }
        if (OperatingSystem.IsLinux())
        {
            // The machine may have its own XDG_DATA_HOME. It is remembered, replaced, then cleared
            // to reach the fallback under the home folder, and restored after each half.
            var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg");
            try { Assert.Equal("/tmp/xdg/holdout", DataFolder.Resolve(null, variable, "holdout", "Holdout")); }
            finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", old); }
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            try
            {
                var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
                Assert.Equal(Path.Combine(home, ".local", "share", "holdout"), DataFolder.Resolve(null, variable, "holdout", "Holdout"));
            }
            finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", old); }
        }
    }

    [Fact]
    public void A_second_lock_on_the_same_folder_is_refused_until_the_first_is_released()
    {
        using var dir = new TempFolder();
        var first = DataFolderLock.TryAcquire(dir.Path);
        Assert.NotNull(first);
        // The refusal holds within one process too, and comes as null rather than an exception.
        Assert.Null(DataFolderLock.TryAcquire(dir.Path));
        first.Dispose();
        using var again = DataFolderLock.TryAcquire(dir.Path);
        Assert.NotNull(again);
    }

    [Theory]
    [InlineData("")]          // the folder itself is a file
    [InlineData("saves")]     // a folder to be made under a file
    [InlineData("a/b/c")]
    public void A_file_in_the_way_of_the_folder_is_named_instead_of_taken_for_a_held_lock(string below)
    {
        using var dir = new TempFolder();
        var file = dir.File("holdout");
        File.WriteAllText(file, "not a folder");
        // Path.Combine with a file as its base gives a path that cannot exist: "a/b/c" asks for
        // holdout/a/b/c while holdout is a file.
        var folder = below.Length == 0 ? file : Path.Combine(file, below);

        var taken = DataFolderLock.TryAcquire(folder, out var problem, out var detail);

        Assert.Null(taken);
        Assert.Equal(DataFolderProblem.NotAFolder, problem);
        // The detail names the file that blocks the way, not the folder asked for, however deep
        // that lies below it. The file's content must also be left as it was.
        Assert.Equal(file, detail);
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    [Fact]
    public void A_held_lock_is_told_apart_from_other_refusals()
    {
        using var dir = new TempFolder();
        // Held to the end of the test by its using declaration; released sooner, the second
        // attempt would succeed.
        using var first = DataFolderLock.TryAcquire(dir.Path, out var none, out _);
        Assert.Equal(DataFolderProblem.None, none);
        Assert.Null(DataFolderLock.TryAcquire(dir.Path, out var problem, out _));
        Assert.Equal(DataFolderProblem.InUse, problem);
    }

    // What the runtime raises for each refusal on this system: errno in the HResult on Linux and macOS,
    // the Win32 error in its low word on Windows.
    public static TheoryData<Exception, DataFolderProblem> Refusals()
    {
        bool windows = OperatingSystem.IsWindows(), mac = OperatingSystem.IsMacOS();
        // Picks the code for the running system and, on Windows, puts the error into the low word
        // of an HResult: 112 becomes 0x80070070, while Linux gets the plain 28. The cast is
        // unchecked because 0x80070000 does not fit in a positive int.
        int Code(int unix, int macos, int win32) => windows ? unchecked((int)0x80070000) | win32 : mac ? macos : unix;
        return new TheoryData<Exception, DataFolderProblem>
        {
            { new UnauthorizedAccessException("Access to the path is denied."), DataFolderProblem.PermissionDenied },
            { new IOException("Read-only file system", Code(30, 30, 19)), DataFolderProblem.ReadOnlyDisk },
            { new IOException("No space left on device", Code(28, 28, 112)), DataFolderProblem.DiskFull },
            { new IOException("Disk quota exceeded", Code(122, 69, 39)), DataFolderProblem.DiskFull },
            { new IOException("being used by another process", Code(11, 35, 32)), DataFolderProblem.InUse },
            { new IOException("Input/output error", Code(5, 5, 1117)), DataFolderProblem.Unusable },
        };
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Each_refusal_of_the_system_has_its_own_reason(Exception refusal, DataFolderProblem expected)
    {
        // Classify takes the exception alone, so no full or read-only disk is needed to try these
        // cases.
        Assert.Equal(expected, DataFolderLock.Classify(refusal));
    }
}
