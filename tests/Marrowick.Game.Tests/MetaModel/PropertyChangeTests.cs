/*
 * Follows a property change from the setter through the veto hook, the object's own hook, its
 * dependents and the listeners to the mark on the save. Other tests cover access by name,
 * comparison, and the cost of a change nobody listens to. World gives them a loaded game with two
 * objects, whose diaries record the hooks that ran.
 */
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Game.Tests.MetaModel;

public class PropertyChangeTests
{
    static MetaWorld World(out TestItem a, out TestSword b)
    {
        // Held in locals because a lambda cannot capture out parameters.
        var item = new TestItem { AssetName = "Item_A" };
        var sword = new TestSword { AssetName = "Sword_B" };
        (a, b) = (item, sword);
        var world = new MetaWorld(() => [item, sword]);
        // Writes out whatever loading left pending, so that SaveNeeded later reflects only what
        // the test itself did.
        world.Meta.ForceSave();
        return world;
    }

    [Fact]
    public void A_change_runs_veto_hook_own_hook_each_dependent_then_listeners_and_marks_the_save()
    {
        using var world = World(out var a, out var b);
        var heard = new List<string>();
        world.Meta.AddObjectListener(a, (o, p) => heard.Add($"{o.metaID}.{p}"));
        // The second, equal registration is kept as well, which is why one change reaches the
        // sword twice.
        b.DependsOn(a);
        b.DependsOn(a);

        a.count = 5;

        Assert.Equal(["Item_A.WillChange count 0>5", "Item_A.Changed count"], a.Diary);
        Assert.Equal(
            ["Sword_B.Dependency Item_A.count", "Sword_B.Dependency Item_A.count"],
            b.Diary
        );
        Assert.Equal(["Item_A.count"], heard);
        Assert.True(world.Meta.SaveNeeded);
    }

    [Fact]
    public void The_same_value_or_a_veto_changes_nothing_and_tells_nobody()
    {
        using var world = World(out var a, out var b);
        int heard = 0;
        world.Meta.AddObjectListener(a, (_, _) => heard++);
        b.DependsOn(a);

        // The count is already 0, so the setter stops before even the veto hook is asked.
        a.count = 0;
        Assert.Empty(a.Diary);

        // Here the value differs, so the hook is asked about 0>7, and its refusal ends the change
        // before anything is stored or told.
        a.Veto = true;
        a.count = 7;
        Assert.Equal(0, a.count);
        Assert.Equal(["Item_A.WillChange count 0>7"], a.Diary);
        Assert.Empty(b.Diary);
        Assert.Equal(0, heard);
        Assert.False(world.Meta.SaveNeeded);
    }

    [Fact]
    public void Access_by_name_takes_properties_before_fields_and_fields_are_set_silently()
    {
        var a = new TestItem { AssetName = "Item_A" };
        Assert.Equal(0, a.GetPropertyValue("count"));
        // HasProperty says no for label although setting it by name succeeds just below, so its
        // answer does not tell whether a name can be set.
        Assert.False(a.HasProperty("label"));
        // Names are matched by case, and an unknown one reads as null.
        Assert.Null(a.GetPropertyValue("Count"));
        Assert.True(a.SetProperty("label", "x"));
        Assert.Equal("x", a.GetProperty<string>("label"));

        a.Diary.Clear();
        Assert.True(a.SetProperty("plainField", 4));
        Assert.Equal(4, a.plainField);
        Assert.Empty(a.Diary);

        // An unknown name is reported by the return value, while a read-only property or a value
        // of the wrong type throws.
        Assert.False(a.SetProperty("nothing", 1));
        Assert.Throws<InvalidOperationException>(() => a.SetProperty("readOnlyCount", 1));
        Assert.Throws<ArgumentException>(() => a.SetProperty("count", "five"));
    }

