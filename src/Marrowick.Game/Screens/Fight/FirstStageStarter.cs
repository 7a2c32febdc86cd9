using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Shortage;

namespace Marrowick.Game.Screens.Fight;

/// <summary>Starts the first stage of the game, for the hub until the map offers its stages.</summary>
public class FirstStageStarter : Component
{
    public void StartFirstStage()
    {
        var stages = MetaStage.globalStages;
        if (MetaFight.Instance is not { } fight || stages.Length == 0)
            return;
        if (!StaminaCheck.Passes(stages[0]))
            return;
        MetaResource.stamina!.count -= stages[0].staminaCost;
        fight.Fight(stages[0], MetaStageDifficulty.Easy, null, true);
    }
}
