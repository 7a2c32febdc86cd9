using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at the fight button of an arena stage, waiting for its view to appear, and completes while the class choice is open.</summary>
public sealed class ShowOnArenaFightButton : Navigator
{
    public string namedGroup = "";
    public MetaStage? arenaStage;

    [NotCopied]
    public bool spawned;

    protected override SceneObject? FindTarget()
    {
        foreach (var view in TutorialLookup.ViewsUnder(namedGroup))
            if (
                TutorialLookup.IsA(view, "MetaArenaStageView")
                && (arenaStage == null || ReferenceEquals(view.GetObject(), arenaStage))
                && TutorialLookup.Read<Button>(view, "fightButton") is { IsDestroyed: false } button
            )
                return button.SceneObject;
        return null;
    }

    // The view may not exist yet: the per-frame attempt keeps trying instead of completing.
    protected override void OnActivate() => spawned |= Point(FindTarget());

    protected override void OnFrame()
    {
        if (!spawned)
            spawned = Point(FindTarget());
        if (spawned)
            complete = ChooseClass.IsOpen();
    }
}
