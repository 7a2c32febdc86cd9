using System.Numerics;

namespace Marrowick.Game.Board.Visuals;

/// <summary>The picture returns to the tile's cell, at constant speed or over a fixed time.</summary>
public class NM3TileVisGoBackToLogicPosition : NM3TileVisFlyToPos
{
    public override void ActivateVisualization()
    {
        base.ActivateVisualization();
        var home = LogicPosition;
        Initialize(new Vector2(home.X, home.Y));
    }

    public override void MoveBackToLogicPositionFixedTime(float time, Vector2 startPos)
    {
        SetPosNoZ(new Vector3(startPos, 0));
        var home = LogicPosition;
        StartFlightOverTime(new Vector2(home.X, home.Y), time);
    }
}
