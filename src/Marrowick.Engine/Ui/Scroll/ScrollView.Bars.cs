/*
 * Ties up to two scroll bars to the content's position, one for each axis. A bar whose value
 * changes, by a drag or from code, moves the content through SetNormalisedPosition. The other way,
 * UpdateBars sizes each handle from the bounds and places it silently, so that a bar does not
 * answer by moving the content again.
 */
using System.Numerics;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Ui.Scroll;

public partial class ScrollView
{
    ScrollBar? horizontalBar,
        verticalBar;

    void SetBar(ref ScrollBar? field, ScrollBar? bar, bool horizontal)
    {
        if (field == bar)
            return;
        // Unhooked first, or the old bar would go on moving this content.
        if (field != null)
        {
            if (horizontal)
                field.ValueChanged.Remove(OnHorizontalBar);
            else
                field.ValueChanged.Remove(OnVerticalBar);
        }
        field = bar;
        refresh = true;
        if (bar != null)
        {
            if (horizontal)
                bar.ValueChanged.Wire(OnHorizontalBar);
            else
                bar.ValueChanged.Wire(OnVerticalBar);
        }
    }

    void OnHorizontalBar(float value) => SetNormalisedPosition(value, Axis.Horizontal);

    void OnVerticalBar(float value) => SetNormalisedPosition(value, Axis.Vertical);

    // The handle shrinks while the content is pulled past an end, as the visible part of it does.
    void UpdateBars(Vector2 offset)
    {
        if (horizontalBar != null)
        {
            // With a view 100 wide, content 400 wide and a pull of 20, the handle takes (100 - 20)
            // / 400 = 0.2 of the track.
            horizontalBar.Size =
                contentBounds.Width > 0
                    ? Math.Clamp(
                        (viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width,
                        0,
                        1
                    )
                    : 1;
            horizontalBar.SetValueWithoutNotify(GetNormalisedPosition(Axis.Horizontal));
        }
        if (verticalBar != null)
        {
            verticalBar.Size =
                contentBounds.Height > 0
                    ? Math.Clamp(
                        (viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height,
                        0,
                        1
                    )
                    : 1;
            verticalBar.SetValueWithoutNotify(GetNormalisedPosition(Axis.Vertical));
        }
    }
}
