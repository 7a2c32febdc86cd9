/*
 * Checks how a vertical list inside a sideways carousel shares drags with it. The list sits on the
 * carousel's first page and gets the pointer first; it keeps steep drags and passes sideways ones
 * to the outer view, whose snapper then finishes the move. The tests drag on the list and compare
 * the normalised positions of both views. A theory checks the rule that picks the axis.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Tests.Framework.Tweens;

namespace Marrowick.Game.Tests.Framework.Scrolling;

public class NestedScrollTests
{
    /// <summary>A carousel of two pages sideways, the first page a vertical list that hands sideways drags up.</summary>
    sealed class Carousel : IDisposable
    {
        public readonly Marrowick.Testing.TestGame game = TweenWorld.Start();
        public readonly ScrollView pages;
        public readonly ScrollRectNested list;

        public Carousel()
        {
            var screen = new SceneObject("Screen", rect: true);
            screen.Add<Canvas>();
            var carousel = new SceneObject("Carousel", screen.Transform, rect: true);
            carousel.Rect!.Stretch();
            carousel.Add<ColourRect>();
            var strip = new SceneObject("Strip", carousel.Transform, rect: true).Rect!;
            strip.AnchorMin = strip.AnchorMax = strip.Pivot = new Vector2(0, 0.5f);
            // The strip is two pages of 576 wide, so positions 0 and 1 are the first and the
            // second page.
            strip.SizeDelta = new Vector2(1152, 1024);
            pages = carousel.Add<ScrollView>(v =>
            {
                v.Content = strip;
                // Each view scrolls along one axis: the carousel sideways here, the list below
                // only vertically.
                v.Vertical = false;
                v.Inertia = false;
            });
            carousel.Add<ScrollRectSnap>(s =>
            {
                s.m_Horizontal = ScrollRectSnap.SnapType.Manual;
                s.m_HorSnaps = [0f, 1f];
            });
            var page = new SceneObject("Page", strip, rect: true).Rect!;
            page.AnchorMin = page.AnchorMax = page.Pivot = new Vector2(0, 0.5f);
            page.SizeDelta = new Vector2(576, 1024);
            page.SceneObject.Add<ColourRect>();
            var rows = new SceneObject("Rows", page, rect: true).Rect!;
            rows.AnchorMin = rows.AnchorMax = rows.Pivot = new Vector2(0.5f, 1);
            // Rows are 3000 high in a page of 1024, which leaves 1976 units to scroll.
            rows.SizeDelta = new Vector2(576, 3000);
            list = page.SceneObject.Add<ScrollRectNested>(v =>
            {
                v.Content = rows;
                v.Horizontal = false;
                v.Inertia = false;
            });
            page.SceneObject.Add<ScrollRectSnap>();
            game.Step(2);
        }

        public void Dispose() => game.Dispose();
    }

    [Fact]
    public void A_sideways_drag_on_the_list_moves_the_carousel_and_its_snapper_takes_it_to_the_next_page()
    {
        using var c = new Carousel();
        float listAt = c.list.VerticalNormalisedPosition;
        // The drag goes 460 to the left, about 0.8 of a 576 wide page. That is past the middle, so
        // the snap point at 1 is nearer than the one at 0.
        c.game.Drag(new Vector2(520, 500), new Vector2(60, 505));
        // The 5 units of vertical drift must not reach the list.
        Assert.Equal(listAt, c.list.VerticalNormalisedPosition, 3);
        Assert.InRange(c.pages.HorizontalNormalisedPosition, 0.5f, 0.9f);
        c.game.Step(120);
        Assert.Equal(1f, c.pages.HorizontalNormalisedPosition, 3);
        // The rerouting flag must be down again after the release, or it would carry over into the
        // next drag.
        Assert.False(c.list.rerouting);
    }

    [Fact]
    public void An_upward_drag_on_the_list_scrolls_the_list_and_leaves_the_carousel()
    {
        using var c = new Carousel();
        // Moving up by 400 of the 1976 hidden units takes the list about 0.2 down from the top, to
        // roughly 0.8.
        c.game.Drag(new Vector2(300, 300), new Vector2(305, 700));
        Assert.Equal(0f, c.pages.HorizontalNormalisedPosition, 3);
        Assert.True(c.list.VerticalNormalisedPosition < 0.9f);
    }

    /// <summary>
    /// The sizes of x and y are compared without their signs: 4 beats 3 and gives vertical, while
    /// -5 and 5 tie and a tie is horizontal.
    /// </summary>
    [Theory]
    [InlineData(3, 0, DraggableUI.DragAxis.Horizontal)]
    [InlineData(3, 4, DraggableUI.DragAxis.Vertical)]
    [InlineData(-5, 5, DraggableUI.DragAxis.Horizontal)]
    public void A_drag_direction_is_vertical_only_when_steeper_than_diagonal(
        float x,
        float y,
        DraggableUI.DragAxis axis
    ) => Assert.Equal(axis, DraggableUI.GetDragAxis(new Vector2(x, y)));
}
