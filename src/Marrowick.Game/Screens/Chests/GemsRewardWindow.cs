using System.Globalization;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Locale;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Links;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Services.Analytics;

namespace Marrowick.Game.Screens.Chests;

/// <summary>
/// Hands out a chest that gives only gems or only coins, without a reward slot. The grant is made exactly once: by
/// the collect button, by any other close, or at quit.
/// </summary>
public class GemsRewardWindow : MetaWindow
{
    public Label? numGems;
    public Label? descriptionText;
    public Button? collectButton;
    public Image? gemsImage;
    public Image? goldImage;

    /// <summary>A glint set onto the counter that the collected gems or coins go to.</summary>
    public ShowOnNamedObject? collectedGlint;

    /// <summary>The names of the hub's gem and coin counters.</summary>
    public const string GemsCounterName = "Gems_top_bar";
    public const string CoinsCounterName = "Coins_top_bar";

    public GemsRewardWindowContext? gemsReward { get; private set; }

    /// <summary>The coins of a coins-only chest.</summary>
    public int moneyToGive { get; private set; }

    QueuedChanges.Change? grant;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaChest;

    protected internal override void OnWindowOpening()
    {
        if (context is GemsRewardWindowContext ctx)
            InitWithContext(ctx);
        base.OnWindowOpening();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(collectButton, OnOpenClick);
    }

    public virtual void InitWithContext(GemsRewardWindowContext ctx)
    {
        // A grant left from an earlier showing is made before this one replaces it.
        grant?.Run();
        gemsReward = ctx;
        var chest = ctx.chest;
        grant = ctx.grant ?? QueuedChanges.Track(() => Grant(chest, ctx.rewards));
        SetObject(chest);
        Helpers.SetText(
            descriptionText,
            LocaleSystem.InstanceOrNone?.ResolveKey(chest.description.key, null)
                ?? chest.description.key
        );
        bool coinsOnly = chest.gems <= 0;
        moneyToGive = coinsOnly ? CoinsOf(ctx.rewards) : 0;
        Helpers.SetActiveSceneObject(gemsImage, !coinsOnly);
        Helpers.SetActiveSceneObject(goldImage, coinsOnly);
        Helpers.SetText(numGems, "x" + Helpers.Number(coinsOnly ? moneyToGive : chest.gems));
    }

    /// <summary>The collect button: grants the gems, or the coins, and closes with true.</summary>
    public void OnOpenClick()
    {
        if (closing)
            return;
        GrantOnce();
        ShowGlint();
        CloseWindow(true);
    }

    protected override void OnWindowClosing() => GrantOnce();

    protected internal override void OnWindowClosed()
    {
        GrantOnce();
        base.OnWindowClosed();
    }

    // Made as the player collects, long after the hub laid out its counters, so the glint lands on the right one.
    void ShowGlint()
    {
        if (collectedGlint == null || gemsReward is not { } reward)
            return;
        var glint = Instantiation.Instantiate(collectedGlint, Transform.Parent);
        glint.namedObject = reward.chest.gems <= 0 ? CoinsCounterName : GemsCounterName;
    }

    void GrantOnce()
    {
        grant?.Run();
        grant = null;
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
