/*
 * Checks how views bound to meta objects behave: when they redraw, which value they read, how
 * clicks reach them, and how containers and pools reuse them. The nested views write their
 * callbacks into a list of strings, so a test proves both the calls and their order by comparing
 * that list. A test builds its MetaWorld first, binds a view, changes an object and then calls
 * world.Game.Step(), because a change is reported during the step and not at the assignment.
 * Clearing the diary starts a new phase, so setup calls don't leak into the next comparison.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Tests.MetaModel;

public class ViewTests
{
    public class DiaryView : MetaView
    {
        public List<string> Diary = new();
        public bool RefuseSwords;

        /// <summary>
        /// Null is no TestSword, so a view that refuses swords can still be unbound with
        /// SetObject(null).
        /// </summary>
        public override bool AcceptsObject(MetaObject? value) =>
            !(RefuseSwords && value is TestSword);

        protected override void OnObjectChanged() => Diary.Add("object " + GetObject()?.metaID);

        protected override void OnChanged() => Diary.Add("changed");

        protected override void OnObjectReset() => Diary.Add("reset");
    }

    public class ButtonView : MetaView
    {
        public List<string> Diary = new();

        protected override void OnInteract() => Diary.Add("interact");
    }

    /// <summary>
    /// Shares the view's list, so the view's own callback and its listeners land in one diary and
    /// their order can be compared.
    /// </summary>
    public class Ear(List<string> diary)
    {
        public void Wired() => diary.Add("wired");
    }

    /// <summary>
    /// The objects are held in locals first because a lambda can't capture out parameters.
    /// </summary>
    static MetaWorld World(out TestItem a, out TestSword b)
    {
        var item = new TestItem { AssetName = "Item_A" };
        var sword = new TestSword { AssetName = "Sword_B" };
        (a, b) = (item, sword);
        return new MetaWorld(() => [item, sword]);
    }

    static DiaryView View(string name = "View") => new SceneObject(name).Add<DiaryView>();

    [Fact]
    public void Changes_of_a_frame_redraw_once_late_and_a_new_binding_redraws_fully_first()
    {
        using var world = World(out var a, out var b);
        var view = View();
        world.Game.Step();
        view.Diary.Clear();

        view.SetObject(a);
        a.count = 1;
        world.Game.Step();
        Assert.Equal(["object Item_A", "changed"], view.Diary);

        view.Diary.Clear();
        // Two changes before one step must give a single "changed".
        a.count = 2;
        a.label = "x";
        world.Game.Step();
        Assert.Equal(["changed"], view.Diary);

        view.Diary.Clear();
        // Binding the object already shown still counts as a new binding: it redraws in full,
        // ahead of the pending change.
        Assert.True(view.SetObject(a));
        a.count = 3;
        world.Game.Step();
        Assert.Equal(["object Item_A", "changed"], view.Diary);

        view.Diary.Clear();
        // Setting the view's own current link is accepted but redraws nothing, unlike SetObject
        // with the same object above.
        var link = view.GetLink();
        Assert.True(view.SetLink(link));
        world.Game.Step();
        Assert.Empty(view.Diary);

        view.RefuseSwords = true;
        Assert.False(view.SetObject(b));
        Assert.Same(a, view.GetObject());
        // Unbinding reports "reset" at once, with no step and no "object" entry. The diary isn't
        // cleared afterwards, so the last comparison also proves that the change to the old object
        // adds nothing.
        Assert.True(view.SetObject(null));
        Assert.Equal(["reset"], view.Diary);
        a.count = 4;
        world.Game.Step();
        Assert.Equal(["reset"], view.Diary);
    }

    [Fact]
    public void A_destroyed_view_hears_nothing_and_overrides_shadow_the_object_values()
    {
        using var world = World(out var a, out _);
        var view = View();
        world.Game.Step();
        // The link carries count 3 while the object holds 1, and the link wins. A plain SetObject
        // drops the override, so the reads go 3, 1, and 0 once nothing is bound.
        view.SetLink(MetaLink.Create(a, "count", 3));
        a.count = 1;
        Assert.Equal(3, view.GetPropertyOrDefault<int>("count"));
        view.SetObject(a);
        Assert.Equal(1, view.GetPropertyOrDefault<int>("count"));
        view.SetObject(null);
        Assert.Equal(0, view.GetPropertyOrDefault<int>("count"));

        view.SetObject(a);
        // Destroying comes before clearing, so entries written by the destruction itself are left
        // out and only later ones would fail the test.
        view.SceneObject.DestroyNow();
        view.Diary.Clear();
        a.count = 9;
        world.Game.Step();
        Assert.Empty(view.Diary);
    }

    [Fact]
    public void The_interact_button_calls_the_view_then_its_click_calls_and_a_reset_drops_the_added_ones()
    {
        using var world = World(out var a, out _);
        var o = new SceneObject("Card");
        var button = o.Add<Button>();
        var view = o.Add<ButtonView>(v =>
        {
            v.interactButton = button;
            v.interactable = false;
        });
        Assert.False(button.Interactable);
        view.onClick.Wire(new Ear(view.Diary).Wired);
        view.onClick.Add(() => view.Diary.Add("added"));
        // Click() reaches the handlers although the button was just found not interactable, so
        // this part is about the order of calls alone.
        button.Click();
        Assert.Equal(["interact", "wired", "added"], view.Diary);

        view.Diary.Clear();
        view.SetObject(a);
        view.SetObject(null);
        button.Click();
        Assert.Equal(["interact", "wired"], view.Diary);
    }

    static MetaView Template(string name)
    {
        var root = SceneObject.Template(name);
        return root.Add<DiaryView>();
    }

    [Fact]
    public void A_container_reuses_the_views_of_each_template_and_hides_leftovers_at_the_frame_end()
    {
        using var world = World(out var a, out var b);
        var c = new TestItem { AssetName = "Item_C" };
        var container = new SceneObject("List").Add<MetaContainer>();
        var rows = Template("Row");
        var other = Template("Other");
        MetaObject[] three = [a, b, c];

        container.Assign(three, rows);
        var first = container.contents.ToList();
        // Spoils the scale of a view about to be reused; the second Assign has to put it back to
        // one.
        first[0].Transform.LocalScale = new Vector3(2, 2, 2);
        container.Assign(three, rows);
        world.Game.Step();
        Assert.Equal(first, container.contents);
        Assert.All(first, v => Assert.True(v.SceneObject.ActiveSelf));
        Assert.Equal(Vector3.One, first[0].Transform.LocalScale);
        Assert.Equal([a, b, c], container.contents.Select(v => v.GetObject()));
        Assert.Equal(3, container.SceneObject.Transform.ChildCount);

        // Views are reused by position, not by object: the first view now shows c, the second a,
        // and the third is hidden once the frame ends.
        container.Assign(new[] { c, a }, rows);
        world.Game.Step();
        Assert.Equal(first[..2], container.contents);
        Assert.False(first[2].SceneObject.ActiveSelf);

        // The hidden third view came from the Row template, so an Other entry needs a new view,
        // while the next Row entry takes the hidden one back. That makes four children: three rows
        // and one other.
        container.Add(b, other);
        Assert.NotSame(first[2], container.contents[2]);
        container.Add(b, rows);
        Assert.Same(first[2], container.contents[3]);
        Assert.Equal(4, container.SceneObject.Transform.ChildCount);

        // With the cache off, cleared views are destroyed instead of hidden for reuse.
        container.cacheEnabled = false;
        var shown = container.contents.ToList();
        container.Clear();
        world.Game.Step();
        Assert.All(shown, v => Assert.True(v.SceneObject.IsDestroyed));
    }

    [Fact]
    public void A_pool_hands_out_the_latest_returned_view_and_refuses_strangers()
    {
        using var world = World(out _, out _);
        var pool = new SceneObject("Pool").Add<MetaViewPool>(p => p.template = Template("Row"));
        var parent = new SceneObject("Parent");
        var one = pool.GetObject(parent);
        var two = pool.GetObject(parent);
        Assert.Same(parent, one.SceneObject.Parent);
        pool.ReturnObject(one);
        pool.ReturnObject(two);
        Assert.False(two.SceneObject.ActiveSelf);
        Assert.Same(two, pool.GetObject(parent));

        // Only the view component is destroyed; the scene object it sat on stays alive.
        var stranger = View("Stranger");
        pool.ReturnObject(stranger);
        world.Game.Step();
        Assert.True(stranger.IsDestroyed);
        Assert.False(stranger.SceneObject.IsDestroyed);
        Assert.Contains(
            world.Game.Logged,
            e => e.Message == "Stranger was returned to a pool it wasn't spawned from! Destroying."
        );
    }
}
