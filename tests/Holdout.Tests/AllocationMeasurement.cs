namespace Holdout.Tests;

/// <summary>
/// Tests that count the bytes a thread allocates run alone, after the others. The runtime's per-thread count
/// takes in the unused rest of the thread's allocation buffer when a collection that another thread caused
/// lands inside the measured window, so with tests allocating on other threads a loop that allocates nothing
/// at times reads as a few hundred bytes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasurement
{
    public const string Name = "Allocation measurement";
}
