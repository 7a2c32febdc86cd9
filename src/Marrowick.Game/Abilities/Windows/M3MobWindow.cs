/*
 * Shows an enemy's name and stats, read once from the M3Mob passed as context when the window
 * opens; the labels do not follow later changes in the fight. Closing reports to the tutorial, and
 * ForgetOpening drops the enemy.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Windows;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>An enemy's name and its fight stats as they stand now.</summary>
public class M3MobWindow : MetaWindow
{
    public Label? mobName;
    public Label? mobAttack;
    public Label? mobDefense;
    public Label? mobHP;
    public M3Mob? mob;

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is not M3Mob m)
            return;
        mob = m;
        var stats = m.MetaStats;
        if (mobName != null)
            mobName.Text = m.metaMob?.displayName ?? "";
        if (mobAttack != null)
            mobAttack.Text = Helpers.Number(stats.atk);
        // Current health comes from the mob itself, the maximum from its stats.
        if (mobHP != null)
            mobHP.Text = Helpers.Number(m.HP) + "/" + Helpers.Number(stats.hp);
        if (mobDefense != null)
            mobDefense.Text = Helpers.Number(stats.Defence);
    }

    protected internal override void OnWindowClosed()
    {
        base.OnWindowClosed();
        // Sent on every close, whatever the context was, so that a tutorial step can react to it.
        M3TileManager.instance?.TutorialActivityFinished(M3TutorialActivity.MobPreviewClosed);
    }

    protected internal override void ForgetOpening()
    {
        base.ForgetOpening();
        mob = null;
    }
}
