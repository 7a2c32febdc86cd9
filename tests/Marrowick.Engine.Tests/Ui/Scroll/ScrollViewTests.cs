/*
 * Drives a ScrollView on a headless engine by calling its drag and wheel handlers directly, then
 * checks the content's anchored position, the normalised position and the velocity. Build makes
 * the view and its content, Flick plays a drag with one frame per move, and HandsOnCrossDrags
 * shows how a subclass can pass a gesture to an outer view. Time moves only when a test steps the
 * UiBed, so asserts made before a step see what the call did by itself. Disposing the bed stops
 * the runtime and fails the test if it logged at any level but Info.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Engine.Ui.Scroll;

namespace Marrowick.Engine.Tests.Ui.Scroll;

public class ScrollViewTests
{
    /// <summary>
    /// Half of the bed's default 576 x 1024; the root's pivot at the bottom left makes this screen
    /// point the middle of the view too.
    /// </summary>
    static readonly Vector2 Centre = new(288, 512);

    /// <summary>A 400 x 600 view centred on the screen, its content hanging from the viewport's top left.</summary>
    static ScrollView Build(UiBed bed, float contentWidth, float contentHeight)
    {
        var view = UiBed.Box("Scroll", bed.Root, 400, 600);
        var viewport = new SceneObject("Viewport", view, rect: true).Rect!;
        viewport.Stretch();
        var content = new SceneObject("Content", viewport, rect: true).Rect!;
        // With anchors and pivot at the top left, the anchored position is the offset between the
        // two top left corners: zero at the start, X falling as the view scrolls right, Y rising
        // as it scrolls down.
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(contentWidth, contentHeight);
        return view.SceneObject.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = viewport;
        });
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Normalised_positions_round_trip_and_place_the_content(float t)
    {
        using var bed = new UiBed();
        var scroll = Build(bed, 1000, 2000);
        // No frame runs before the asserts, so the setter has to be visible at once. At 0.25 the
        // content stands at X -150 and Y 1400 * 0.75 = 1050.
        scroll.NormalisedPosition = new Vector2(t, t);
        Assert.Equal(t, scroll.HorizontalNormalisedPosition, 4);
        Assert.Equal(t, scroll.VerticalNormalisedPosition, 4);
        // 600 of the width and 1400 of the height are hidden; 0 is the left and the bottom end.
        Assert.Equal(-600 * t, scroll.Content!.AnchoredPosition.X, 2);
        Assert.Equal(1400 * (1 - t), scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Content_that_fits_reads_one_vertically_and_zero_sideways()
    {
        using var bed = new UiBed();
        // Smaller than the 400 x 600 view both ways, so nothing is hidden and a position has no
        // range to be a share of.
        var scroll = Build(bed, 300, 300);
        bed.Frame();
        Assert.Equal(new Vector2(0, 1), scroll.NormalisedPosition);
        // With no range to move in, the write has no effect: the content stays at the top, which
        // reads as 1.
        scroll.VerticalNormalisedPosition = 0;
        Assert.Equal(1, scroll.VerticalNormalisedPosition);
        Assert.Equal(0, scroll.Content!.AnchoredPosition.Y);
    }

    [Fact]
    public void A_view_that_grows_from_nothing_leaves_its_content_where_it_was_put()
    {
        // A window pops in from a point: for a frame its view has no size in which to place the content.
        using var bed = new UiBed();
        // Only the width exceeds the view, by 600, so the middle position below puts X at -300.
        var scroll = Build(bed, 1000, 600);
        bed.Frame();
        scroll.HorizontalNormalisedPosition = 0.5f;
        float put = scroll.Content!.AnchoredPosition.X;
        var window = scroll.SceneObject.Transform;
        window.LocalScale = Vector3.Zero;
        bed.Frame();
        for (int i = 1; i <= 10; i++)
        {
            // A frame at each tenth of the scale makes the view work with a string of tiny sizes,
            // where a wrong limit would push the content away.
            window.LocalScale = new Vector3(i / 10f);
            bed.Frame();
        }
        // Half a second more, so that a spring or glide started while growing would show in the
        // position or the velocity.
        for (int i = 0; i < 30; i++)
            bed.Frame();
        Assert.Equal(put, scroll.Content.AnchoredPosition.X, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void An_end_pulled_past_follows_the_finger_less_and_springs_back()
    {
        using var bed = new UiBed();
        // As wide as the view, so only the vertical axis has anything to scroll.
        var scroll = Build(bed, 400, 2000);
        bed.Frame();
        scroll.OnInitializePotentialDrag(UiBed.Pointer(Centre));
        scroll.OnBeginDrag(UiBed.Pointer(Centre));
        // The content rests at its top, so moving down by 200 goes wholly beyond the end.
        scroll.OnDrag(UiBed.Pointer(Centre - new Vector2(0, 200)));
        float pulled = scroll.Content!.AnchoredPosition.Y;
        Assert.InRange(pulled, -100, -85); // 200 down past the top shows as about 93
        scroll.OnEndDrag(UiBed.Pointer(Centre - new Vector2(0, 200)));

        float previous = pulled;
        for (int i = 0; i < 60; i++)
        {
            bed.Frame();
            float y = scroll.Content.AnchoredPosition.Y;
            // From about -93 the content may only rise towards 0: the slack is 0.001 for slipping
            // back and 0.01 for passing the end.
            Assert.True(y >= previous - 0.001f && y <= 0.01f, $"frame {i}: {previous} to {y}");
            previous = y;
        }
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(1, scroll.VerticalNormalisedPosition, 3);
    }

    [Fact]
    public void A_flick_glides_on_and_slows_by_the_deceleration_rate()
    {
        using var bed = new UiBed();
        // Tall enough that neither the 400 units of dragging nor the glide comes near the bottom,
        // which would disturb the slowing measured here.
        var scroll = Build(bed, 400, 100_000);
        bed.Frame();
        Flick(bed, scroll, step: 20, frames: 20);
        Assert.InRange(scroll.Velocity.Y, 1000, 1250); // 20 units a frame at 60 frames a second

        float v0 = scroll.Velocity.Y;
        float y0 = scroll.Content!.AnchoredPosition.Y;
        bed.Frames(60);
        Assert.True(scroll.Content.AnchoredPosition.Y > y0 + 300, "it glides on");
        // Sixty frames make one second, after which 0.135 of the speed is left, within 2%: 1200
        // would fall to 162, give or take about 3.
        Assert.Equal(v0 * 0.135f, scroll.Velocity.Y, v0 * 0.135f * 0.02f);
        // Taken while the content still glides, so it covers frames in which the view has work to
        // do.
        Assert.Equal(0, bed.AllocatedOverFrames(20));

        // A touch catches it.
        scroll.OnInitializePotentialDrag(UiBed.Pointer(Centre));
        // The press alone ends the glide; no drag has begun, and the position must then hold
        // exactly for five frames.
        float caught = scroll.Content.AnchoredPosition.Y;
        bed.Frames(5);
        Assert.Equal(caught, scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void Without_inertia_the_content_stops_where_the_finger_leaves_it()
    {
        using var bed = new UiBed();
        var scroll = Build(bed, 400, 5000);
        scroll.Inertia = false;
        bed.Frame();
        Flick(bed, scroll, step: 20, frames: 10);
        // Read straight after the release, before a frame could move the content on.
        float released = scroll.Content!.AnchoredPosition.Y;
        bed.Frames(10);
        Assert.Equal(released, scroll.Content.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_clamped_view_stops_at_its_ends()
    {
        using var bed = new UiBed();
        var scroll = Build(bed, 400, 2000);
        scroll.MovementType = MovementType.Clamped;
        bed.Frame();
        scroll.OnScroll(UiBed.Wheel(-1)); // towards the player: further down the list
        // One notch is worth 60 units and is applied within the call, without waiting for a frame.
        Assert.Equal(60, scroll.Content!.AnchoredPosition.Y);
        // Two notches back would lead from 60 to -60; clamping stops at 0 with no overshoot to
        // spring back from.
        scroll.OnScroll(UiBed.Wheel(2));
        Assert.Equal(0, scroll.Content.AnchoredPosition.Y);
        bed.Frame();
        Assert.Equal(1, scroll.VerticalNormalisedPosition);

        // The bottom end is Y = 1400, so the next notch down must not lead to 1460.
        scroll.VerticalNormalisedPosition = 0;
        scroll.OnScroll(UiBed.Wheel(-1));
        Assert.Equal(1400, scroll.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_view_that_scrolls_one_way_ignores_the_other_and_takes_the_wheel_along_its_axis()
    {
        using var bed = new UiBed();
        // Larger than the view both ways, so it is the Vertical switch and not a lack of range
        // that holds Y still.
        var scroll = Build(bed, 2000, 2000);
        scroll.Vertical = false;
        bed.Frame();
        // Half of the 1600 hidden units, X = -800, leaves room to move either way.
        scroll.HorizontalNormalisedPosition = 0.5f;
        var start = scroll.Content!.AnchoredPosition;
        scroll.OnBeginDrag(UiBed.Pointer(Centre));
        scroll.OnDrag(UiBed.Pointer(Centre + new Vector2(-30, 100)));
        scroll.OnEndDrag(UiBed.Pointer(Centre));
        Assert.Equal(start + new Vector2(-30, 0), scroll.Content.AnchoredPosition);
        scroll.StopMovement();
        scroll.OnScroll(UiBed.Wheel(1)); // away from the player: towards the left end
        // The drag left X 30 below the start and the notch adds 60: -800 to -830, then to -770.
        Assert.Equal(start.X + 30, scroll.Content.AnchoredPosition.X);
    }

    [Fact]
    public void Value_changes_are_told_once_per_moving_frame()
    {
        using var bed = new UiBed();
        var scroll = Build(bed, 400, 2000);
        var told = new List<Vector2>();
        scroll.ValueChanged.Add(told.Add);
        bed.Frames(2);
        // The first frames may report the initial placement; clearing the list makes the counts
        // below cover later changes only.
        told.Clear();
        bed.Frames(3);
        Assert.Empty(told);
        scroll.VerticalNormalisedPosition = 0.5f;
        // Two writes before one frame give a single call, carrying the later value.
        scroll.VerticalNormalisedPosition = 0.25f;
        bed.Frames(3);
        Assert.Single(told);
        Assert.Equal(0.25f, told[0].Y, 4);
    }

    /// <summary>A list inside a carousel: drags across its own axis go to the view above.</summary>
    sealed class HandsOnCrossDrags : ScrollView
    {
        /// <summary>
        /// Decided when a drag begins and kept until the next one begins, so a gesture stays with
        /// one view even if the finger changes direction.
        /// </summary>
        bool handing;

        /// <summary>
        /// The search starts at the parent to keep this view itself out of it. Without a view
        /// above, the result is null and a handed-on drag is dropped.
        /// </summary>
        ScrollView? Outer => Transform.Parent?.SceneObject.FindInParents<ScrollView>();

        public override void OnBeginDrag(PointerEvent e)
        {
            // Only a view that doesn't scroll sideways hands on, and only for a mainly sideways
            // move: (-12, 3) goes up, while equal shares stay here.
            handing = !Horizontal && MathF.Abs(e.Delta.X) > MathF.Abs(e.Delta.Y);
            if (handing)
                Outer?.OnBeginDrag(e);
            else
                base.OnBeginDrag(e);
        }

        public override void OnDrag(PointerEvent e)
        {
            if (handing)
                Outer?.OnDrag(e);
            else
                base.OnDrag(e);
        }

        public override void OnEndDrag(PointerEvent e)
        {
            if (handing)
                Outer?.OnEndDrag(e);
            else
                base.OnEndDrag(e);
        }
    }

    [Fact]
    public void A_subclass_takes_the_drag_operations_through_the_handler_interfaces()
    {
        using var bed = new UiBed();
        var carousel = Build(bed, 2000, 600);
        carousel.Vertical = false;
        var list = UiBed.Box("List", carousel.Content!, 400, 600);
        var listContent = new SceneObject("ListContent", list, rect: true).Rect!;
        listContent.AnchorMin = listContent.AnchorMax = new Vector2(0, 1);
        listContent.Pivot = new Vector2(0, 1);
        listContent.SizeDelta = new Vector2(400, 3000);
        var inner = list.SceneObject.Add<HandsOnCrossDrags>(s =>
        {
            s.Content = listContent;
            s.Horizontal = false;
        });
        bed.Frame();
        // This delta settles who takes the gesture. The calls below go through the interfaces, so
        // they test that the overrides are reached that way.
        var sideways = UiBed.Pointer(Centre, new Vector2(-12, 3));
        ((IBeginDragHandler)inner).OnBeginDrag(sideways);
        ((IDragHandler)inner).OnDrag(UiBed.Pointer(Centre + new Vector2(-50, 10)));
        ((IEndDragHandler)inner).OnEndDrag(UiBed.Pointer(Centre));
        // The carousel takes the -50 and ignores the 10, as it doesn't scroll vertically; the list
        // must not have moved at all.
        Assert.Equal(-50, carousel.Content!.AnchoredPosition.X);
        Assert.Equal(0, listContent.AnchoredPosition.Y);
    }

    /// <summary>Drags the content up by <paramref name="step"/> a frame and lets go.</summary>
    static void Flick(UiBed bed, ScrollView scroll, float step, int frames)
    {
        var at = Centre;
        scroll.OnInitializePotentialDrag(UiBed.Pointer(at));
        scroll.OnBeginDrag(UiBed.Pointer(at));
        for (int i = 0; i < frames; i++)
        {
            at.Y += step;
            scroll.OnDrag(UiBed.Pointer(at, new Vector2(0, step)));
            // A frame after each move gives the drag a speed: 20 units in a sixtieth of a second
            // is 1200 a second. No frame follows the release, so callers see the velocity before
            // it decays.
            bed.Frame();
        }
        scroll.OnEndDrag(UiBed.Pointer(at));
    }
}
