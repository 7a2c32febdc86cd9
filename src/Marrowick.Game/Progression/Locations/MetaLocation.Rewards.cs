using System.Numerics;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Progression.Locations;

public partial class MetaLocation
{
    /// <summary>Pays a medal's gems once; false, changing nothing, when it is not available or already paid.</summary>
    public bool CollectReward(MetaStageDifficulty d, MetaLocationState reward)
    {
        if (!IsRewardAvailable(d, reward) || IsRewardCollected(d, reward))
            return false;
        int amount = GetRewardValue(d, reward);
        var gems = MetaResource.gems!;
        gems.count += amount;
        rewardCollected[RewardSlot(d, reward)] = true;
        AnalyticsManager.ResourceSource(gems.analyticsID, amount, "LocationMastering", analyticsID);
        return true;
    }

    /// <summary>Asks the location's map view to point at the stage; false without a view.</summary>
    public bool Point(MetaStageDifficulty d, MetaStage stage) =>
        MetaView.FindMasterView<MetaLocationView>(this)?.Point(d, stage) ?? false;

    /// <summary>Where the boss picture of the location's map view stands; zero without one.</summary>
    public Vector3 GetBossImageLocation() =>
        MetaView.FindMasterView<MetaLocationViewNormal>(this)?.bossImage is { } image
            ? image.Transform.Position
            : Vector3.Zero;
}
