using System.Numerics;

namespace Marrowick.Game.Board.Visuals;

/// <summary>The picture flies to where its structure gathers.</summary>
public class NM3TileVisCollapse : NM3TileVisFlyToPos
{
    public override void OnCollapseToPosition(Vector2 pos, float time) =>
        StartFlightOverTime(pos, time);
}
