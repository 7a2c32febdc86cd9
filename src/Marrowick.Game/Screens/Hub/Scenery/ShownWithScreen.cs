using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Hub;

/// <summary>An overlay that belongs to one hub screen: on only while the camera is within half a screen of it.</summary>
public sealed class ShownWithScreen : Component
{
    public FullScreenCanvas? screen;

    [NotCopied]
    Canvas? canvas;

    protected override void OnShown() => canvas = Get<Canvas>();

    protected override void OnLateFrame()
    {
        if (canvas == null || screen == null || Camera.Main is not { } main)
            return;
        float width = ScreenMgr.instance?.GetScreenWidth() ?? GameScreen.Width;
        bool near =
            MathF.Abs(main.Transform.Position.X - screen.Transform.Position.X) < width * 0.5f;
        if (canvas.Enabled != near)
            canvas.Enabled = near;
    }
}
