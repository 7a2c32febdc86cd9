using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;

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
        foreach (var view in TutorialLookup.ViewsUnder<MetaArenaStageView>(namedGroup))
            if (
                (arenaStage == null || ReferenceEquals(view.GetObject(), arenaStage))
                && view.fightButton is { IsDestroyed: false } button
            )
                return button.SceneObject;
        return null;
    }

    protected override string Sought =>
        $"arena row with a fight button for {arenaStage?.ToString() ?? "any stage"} under '{namedGroup}'";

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
