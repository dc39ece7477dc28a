namespace Holdout.Bench;

/// <summary>Headless performance figures of the engine's hot paths. Each suite registers itself below.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Holdout engine benchmarks (Release build recommended: dotnet run -c Release --project tools/Holdout.Bench)");
        foreach (var (name, run) in Suites.All)
        {
            if (args.Length > 0 && !args.Contains(name)) continue;
            Console.WriteLine($"== {name}");
            run();
        }
        return 0;
    }
}
