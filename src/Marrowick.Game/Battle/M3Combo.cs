using System.Collections;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Battle;

/// <summary>The combo display of a fight and the routine that turns a move's combo level into a bonus.</summary>
public class M3Combo : Component
{
    [NotCopied]
    int m_level;

    /// <summary>Raised with every level the board reports, for the display.</summary>
    public event Action<int>? LevelShown;

    public int Level => m_level;

    public void UpdateCombo(int level)
    {
        m_level = level;
        LevelShown?.Invoke(level);
    }

    /// <summary>Applies the combo bonus to the hero's pending damages; nothing below level 2.</summary>
    public virtual IEnumerator CoApply(M3Player player)
    {
        if (m_level < 2)
            yield break;
    }

    public virtual void FadeOut() => LevelShown?.Invoke(0);
}
