/*
 * Shows a reward chest slot and turns taps into the next step of its life. OnChanged redraws from
 * the bound slot, and OnInteract opens the window that suits the slot's state, then writes the
 * following state back to the slot: a waiting chest starts opening or is opened at once, an
 * opening chest can be finished early, and an open chest is handed to OpenChestWindow and leaves
 * the slot empty. The state lives in the slot, not in this view. The two insert sequences only
 * play the flash; their caller puts the chest into the slot between them.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;

namespace Marrowick.Game.Screens.Chests;

/// <summary>The view of a reward chest slot: its four states, the chest, the open-now price, and the taps that open it.</summary>
public class MetaRewardChestSlotView : MetaView
{
    public SceneObject? emptyGroup;
    public SceneObject? withChestGroup;
    public SceneObject? openingGroup;
    public SceneObject? openGroup;
    public SceneObject? ableToUnlockGroup;
    public SceneObject? unableToUnlockGroup;
    public List<Image> chestIcons = new();
    public List<Label> chestLevels = new();
    public TimeText? baseOpenTime;
    public TimeText? currentOpenTime;
    public TextWithQuads? openingCost;

    /// <summary>The flash played when a chest enters the slot.</summary>
    public CanvasGroup? insertAdd;
    public AudioSample? insertSFX;
    public SceneObject? chanceItemGroup;
    public MetaView? chanceItemView;

    /// <summary>The picture of a chest whose data name no icon.</summary>
    public Sprite? fallbackIcon;

    /// <summary>
    /// Hides the base method with a typed one; the result is null when nothing is bound, so callers
    /// test it before use.
    /// </summary>
    public new MetaRewardChestSlot? GetObject() => base.GetObject() as MetaRewardChestSlot;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaRewardChestSlot;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        // A flash cut short on the former slot would otherwise stay visible over the newly bound
        // one.
        if (insertAdd != null)
            insertAdd.SceneObject.SetActive(false);
    }

    protected override void OnChanged()
    {
        if (GetObject() is not { } slot)
            return;
        // Read once, so the four groups below are switched from the same value and no two of them
        // can be active together.
        var state = slot.state;
        Helpers.SetActive(emptyGroup, state == MetaRewardChestSlotState.Empty);
        Helpers.SetActive(withChestGroup, state == MetaRewardChestSlotState.WithChest);
        Helpers.SetActive(openingGroup, state == MetaRewardChestSlotState.OpeningChest);
        Helpers.SetActive(openGroup, state == MetaRewardChestSlotState.WithOpenChest);
        var icon = ChestLooks.Icon(slot.chest, fallbackIcon);
        foreach (var image in chestIcons)
            Helpers.SetImage(image, icon);
        string level = Helpers.LevelText(slot.contentLevel);
        foreach (var label in chestLevels)
            Helpers.SetText(label, level);
        // Without a chest there is no price to write, so the label keeps its last text.
        if (slot.chest != null)
            Helpers.SetTextWithQuads(openingCost, ChestLooks.GemsPrice(slot.openNowPrice));
        Helpers.SetTime(currentOpenTime, slot.openTime, true);
        Helpers.SetActive(chanceItemGroup, slot.chanceItem != null);
        chanceItemView?.SetObject(slot.chanceItem);
        // These two groups are exact opposites and follow ableToUnlock alone, whatever the state
        // is.
        Helpers.SetActive(ableToUnlockGroup, slot.ableToUnlock);
        Helpers.SetActive(unableToUnlockGroup, !slot.ableToUnlock);
    }

    protected override void OnInteract()
    {
        if (GetObject() is not { } slot || WindowManager.Instance is not { } windows)
            return;
        // A second tap while a chest window is up must not rebind a closed handler or empty the slot twice.
        if (
            windows.GetOpenWindow<ChestWindow>() != null
            || windows.GetOpenWindow<OpenChestWindow>() != null
        )
            return;
        switch (slot.state)
        {
            case MetaRewardChestSlotState.WithChest:
                // Taken before the window opens and captured by the handler, so the outcome
                // matches the offer the player saw even if ableToUnlock changes meanwhile.
                bool able = slot.ableToUnlock;
                windows.OpenWindow<ChestWindow>(
                    Context(slot, able ? ChestWindowState.Open : ChestWindowState.OpenNowForced),
                    (_, value) =>
                    {
                        // A null value leaves the slot untouched. The state is tested again
                        // because the handler runs later, and a slot that has moved on must not be
                        // set back. A chest able to unlock goes to OpeningChest; one forced open
                        // skips that wait and goes straight to WithOpenChest.
                        if (value != null && slot.state == MetaRewardChestSlotState.WithChest)
                            slot.state = able
                                ? MetaRewardChestSlotState.OpeningChest
                                : MetaRewardChestSlotState.WithOpenChest;
                    }
                );
                break;
            case MetaRewardChestSlotState.OpeningChest:
                var ctx = Context(slot, ChestWindowState.OpenNow);
                // Only this case passes the open time, as only here is a wait already running.
                ctx.openTime = slot.openTime;
                windows.OpenWindow<ChestWindow>(
                    ctx,
                    (_, value) =>
                    {
                        // If the chest became open while the window was up, the state no longer
                        // matches and nothing is written.
                        if (value != null && slot.state == MetaRewardChestSlotState.OpeningChest)
                            slot.state = MetaRewardChestSlotState.WithOpenChest;
                    }
                );
                break;
            case MetaRewardChestSlotState.WithOpenChest:
                // Collects the chest, level, content, chance item and stage while the slot still
                // holds them, before the state is set to Empty below.
                var open = new OpenChestWindowContext
                {
                    chest = slot.chest,
                    chestLevel = slot.contentLevel,
                    content = slot.content,
                    chanceItem = slot.chanceItem,
                    stage = slot.stage,
                };
                // OpenChestWindow grants the rewards itself as it opens. When no window comes up,
                // the same Grant is called directly, so the player still gets them before the slot
                // is emptied.
                if (windows.OpenWindow<OpenChestWindow>(open) == null)
                    OpenChestWindow.Grant(open);
                slot.state = MetaRewardChestSlotState.Empty;
                break;
        }
    }

    static ChestWindowContext Context(MetaRewardChestSlot slot, ChestWindowState state) =>
        new()
        {
            chest = slot.chest,
            chestLevel = slot.contentLevel,
            content = slot.content,
            chanceItem = slot.chanceItem,
            slot = slot,
            state = state,
        };

    /// <summary>The flash's start, before the chest is put into the slot.</summary>
    public IEnumerator InsertSequencePre()
    {
        yield return Wait.EndOfFrame;
        if (insertAdd != null)
        {
            // Activated first, then made transparent and scaled to nothing, so the tweens have a
            // live object to grow from zero.
            insertAdd.SceneObject.SetActive(true);
            insertAdd.Alpha = 0f;
            insertAdd.Transform.LocalScale = Vector3.Zero;
            UITweenerEx.fadeIn(insertAdd, 0.125f);
            UITweenerEx.scaleTo(insertAdd, 1f, 0.125f);
        }
        AudioManager.PlaySafe(insertSFX);
        // Lasts as long as the two tweens, so the caller puts the chest in when the flash is at
        // full size and hides the change.
        yield return Wait.Seconds(0.125f);
    }

    /// <summary>The flash's end, after the chest is in the slot.</summary>
    public IEnumerator InsertSequencePost()
    {
        if (insertAdd != null)
        {
            // Grows on from the full size that InsertSequencePre reached to three times that while
            // fading out.
            UITweenerEx.scaleTo(insertAdd, 3f, 1f);
            UITweenerEx.fadeOut(insertAdd, 1f);
        }
        yield return Wait.Seconds(1f);
        // Tested again because the object may have gone during the one second wait. The reset
        // leaves the flash hidden and ready for the next insert.
        if (insertAdd != null)
        {
            insertAdd.Alpha = 0f;
            insertAdd.Transform.LocalScale = Vector3.Zero;
            insertAdd.SceneObject.SetActive(false);
        }
    }
}