    [Fact]
    public void Comparison_with_something_else_is_an_argument_error()
    {
        var a = new TestItem { AssetName = "A_2" };
        var e = Assert.Throws<ArgumentException>(() => a.CompareTo("A_1"));
        Assert.Equal("Argument is not MetaObject", e.Message);
        // Names compare by character, not by number: 2 comes after the 1 of 10, so A_2 sorts
        // behind A_10. The cast selects the overload that takes any object.
        Assert.True(a.CompareTo((object)new TestItem { AssetName = "A_10" }) > 0);
    }

    [Fact]
    public void Listeners_run_object_then_class_chain_and_a_nested_change_is_dispatched_whole_inside()
    {
        using var world = World(out var a, out var b);
        var meta = world.Meta;
        var order = new List<string>();
        MetaAction Say(string what) => (o, p) => order.Add($"{what}:{o.metaID}.{p}");

        // Base class listeners are registered first and object listeners later, so the expected
        // order cannot come from the order of registration.
        meta.AddTypeListener(typeof(TestItem), Say("base any"));
        meta.AddTypePropertyListener(typeof(TestItem), "sharpness", Say("base prop"));
        meta.AddTypeListener(typeof(TestSword), Say("class any"));
        meta.AddTypePropertyListener(typeof(TestSword), "sharpness", Say("class prop"));
        meta.AddObjectListener(b, Say("object any"));
        // The walk up the class chain ends before MetaObject itself, so this listener is not
        // called.
        meta.AddTypeListener(typeof(MetaObject), Say("never"));
        meta.AddObjectPropertyListener(
            b,
            "sharpness",
            (o, p) =>
            {
                order.Add($"object prop:{o.metaID}.{p}");
                // Changes another object in the middle of the sword's dispatch. Both listeners of
                // that inner change run before the sword's next listener does.
                a.count = 1;
            }
        );
        meta.AddObjectListener(a, Say("inner"));

        b.sharpness = 9;

        // For the object, the property listener precedes the general one. Among the classes,
        // property listeners of the whole chain come first, sword before item, and then the
        // general ones in the same order.
        Assert.Equal(
            [
                "object prop:Sword_B.sharpness",
                "inner:Item_A.count",
                "base any:Item_A.count",
                "object any:Sword_B.sharpness",
                "class prop:Sword_B.sharpness",
                "base prop:Sword_B.sharpness",
                "class any:Sword_B.sharpness",
                "base any:Sword_B.sharpness",
            ],
            order
        );
    }

    [Fact]
    public void Removal_takes_one_registration_and_changes_made_during_dispatch_count_from_the_next()
    {
        using var world = World(out var a, out _);
        var meta = world.Meta;
        int calls = 0;
        // Each use as an argument makes a new delegate, so removal has to match by equality and
        // not by reference.
        void Count(MetaObject o, string p) => calls++;
        MetaAction late = (_, _) => calls += 100;
        int registered = meta.ListenerCount;
        // Removing a listener that was not registered is allowed and leaves the count as it was.
        meta.RemObjectListener(a, Count);
        meta.AddObjectListener(a, Count);
        meta.AddObjectListener(a, Count);
        meta.RemObjectListener(a, Count);
        Assert.Equal(registered + 1, meta.ListenerCount);
        meta.AddObjectListener(a, (_, _) => meta.AddObjectListener(a, late));

        a.count = 1;
        Assert.Equal(1, calls);
        // The late listener added during the first change is heard now: 1 + 1 + 100 = 102. This
        // change adds it once more, which makes four registrations: Count, the adding lambda and
        // late twice.
        a.count = 2;
        Assert.Equal(102, calls);
        Assert.Equal(registered + 4, meta.ListenerCount);
    }

    [Fact]
    public void A_change_with_no_listener_allocates_nothing()
    {
        using var world = World(out _, out _);
        var counter = new TestCounter { AssetName = "Counter_1" };
        // One change before measuring keeps allocations made on first use out of the result.
        counter.value = 1;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The values run from 10 to 1009, so each differs from the one before and none is dropped
        // as equal.
        for (int i = 0; i < 1000; i++)
            counter.value = i + 10;
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        // The allowance is for the whole loop: even one small object per change would exceed it
        // many times over.
        Assert.True(spent < 256, $"{spent} bytes for 1000 changes");
    }
}
