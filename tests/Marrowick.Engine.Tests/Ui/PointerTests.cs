/*
 * Checks how pointer input is turned into UI events, and which object a point hits. Most tests put
 * boxes on canvases in a UiWorld, attach recorders from the same test project, queue input with
 * Down, Move and Up, and let Step handle it as one frame. The recorders append to one shared log,
 * so its order is the order of events across objects. Other tests ask
 * PointerInput.Current.ObjectAt directly, or read the drawn frame to see that drawing and hitting
 * agree.
 */
using System.Numerics;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Tests.Ui;

public class PointerTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so every log starts
    /// empty.
    /// </summary>
    readonly List<string> log = new();

    /// <summary>
    /// Makes the object write its press, click, enter and exit events to the shared log.
    /// </summary>
    Presses Listen(SceneObject obj) => obj.Add<Presses>(p => p.Into = log);

    [Fact]
    public void A_tap_clicks_the_handler_it_pressed_and_released_on()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var button = UiWorld.Box("Button", canvas.SceneObject, 100, 100, 200, 80);
        var label = UiWorld.Box("Label", button.SceneObject, 10, 10, 50, 20);
        button.Transform.LocalScale = new Vector3(1, 1, 0); // as UI objects have: a singular matrix
        Listen(button.SceneObject);

        // Boxes are placed relative to their parent, so the label covers x 110 to 160 and y 110 to
        // 130. The hit on it passes up to the button, which gets the whole sequence.
        world.Tap(115, 115); // on the label, which has no handler of its own
        Assert.Equal(
            ["Button:enter", "Button:down", "Button:up", "Button:click", "Button:exit"],
            log
        );
        Assert.NotNull(label);
    }

    [Fact]
    public void Releasing_on_another_handler_is_no_click()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        Listen(UiWorld.Box("A", canvas.SceneObject, 0, 0, 100, 100).SceneObject);
        Listen(UiWorld.Box("B", canvas.SceneObject, 200, 0, 100, 100).SceneObject);

        world.Down(50, 50);
        world.Step();
        world.Move(250, 50);
        world.Step();
        world.Up(250, 50);
        world.Step();
        // The up goes to A, which took the press, though the pointer is over B by then. B sees an
        // enter and an exit but no down, up or click.
        Assert.Equal(["A:enter", "A:down", "A:exit", "B:enter", "A:up", "B:exit"], log);
    }

    [Theory]
    [InlineData(8f, true)] // under the threshold the click stands
    [InlineData(40f, false)] // past it the dragging ancestor takes the press
    public void A_drag_begun_by_an_ancestor_cancels_the_click(float distance, bool clicks)
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var list = UiWorld.Box("List", canvas.SceneObject, 0, 0, 576, 1024);
        // The list listens for drags and its item for presses, so the drag has to find its handler
        // above the object that was hit.
        list.SceneObject.Add<Drags>(d => d.Into = log);
        Listen(UiWorld.Box("Item", list.SceneObject, 100, 100, 200, 80).SceneObject);

        // The button stays down after this; the release is queued separately below.
        world.DragTo(150, 140, 150, 140 + distance);
        world.Up(150, 140 + distance);
        world.Step();
        Assert.Equal(clicks, log.Contains("Item:click"));
        Assert.Equal(!clicks, log.Contains("List:begin") && log.Contains("List:end"));
        // Whichever way the press ends, the item hears of it once: a cancelled press must not get
        // a second up at the real release.
        Assert.Single(log, "Item:up");
        if (!clicks)
            Assert.True(
                log.IndexOf("Item:up") < log.IndexOf("List:end"),
                "the press ends when the drag begins"
            );
    }

    [Fact]
    public void Covering_an_object_fires_its_exit()
    {
        using var world = new UiWorld();
        var screen = world.Canvas("Screen", order: 0);
        Listen(UiWorld.Box("Skill", screen.SceneObject, 0, 0, 200, 200).SceneObject);
        world.Down(100, 100);
        world.Step();

        var window = world.Canvas("Window", order: 100);
        UiWorld.Box("Panel", window.SceneObject, 0, 0, 576, 1024);
        // The pointer has not moved; the exit comes from testing the hit again this frame, with
        // the window now on top.
        world.Step();
        Assert.Equal(["Skill:enter", "Skill:down", "Skill:exit"], log);

        world.Up(100, 100);
        world.Step();
        // The pressed object still gets its up, so it can leave its pressed state, but no click,
        // because the release lands on the window.
        Assert.Equal(["Skill:enter", "Skill:down", "Skill:exit", "Skill:up"], log);
    }

    [Theory]
    // One object taking both the drag and the click (a map's catcher), or the drag going to its parent.
    [InlineData(true)]
    [InlineData(false)]
    public void A_flick_whose_last_move_comes_with_the_release_is_a_drag_and_no_click(
        bool oneObject
    )
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var list = UiWorld.Box("List", canvas.SceneObject, 0, 0, 400, 400);
        var item = UiWorld.Box("Item", list.SceneObject, 0, 0, 300, 300);
        Listen(item.SceneObject);
        (oneObject ? item : list).SceneObject.Add<Drags>(d => d.Into = log);

        world.Down(50, 50);
        world.Step();
        // Two units stay under the drag threshold, so no drag has begun when the last move
        // arrives.
        world.Move(50, 52);
        world.Step();
        world.Move(50, 150);
        // Move and release are queued without a step between them, so one frame has to begin the
        // drag, move it and end it.
        world.Up(50, 150);
        world.Step();
        var name = oneObject ? "Item" : "List";
        Assert.DoesNotContain("Item:click", log);
        Assert.Contains(name + ":begin", log);
        Assert.True(log.IndexOf(name + ":drag") < log.IndexOf(name + ":end"));
    }

    [Theory]
    // A finger lifting as it moves ends its drag with that frame's movement, one held still first with none.
    [InlineData(true, 100)]
    [InlineData(false, 0)]
    public void The_end_of_a_drag_carries_the_movement_of_the_frame_it_lifts_in(
        bool liftsMoving,
        float endDelta
    )
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var drags = UiWorld
            .Box("List", canvas.SceneObject, 0, 0, 400, 400)
            .SceneObject.Add<Drags>(d => d.Into = log);
        // Ends at y = 150 with the pointer down and the drag under way.
        world.DragTo(50, 50, 50, 150, steps: 2);
        world.Move(50, 250);
        // The extra frame uses up the movement of 100, so the release comes in a frame without any
        // and the delta is 0. Without it, the move and the release share a frame and the end
        // carries the 100.
        if (!liftsMoving)
            world.Step();
        world.Up(50, 250);
        world.Step();

        Assert.Equal(new Vector2(0, endDelta), drags.EndDelta);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_clicks_without_a_move()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var button = UiWorld.Box("Button", canvas.SceneObject, 0, 0, 300, 300);
        Listen(button.SceneObject);
        button.SceneObject.Add<Drags>(d => d.Into = log);

        world.Down(50, 50);
        world.Move(150, 150);
        world.Up(150, 150);
        // Press, a move of 100 on both axes and release are all handled in this one frame. No drag
        // begins, though the distance is well past the threshold, and the click stands.
        world.Step();
        Assert.Equal(
            [
                "Button:enter",
                "Button:down",
                "Button:maydrag",
                "Button:up",
                "Button:click",
                "Button:exit",
            ],
            log
        );
    }

    [Fact]
    public void The_higher_sorting_order_takes_the_hit_whatever_was_made_first()
    {
        using var world = new UiWorld();
        // Made first but with the higher order, so a rule based on creation order would pick the
        // wrong canvas.
        var top = world.Canvas("Top", order: 5);
        var bottom = world.Canvas("Bottom", order: 1);
        Listen(UiWorld.Box("OnTop", top.SceneObject, 0, 0, 100, 100).SceneObject);
        Listen(UiWorld.Box("Below", bottom.SceneObject, 0, 0, 100, 100).SceneObject);
        var input = PointerInput.Current!;
        // The hit test can be asked without a step, and it sees changes to the canvases at once.
        Assert.Equal("OnTop", input.ObjectAt(new Vector2(50, 50))?.Name);

        // A nested canvas that overrides sorting is hit by its own order, above its parent's siblings.
        var nested = UiWorld.Rect("Nested", bottom.SceneObject, 0, 0, 100, 100);
        nested.Add<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = 9;
        });
        UiWorld.Box("Raised", nested, 0, 0, 100, 100);
        Assert.Equal("Raised", input.ObjectAt(new Vector2(50, 50))?.Name);
        // Without the override the nested canvas sorts with its parent at order 1 again, below the
        // 5 of the top canvas.
        nested.Get<Canvas>()!.OverrideSorting = false;
        Assert.Equal("OnTop", input.ObjectAt(new Vector2(50, 50))?.Name);
    }

    [Fact]
    public void Groups_that_do_not_block_let_hits_through_and_graphics_without_raycast_do_too()
    {
        using var world = new UiWorld();
        var back = world.Canvas("Back", order: 0);
        var front = world.Canvas("Front", order: 1);
        UiWorld.Box("Behind", back.SceneObject, 0, 0, 100, 100);
        var cover = UiWorld.Box("Cover", front.SceneObject, 0, 0, 100, 100);
        var input = PointerInput.Current!;
        var at = new Vector2(50, 50);
        Assert.Equal("Cover", input.ObjectAt(at)?.Name);

        // The group sits on the canvas object and affects the box beneath it.
        var group = front.SceneObject.Add<CanvasGroup>();
        group.BlocksHits = false;
        Assert.Equal("Behind", input.ObjectAt(at)?.Name);
        group.BlocksHits = true;
        group.Alpha = 0; // invisible still blocks
        Assert.Equal("Cover", input.ObjectAt(at)?.Name);
        // The group is blocking again by now, so it is this graphic alone that lets the hit
        // through.
        cover.RaycastTarget = false;
        Assert.Equal("Behind", input.ObjectAt(at)?.Name);
    }

    [Fact]
    public void A_disabled_canvas_neither_draws_nor_hits_while_its_objects_run()
    {
        using var world = new UiWorld();
        var back = world.Canvas("Back", order: 0);
        var front = world.Canvas("Front", order: 1);
        UiWorld.Box("Behind", back.SceneObject, 0, 0, 100, 100);
        var cover = UiWorld.Box("Cover", front.SceneObject, 0, 0, 100, 100);
        var counter = cover.SceneObject.Add<FrameCounter>();
        world.Step();
        // Four vertices for each of the two boxes.
        Assert.Equal(8, world.Frame.VertexCount);

        front.Enabled = false;
        world.Step();
        // Read after a frame with the canvas already off, so the difference below covers one frame
        // in that state.
        int before = counter.Frames;
        world.Step();
        Assert.Equal(4, world.Frame.VertexCount);
        Assert.Equal("Behind", PointerInput.Current!.ObjectAt(new Vector2(50, 50))?.Name);
        // The canvas is off but its objects stay active, so the counter under it goes on counting.
        Assert.Equal(before + 1, counter.Frames);
    }

    [Fact]
    public void Masks_clip_hits_and_drawing()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var view = UiWorld.Box("View", canvas.SceneObject, 0, 0, 100, 100);
        view.SceneObject.Add<Mask>();
        UiWorld.Box("Row", view.SceneObject, 0, 50, 100, 200); // reaches past the top of the view
        var input = PointerInput.Current!;
        Assert.Equal("Row", input.ObjectAt(new Vector2(50, 90))?.Name);
        // Inside the row, which spans y 50 to 250, but above the view's top edge at 100, where the
        // mask cuts it off.
        Assert.Null(input.ObjectAt(new Vector2(50, 200)));

        world.Step();
        var quads = world
            .Frame.Commands.Where(c => c.Kind == Engine.Rendering.DrawCommandKind.Quads)
            .ToList();
        Assert.Equal(2, quads.Count);
        // The masking view draws itself unclipped and first; the clip applies to its child, in a
        // command of its own.
        Assert.False(quads[0].State.Clipped);
        Assert.True(quads[1].State.Clipped);
        Assert.Equal(new Engine.Maths.RectF(0, 0, 100, 100), quads[1].State.Clip);
    }

    [Fact]
    public void The_wheel_goes_to_the_nearest_scroll_handler_under_the_pointer()
    {
        using var world = new UiWorld();
        var canvas = world.Canvas("Screen");
        var view = UiWorld.Box("View", canvas.SceneObject, 0, 0, 300, 300);
        var wheel = view.SceneObject.Add<Wheel>();
        UiWorld.Box("Row", view.SceneObject, 0, 0, 300, 50);
        // The row under this point has no scroll handler, so the event passes up to the view.
        world.Host.Enqueue(new InputEvent(InputKind.Wheel, new Vector2(10, 10), Wheel: -2));
        // Beyond the view's right edge at 300; if it arrived, the total would be -7.
        world.Host.Enqueue(new InputEvent(InputKind.Wheel, new Vector2(400, 10), Wheel: -5));
        world.Step();
        Assert.Equal(-2, wheel.Total);
    }
}
