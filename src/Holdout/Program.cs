/*
 * Passes the arguments to GameLauncher.Run and returns its result as exit code.
 */
using Holdout.Host;

namespace Holdout;

public static class Program
{
    public static int Main(string[] args) => GameLauncher.Run(args, StartupExtras.None);
}
