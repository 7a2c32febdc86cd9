namespace Marrowick.Game.Screens.Canvases;

/// <summary>The properties of a rectangle that a component sets every frame, so that nothing else should.</summary>
[Flags]
public enum DrivenRect
{
    None = 0,
    Anchors = 1,
    Pivot = 2,
    Scale = 4,
    Size = 8,
    Position = 16,

    /// <summary>All that a world canvas stretched over the camera's view sets.</summary>
    Overlay = Anchors | Pivot | Scale | Size | Position,
}
