/*
 * Runs a body up to 50 times untimed, collects garbage, then prints mean time and bytes allocated
 * per timed run.
 */
using System.Diagnostics;

namespace Holdout.Bench;

/// <summary>Times a body over many runs after a warm-up, and counts what it allocated.</summary>
public static class BenchTimer
{
    public static void Measure(string label, int iterations, Action body)
    {
        for (int i = 0; i < Math.Min(iterations, 50); i++) body();
        GC.Collect();
        // This counter covers the calling thread alone, so whatever a body allocates on other
        // threads is missing from the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < iterations; i++) body();
        sw.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        double usPer = sw.Elapsed.TotalMilliseconds * 1000.0 / iterations;
        Console.WriteLine($"{label,-48} {usPer,10:0.0} us/run  {allocated / (double)iterations,8:0} B/run  ({iterations} runs)");
    }
}
