using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Ui.Events;

namespace Marrowick.Engine.Ui;

/// <summary>Installs what canvases need of the engine: pointer input, upkeep before layout, and the frame's drawing.</summary>
public static class CanvasSystems
{
    public static Runtime AddCanvasSystems(this Runtime runtime)
    {
        if (runtime.GetSystem<PointerInput>() == null)
            runtime.AddSystem(new PointerInput());
        if (runtime.GetSystem<CanvasUpkeep>() == null)
            runtime.AddSystem(new CanvasUpkeep());
        if (runtime.GetSystem<FrameRenderer>() == null)
            runtime.AddSystem(new FrameRenderer());
        return runtime;
    }
}
