/*
 * Collects the bomb's counter texts and blink tweens by object name once, at creation, and updates
 * them on each counter change. Texts or tweens added later are not picked up.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Board.Visuals;

public partial class NM3TileVisualizationBomb
{
    [NotCopied]
    Label[] m_bombCounters = [];

    [NotCopied]
    AlphaAnimTween[] m_bombTweens = [];

    public override void OnCreated()
    {
        base.OnCreated();
        m_bombCounters = NamedLabels(this, m_bombCountersNames);
        var tweens = new List<AlphaAnimTween>();
        foreach (var t in FindAllInChildren<AlphaAnimTween>(includeInactive: true))
            if (t.SceneObject.Name == m_bombTweensNames)
                tweens.Add(t);
        m_bombTweens = tweens.ToArray();
    }

    /// <summary>The texts under a tile, inactive ones included, whose object has the given name.</summary>
    internal static Label[] NamedLabels(Component owner, string name)
    {
        var found = new List<Label>();
        foreach (var label in owner.FindAllInChildren<Label>(includeInactive: true))
            if (label.SceneObject.Name == name)
                found.Add(label);
        return found.ToArray();
    }

    /// <summary>
    /// Does nothing visible before OnCreated, as both arrays start empty.
    /// </summary>
    partial void ShowCounter(int turnsLeft)
    {
        string text = Helpers.Number(turnsLeft);
        foreach (var label in m_bombCounters)
            label.Text = text;
        foreach (var tween in m_bombTweens)
        {
            // At 1 an enabled tween is left running instead of starting over; at 0 or below
            // neither branch applies, so the blink stays as it was.
            if (turnsLeft >= 2)
                tween.StopAndZeroAlpha();
            else if (turnsLeft == 1 && !tween.Enabled)
                tween.Restart();
            // The turn count is the index, clamped to the array: with three entries, 5 turns use
            // index 2 and -1 uses index 0. An empty array leaves the tween's speed alone.
            if (m_blinkTimeMultipliersForTurnsLeft.Length > 0)
                tween.m_timeMultiplier = m_blinkTimeMultipliersForTurnsLeft[
                    Math.Clamp(turnsLeft, 0, m_blinkTimeMultipliersForTurnsLeft.Length - 1)
                ];
        }
    }
}
