namespace Marrowick.Game.Board.Tiles;

/// <summary>The multiplier orb; collecting it adds to the move's combo.</summary>
public class NM3TileCombo : NM3Tile
{
    public int m_additionalCombo = 1;

    public override void OnCollected()
    {
        base.OnCollected();
        Board.TotalComboOnCurrentMove += m_additionalCombo;
    }
}
