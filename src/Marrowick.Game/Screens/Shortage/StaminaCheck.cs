using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>The stamina check every road to a fight makes before the class choice.</summary>
public static class StaminaCheck
{
    /// <summary>True when the stage can be paid; otherwise it offers a refill, with the handler told how that ended.</summary>
    public static bool Passes(MetaStage stage, Action<Window, object?>? onClosed = null)
    {
        if ((MetaResource.stamina?.count ?? 0) >= stage.staminaCost)
            return true;
        WindowManager.Instance?.OpenWindow<NotEnoughStaminaWindow>(
            NotEnoughStaminaWindowContext.ToFull(),
            onClosed
        );
        return false;
    }

    /// <summary>Pays the stage's stamina and reports it; every road into a fight pays once, as it starts.</summary>
    public static void Pay(MetaStage stage)
    {
        var stamina = MetaResource.stamina!;
        stamina.count -= stage.staminaCost;
        AnalyticsManager.ResourceSink(
            stamina.analyticsID,
            stage.staminaCost,
            "StaminaPaydForStage",
            stage.analyticsID
        );
    }
}
