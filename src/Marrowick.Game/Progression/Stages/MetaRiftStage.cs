/*
 * Works out whether a rift can be played from its own Easy wins, the previous stage's Easy wins
 * and a developer switch, and stores the answer in easyUnlocked. GetCanBePlayedNow holds the rule;
 * MetaStart applies it at load, the easyGrinds setter after a write, and OnDependencyChanged when
 * the previous stage's wins change. Battles come from the rift rows of the balance table, through
 * the builders inherited from MetaStage.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Reflection;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Balance;

namespace Marrowick.Game.Progression.Stages;

/// <summary>A one-time stage: it opens after its previous stage's Easy win and closes again once won.</summary>
[WorkbookLoad("RiftStages"), WorkbookAssetPath("RiftStages")]
public class MetaRiftStage : MetaNotNormalStage
{
    public const string justUnlockedProperty = "justUnlocked";

    /// <summary>The state the rift views show.</summary>
    public enum State
    {
        NotYetAvailable = 0,
        AvailableNow = 1,
        Finished = 2,
    }

    sealed class Cheat
    {
        public bool allAvailable;
    }

    static readonly EngineLocal<Cheat> cheat = new(() => new Cheat());

    public MetaStage? previousStage;

    [MetaData]
    bool _justUnlocked;

    /// <summary>Every rift stage playable; only the developer tools set it.</summary>
    public static bool cheatAllRiftStagesAvailable
    {
        get => cheat.Value.allAvailable;
        // Stores the switch only; a stage's easyUnlocked follows when that stage next evaluates
        // GetCanBePlayedNow.
        set => cheat.Value.allAvailable = value;
    }

    public override MetaStageType StageType => MetaStageType.Rift;

    public bool justUnlocked
    {
        get => _justUnlocked;
        set => PropertySetter(ref _justUnlocked, value, justUnlockedProperty);
    }

    /// <summary>A win closes the rift stage for play again.</summary>
    public override int easyGrinds
    {
        get => base.easyGrinds;
        set
        {
            // The base write must come first, because the rule reads easyGrinds: going from 0 to 1
            // makes it false and closes the stage, unless the cheat is on.
            base.easyGrinds = value;
            easyUnlocked = GetCanBePlayedNow();
        }
    }

    public bool GetCanBePlayedNow()
    {
        if (cheatAllRiftStagesAvailable)
            return true;
        // A rift with no previous stage skips this gate and stays playable until its own first
        // win.
        if (previousStage != null && previousStage.easyGrinds == 0)
            return false;
        return easyGrinds == 0;
    }

    public State GetCurrentState()
    {
        // Tested ahead of the cheat, so a won rift shows as Finished even while the cheat lets it
        // be played.
        if (easyGrinds > 0)
            return State.Finished;
        if (cheatAllRiftStagesAvailable || previousStage is { easyGrinds: > 0 })
            return State.AvailableNow;
        return State.NotYetAvailable;
    }

    // Only Easy is used; Medium and Hard keep whatever the save holds.
    protected override void MetaStart()
    {
        RaiseAttemptsToGrinds();
        bool playable = GetCanBePlayedNow();
        // Compares the rule with the saved flag, so it has to run before easyUnlocked is
        // overwritten below.
        if (playable && !easyUnlocked)
            justUnlocked = true;
        // A rift that is open or already won has nothing to wait for, so it does not listen.
        if (!playable && easyGrinds == 0 && previousStage != null)
            DependsOn(previousStage);
        easyUnlocked = playable;
    }

    protected override void OnDependencyChanged(
        MetaObject metaObject,
        string propertyName,
        MetaValue before,
        MetaValue after
    )
    {
        if (propertyName == easyGrindsProperty && !easyUnlocked)
            easyUnlocked = GetCanBePlayedNow();
    }

    public override void BuildBattles() =>
        BuildBattlesFromData(MetaBalance.Instance!.riftStageBattlesData);

    protected override (object? rows, object? extra, int count) BattleSources()
    {
        var rows = MetaBalance.HasInstance ? MetaBalance.Instance!.riftStageBattlesData : null;
        return (rows, null, rows?.Count ?? 0);
    }

    public override List<MetaMob> GetStageMobs() =>
        GetMobsFromData(MetaBalance.Instance!.riftStageBattlesData);
}
