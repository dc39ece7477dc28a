using Holdout.Engine.Prefs;

namespace Holdout.Host;

/// <summary>
/// Takes the save folder at launch, or says in one line why the game cannot keep its saves there.
/// A folder the player named that is not a folder is a mistake on the command line (exit 2); everything else
/// the system refuses is exit 1. A read-only disk is refused rather than played on with saving off: progress
/// that silently vanishes at the end of a session is worse than being asked for another folder.
/// </summary>
public static class SaveFolderCheck
{
    public const int Bad_Input_Exit = 2;
    public const int Refused_Exit = 1;

    /// <param name="namedByPlayer">true when the folder came from --data-dir or the environment, not the platform's default.</param>
    public static DataFolderLock Take(string folder, bool namedByPlayer, out string line, out int exitCode)
    {
        var taken = DataFolderLock.TryAcquire(folder, out var problem, out var detail);
        line = taken == null ? Describe(folder, problem, detail) : null;
        exitCode = taken != null ? 0 : problem == DataFolderProblem.NotAFolder && namedByPlayer ? Bad_Input_Exit : Refused_Exit;
        return taken;
    }

    public static string Describe(string folder, DataFolderProblem problem, string detail) => problem switch
    {
        DataFolderProblem.NotAFolder when detail == folder.TrimEnd(Path.DirectorySeparatorChar) =>
            $"holdout: the save folder {folder} is not a folder (it is a file)",
        DataFolderProblem.NotAFolder => $"holdout: the save folder {folder} cannot be made: {detail} is not a folder (it is a file)",
        DataFolderProblem.PermissionDenied => $"holdout: cannot write to the save folder {folder}: permission denied",
        DataFolderProblem.ReadOnlyDisk => $"holdout: the save folder {folder} is on a read-only disk; choose another with --data-dir DIR",
        DataFolderProblem.DiskFull => $"holdout: no space left on the disk of the save folder {folder}",
        DataFolderProblem.InUse => $"Holdout is already running: its save folder {folder} is in use by another copy of the game.",
        _ => $"holdout: cannot use the save folder {folder}: {detail}",
    };
}
