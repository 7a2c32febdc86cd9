/*
 * Sizes its canvas once, on the first frame, to the display's aspect, then on each late frame with
 * a main camera copies that camera's X and Y.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Screens.Hub;

/// <summary>A world canvas that stays under the hub camera, at the display's aspect.</summary>
public sealed class FitWorldCanvasToScreen : Component
{
    protected override void OnFirstFrame()
    {
        if (SceneObject.Rect is { } rect)
        {
            float height = rect.Rect.Height;
            // Keeps the height and derives the width: a 1600 by 900 display with height 9 gives
            // 16.
            rect.SizeDelta = rect.SizeDelta with
            {
                X = GameScreen.Width / GameScreen.Height * height,
            };
        }
        Transform.Position =
            Transform.Parent != null ? Vector3.Zero : Transform.Position with { Y = 0, Z = 0 };
    }

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } main)
            Transform.Position = main.Transform.Position with { Z = 0 };
    }
}
