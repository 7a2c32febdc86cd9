using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Save;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Settings;

/// <summary>Compensates a previous version's save with gems, once: the file is deleted first, and only a deleted file pays.</summary>
public sealed class OldSaveRewardWindowShower : Component
{
    public int m_extraGemsToAdd = 500;

    protected override void OnFirstFrame()
    {
        if (!OldMeta_SaveHandler.HasOldSave())
            return;
        // A new hero's name is asked first: the reward stops time, and the name's window would wait under it.
        if (MetaPlayer.local is { created: false } player)
            StartRoutine(AfterTheName(player));
        else
            Grant();
    }

    IEnumerator AfterTheName(MetaPlayer player)
    {
        while (!player.created)
            yield return null;
        Grant();
    }

    void Grant()
    {
        if (!OldMeta_SaveHandler.HasOldSave() || MetaResource.gems is not { } gems)
            return;
        // A file that would not go would pay again at every start.
        if (!OldMeta_SaveHandler.RemoveOldSave())
        {
            Log.Warning("The previous version's save could not be deleted; no gems granted", this);
            return;
        }
        int n = m_extraGemsToAdd + OldMeta_SaveHandler.GetPremiumCurrencyWorthFromOldSave();
        gems.count += n;
        AnalyticsManager.ResourceSource(gems.analyticsID, n, "OldSaveReward", "OldSaveReward");
        WindowManager.Instance?.OpenWindow<OldSaveRewardWindow>(
            new OldSaveRewardWindowContext(n),
            OnRewardWindowClosed
        );
    }

    public void OnRewardWindowClosed(Window window, object? returnValue) { }
}
