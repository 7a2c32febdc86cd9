using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The free chest slot: the chests waiting, the time to the next one, and a tap that opens one.</summary>
public class MetaFreeChestSlotView : MetaView
{
    public SceneObject? emptyGroup;
    public SceneObject? openGroup;
    public SceneObject[] grayChests = [];
    public SceneObject[] normalChests = [];
    public TimeText? currentOpenTime;

    public new MetaFreeChestSlot? GetObject() => base.GetObject() as MetaFreeChestSlot;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaFreeChestSlot;

    protected override void OnChanged()
    {
        if (GetObject() is not { } slot)
            return;
        int n = slot.chestCount;
        Helpers.SetActive(emptyGroup, n <= 0);
        Helpers.SetActive(openGroup, n > 0);
        for (int i = 0; i < grayChests.Length; i++)
            Helpers.SetActive(grayChests[i], n < i + 1);
        for (int i = 0; i < normalChests.Length; i++)
            Helpers.SetActive(normalChests[i], n >= i + 1);
        shownNext = slot.nextChestTime;
        Helpers.SetTime(currentOpenTime, shownNext, true);
    }

    DateTime? shownNext;

    // The slot starts its clock without a change notice, so the countdown watches for the moment it aims at.
    protected override void OnFrame()
    {
        if (GetObject() is { } slot && slot.nextChestTime != shownNext)
        {
            shownNext = slot.nextChestTime;
            Helpers.SetTime(currentOpenTime, shownNext, true);
        }
    }

    protected override void OnInteract()
    {
        if (
            GetObject() is not { chestCount: > 0 } slot
            || WindowManager.Instance is not { } windows
        )
            return;
        // An opening already showing means this tap came through it; taking a chest now would lose it.
        if (windows.GetOpenWindow<OpenChestWindow>() != null)
            return;
        var ctx = new OpenChestWindowContext { chest = slot.connectedChest };
        if (windows.OpenWindow<OpenChestWindow>(ctx) == null)
            OpenChestWindow.Grant(ctx);
        slot.chestCount -= 1;
    }
}
