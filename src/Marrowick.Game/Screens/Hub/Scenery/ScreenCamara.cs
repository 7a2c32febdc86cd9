using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Scroll;

namespace Marrowick.Game.Screens.Hub;

/// <summary>
/// A camera of a hub screen's 3D content: it draws only into the part of the display where its screen shows, the
/// matching part of its full view, as if the view slid with the screen.
/// </summary>
public sealed class ScreenCamara : Component, IBeforeCameraRender
{
    /// <summary>The screen's offset from the hub camera in screen widths, -1..1; written each frame.</summary>
    [NotCopied]
    public float offset;

    /// <summary>The vertical offset in screen heights, within -0.99..0.99.</summary>
    [NotCopied]
    public float offsetV;

    /// <summary>How much wider the hub screen is than the display; written each frame.</summary>
    [NotCopied]
    public float oversize = 1f;

    public float cameraOffsetFactor = 2f;
    public ScrollView? scrollRect;
    public RectTransform? layout;

    /// <summary>
    /// When set, the camera draws only where this rectangle shows on its screen (<see cref="clipScreen"/>): 3D that
    /// scrolls with a list stays inside the list's window, out from under the bars around it.
    /// </summary>
    public RectTransform? clipTo;

    public RectTransform? clipScreen;

    [NotCopied]
    public float screenHeight = GameScreen.Height;

    [NotCopied]
    public float layoutStartPos;

    protected override void OnFirstFrame()
    {
        screenHeight = SceneObject.Rect?.Rect.Height ?? GameScreen.Height;
        if (layout != null)
            layoutStartPos = layout.LocalPosition.Y;
    }

    public void OnBeforeCameraRender(Camera camera)
    {
        if (scrollRect != null && layout != null && screenHeight != 0)
            offsetV =
                -Math.Clamp(layout.LocalPosition.Y - layoutStartPos, -screenHeight, screenHeight)
                / screenHeight;
        offsetV = Math.Clamp(offsetV, -0.99f, 0.99f);
        var view = Viewport(offset, offsetV, oversize, out float x, out float sx, out float sy);
        camera.Viewport = new RectF(0, 0, 1, 1);
        camera.ProjectionOverride = null;
        var standard = camera.OwnProjection;
        var projection = standard * Shift(view, offset, x, sx, sy, cameraOffsetFactor);
        if (ClipShare() is { } clip)
            projection *= Cut(view, clip, out view);
        camera.Viewport = view;
        camera.ProjectionOverride = projection;
    }

    /// <summary>The vertical share of the screen the clip rectangle covers, as a viewport; none without one.</summary>
    RectF? ClipShare()
    {
        if (clipTo == null || clipScreen == null)
            return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        clipScreen.GetWorldCorners(corners);
        float bottom = corners[0].Y,
            height = corners[1].Y - bottom;
        if (!(height > 0))
            return null;
        clipTo.GetWorldCorners(corners);
        return new RectF(
            0,
            (corners[0].Y - bottom) / height,
            1,
            (corners[1].Y - corners[0].Y) / height
        );
    }

    /// <summary>
    /// Narrows a viewport to its overlap with a clip and answers the clip-space move that keeps everything where it
    /// showed before; an overlap of nothing keeps a sliver, as a viewport must have a size.
    /// </summary>
    public static Matrix4x4 Cut(RectF view, RectF clip, out RectF cut)
    {
        cut = view.Intersect(clip);
        if (cut.Width <= 0)
            cut = cut with { Width = 0.001f };
        if (cut.Height <= 0)
            cut = cut with { Height = 0.001f };
        var (from, to) = (view.Centre, cut.Centre);
        return Matrix4x4.CreateScale(view.Width / cut.Width, view.Height / cut.Height, 1)
            * Matrix4x4.CreateTranslation(
                2 * (from.X - to.X) / cut.Width,
                2 * (from.Y - to.Y) / cut.Height,
                0
            );
    }

    /// <summary>The part of the display a screen at an offset covers, and the signs of its cut.</summary>
    public static RectF Viewport(
        float offset,
        float offsetV,
        float oversize,
        out float x,
        out float sx,
        out float sy
    )
    {
        x = offset;
        float dead = 1 - 1 / oversize;
        if (x > 0)
            x = MathF.Max(0, x - dead);
        if (x < 0)
            x = MathF.Min(0, x + dead);
        x *= oversize;
        float left = 0,
            bottom = 0,
            width,
            height;
        if (offsetV >= 0)
        {
            height = 1 - offsetV;
            sy = 1;
        }
        else
        {
            bottom = -offsetV;
            height = 1 + offsetV;
            sy = -1;
        }
        if (x >= 0)
        {
            width = 1 - x;
            sx = 1;
        }
        else
        {
            left = -x;
            width = 1 + x;
            sx = -1;
        }
        if (width == 0)
            width = 0.001f;
        if (height == 0)
            height = 0.001f;
        return new RectF(left, bottom, width, height);
    }

    /// <summary>The clip-space move that shows, in the cut viewport, the matching part of the whole view.</summary>
    public static Matrix4x4 Shift(
        RectF view,
        float offset,
        float x,
        float sx,
        float sy,
        float cameraOffsetFactor
    ) =>
        Matrix4x4.CreateScale(1 / view.Width, 1 / view.Height, 1)
        * Matrix4x4.CreateTranslation(
            sx * (1 - 1 / view.Width) - (offset - x) * cameraOffsetFactor,
            sy * (1 - 1 / view.Height),
            0
        );
}
