using Marrowick.Engine.Hosting;
using Marrowick.Engine.Ui.Controls;

namespace Marrowick.Engine.Ui;

/// <summary>The running engine's shown canvases and controls, in the order they were shown.</summary>
internal sealed class CanvasRegistry
{
    static readonly EngineLocal<CanvasRegistry> local = new(() => new CanvasRegistry());

    public static CanvasRegistry Current => local.Value;

    public readonly List<Canvas> Canvases = new(16);
    public readonly List<Selectable> Selectables = new(64);
    public readonly CanvasFrame Frame = new();
}
