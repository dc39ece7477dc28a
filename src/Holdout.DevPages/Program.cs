using Holdout.Host;

namespace Holdout.DevPages;

/// <summary>
/// The game with its developer pages: the same start-up and command line as the game, with the pages'
/// scenes registered beside the game's, so `--scene Sandbox` (or another page) opens one.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => GameLauncher.Run(args, DevPageScenes.Extras);
}
