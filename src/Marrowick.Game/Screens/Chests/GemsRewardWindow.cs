using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Chests;

/// <summary>Hands out a chest that gives only gems or only coins, without a reward slot.</summary>
public class GemsRewardWindow : MetaWindow
{
    public GemsRewardWindowContext? gemsReward { get; private set; }

    /// <summary>The coins of a coins-only chest.</summary>
    public int moneyToGive { get; private set; }

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaChest;

    protected internal override void OnWindowOpening()
    {
        if (context is GemsRewardWindowContext ctx)
        {
            gemsReward = ctx;
            SetObject(ctx.chest);
            moneyToGive = ctx.chest.gems <= 0 ? CoinsOf(ctx.rewards) : 0;
        }
        base.OnWindowOpening();
    }

    /// <summary>The collect button: grants the gems, or the coins, and closes with true.</summary>
    public void OnOpenClick()
    {
        if (gemsReward is { } ctx)
        {
            if (ctx.grant != null)
                ctx.grant.Run();
            else
                Grant(ctx.chest, ctx.rewards);
        }
        CloseWindow(true);
    }

    /// <summary>The chest's gems, or the coins among its rewards when it has no gems; nothing else of the list.</summary>
    public static void Grant(MetaChest chest, List<MetaLink> rewards)
    {
        if (chest.gems < 1)
        {
            int coins = CoinsOf(rewards);
            MetaResource.coins!.count += coins;
            AnalyticsManager.ResourceSource(
                MetaResource.coins.analyticsID,
                coins,
                "CoinsOnlyChest",
                chest.analyticsID
            );
        }
        else
        {
            MetaResource.gems!.count += chest.gems;
            AnalyticsManager.ResourceSource(
                MetaResource.gems.analyticsID,
                chest.gems,
                "GemsOnlyChest",
                chest.analyticsID
            );
        }
    }

    static int CoinsOf(List<MetaLink> rewards)
    {
        foreach (var link in rewards)
            if (link.metaObject == MetaResource.coins)
                return link.GetPropertyOrDefault<int>("count");
        return 0;
    }
}
