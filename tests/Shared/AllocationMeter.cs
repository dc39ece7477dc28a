namespace Holdout.Testing;

/// <summary>
/// Counts the bytes a piece of work allocates on the calling thread. A collection that some other thread sets off
/// inside the window makes the runtime count the unused rest of this thread's allocation buffer as allocated, so
/// a loop that allocates nothing can read as a few kilobytes on a busy machine. A window that a collection fell
/// into is therefore measured again; work that really allocates shows its bytes on every try and still fails.
/// </summary>
public static class AllocationMeter
{
    private const int Tries = 5;

    public static long Bytes(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        long bytes = 0;
        for (int i = 0; i < Tries; i++)
        {
            int collections = GC.CollectionCount(0);
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GC.CollectionCount(0) == collections) return bytes;
        }
        return bytes;
    }
}
