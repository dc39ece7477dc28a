namespace Holdout.Engine.Prefs;

/// <summary>Why a data folder could not be taken, each a different thing to tell the person at the keyboard.</summary>
public enum DataFolderProblem
{
    None,
    /// <summary>The folder, or a folder on the way to it, is a file.</summary>
    NotAFolder,
    PermissionDenied,
    ReadOnlyDisk,
    DiskFull,
    /// <summary>Another running process holds the folder's lock.</summary>
    InUse,
    /// <summary>Any other refusal from the system; the detail carries its message.</summary>
    Unusable,
}
