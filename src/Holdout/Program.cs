using Holdout.Content.Sandbox;

namespace Holdout;

public static class Program
{
    public static int Main(string[] args) => SandboxRunner.Run(args);
}
