/*
 * Ties an arena's availability to the campaign and supplies its fight. MetaStart asks the boss for
 * the global index of its campaign stage, then either opens the arena at once or registers a
 * dependency on that stage and waits. While it waits, OnDependencyChanged watches the stage's Easy
 * wins and calls Open. The enemies come from arenaBoss and arenaMobs instead of balance rows, and
 * BattleSources names those same two so that the inherited battles list is rebuilt when either is
 * replaced.
 */
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Progression.Stages;

/// <summary>A single fight against a boss, open once the boss's campaign stage was won on Easy; replayable.</summary>
[WorkbookLoad("ArenaStages"), WorkbookAssetPath("ArenaStages")]
public class MetaArenaStage : MetaNotNormalStage
{
    public const string justUnlockedProperty = "justUnlocked";

    public MetaBoss? arenaBoss;
    public MetaMob[] arenaMobs = [];
    public MetaRewardChest? normalTwoStarChest;
    public MetaRewardChest? normalThreeStarChest;

    [MetaData]
    bool _justUnlocked;

    MetaStage? unlockStage;

    public override MetaStageType StageType => MetaStageType.Arena;

    /// <summary>Opened and not yet seen by the player.</summary>
    public bool justUnlocked
    {
        get => _justUnlocked;
        set => PropertySetter(ref _justUnlocked, value, justUnlockedProperty);
    }

    public MetaBoss? GetBoss() => arenaBoss;

    /// <summary>
    /// Gives -1 without a boss, or when no balance row places the boss's normal form in a stage;
    /// MetaStart then has nothing to wait for.
    /// </summary>
    public int UnlocksAfterStageOfIndex => arenaBoss?.UnlockStageIndex ?? -1;

    public override MetaRewardChest? GetNormalChest(int stars) =>
        stars switch
        {
            < 2 => normalChest,
            2 => normalTwoStarChest,
            _ => normalThreeStarChest,
        };

    protected override void MetaStart()
    {
        RaiseAttemptsToGrinds();
        int index = UnlocksAfterStageOfIndex;
        // With index 5 and no Easy win on stage 5 the arena waits; with 2 wins there, or no normal
        // stage of that index, it opens now.
        if (index > 0 && FindNormalStage(index) is { } stage && stage.easyGrinds == 0)
        {
            unlockStage = stage;
            DependsOn(stage);
            return;
        }
        Open();
    }

    static MetaStage? FindNormalStage(int index)
    {
        foreach (var s in Meta.Live?.FindObjects<MetaStage>() ?? [])
            if (s.IsNormalStage && s.globalIndex == index)
                return s;
        return null;
    }

    void Open()
    {
        // Tested before easyUnlocked is set, so an arena already open in the save is not announced
        // again.
        if (!easyUnlocked)
            justUnlocked = true;
        easyUnlocked = true;
        mediumUnlocked = true;
        hardUnlocked = true;
    }

    protected override void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        base.OnDependencyChanged(metaObject, propertyName, before, after);
        // Other objects can report the same property name, so the sender is checked too. Later
        // wins call Open again, which then changes nothing.
        if (
            propertyName == easyGrindsProperty
            && metaObject is MetaStage stage
            && stage == unlockStage
            && stage.easyGrinds > 0
        )
            Open();
    }

    public override void BuildBattles() =>
        _battles = [new Battle { statsMultipliers = new(), mobs = [.. GetStageMobs()] }];

    // The arena's one battle is its boss and its mobs, which a new opponent replaces.
    protected override (object? rows, object? extra, int count) BattleSources() =>
        (arenaMobs, arenaBoss?.mobArena, arenaMobs.Length);

    /// <summary>
    /// The boss comes first, then the mobs in array order; without an arena form only the mobs
    /// remain.
    /// </summary>
    public override List<MetaMob> GetStageMobs()
    {
        var mobs = new List<MetaMob>();
        if (arenaBoss?.mobArena is { } boss)
            mobs.Add(boss);
        mobs.AddRange(arenaMobs);
        return mobs;
    }
}
