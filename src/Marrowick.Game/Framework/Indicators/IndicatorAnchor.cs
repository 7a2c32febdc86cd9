using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Indicators;

/// <summary>Moves the point an indicator shows on this target by a fixed offset.</summary>
public sealed class IndicatorAnchor : Component
{
    public Vector3 offset;

    /// <summary>
    /// For a target seen through a camera, a further shift in screen units: what hangs under a 3D marker keeps its
    /// size on the screen whatever the marker's distance.
    /// </summary>
    public Vector2 screenOffset;

    public Vector3 position => Transform.Position + offset;
}
