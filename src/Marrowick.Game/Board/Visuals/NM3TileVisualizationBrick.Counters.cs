/*
 * Finds the brick's counter texts once at creation, using the bomb's name search, and writes the
 * formatted number into all of them whenever the counter changes.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Board.Visuals;

public partial class NM3TileVisualizationBrick
{
    [NotCopied]
    Label[] m_brickCounters = [];

    public override void OnCreated()
    {
        base.OnCreated();
        m_brickCounters = NM3TileVisualizationBomb.NamedLabels(this, m_brickCountersNames);
    }

    partial void ShowCounter(int turnsLeft)
    {
        string text = Helpers.Number(turnsLeft);
        foreach (var label in m_brickCounters)
            label.Text = text;
    }
}
