namespace Marrowick.Game.Board.Visuals;

/// <summary>The visual state machine of a bomb, which also shows its countdown and blinks on its last turn.</summary>
public partial class NM3TileVisualizationBomb : NM3TileVisualization
{
    public string m_bombCountersNames = "CounterText";
    public string m_bombTweensNames = "BlowUpAdd";
    public float[] m_blinkTimeMultipliersForTurnsLeft = [];

    /// <summary>The number shown now.</summary>
    public int ShownCounter { get; private set; }

    public void OnBombCounterChanged(int turnsLeftTillBlowUp)
    {
        ShownCounter = turnsLeftTillBlowUp;
        ShowCounter(turnsLeftTillBlowUp);
    }

    partial void ShowCounter(int turnsLeft);
}
