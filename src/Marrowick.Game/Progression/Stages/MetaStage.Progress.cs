/*
 * Records a player's results on a stage and works out from them which stages are open. Attempts,
 * wins, stars and class masks are kept per difficulty, and each mutator switches on the difficulty
 * to pick its field. The win counts drive UnlockNextIfPossible and also end the win dialogue, so
 * GetWinDialogueIfRequired has to be asked before AddGrind counts the first win. The navigation
 * methods walk globalStages, which MetaStaticAwake sorts by stageIndex; until that has run the
 * order is empty and they find nothing.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Services.Dialogue;

namespace Marrowick.Game.Progression.Stages;

public partial class MetaStage
{
    /// <summary>
    /// Values other than Medium and Hard count as Easy. A won fight belongs here as well as in
    /// AddGrind, since RaiseAttemptsToGrinds treats attempts below wins as a save to be lifted.
    /// </summary>
    public void AddAttempt(MetaStageDifficulty d)
    {
        switch (d)
        {
            case MetaStageDifficulty.Medium:
                mediumAttempts++;
                break;
            case MetaStageDifficulty.Hard:
                hardAttempts++;
                break;
            default:
                easyAttempts++;
                break;
        }
    }

    /// <summary>
    /// Counts the win only. The next stage opens when UnlockNextIfPossible runs afterwards, which
    /// MetaStart also does.
    /// </summary>
    public void AddGrind(MetaStageDifficulty d)
    {
        switch (d)
        {
            case MetaStageDifficulty.Medium:
                mediumGrinds++;
                break;
            case MetaStageDifficulty.Hard:
                hardGrinds++;
                break;
            default:
                easyGrinds++;
                break;
        }
    }

    /// <summary>Keeps the best result of the difficulty, 0 to 3; stars never go down.</summary>
    public void AddStar(MetaStageDifficulty d, int value)
    {
        // The maximum is taken before the clamp: with 2 stored, a value of 1 keeps 2 and a value
        // of 5 gives 3.
        int stars = Math.Clamp(Math.Max(GetStars(d), value), 0, 3);
        switch (d)
        {
            case MetaStageDifficulty.Medium:
                mediumStars = stars;
                break;
            case MetaStageDifficulty.Hard:
                hardStars = stars;
                break;
            default:
                easyStars = stars;
                break;
        }
    }

    /// <summary>The map has presented the difficulty's stars.</summary>
    public void StarsShown(MetaStageDifficulty d)
    {
        // Until this copy is made, the two fields differ by what the map has yet to present, for
        // example 3 stars won against 1 shown.
        switch (d)
        {
            case MetaStageDifficulty.Medium:
                mediumStarsShown = mediumStars;
                break;
            case MetaStageDifficulty.Hard:
                hardStarsShown = hardStars;
                break;
            default:
                easyStarsShown = easyStars;
                break;
        }
    }

    /// <summary>
    /// Class value 3 gives bit 8. Values 32 apart would share a bit, so class values must stay
    /// within 0 to 31.
    /// </summary>
    static int ClassBit(MetaClass metaClass) => 1 << ((int)metaClass & 31);

    /// <summary>Marks that the class won the difficulty with three stars.</summary>
    public void SetFinishedWithClass(MetaClass metaClass, MetaStageDifficulty d)
    {
        // The three stars are not checked here; the caller must have done so.
        switch (d)
        {
            case MetaStageDifficulty.Easy:
                // OR keeps the classes already recorded: mask 2 with class value 2 (bit 4) becomes
                // 6. PropertySetter gets the property's name so that the change is reported under
                // it.
                PropertySetter(
                    ref _easyFinishedWithClassesMask,
                    _easyFinishedWithClassesMask | ClassBit(metaClass),
                    easyFinishedWithClassesMaskProperty
                );
                break;
            case MetaStageDifficulty.Medium:
                PropertySetter(
                    ref _mediumFinishedWithClassesMask,
                    _mediumFinishedWithClassesMask | ClassBit(metaClass),
                    mediumFinishedWithClassesMaskProperty
                );
                break;
            case MetaStageDifficulty.Hard:
                PropertySetter(
                    ref _hardFinishedWithClassesMask,
                    _hardFinishedWithClassesMask | ClassBit(metaClass),
                    hardFinishedWithClassesMaskProperty
                );
                break;
            // Unlike in the counters, an unknown difficulty does not fall back to Easy: it is
            // logged and no mask changes.
            default:
                Log.Error("Unknow difficulty? " + (int)d, this);
                break;
        }
    }

    public bool WasFinishedWithClass(MetaClass metaClass, MetaStageDifficultyWithAny d)
    {
        int bit = ClassBit(metaClass);
        switch (d)
        {
            case MetaStageDifficultyWithAny.Easy:
                return (_easyFinishedWithClassesMask & bit) != 0;
            case MetaStageDifficultyWithAny.Medium:
                return (_mediumFinishedWithClassesMask & bit) != 0;
            case MetaStageDifficultyWithAny.Hard:
                return (_hardFinishedWithClassesMask & bit) != 0;
            // The masks are joined before the test, so one difficulty is enough: masks 1, 0 and 4
            // join to 5, and class values 0 and 2 both pass.
            case MetaStageDifficultyWithAny.Any:
                return (
                        (
                            _easyFinishedWithClassesMask
                            | _mediumFinishedWithClassesMask
                            | _hardFinishedWithClassesMask
                        ) & bit
                    ) != 0;
            default:
                Log.Error("Unknow difficulty? " + (int)d, this);
                return false;
        }
    }

    /// <summary>The stage's own chest, else the chest sequence's next one; the stars are not consulted here.</summary>
    public virtual MetaRewardChest? GetNormalChest(int stars) =>
        normalChest ?? MetaParts.Find<MetaChestSequence>()?.nextReward;

    /// <summary>The win dialogue while the stage has no win at any difficulty.</summary>
    public Dialogue? GetWinDialogueIfRequired() =>
        winDialogue != null && easyGrinds == 0 && mediumGrinds == 0 && hardGrinds == 0
            ? winDialogue
            : null;

    /// <summary>
    /// Uses stageIndex as a position in globalStages, which is right only while the indices run
    /// from 0 without gaps or duplicates. The last stage gets null.
    /// </summary>
    public MetaStage? FindNextStage()
    {
        var all = globalStages;
        int next = stageIndex + 1;
        return next >= 0 && next < all.Length ? all[next] : null;
    }

    public MetaStage? FindPrevStage()
    {
        var all = globalStages;
        // Stage 0 has no predecessor; the upper bound covers a stageIndex that lies beyond the
        // array.
        return stageIndex >= 1 && stageIndex - 1 < all.Length ? all[stageIndex - 1] : null;
    }

    /// <summary>None when this stage is open at the difficulty; else the nearest earlier stage that is.</summary>
    public MetaStage? FindLockingStageForNormalStage(MetaStageDifficulty d)
    {
        // Null can also mean that no earlier stage is open, so a caller that must tell the two
        // apart asks GetUnlocked first, as Point does.
        if (GetUnlocked(d))
            return null;
        var all = globalStages;
        // Walking down finds the nearest open stage: if 7, 6 and 5 are locked and 4 is open, stage
        // 7 gets 4. The cap keeps an index past the order from overrunning the array.
        for (int i = Math.Min(stageIndex - 1, all.Length - 1); i >= 0; i--)
            if (all[i].GetUnlocked(d))
                return all[i];
        return null;
    }

    /// <summary>
    /// Last means the final entry of location.stages, whatever the index field says. The count is
    /// tested first because [^1] throws on an empty list.
    /// </summary>
    public bool IsLastStageOnLocation() =>
        location is { stages.Count: > 0 } l && l.stages[^1] == this;

    /// <summary>Asks the map to point at this stage, or at the stage that locks it.</summary>
    public bool Point(MetaStageDifficulty d, bool force, bool openChooseHeroWindow)
    {
        var target = this;
        // A forced call and a Rift stage keep this stage as the target even when it is locked.
        if (!GetUnlocked(d) && !force && StageType != MetaStageType.Rift)
        {
            target = FindLockingStageForNormalStage(d);
            if (target == null)
                return false;
        }
        // The target's own location is asked, as the locking stage may belong to another one;
        // without a location the result is false.
        return target.location?.Point(d, target) ?? false;
    }

    /// <summary>
    /// The cast is valid because both enums number Easy, Medium and Hard 0 to 2, and they must stay
    /// aligned. Any, or an undefined value, yields anyResult.
    /// </summary>
    public static MetaStageDifficulty ToMetaStageDifficulty(
        MetaStageDifficultyWithAny value,
        MetaStageDifficulty anyResult
    ) =>
        value
            is MetaStageDifficultyWithAny.Easy
                or MetaStageDifficultyWithAny.Medium
                or MetaStageDifficultyWithAny.Hard
            ? (MetaStageDifficulty)value
            : anyResult;

    /// <summary>Opens each difficulty of the next normal stage that this one has won; nothing is locked again.</summary>
    public virtual void UnlockNextIfPossible()
    {
        var all = globalStages;
        // Searched by reference rather than by stageIndex, so a stage outside the normal order
        // gets -1 and opens nothing.
        int at = Array.IndexOf(all, this);
        if (at < 0 || at + 1 >= all.Length)
            return;
        var next = all[at + 1];
        // Each difficulty opens separately, and flags are only ever set to true, so repeated calls
        // do no harm.
        if (easyGrinds > 0)
            next.easyUnlocked = true;
        if (mediumGrinds > 0)
            next.mediumUnlocked = true;
        if (hardGrinds > 0)
            next.hardUnlocked = true;
    }
}
