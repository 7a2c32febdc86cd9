using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Fight;

/// <summary>Starts the first stage of the game, for the hub until the map offers its stages.</summary>
public class FirstStageStarter : Component
{
    public void StartFirstStage()
    {
        var stages = MetaStage.globalStages;
        if (MetaFight.Instance is { } fight && stages.Length > 0)
            fight.Fight(stages[0], MetaStageDifficulty.Easy, null, true);
    }
}
