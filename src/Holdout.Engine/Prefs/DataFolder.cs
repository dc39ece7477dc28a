namespace Holdout.Engine.Prefs;

/// <summary>Where a desktop app keeps its saves, following each system's convention.</summary>
public static class DataFolder
{
    /// <summary>
    /// An explicit folder wins, then the environment variable, then the platform's user data folder:
    /// $XDG_DATA_HOME/app (else ~/.local/share/app) on Linux, %APPDATA%\App on Windows,
    /// ~/Library/Application Support/App on macOS.
    /// </summary>
    public static string Resolve(string explicitFolder, string environmentVariable, string unixName, string displayName)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        var env = environmentVariable == null ? null : Environment.GetEnvironmentVariable(environmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), displayName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", displayName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, unixName);
    }
}
