/*
 * Finds a stage row's fight button on activation, lets the base Navigator point at it, then leaves
 * completion to a WindowWatch callback that tests whether the class choice window is open. The
 * watch is started only when a button was found, and deactivation stops it.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Game.Services.Tutorial.Navigators;

/// <summary>Points at a stage row's fight button and completes while the class choice is open.</summary>
public sealed class ShowStageButton : Navigator
{
    public enum ButtonType
    {
        Fight = 0,
    }

    public string namedGroup = "";
    public MetaStage? stage;
    public ButtonType buttonType;

    [NotCopied]
    public Button? target;

    [NotCopied]
    WindowWatch? watch;

    protected override SceneObject? FindTarget()
    {
        target = null;
        // A row whose button is missing or destroyed is passed over, so an unset stage can settle
        // on a later row.
        foreach (var view in TutorialLookup.ViewsUnder<MetaStageView>(namedGroup))
            if (
                (stage == null || ReferenceEquals(view.GetObject(), stage))
                && view.fightButton is { IsDestroyed: false } button
            )
            {
                target = button;
                break;
            }
        return target?.SceneObject;
    }

    protected override string Sought =>
        $"stage row with a fight button for {stage?.ToString() ?? "any stage"} under '{namedGroup}'";

    protected override void OnActivate()
    {
        // Must run first: the base call performs the search that fills target, which the next
        // check reads.
        base.OnActivate();
        if (target != null)
            (watch ??= new WindowWatch(() => complete = ChooseClass.IsOpen())).Start();
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        watch?.Stop();
    }
}
