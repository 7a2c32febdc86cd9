/*
 * Checks which views a window hands its object to, when it redraws, and what it lets go of when
 * hidden. The diary window records its two callbacks, while three views in different positions
 * show how far the binding reaches.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Windows;

namespace Marrowick.Game.Tests.MetaModel;

public class MetaWindowTests
{
    public class DiaryWindow : MetaWindow
    {
        public List<string> Diary = new();

        protected override void OnObjectChanged() => Diary.Add("object " + GetObject()?.metaID);

        protected override void OnChanged() => Diary.Add("changed");
    }

    [Fact]
    public void A_window_binds_its_own_views_redraws_once_a_frame_and_unbinds_when_hidden()
    {
        var a = new TestItem { AssetName = "Item_A" };
        var b = new TestItem { AssetName = "Item_B" };
        using var world = new MetaWorld(() => [a, b]);
        var o = new SceneObject("Window");
        var window = o.Add<DiaryWindow>();
        // This view has no object of its own and is bound by the window. The next one keeps its
        // initial object, and the third sits on a child scene object, so the window leaves both
        // alone.
        var taken = o.Add<ViewTests.DiaryView>();
        var own = o.Add<ViewTests.DiaryView>(v => v.initialMetaObject = b);
        var child = new SceneObject("Child", o.Transform).Add<ViewTests.DiaryView>();
        world.Game.Step();

        window.SetObject(a);
        a.count = 1;
        world.Game.Step();
        // The new object and the count change fall into one frame and cause one redraw.
        Assert.Equal(["object Item_A", "changed"], window.Diary);
        Assert.Same(a, taken.GetObject());
        Assert.Same(b, own.GetObject());
        Assert.Null(child.GetObject());

        window.Diary.Clear();
        // Setting the same object again succeeds but runs neither callback.
        Assert.True(window.SetObject(a));
        world.Game.Step();
        Assert.Empty(window.Diary);

        o.SetActive(false);
        Assert.Null(window.GetObject());
        Assert.Null(taken.GetObject());
        Assert.Same(b, own.GetObject());
        // A change to the released object must mark neither the window nor the view for a redraw.
        a.count = 2;
        Assert.Equal(MetaWindow.LateRefreshDirty.None, window.Dirty);
        Assert.Equal(Game.MetaModel.Views.MetaView.LateRefreshDirty.None, taken.Dirty);
    }
}
