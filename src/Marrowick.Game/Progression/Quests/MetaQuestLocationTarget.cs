/*
 * Shared base of the location quests: it holds the target and difficulty, takes pictures and text
 * from the location, and gives subclasses the Any test and the difficulty that Go points at.
 */
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Quests;

/// <summary>A quest about one location at one difficulty, or at any.</summary>
public abstract class MetaQuestLocationTarget : MetaQuest
{
    [WorkbookAlias("Target")]
    public MetaLocation? targetLocation;

    [WorkbookAlias("Difficulty")]
    public MetaStageDifficultyWithAny targetDifficulty = MetaStageDifficultyWithAny.Any;

    public override MetaStageDifficultyWithAny GetDifficluty() => targetDifficulty;

    /// <summary>
    /// The location's picture replaces the quest's own sprite, and without a location there is
    /// none.
    /// </summary>
    public override string? GetBackImage() => targetLocation?.questImage;

    public override string? GetBackIcon() => targetLocation?.questIcon;

    public override string? ResolveText(string key) =>
        key switch
        {
            "Target" => targetLocation?.displayName,
            "Difficulty" => MetaParts.Find<MetaConsts>()?.GetSkullsText(targetDifficulty),
            _ => null,
        };

    protected MetaStageDifficulty goDifficulty =>
        MetaStage.ToMetaStageDifficulty(targetDifficulty, MetaStageDifficulty.Easy);

    /// <summary>
    /// Stops at the first difficulty that passes. The cast relies on both difficulty enums giving
    /// Easy, Medium and Hard the same numbers, so they must be changed together.
    /// </summary>
    protected bool Any(Func<MetaStageDifficulty, bool> met) =>
        targetDifficulty == MetaStageDifficultyWithAny.Any
            ? met(MetaStageDifficulty.Easy)
                || met(MetaStageDifficulty.Medium)
                || met(MetaStageDifficulty.Hard)
            : met((MetaStageDifficulty)targetDifficulty);
}
