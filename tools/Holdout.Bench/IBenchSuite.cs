namespace Holdout.Bench;

/// <summary>A group of measurements. Every implementation in this assembly is run by the benchmark program.</summary>
public interface IBenchSuite
{
    string Name { get; }
    void Run();
}
