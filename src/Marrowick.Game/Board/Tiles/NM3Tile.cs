namespace Marrowick.Game.Board.Tiles;

/// <summary>The plain orb, and the base of the special tiles.</summary>
public class NM3Tile : NM3TileBase
{
    public NM3Tile()
    {
        m_element = Model.M3Orb.None;
        m_orbType = Model.M3OrbType.None;
        m_orbKind = Model.M3OrbKind.Unknown;
    }

    public override void Init(int column, int row) => m_boardPos = new Model.Point2(column, row);
}
