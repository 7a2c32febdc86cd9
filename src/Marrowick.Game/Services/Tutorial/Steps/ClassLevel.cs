using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Tutorial.Steps;

/// <summary>Complete once the class has as many applied tokens as the level; optionally upgrades it for the player when a scene switch begins first.</summary>
public sealed class ClassLevel : Element
{
    public MetaClassSet? classItem;
    public int level;
    public bool showOnlyBeforeStage;
    public MetaStage? stage;
    public MetaStageDifficulty difficulty;
    public int grinds;
    public bool forceUpgradeIfLevelStarted;

    [NotCopied]
    Action? forceUpgrade;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!forceUpgradeIfLevelStarted)
            return;
        forceUpgrade = ForceUpgrade;
        SceneLoader.BeginLoading += forceUpgrade;
    }

    protected override void OnFrame()
    {
        if (classItem != null)
            complete =
                classItem.appliedTokensCount >= level
                || StageLimit.Reached(showOnlyBeforeStage, stage, difficulty, grinds);
    }

    /// <summary>Gives the class a token when it has none at all, and applies every token in stock.</summary>
    public void ForceUpgrade()
    {
        if (!forceUpgradeIfLevelStarted || complete || classItem == null)
            return;
        if (classItem.appliedTokensCount == 0 && classItem.count == 0)
            classItem.count = 1;
        while (classItem.count > 0)
            classItem.ApplyTokenToClass();
    }

    protected override void OnDestroy()
    {
        if (forceUpgrade != null)
            SceneLoader.BeginLoading -= forceUpgrade;
    }
}
