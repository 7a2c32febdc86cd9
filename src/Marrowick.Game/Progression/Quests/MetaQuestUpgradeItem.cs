/*
 * Completes when the target item's level reaches the target level, checked again on each change of
 * that level. Go takes the player to the hero screen, first putting on the item's class if another
 * is worn.
 */
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Game.Progression.Quests;

/// <summary>Raise an item to a level.</summary>
public class MetaQuestUpgradeItem : MetaQuest
{
    [WorkbookAlias("TargetItem")]
    public MetaItem? targetItem;

    [WorkbookAlias("Count")]
    public int targetLevel = 1;

    /// <summary>
    /// At or above the target counts, so an item already past the level meets the goal as soon as
    /// it is checked.
    /// </summary>
    public override bool CheckConditions() => targetItem != null && targetItem.level >= targetLevel;

    public override void GetProgress(out int current, out int total)
    {
        // A level of 7 against a target of 5 shows as 5, and a missing item as 0. The target must
        // not be negative, because Math.Clamp throws when its maximum is below its minimum.
        current = Math.Clamp(targetItem?.level ?? 0, 0, targetLevel);
        total = targetLevel;
    }

    public override string? ResolveText(string key) =>
        key switch
        {
            "TargetItem" => targetItem?.displayName,
            "Count" => Helpers.Number(targetLevel),
            _ => null,
        };

    protected override void RegisterEvents(bool add, MetaAction action)
    {
        if (targetItem != null && Meta.Live is { } meta)
            meta.SetObjectPropertyListener(add, targetItem, MetaItem.levelProperty, action);
    }

    /// <summary>Wears the item's class and shows the hero screen.</summary>
    public override void Go()
    {
        if (targetItem == null)
            return;
        // Re-equipping the worn class would undo the gear the player chose for it.
        var players = Meta.Live?.FindObjects<MetaPlayer>() ?? [];
        // With no class worn the left side is null and differs, so the item's class is equipped.
        if (players.Length > 0 && MetaClassSet.Worn()?.set != targetItem.set)
            players[0].EquipClass(targetItem.set);
        ScreenMgr.ShowScreen(ScreenID.Hero);
    }
}
