#if DEBUG
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Time;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Services.Developer;

public sealed partial class Cheats
{
    void BuildPanel()
    {
        AddSection("RESOURCES");
        string coins = MetaResource.coins?.quadText ?? "";
        AddCheat("+100" + coins, () => Add(MetaResource.coins, 100));
        AddCheat("+1000" + coins, () => Add(MetaResource.coins, 1000));
        AddCheat("+10000" + coins, () => Add(MetaResource.coins, 10000));
        AddCheat("+100000" + coins, () => Add(MetaResource.coins, 100000));
        string gems = MetaResource.gems?.quadText ?? "";
        AddCheat("+10" + gems, () => Add(MetaResource.gems, 10));
        AddCheat("+100" + gems, () => Add(MetaResource.gems, 100));
        AddCheat("+1000" + gems, () => Add(MetaResource.gems, 1000));
        AddCheat("+10000" + gems, () => Add(MetaResource.gems, 10000));
        string exp = MetaResource.exp?.quadText ?? "";
        AddCheat("+5" + exp, () => AddExp(5));
        AddCheat("+20" + exp, () => AddExp(20));
        AddCheat("+100" + exp, () => AddExp(100));
        AddCheat("+1000" + exp, () => AddExp(1000));

        AddSection("TIME");
        AddCheat("+15m", () => AddTime(new TimeSpan(0, 0, 15, 0)));
        AddCheat("+1h", () => AddTime(new TimeSpan(0, 1, 0, 0)));
        AddCheat("+3h", () => AddTime(new TimeSpan(0, 3, 0, 0)));
        AddCheat("+12h", () => AddTime(new TimeSpan(0, 12, 0, 0)));

        AddSection("OTHERS");
        AddCheat("Unlock All Items", UnlockAllItems);
        AddCheat("Unlock All Levels", UnlockAllLevels);
        AddCheat("Finish All Levels", FinishAllLevels);
        AddCheat("Unlock Next Boss", UnlockNextBoss);
        AddCheat("Random Chest", static () => { });
        AddCheat("Random Chest With Item", static () => { });
        AddCheat("Open Chests", OpenChests);
        AddCheat("Add Star", static () => MetaVictoryChestSlot.AddStars(1));
        AddCheat("Remove Save", RemoveSave);
        AddCheat("Unequip All", UnequipAll);
        AddCheat("+1 Items", AddOneOfEachItem);

        AddSection("DRAG TRESHOLD");
        foreach (int threshold in (int[])[0, 5, 10, 15, 20, 25, 30, 40])
            AddCheat(Helpers.Number(threshold), () => EventSystemTreshold(threshold));
    }

    static T[] All<T>()
        where T : class => Meta.InstanceOrNone?.FindObjects<T>() ?? [];

    static void Add(MetaResource? resource, int amount)
    {
        if (resource != null)
            resource.count += amount;
    }

    static void AddExp(int value) => Add(MetaResource.exp, value);

    static void AddTime(TimeSpan span)
    {
        if (MetaTimeManager.Instance is { } time)
            time.cheatOffset += span;
    }

    static void UnlockAllItems()
    {
        foreach (var item in All<MetaItem>())
            if (item.available)
                item.found = true;
    }

    static void UnlockAllLevels()
    {
        foreach (var stage in All<MetaStage>())
            (stage.easyUnlocked, stage.mediumUnlocked, stage.hardUnlocked) = (true, true, true);
        MetaRiftStage.cheatAllRiftStagesAvailable = true;
    }

    static void FinishAllLevels()
    {
        foreach (var stage in All<MetaStage>())
        {
            stage.easyGrinds = 1;
            stage.easyStars = 3;
        }
        MetaRiftStage.cheatAllRiftStagesAvailable = true;
    }

    static void UnlockNextBoss()
    {
        MetaArenaStage? next = null;
        foreach (var arena in All<MetaArenaStage>())
            if (!arena.easyUnlocked && (next == null || arena.index < next.index))
                next = arena;
        if (next == null)
            return;
        next.justUnlocked = true;
        next.easyUnlocked = true;
    }

    static void OpenChests()
    {
        foreach (var slot in All<MetaRewardChestSlot>())
            if (slot.chest != null)
                slot.state = MetaRewardChestSlotState.WithOpenChest;
    }

    static void RemoveSave()
    {
        Settings.DeleteAll();
        Settings.Save();
        Meta.InstanceOrNone?.Reset();
    }

    static void UnequipAll()
    {
        foreach (var slot in All<MetaItemSlot>())
            slot.item = null;
    }

    static void AddOneOfEachItem()
    {
        foreach (var item in All<MetaItem>())
            if (item.available && item.found)
            {
                item.count += 1;
                item.itemUnlocked = true;
            }
    }

    static void EventSystemTreshold(int value)
    {
        if (PointerInput.Current is { } input)
            input.DragThreshold = value;
    }
}
#endif
