using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Ui;

/// <summary>Before layout: fits root canvases to the screen or their cameras, and lets controls follow their state.</summary>
public sealed class CanvasUpkeep : EngineSystem
{
    /// <summary>Before the layout groups, which need the canvases' sizes.</summary>
    public override int Order => -100;

    public override void Layout(Runtime runtime)
    {
        var registry = CanvasRegistry.Current;
        var canvases = registry.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRoot)
                canvases[i].Place();
        var selectables = registry.Selectables;
        float delta = runtime.Clock.UnscaledDeltaTime;
        for (int i = 0; i < selectables.Count; i++)
            selectables[i].Upkeep(delta);
    }
}
