/*
 * Checks a set that holds its members weakly, first with scene components and then with plain
 * objects added from many threads. The first test shows that a destroyed component counts as gone
 * although C# variables still refer to it. The second mixes additions with cleaning, then forces a
 * collection and counts what is left.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Locale;

public class WeakReferenceSetTests
{
    sealed class Item : Component;

    [Fact]
    public void Destroyed_objects_count_as_gone_and_removal_drops_dead_entries()
    {
        Item a = null!,
            b = null!,
            c = null!;
        using var game = new TestGame(rt =>
        {
            rt.Scenes.Register(
                new SceneDefinition(
                    "Main",
                    _ =>
                    {
                        a = new SceneObject("A").Add<Item>();
                        b = new SceneObject("B").Add<Item>();
                        c = new SceneObject("C").Add<Item>();
                    }
                )
            );
            rt.Scenes.LoadAsync("Main");
        });
        game.Step();
        var set = new WeakReferenceSet<Item>();
        set.Add(a);
        set.Add(b);
        // A repeated addition is ignored: a keeps its first place and is listed once.
        set.Add(a);
        set.Add(c);
        Assert.Equal(new[] { a, b, c }, set.GetObjects());
        // The variable b still holds the component, so it is the destruction and not the collector
        // that takes it out of the set.
        b.SceneObject.DestroyNow();
        Assert.False(set.Contains(b));
        Assert.Equal(new[] { a, c }, set.GetObjectsAndCleanup());
        set.Remove(a);
        Assert.Equal(new[] { c }, set.GetObjects());
    }

    sealed class Entry;

    [Fact]
    public void Additions_from_many_threads_at_once_all_land_and_dropped_objects_do_not_pile_up()
    {
        // Outside a running engine one set serves every thread, as design data loaded in parallel does.
        var set = new WeakReferenceSet<Entry>();
        // Strong references to 8 times 500 entries, so these 4000 must survive the collection.
        var kept = new Entry[8][];
        Parallel.For(
            0,
            8,
            t =>
            {
                kept[t] = new Entry[500];
                for (int i = 0; i < 500; i++)
                {
                    kept[t][i] = new Entry();
                    set.Add(kept[t][i]);
                    set.Add(new Entry()); // dropped at once
                    // Cleans once in 50 rounds, so that removal of dead entries runs against
                    // additions from other threads.
                    if (i % 50 == 0)
                        _ = set.GetObjectsAndCleanup();
                }
            }
        );
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var live = set.GetObjectsAndCleanup();
        Assert.All(kept.SelectMany(k => k), e => Assert.True(set.Contains(e)));
        // All 4000 kept entries must be there; the margin of 100 allows for a few dropped ones the
        // collector has not yet taken.
        Assert.InRange(live.Length, 4000, 4100);
        GC.KeepAlive(kept);
    }
}
