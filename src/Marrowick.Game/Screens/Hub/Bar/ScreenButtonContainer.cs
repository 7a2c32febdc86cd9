/*
 * Keeps a row of buttons in step with a fractional camera place. Showing the bar gathers its
 * buttons and fixed widths; after that each frame reads the place and, only when it has changed,
 * lays the row out again from left to right. The i-th gathered button stands for place i, so child
 * order must follow the order of the screens; a button's own target plays no part in the layout.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Hub;

/// <summary>
/// The screen bar, laid out continuously from the camera's place along the row: the button of the screen being left
/// shrinks while the next grows, and a marker slides between them.
/// </summary>
public sealed class ScreenButtonContainer : Component
{
    public Vector2 expandedSize = new(160, 104);
    public Vector2 collapsedSize = new(104, 104);
    public RectTransform? leftBorder;
    public RectTransform? rightBorder;
    public Vector2 leftBorderOffset;
    public Vector2 rightBorderOffset;
    public RectTransform? marker;
    public Vector2 markerOffset;

    /// <summary>The screen place used without a hub.</summary>
    public float defaultScreen = (float)ScreenID.Main;

    [NotCopied]
    public readonly List<ScreenButton> buttons = new();

    /// <summary>
    /// Parallel to buttons: one index means one child in both lists, so they are cleared and filled
    /// together.
    /// </summary>
    [NotCopied]
    readonly List<RectTransform> rects = new();

    [NotCopied]
    public float buttonsWidth,
        leftOffset,
        rightOffset;

    [NotCopied]
    public float currentScreen = float.NaN;

    protected override void OnShown()
    {
        GatherChildren();
        // NaN equals nothing, itself included, so the next frame's comparison fails and forces a
        // layout even if the camera has not moved.
        currentScreen = float.NaN;
    }

    public void GatherChildren()
    {
        buttons.Clear();
        rects.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.Get<ScreenButton>() is not { } b || child.Rect is null)
                continue;
            buttons.Add(b);
            rects.Add(child.Rect);
        }
        // Holds at every place, because the expansions along the row add up to 1: at the default
        // sizes five buttons take 160 + 4 * 104 = 576.
        buttonsWidth = expandedSize.X + collapsedSize.X * Math.Max(0, buttons.Count - 1);
        leftOffset = leftBorder != null ? leftBorder.Rect.Width - leftBorderOffset.X : 0;
        rightOffset = rightBorder != null ? rightBorder.Rect.Width + rightBorderOffset.X : 0;
    }

    /// <summary>The camera's place in screens, within the buttons' range.</summary>
    public float GetCurrentScreen()
    {
        float s = ScreenMgr.instance is { } hub ? hub.GetCurrentScreenAcurate() : defaultScreen;
        return Math.Clamp(s, 0, Math.Max(0, buttons.Count - 1));
    }

    protected override void OnFrame()
    {
        float s = GetCurrentScreen();
        if (s == currentScreen)
            return;
        currentScreen = s;
        LayoutForScreen(s);
    }

    public void LayoutForScreen(float s)
    {
        if (SceneObject.Rect is { } own)
            own.SizeDelta = new Vector2(buttonsWidth + leftOffset + rightOffset, expandedSize.Y);
        float x = 0,
            markerX = 0;
        if (leftBorder != null)
        {
            Place(leftBorder, 0, leftBorder.Rect.Size, leftBorderOffset);
            x = leftOffset;
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            // At s = 1.25 and the default sizes, button 1 gets move 0.25 and expand 0.75, so it is
            // 146 wide; button 2 gets -0.75 and 0.25, so 118.
            float move = Math.Clamp(s - i, -1f, 1f);
            float expand = 1 - MathF.Abs(move);
            var size = Vector2.Lerp(collapsedSize, expandedSize, expand);
            rects[i].SizeDelta = size;
            Place(rects[i], x, size, Vector2.Zero);
            buttons[i].AdjustVisibilty(move, expand);
            // The button centres weighted by expansion: in that case, with no left border, 0.75 *
            // 177 + 0.25 * 309 = 210.
            markerX += expand * (x + size.X / 2);
            x += size.X;
        }
        if (rightBorder != null)
            Place(rightBorder, x, rightBorder.Rect.Size, rightBorderOffset);
        if (marker != null)
            marker.AnchoredPosition = new Vector2(markerX, 0) + markerOffset;
    }

    // Lower-left corner at (x, 0) of the bar.
    static void Place(RectTransform rect, float x, Vector2 size, Vector2 offset)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition =
            new Vector2(x + size.X * rect.Pivot.X, size.Y * rect.Pivot.Y) + offset;
    }
}
