namespace Holdout.Bench;

/// <summary>Headless performance figures of the engine's hot paths. Pass suite names to run only those.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Holdout engine benchmarks");
        var suites = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchSuite).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchSuite)Activator.CreateInstance(t)!)
            .OrderBy(s => s.Name);
        foreach (var suite in suites)
        {
            if (args.Length > 0 && !args.Contains(suite.Name)) continue;
            Console.WriteLine($"== {suite.Name}");
            suite.Run();
        }
        return 0;
    }
}
