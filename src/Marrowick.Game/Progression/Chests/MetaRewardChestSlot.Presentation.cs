using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Screens.Chests;

namespace Marrowick.Game.Progression.Chests;

public partial class MetaRewardChestSlot
{
    /// <summary>
    /// A slot holding a chest queues its presentation, its chest window and then the opening. One slot is presented
    /// at a time, so a second chest window is never refused, and the step looks at the slot again when it plays.
    /// </summary>
    protected void MetaUpdate()
    {
        if (state != MetaRewardChestSlotState.Empty && !addedToSequance)
            PresentNext();
    }

    /// <summary>Queues the first slot that holds a chest not yet presented, unless a presentation is under way.</summary>
    static void PresentNext()
    {
        if (registry.Value.presenting)
            return;
        foreach (var slot in allSlots)
            if (slot.state != MetaRewardChestSlotState.Empty && !slot.addedToSequance)
            {
                slot.addedToSequance = true;
                registry.Value.presenting = true;
                Presenter.Enqueue(slot.Present, -3);
                Presenter.Enqueue(slot.WaitForOpenWidnowsClose(), -2);
                return;
            }
    }

    void Present()
    {
        if (state == MetaRewardChestSlotState.Empty)
        {
            addedToSequance = false;
            return;
        }
        var context = new ChestWindowContext
        {
            chest = chest,
            chestLevel = contentLevel,
            content = content,
            chanceItem = chanceItem,
            slot = this,
            state = ChestWindowState.Open,
        };
        if (Presenter.Open<ChestWindow>(context, (_, _) => Opened()) == null)
            Opened();
    }

    // Whatever the chest window answers, the chest is opened now.
    void Opened()
    {
        if (state == MetaRewardChestSlotState.Empty)
        {
            addedToSequance = false;
            return;
        }
        state = MetaRewardChestSlotState.WithOpenChest;
        OpenChest();
    }

    /// <summary>Opens the chest now: the opening window grants the rewards, and the slot empties.</summary>
    public void OpenChest()
    {
        var context = new OpenChestWindowContext
        {
            chest = chest,
            chestLevel = contentLevel,
            content = content,
            chanceItem = chanceItem,
            stage = stage,
        };
        // An opening already showing would keep its own context, so this chest is granted here instead.
        if (
            chest != null
            && (
                WindowManager.InstanceOrNone?.GetOpenWindow<OpenChestWindow>() != null
                || Presenter.Open<OpenChestWindow>(context) == null
            )
        )
            OpenChestWindow.Grant(context);
        state = MetaRewardChestSlotState.Empty;
        addedToSequance = false;
    }

    /// <summary>Waits until no chest window is open, then a second, then until no chest-opening window is open.</summary>
    public IEnumerator WaitForOpenWidnowsClose()
    {
        while (WindowManager.InstanceOrNone?.GetOpenWindow<ChestWindow>() != null)
            yield return null;
        yield return Wait.Seconds(1f);
        while (WindowManager.InstanceOrNone?.GetOpenWindow<OpenChestWindow>() != null)
            yield return null;
        registry.Value.presenting = false;
        // Queued while this step still plays, so the queue goes on to the next chest without stopping.
        PresentNext();
    }
}
