using System.Collections;
using System.Globalization;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Player;

/// <summary>The level-up window's stat gains: one line a stat, the old value and what the new level adds, shown one after another.</summary>
public sealed class LevelUpStatLines : Component
{
    /// <summary>One line: its group, the stat's value and its gain.</summary>
    public sealed class Line
    {
        public CanvasGroup? group;
        public Label? valueText;
        public Label? gainText;
    }

    public List<Line> lines = new();

    /// <summary>Seconds between two lines' appearances.</summary>
    public float step = 0.15f;

    /// <summary>Fills the lines in the order HP, Def, Rcv, then the total attack, hidden until revealed.</summary>
    public void SetStats(Stats before, Stats after, bool hidden)
    {
        Span<int> from = [before.HP, before.Def, before.Rcv, before.totalAttack];
        Span<int> to = [after.HP, after.Def, after.Rcv, after.totalAttack];
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (i >= from.Length)
                break;
            if (line.valueText != null)
                line.valueText.Text = from[i].ToString(CultureInfo.InvariantCulture);
            if (line.gainText != null)
                line.gainText.Text = "+" + (to[i] - from[i]).ToString(CultureInfo.InvariantCulture);
            if (hidden && line.group != null)
                line.group.Alpha = 0;
        }
    }

    /// <summary>Fades the lines in one by one, each with the sound.</summary>
    public IEnumerator Reveal(AudioSample? sound)
    {
        foreach (var line in lines)
        {
            AudioManager.PlaySafe(sound);
            if (line.group != null)
                UITweenerEx.fadeIn(line.group, 0.2f);
            yield return Wait.Seconds(step);
        }
    }
}
