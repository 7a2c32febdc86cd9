using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Services.Tutorial.Navigators;

namespace Marrowick.Content.Tutorials;

public static partial class MetaTutorials
{
    /// <summary>The arena, open once the first boss is beaten: its screen, the boss's fight, and the start.</summary>
    static Game.Services.Tutorial.Tutorial Arena(Dictionary<string, MetaObject> byId)
    {
        var pit = Find<MetaStage>(byId, "Arena_001");
        var root = TutorialKit.Root("Tutorial_Arena");

        // A lost fight leaves the goal open: the pointers lead back to the boss.
        var won = WinGoal(root.SceneObject, "Beat the arena boss", pit);
        Step<ShowScreen>(
            won,
            "To the arena",
            n => (n.expectedScreen, n.indicator.template) = (ScreenID.Arena, TutorialKit.Pointer())
        );
        Step<ShowOnArenaFightButton>(
            won,
            "Boss fight",
            n =>
                (n.namedGroup, n.arenaStage, n.indicator.template) = (
                    ArenaStages,
                    pit,
                    TutorialKit.Pointer("A boss you beat waits here, stronger. Fight it!")
                )
        );
        ChooseHero(won);
        return root;
    }
}
