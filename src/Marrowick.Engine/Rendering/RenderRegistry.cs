using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Rendering;

/// <summary>The running engine's shown cameras and renderers, in the order they were shown.</summary>
internal sealed class RenderRegistry
{
    static readonly EngineLocal<RenderRegistry> local = new(() => new RenderRegistry());

    public static RenderRegistry Current => local.Value;

    public readonly List<Camera> Cameras = new(4);
    public readonly List<Renderer> Renderers = new(256);

    /// <summary>Raised when a camera is shown or hidden, so sorted copies know to sort again.</summary>
    public int CameraVersion;
}
