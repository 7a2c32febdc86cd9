/*
 * Turns total experience into a level and hands out what the gained levels bring. FitLevelToExp
 * runs at the player's start and whenever the experience resource changes; if the level rises, it
 * calls LevelUp before storing the new level. LevelUp queues the window, the stamina refill and a
 * wait for the window to close, and then has Reward add gems and coins.
 */
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Analytics;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Screens.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Player;

public partial class MetaPlayer
{
    /// <summary>Moves the level to what the experience reaches; the level never goes down.</summary>
    void FitLevelToExp()
    {
        var table = levels;
        if (table.Count == 0)
            return;
        int exp = MetaResource.exp?.count ?? 0;
        int reached = -1;
        // Keeps the last matching row, so the table must be in ascending order, as MetaStaticAwake
        // leaves it. The level test holds a level already reached even when experience alone would
        // give a lower one.
        for (int i = 0; i < table.Count; i++)
            if (exp >= table[i].ExpTotal || level >= table[i].Level)
                reached = i;
        // A table whose first row the start state cannot reach is broken data, which the content check reports.
        if (reached < 0)
            return;
        var row = table[reached];
        if (row.Level > level)
        {
            // Must run before the assignments below: it needs the old level, and the window shows
            // the old levelExpLimit. Setting level then refreshes the base stats through
            // OnPropertyChanged.
            LevelUp(level, row.Level);
            level = row.Level;
        }
        if (reached + 1 < table.Count)
        {
            // With rows starting at 0, 100, 250 and 450, 260 experience reaches the third:
            // levelExp is 10 and the limit 200.
            levelExp = exp - row.ExpTotal;
            levelExpLimit = table[reached + 1].ExpTotal - row.ExpTotal;
        }
        else
        {
            levelExp = 0;
            levelExpLimit = 0;
        }
        maxStamina = row.maxStamina;
    }

    void LevelUp(int from, int to)
    {
        // Several levels can be gained at once: going from 1 to 3 reports 2 and 3, opens one
        // window and pays twice the per-level amounts.
        for (int l = from + 1; l <= to; l++)
            AnalyticsManager.LevelUp(l, MetaAnalytics.Snapshot());
        int gems = levelUpGems * (to - from);
        int coins = levelUpCoins * (to - from);
        var context = new LevelUpWindowContext
        {
            player = this,
            stats = GetBaseStats(from),
            newStats = GetBaseStats(to),
            newLevel = to,
            exp = levelExpLimit,
            unlockedIcon = null,
            unlockedText = "",
            rewardCoins = coins,
            rewardGems = gems,
        };
        Presenter.Enqueue(() => Presenter.Open<LevelUpWindow>(context), 0);
        // A full refill at the new level's maximum, read when the step runs.
        QueuedChanges.Enqueue(() => MetaResource.stamina!.count = maxStamina, 0);
        Presenter.Enqueue(WaitForLevelUpWindowClose(), 0);
        if (gems > 0)
            Reward(MetaResource.gems!, gems);
        if (coins > 0)
            Reward(MetaResource.coins!, coins);
    }

    static void Reward(MetaResource resource, int amount)
    {
        // With a view on screen, the count rises in a change queued after the drop sequence;
        // without one, it rises at once. Analytics is told immediately either way.
        if (MetaView.FindMasterView<MetaResourceView>(resource) is { } view)
        {
            Presenter.Enqueue(view.DropSequencePre(amount), 0);
            QueuedChanges.Enqueue(() => resource.count += amount, 0);
        }
        else
            resource.count += amount;
        AnalyticsManager.ResourceSource(resource.analyticsID, amount, "LevelUp", "LevelUp");
    }

    /// <summary>Waits, testing once a frame, until no level-up window is open.</summary>
    public static IEnumerator<object?> WaitForLevelUpWindowClose()
    {
        while (WindowManager.InstanceOrNone?.GetOpenWindow<LevelUpWindow>() != null)
            yield return null;
    }
}
