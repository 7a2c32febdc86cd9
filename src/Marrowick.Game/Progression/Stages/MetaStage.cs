using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Dialogue;

namespace Marrowick.Game.Progression.Stages;

/// <summary>A stage of the map, played at three difficulties for stars; the normal stages form one global order.</summary>
[WorkbookLoad("Stages"), WorkbookAssetPath("Stages")]
public partial class MetaStage : MetaObject, IAnalyticsItem
{
    public const string rewardIndexProperty = " rewardIndex";

    sealed class Order
    {
        public MetaStage[] globalStages = [];
    }

    static readonly EngineLocal<Order> order = new(() => new Order());

    public string displayName = "";

    /// <summary>The scene of the stage's own 3D set.</summary>
    [WorkbookAlias("Level")]
    public string sceneName = "";

    /// <summary>The stage's picture on the screens; a row without one keeps its own.</summary>
    public Sprite? icon;

    public MetaLocation? location;

    /// <summary>Played after the first win; set by the content, not by a cell.</summary>
    public Dialogue? winDialogue;

    /// <summary>The stage's place inside its location.</summary>
    public int index;

    /// <summary>The stage's place in the global order of normal stages.</summary>
    public int stageIndex;

    [WorkbookAlias("rewardIndex")]
    float _rewardIndex;

    /// <summary>The class the class choice turns to; Soon suggests none.</summary>
    public MetaClass suggestedClass = MetaClass.Soon;
    public int startBattleIdxOffset;
    public int staminaCost;

    /// <summary>Move limits for two and for three stars.</summary>
    public int star2;
    public int star3;

    public int easyExp;
    public int mediumExp;
    public int hardExp;
    public float easyCoinsMin;
    public float easyCoinsMax;
    public float mediumCoinsMin;
    public float mediumCoinsMax;
    public float hardCoinsMin;
    public float hardCoinsMax;
    public MetaItem? easyChanceItem;
    public MetaItem? mediumChanceItem;
    public MetaItem? hardChanceItem;
    public MetaRewardChest? easyFirstChest;
    public MetaChestContent? easyFirstChestContent;
    public MetaRewardChest? normalChest;

    /// <summary>The in-battle tutorial of the first Easy fight: a template set by the content.</summary>
    public SceneObject? easyTutorial;

    /// <summary>The orb provider of the Easy fight, set by the content.</summary>
    public M3FixedBoard? easyFixedBoard;

    public MetaStageProperties[] stageProperties = [];

    string? _analyticsID;
    string? _analyticsType;

    /// <summary>Every normal stage, by its global index.</summary>
    public static MetaStage[] globalStages => order.Value.globalStages;

    public virtual MetaStageType StageType => MetaStageType.Normal;

    public virtual bool IsNormalStage => true;

    public int globalIndex => stageIndex;

    /// <summary>The stage's reward scale, which the chests read.</summary>
    public float rewardIndex
    {
        get => _rewardIndex;
        set => PropertySetter(ref _rewardIndex, value, rewardIndexProperty);
    }

    public virtual string analyticsID => _analyticsID ??= AnalyticsManager.ResolveID(metaID);
    public virtual string analyticsType => _analyticsType ??= AnalyticsManager.ResolveType(metaID);

    public MetaStageProperties[] GetStageProperties() => stageProperties;

    protected static void MetaStaticAwake()
    {
        var normal = new List<MetaStage>();
        foreach (var s in Meta.Live?.FindObjects<MetaStage>() ?? [])
            if (s.IsNormalStage)
                normal.Add(s);
        order.Value.globalStages = [.. normal.OrderBy(static s => s.stageIndex)];
    }

    protected virtual void MetaAwake() => location?.stages.Add(this);

    protected virtual void MetaStart()
    {
        RaiseAttemptsToGrinds();
        if (stageIndex is 0 or 1)
        {
            _easyUnlocked = true;
            _mediumUnlocked = true;
            _hardUnlocked = true;
        }
        UnlockNextIfPossible();
    }

    /// <summary>A save whose attempts lag its wins is lifted; a win always was an attempt.</summary>
    protected void RaiseAttemptsToGrinds()
    {
        easyAttempts = Math.Max(easyAttempts, easyGrinds);
        mediumAttempts = Math.Max(mediumAttempts, mediumGrinds);
        hardAttempts = Math.Max(hardAttempts, hardGrinds);
    }
}
