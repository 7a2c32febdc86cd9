namespace Marrowick.Engine.Rendering;

/// <summary>
/// Drawing that a camera's pass takes before its sorted renderers and canvases, such as opaque 3D; registered
/// with <see cref="FrameRenderer.AddContent"/>.
/// </summary>
public interface ICameraContent
{
    /// <summary>Adds draws to the pass of <see cref="RenderContext.Camera"/>; called once per camera and frame.</summary>
    void Draw(RenderContext context);
}
