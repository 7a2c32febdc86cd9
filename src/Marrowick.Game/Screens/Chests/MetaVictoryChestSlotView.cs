/*
 * Shows the victory chest slot and hands out its chest on a tap. OnChanged redraws the state
 * groups, the star progress and the wait from the bound slot. OnInteract acts only while the slot
 * holds a chest: it passes the chest to OpenChestWindow, which grants the rewards, and then sets
 * the slot to Disabled.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The victory chest slot: its state, the stars collected, the wait until it takes stars again, and its chest.</summary>
public class MetaVictoryChestSlotView : MetaView
{
    public SceneObject? disabledGroup;
    public SceneObject? enabledGroup;
    public SceneObject? openGroup;

    /// <summary>Optional; filled by the share of the stars collected.</summary>
    public Image? progressBar;
    public Label? progressText;
    public TimeText? currentEnableTime;

    public new MetaVictoryChestSlot? GetObject() => base.GetObject() as MetaVictoryChestSlot;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaVictoryChestSlot;

    protected override void OnChanged()
    {
        if (GetObject() is not { } slot)
            return;
        Helpers.SetActive(disabledGroup, slot.state == MetaVictoryChestSlotState.Disabled);
        Helpers.SetActive(enabledGroup, slot.state == MetaVictoryChestSlotState.Enabled);
        Helpers.SetActive(openGroup, slot.state == MetaVictoryChestSlotState.WithChest);
        Helpers.SetTime(currentEnableTime, slot.nextEnableTime, true);
        Helpers.SetText(
            progressText,
            Helpers.Number(slot.currentStars) + "/" + Helpers.Number(slot.requiredStars)
        );
        // The cast comes before the division, as whole numbers would drop the fraction: 3 of 10
        // stars fill 0.3 of the bar, not 0.
        if (progressBar.Exists())
            progressBar.FillAmount = (float)slot.currentStars / slot.requiredStars;
    }

    protected override void OnInteract()
    {
        // A tap while an opening is already showing is ignored, so it cannot replace that opening
        // or use up this chest.
        if (
            GetObject() is not { state: MetaVictoryChestSlotState.WithChest } slot
            || WindowManager.Instance is not { } windows
            || windows.GetOpenWindow<OpenChestWindow>() != null
        )
            return;
        var ctx = new OpenChestWindowContext { chest = slot.connectedChest };
        // If the window cannot open, the rewards are granted directly, since the next line gives
        // up the chest either way.
        if (windows.OpenWindow<OpenChestWindow>(ctx) == null)
            OpenChestWindow.Grant(ctx);
        slot.state = MetaVictoryChestSlotState.Disabled;
    }
}
