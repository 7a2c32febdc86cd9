/*
 * Shared base of the stage quests: it holds the target, takes text and pictures from the stage and
 * its location, and points the player at the stage. Subclasses pass a per-difficulty getter to
 * Measure for their value and the matching three property names to Watch. The two must cover the
 * same data, or a quest would miss the change that completes it.
 */
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Quests;

/// <summary>A quest about one stage at one difficulty, or at any.</summary>
public abstract class MetaQuestStageTarget : MetaQuest
{
    [WorkbookAlias("Target")]
    public MetaStage? targetStage;

    [WorkbookAlias("Difficulty")]
    public MetaStageDifficultyWithAny targetDifficulty = MetaStageDifficultyWithAny.Any;

    /// <summary>
    /// Not read in this class; MetaQuestStageFinishWithClass uses it, with Soon meaning any class.
    /// </summary>
    [WorkbookAlias("SetClass")]
    public Items.MetaClass setClass = Items.MetaClass.Soon;

    public override MetaStageDifficultyWithAny GetDifficluty() => targetDifficulty;

    /// <summary>
    /// The quest's own sprite wins here, and the location's picture is the fallback.
    /// </summary>
    public override string? GetBackImage() =>
        questWindowBackSprite ?? targetStage?.location?.questImage;

    public override string? GetBackIcon() => targetStage?.location?.questIcon;

    public override string? ResolveText(string key) =>
        key switch
        {
            "Target" => targetStage?.displayName,
            "Difficulty" => MetaParts.Find<MetaConsts>()?.GetSkullsText(targetDifficulty),
            _ => null,
        };

    public override void Go() =>
        targetStage?.Point(
            MetaStage.ToMetaStageDifficulty(targetDifficulty, MetaStageDifficulty.Easy),
            false,
            false
        );

    /// <summary>One listener per watched notification: the difficulty's, or all three for any.</summary>
    protected void Watch(bool add, MetaAction action, string easy, string medium, string hard)
    {
        // Without a stage or a live model there is nothing to listen to, so the call does nothing.
        if (targetStage == null || Meta.Live is not { } meta)
            return;
        Watch(meta, add, targetStage, targetDifficulty, action, easy, medium, hard);
    }

    /// <summary>
    /// Takes any meta object as target, so the location quests use it too. A removal must pass the
    /// same target, difficulty and action as the registration, or listeners would stay behind.
    /// </summary>
    internal static void Watch(
        Meta meta,
        bool add,
        MetaModel.Objects.MetaObject target,
        MetaStageDifficultyWithAny difficulty,
        MetaAction action,
        string easy,
        string medium,
        string hard
    )
    {
        // Any passes all three tests and so sets three listeners with the one action; Medium
        // passes only the second.
        if (difficulty is MetaStageDifficultyWithAny.Easy or MetaStageDifficultyWithAny.Any)
            meta.SetObjectPropertyListener(add, target, easy, action);
        if (difficulty is MetaStageDifficultyWithAny.Medium or MetaStageDifficultyWithAny.Any)
            meta.SetObjectPropertyListener(add, target, medium, action);
        if (difficulty is MetaStageDifficultyWithAny.Hard or MetaStageDifficultyWithAny.Any)
            meta.SetObjectPropertyListener(add, target, hard, action);
    }

    /// <summary>The value at the difficulty, or the largest of the three for any.</summary>
    protected int Measure(Func<MetaStageDifficulty, int> value) =>
        targetDifficulty == MetaStageDifficultyWithAny.Any
            ? Math.Max(
                value(MetaStageDifficulty.Easy),
                Math.Max(value(MetaStageDifficulty.Medium), value(MetaStageDifficulty.Hard))
            )
            : value((MetaStageDifficulty)targetDifficulty);
}
