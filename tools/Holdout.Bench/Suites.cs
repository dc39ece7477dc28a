namespace Holdout.Bench;

/// <summary>The benchmark suites by name. Add a line per suite.</summary>
public static partial class Suites
{
    public static readonly List<(string Name, Action Run)> All = new();
}
