namespace Marrowick.Engine.Ui;

/// <summary>Where a root canvas draws.</summary>
public enum CanvasMode : byte
{
    /// <summary>Over everything, in screen units: the canvas is the 576 x 1024 screen.</summary>
    Overlay,

    /// <summary>Filling its camera's view at a fixed distance, drawn by that camera among its renderers.</summary>
    Camera,

    /// <summary>A rectangle in the world, drawn by every camera that sees its layer.</summary>
    World,
}
