using Xunit.Abstractions;

// Test classes run side by side, each game with its own engine on its own thread. Eight at a time: a played game
// holds a few hundred megabytes, and the real-socket tests, which could miss their deadlines beside them, run alone.
// The classes that play for a minute or more start first, so that none of them is left to run alone at the end.
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
[assembly: TestCollectionOrderer("Marrowick.Game.Tests.LongestFirst", "Marrowick.Game.Tests")]

namespace Marrowick.Game.Tests;

/// <summary>A test class that plays for a minute or more (whole fights, whole lessons, a campaign).</summary>
[AttributeUsage(AttributeTargets.Class)]
sealed class RunsLongAttribute : Attribute;

/// <summary>Starts the collections of <see cref="RunsLongAttribute"/> classes first, the rest in the runner's order.</summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    // The runner names the collection it makes for each class after the class.
    const string PerClass = "Test collection for ";

    public IEnumerable<ITestCollection> OrderTestCollections(
        IEnumerable<ITestCollection> testCollections
    ) => testCollections.OrderBy(c => RunsLong(c) ? 0 : 1);

    static bool RunsLong(ITestCollection collection) =>
        collection.DisplayName.StartsWith(PerClass, StringComparison.Ordinal)
        && typeof(LongestFirst).Assembly.GetType(collection.DisplayName[PerClass.Length..])
            is { } type
        && type.IsDefined(typeof(RunsLongAttribute), inherit: false);
}
