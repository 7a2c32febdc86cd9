using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Tutorial.Actions;

/// <summary>A forced fight: on activation it starts the stage's fight, which the player cannot leave, and completes once it is won.</summary>
public sealed class Fight : Element
{
    public MetaStage? metaStage;
    public MetaStageDifficulty metaStageDifficulty;

    [NotCopied]
    Action<MetaFight.Result>? handler;

    protected override void OnActivate()
    {
        if (complete || metaStage == null)
            return;
        MetaFight.Instance?.Fight(
            metaStage,
            metaStageDifficulty,
            handler ??= HandleResult,
            canExit: false
        );
    }

    // A lost fight leaves the action incomplete, so its next activation starts it again.
    void HandleResult(MetaFight.Result result) => complete = result == MetaFight.Result.Win;
}
