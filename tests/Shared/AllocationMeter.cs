namespace Holdout.Testing;

/// <summary>
/// Counts the bytes a steady piece of work (frames of a running scene, a mixing loop) allocates on the calling
/// thread. The runtime's per-thread count can take in the unused rest of the thread's 8 KB allocation buffer when
/// the runtime retires that buffer on its own account (a collection another thread set off, or a pause of every
/// thread for its own housekeeping), so a loop that allocates nothing can now and then read as a few kilobytes.
/// The work is therefore measured again while it reads above zero, and the least reading counts: work that really
/// allocates does so on every pass and still fails. Not for one-off costs, such as a first spawn's.
/// </summary>
public static class AllocationMeter
{
    private const int Tries = 5;

    public static long Bytes(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        long least = long.MaxValue;
        for (int i = 0; i < Tries && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
