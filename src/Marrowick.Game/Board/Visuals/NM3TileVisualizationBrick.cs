namespace Marrowick.Game.Board.Visuals;

/// <summary>The visual state machine of a brick, which also shows its countdown.</summary>
public partial class NM3TileVisualizationBrick : NM3TileVisualization
{
    public string m_brickCountersNames = "CounterText";

    /// <summary>The number shown now.</summary>
    public int ShownCounter { get; private set; }

    public void OnBrickCounterChanged(int turnsLeftTillBlowUp)
    {
        ShownCounter = turnsLeftTillBlowUp;
        ShowCounter(turnsLeftTillBlowUp);
    }

    partial void ShowCounter(int turnsLeft);
}
