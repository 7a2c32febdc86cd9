/*
 * Drags the arena's rift map in the running hub and checks who takes the drag and which stage
 * marks are on show. Both tests first record an easy win on the first boss stage and then go to
 * the arena, because its lock would otherwise keep the map shut. Drags are aimed at the centre of
 * the mask around the map, and positions are read after a few frames. The map's plane moves inside
 * that frame, while the hub's camera moves between screens, so comparing the two tells which of
 * them answered.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Tests.Screens.Map;

public class FlatMapTests
{
    [Fact]
    public void The_rift_map_pans_with_a_sideways_drag_stops_at_its_end_and_gives_a_steep_one_to_the_hub_screen()
    {
        using var hub = new HubGame();
        ScreenLock.FirstBossStage()!.easyGrinds = 1;
        hub.GoTo(ScreenID.Arena);
        var map = hub.Find<Game.Screens.Map.Map>();
        var plane = map.SceneObject.Rect!;
        // The mask stays in place while the plane slides beneath it, so this point remains valid
        // after any pan.
        var on = HubGame.CentreOf(map.Transform.Parent!.SceneObject.Get<Engine.Ui.Mask>()!);
        // The camera's resting place on the arena, which later steps must leave alone or return
        // to.
        float cameraX = Camera.Main!.Transform.Position.X;

        // Sideways: the plane follows the finger one for one, and the hub stays on the arena.
        hub.Game.Press(on);
        hub.Game.MoveTo(on + new Vector2(-20, 0));
        hub.Game.Step();
        // Read after a first move of 20, so that whatever it takes to start the drag is left out.
        // From -20 to -80 the finger goes 60, and so must the plane.
        float x = plane.AnchoredPosition.X;
        hub.Game.MoveTo(on + new Vector2(-80, 0));
        hub.Game.Step();
        Assert.Equal(-60, plane.AnchoredPosition.X - x, 1);
        Assert.Equal(cameraX, Camera.Main.Transform.Position.X, 1);
        hub.Game.Release(on + new Vector2(-80, 0));
        hub.Game.Step(30);
        Assert.True(ScreenMgr.GetScreen(ScreenID.Arena)!.hasFocus);

        // Far to the right the plane stops with its far end at the frame's edge; back left, at its start.
        hub.Game.Drag(on + new Vector2(200, 0), on + new Vector2(-250, 0), steps: 20);
        // A second drag of 450 pushes on against the end, so the check is of the stop and not of
        // how far one drag reaches.
        hub.Game.Drag(on + new Vector2(200, 0), on + new Vector2(-250, 0), steps: 20);
        hub.Game.Step(2);
        var frame = (Engine.Ui.RectTransform)plane.Parent!;
        // The plane is wider than its frame, so this difference is negative: its start lies that
        // far to the left when its far end meets the frame's edge.
        Assert.Equal(frame.Rect.Width - plane.Rect.Width, plane.AnchoredPosition.X, 1);
        hub.Game.Drag(on + new Vector2(-250, 0), on + new Vector2(250, 0), steps: 20);
        hub.Game.Drag(on + new Vector2(-250, 0), on + new Vector2(250, 0), steps: 20);
        hub.Game.Step(2);
        Assert.Equal(0, plane.AnchoredPosition.X, 1);

        // As steep as it is wide, or steeper: the hub screen takes it, moving its camera by the sideways part, and
        // the plane stays; the screen settles back on the arena.
        foreach (var step in (ReadOnlySpan<Vector2>)[new(-6, 6), new(-3, 12)])
        {
            hub.Game.Press(on);
            // Ten small moves reach 60 or 30 to the left. The slopes are 1 and 4, so the first
            // case is the limit itself, where width and height are equal.
            for (int i = 1; i <= 10; i++)
                hub.Game.MoveTo(on + step * i);
            Assert.Equal(0, plane.AnchoredPosition.X, 1);
            Assert.True(Camera.Main.Transform.Position.X > cameraX + 10);
            // Lifts where the last move ended, so it is no flick, and the short way lets the
            // screen come back.
            hub.Game.Release(on + step * 10);
            hub.Game.WaitUntil(() => Camera.Main.Get<FlyTo>() is { isFlaying: false });
            hub.Game.Step(2);
            Assert.True(ScreenMgr.GetScreen(ScreenID.Arena)!.hasFocus);
            Assert.Equal(cameraX, Camera.Main.Transform.Position.X, 1);
        }
    }

    [Fact]
    public void The_rift_maps_marks_come_from_a_pool_as_it_pans_each_showing_the_stage_at_its_place()
    {
        using var hub = new HubGame();
        ScreenLock.FirstBossStage()!.easyGrinds = 1;
        // Fetched before going to the arena, so that the locks are set by the time the screen is
        // opened.
        var stages = hub.Find<Content.Map.RiftMarks>().stages;
        // Only the first is open: the others show a padlock and no number.
        foreach (var stage in stages)
            stage.easyUnlocked = stage == stages[0];
        hub.GoTo(ScreenID.Arena);
        var marks = hub.Find<Content.Map.RiftMarks>();
        var map = hub.Find<Game.Screens.Map.Map>();
        var on = HubGame.CentreOf(map.Transform.Parent!.SceneObject.Get<Engine.Ui.Mask>()!);
        // With fewer stages they might all be in view at once, and the pool would have nothing to
        // reuse.
        Assert.True(stages.Count >= 6, "the rift has too few stages to pan past any");
        // Gathers the distinct views met in all checks; a view used again for another stage adds
        // nothing.
        var made = new HashSet<Content.Map.RiftMark>();

        // Run after each pan. A view taken from the pool may have shown another stage before, so
        // stage, place, name and number are each compared with those of the index it is now listed
        // under.
        void Check()
        {
            Assert.NotEmpty(marks.shownMarks);
            Assert.True(marks.shownMarks.Count < stages.Count);
            foreach (var (i, view) in marks.shownMarks)
            {
                var mark = (Content.Map.RiftMark)view;
                made.Add(mark);
                Assert.Same(stages[i], mark.GetObject());
                Assert.Equal(marks.places[i], mark.SceneObject.Rect!.AnchoredPosition);
                Assert.Equal(stages[i].displayName, mark.nameText!.Text);
                // Stage 0 alone is open, so a number left on a reused view would show up here.
                Assert.Equal(i == 0 ? "1" : "", mark.numberText!.Text);
            }
        }

        Check();
        Assert.True(marks.shownMarks.ContainsKey(0));
        for (int pan = 0; pan < 4; pan++)
        {
            hub.Game.Drag(on + new Vector2(200, 0), on + new Vector2(-200, 0), steps: 20);
            hub.Game.Step(2);
            Check();
        }
        // At the far end the last stage is in view and the first has given up its view.
        Assert.True(marks.shownMarks.ContainsKey(stages.Count - 1));
        Assert.False(marks.shownMarks.ContainsKey(0));
        // Panning back makes the early stages take views that have since served later ones.
        for (int pan = 0; pan < 4; pan++)
        {
            hub.Game.Drag(on + new Vector2(-200, 0), on + new Vector2(200, 0), steps: 20);
            hub.Game.Step(2);
            Check();
        }
        Assert.True(marks.shownMarks.ContainsKey(0));
        // Every stage was shown, yet fewer views were made than there are stages.
        Assert.True(made.Count < stages.Count, $"{made.Count} views for {stages.Count} stages");
        // Read last, so the log covers the panning in both directions.
        Assert.Empty(hub.Game.Logged.FindAll(e => e.Message.Contains("wasn't spawned")));
    }
}
