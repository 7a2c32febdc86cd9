/*
 * Builds a small scene with one scrollable list, so that scrolling tests share the same round
 * numbers. The constructor makes the canvas, the view and its content, then runs one frame. The
 * content is 2000 units higher than the view, so 100 units of scrolling are 0.05 of the normalised
 * position, which is 1 at the top and 0 at the bottom. Disposing it disposes the game it started.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Tests.Framework.Tweens;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Scrolling;

/// <summary>A vertical list: a 576 × 1000 view in the middle of the screen over content 3000 high hanging from its top.</summary>
sealed class ListWorld : IDisposable
{
    public readonly TestGame game = TweenWorld.Start();
    public readonly ScrollView view;
    public readonly RectTransform content;

    public ListWorld(Action<SceneObject>? onView = null, bool horizontalToo = false)
    {
        var screen = new SceneObject("Screen", rect: true);
        screen.Add<Canvas>();
        var o = new SceneObject("List", screen.Transform, rect: true);
        o.Rect!.SizeDelta = new Vector2(576, 1000);
        o.Rect.Pivot = new Vector2(0.5f, 1);
        // With the pivot on the top edge, 500 above the centre makes the 1000 high view span -500
        // to 500.
        o.Rect.AnchoredPosition = new Vector2(0, 500);
        o.Add<ColourRect>();
        var c = new SceneObject("Content", o.Transform, rect: true);
        content = c.Rect!;
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(horizontalToo ? 1152 : 576, 3000);
        onView?.Invoke(o);
        // The callback has already run, so a view it added is reused and not doubled.
        view = o.Get<ScrollView>() ?? o.Add<ScrollView>();
        view.Content = content;
        view.Horizontal = horizontalToo;
        view.Inertia = false;
        game.Step();
    }

    /// <summary>A row of the list, 200 high, whose top edge lies a distance below the content's top.</summary>
    public RectTransform Row(float below)
    {
        var row = new SceneObject("Row", content, rect: true).Rect!;
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1);
        row.Pivot = new Vector2(0.5f, 1);
        row.SizeDelta = new Vector2(576, 200);
        // Y grows upwards, so a distance down is negative.
        row.AnchoredPosition = new Vector2(0, -below);
        return row;
    }

    public void Dispose() => game.Dispose();
}
