namespace Marrowick.Playtest.Monkey;

/// <summary>The last inputs of a run, numbered, so a failure can name what led to it.</summary>
sealed class InputTrail(int keep)
{
    readonly Queue<string> last = new();

    public void Add(long index, string what)
    {
        if (last.Count == keep)
            last.Dequeue();
        last.Enqueue($"#{index} {what}");
    }

    public IReadOnlyCollection<string> Last => last;
}
