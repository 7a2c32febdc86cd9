using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Fights;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Screens.Shortage;

/// <summary>
/// A button that fights the newest open stage on Easy, as a stage row does: the stamina check, then the stamina paid
/// and the fight asked for. It stands in for the map's rows where the hub has none.
/// </summary>
public sealed class FightShortcut : Component
{
    protected override void OnFirstFrame() => Helpers.AddListenerOnClick(Get<Button>(), Fight);

    public void Fight()
    {
        if (NewestOpenStage() is not { } stage || !StaminaCheck.Passes(stage))
            return;
        MetaResource.stamina!.count -= stage.staminaCost;
        MetaFight.Instance?.Fight(stage, MetaStageDifficulty.Easy, null, true);
    }

    static MetaStage? NewestOpenStage()
    {
        MetaStage? newest = null;
        foreach (var stage in MetaStage.globalStages)
            if (stage.easyUnlocked)
                newest = stage;
        return newest;
    }
}
