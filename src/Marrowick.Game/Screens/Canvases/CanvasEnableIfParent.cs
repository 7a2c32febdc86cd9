using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>Keeps a nested canvas on exactly while its root canvas is on.</summary>
public sealed class CanvasEnableIfParent : Component
{
    [NotCopied]
    public Canvas? canvas;

    [NotCopied]
    public Canvas? rootCanvas;

    protected override void OnShown()
    {
        canvas = Get<Canvas>();
        rootCanvas = canvas?.RootCanvas;
    }

    protected override void OnHidden()
    {
        canvas = null;
        rootCanvas = null;
    }

    protected override void OnFrame()
    {
        if (canvas != null && rootCanvas != null && canvas.Enabled != rootCanvas.Enabled)
            canvas.Enabled = rootCanvas.Enabled;
    }
}
