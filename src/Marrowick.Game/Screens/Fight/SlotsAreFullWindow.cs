using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Fights;

namespace Marrowick.Game.Screens.Fight;

/// <summary>
/// The warning before a fight whose reward chest would find no free slot. Its button starts that fight all the same
/// and closes with true; closing it otherwise starts nothing.
/// </summary>
public class SlotsAreFullWindow : MetaWindow
{
    public Button? goToBattleButton;

    /// <summary>True when a win now would bring no chest: every reward-chest slot holds one.</summary>
    public static bool WarningDue() =>
        MetaRewardChestSlot.allSlots.Length > 0 && MetaRewardChestSlot.FindEmptySlot() == null;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Helpers.AddListenerOnClick(goToBattleButton, GoToBattle);
    }

    public void GoToBattle()
    {
        if (context is not SlotsAreFullWindowContext { stage: { } stage } ctx)
            return;
        MetaFight.Instance?.Fight(stage, ctx.difficulty, null, true);
        CloseWindow(true);
    }
}
