using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Time;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Analytics;

/// <summary>The progress figures sent with the meta game's events, and the two stages whose first attempt counts as involvement.</summary>
public sealed class MetaAnalytics : MetaComponent<MetaAnalytics>
{
    /// <summary>The design values of the involvement stages, one row.</summary>
    public sealed class InvolvementData
    {
        public MetaStage? userInvolvedStage;
        public MetaStage? userInvolvedStageLong;
    }

    [WorkbookLoad("AnalyticsStages")]
    public List<InvolvementData> involvementData = new();

    public MetaStage? userInvolvedStage;
    public MetaStage? userInvolvedStageLong;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (involvementData.Count > 0)
        {
            userInvolvedStage = involvementData[0].userInvolvedStage;
            userInvolvedStageLong = involvementData[0].userInvolvedStageLong;
        }
    }

    /// <summary>Wins over every stage and difficulty.</summary>
    public static int grinds
    {
        get
        {
            int sum = 0;
            foreach (var stage in Meta.Live?.FindObjects<MetaStage>() ?? [])
                sum += stage.easyGrinds + stage.mediumGrinds + stage.hardGrinds;
            return sum;
        }
    }

    public static int gemsSpent => MetaResource.gems?.spent ?? 0;
    public static int coinsSpent => MetaResource.coins?.spent ?? 0;
    public static int gemsCurrent => MetaResource.gems?.count ?? 0;
    public static int coinsCurrent => MetaResource.coins?.count ?? 0;

    /// <summary>Found items that can be upgraded now.</summary>
    public static int itemsUpgradable
    {
        get
        {
            int n = 0;
            foreach (var item in MetaItem.All)
                if (item.found && item.canUpgrade)
                    n++;
            return n;
        }
    }

    static MetaTimeManager? time => MetaParts.Find<MetaTimeManager>();

    /// <summary>Days since install.</summary>
    public static float realTime => (float)(time?.realTimeSinceInstall.TotalDays ?? 0);

    /// <summary>Hours played since install.</summary>
    public static float gameTime => (float)(time?.gameTimeSinceInstall.TotalHours ?? 0);

    /// <summary>A fresh snapshot of the progress, in the fixed key order.</summary>
    public static Dictionary<string, object> Snapshot() =>
        new()
        {
            ["Grinds"] = grinds,
            ["GemsSpent"] = gemsSpent,
            ["CoinsSpent"] = coinsSpent,
            ["GemsCurrent"] = gemsCurrent,
            ["CoinsCurrent"] = coinsCurrent,
            ["ItemsUpgradable"] = itemsUpgradable,
            ["RealTime"] = realTime,
            ["GameTime"] = gameTime,
        };

    /// <summary>The three figures an item upgrade sends.</summary>
    public static Dictionary<string, object> UpgradeSnapshot() =>
        new()
        {
            ["Grinds"] = grinds,
            ["RealTime"] = realTime,
            ["GameTime"] = gameTime,
        };
}
