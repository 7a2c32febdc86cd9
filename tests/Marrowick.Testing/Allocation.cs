namespace Marrowick.Testing;

/// <summary>What the calling thread allocates while a piece of play runs.</summary>
public static class Allocation
{
    public static long Of(Action run)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        run();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The least of a few runs. Work that allocates does so in each of them; a loaded run of the whole suite has
    /// seen a stray count of a few kilobytes in one such run that no run alone repeats. Each run of frames must
    /// span a second of play (60 frames), or work done once a second falls between the runs and goes unseen.
    /// </summary>
    public static long Least(int runs, Action run)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs; i++)
            least = Math.Min(least, Of(run));
        return least;
    }
}
