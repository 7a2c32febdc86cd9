/*
 * Completes when the target stage is recorded as finished with the required class at the chosen
 * difficulty. The met property answers both the condition and the progress, which is all or
 * nothing, and RegisterEvents watches the class mask of that difficulty.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Progression.Quests;

/// <summary>Win a stage with three stars wearing a class; the class Soon stands for any class.</summary>
public class MetaQuestStageFinishWithClass : MetaQuestStageTarget
{
    bool met
    {
        get
        {
            if (targetStage == null)
                return false;
            if (setClass != MetaClass.Soon)
                return targetStage.WasFinishedWithClass(setClass, targetDifficulty);
            // Soon is the wildcard here and not a class to test, so the loop skips it and accepts
            // the first other class that matches.
            foreach (var c in Enum.GetValues<MetaClass>())
                if (c != MetaClass.Soon && targetStage.WasFinishedWithClass(c, targetDifficulty))
                    return true;
            return false;
        }
    }

    public override bool CheckConditions() => met;

    public override void GetProgress(out int current, out int total)
    {
        current = met ? 1 : 0;
        total = 1;
    }

    public override string? ResolveText(string key)
    {
        if (key != "SetClass")
            return base.ResolveText(key);
        // The text names the set of the required class, or is null when no set is found for it.
        return MetaClassSet.Of(setClass)?.displayName;
    }

    protected override void RegisterEvents(bool add, MetaAction action)
    {
        if (targetStage == null || Meta.Live is not { } meta)
            return;
        string? watched = targetDifficulty switch
        {
            MetaStageDifficultyWithAny.Easy => MetaStage.easyFinishedWithClassesMaskProperty,
            MetaStageDifficultyWithAny.Medium => MetaStage.mediumFinishedWithClassesMaskProperty,
            MetaStageDifficultyWithAny.Hard => MetaStage.hardFinishedWithClassesMaskProperty,
            _ => null,
        };
        // Only a single difficulty has a mask chosen above; any other value logs an error and
        // registers no listener.
        if (watched == null)
            Log.Error("Not supported difficulty", this);
        else
            meta.SetObjectPropertyListener(add, targetStage, watched, action);
    }
}
