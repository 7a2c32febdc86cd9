using System.Numerics;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Indicators;

/// <summary>Moves the point an indicator shows on this target by a fixed offset.</summary>
public sealed class IndicatorAnchor : Component
{
    public Vector3 offset;

    public Vector3 position => Transform.Position + offset;
}
