namespace Marrowick.Engine.Rendering;

/// <summary>
/// A component on a camera's object that is called just before that camera draws, after layout, to set its viewport
/// or projection for this frame (a view sliding with its screen, say).
/// </summary>
public interface IBeforeCameraRender
{
    void OnBeforeCameraRender(Camera camera);
}
