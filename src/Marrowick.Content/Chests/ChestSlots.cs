using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Screens.Chests;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Chests;

/// <summary>
/// The chest slots of the Main screen: the free and the victory chest side by side at its top, and the reward slots
/// that take the chests won in fights.
/// </summary>
public static class ChestSlots
{
    public const float SlotWidth = 268,
        SlotHeight = 84,
        RewardSlotSize = 124;

    /// <summary>
    /// Until the hub's Main screen stands, the slots get a screen of their own, clear of the corner's buttons and the
    /// map's markers: the free and victory slots along the bottom edge, the reward slots under the counters.
    /// </summary>
    public static Canvas BuildOnScreen()
    {
        var canvas = Screen("ChestSlots", 30);
        var top = TopRow();
        top.Transform.SetParent(canvas.Transform, keepWorld: false);
        top.At(Anchors.Bottom, new(0, 6)).RectTransform.Pivot = new Vector2(0.5f, 0);
        var rewards = RewardRow(0.86f);
        rewards.Transform.SetParent(canvas.Transform, keepWorld: false);
        rewards.At(Anchors.TopRight, new(-10, -78)).RectTransform.Pivot = new Vector2(1, 1);
        return canvas;
    }

    /// <summary>The free and victory slots in one row over the reward slots, on the parent (the Main screen's top).</summary>
    public static VerticalLayoutGroup Build(Transform parent)
    {
        var column = Column(gap: 10, TopRow(), RewardRow());
        column.Transform.SetParent(parent, keepWorld: false);
        return column;
    }

    /// <summary>The free and victory slots side by side.</summary>
    public static HorizontalLayoutGroup TopRow()
    {
        var meta = Meta.Instance;
        MetaFreeChestSlot? free = null;
        foreach (var s in meta?.FindObjects<MetaFreeChestSlot>() ?? [])
            free ??= s;
        MetaVictoryChestSlot? victory = null;
        foreach (var s in MetaVictoryChestSlot.allSlots)
            victory ??= s;
        return Row(gap: 12, FreeSlot(free), VictorySlot(victory));
    }

    /// <summary>One view for each reward slot of the meta game, in load order.</summary>
    public static HorizontalLayoutGroup RewardRow(float scale = 1)
    {
        var row = Row(gap: 8);
        foreach (var slot in MetaRewardChestSlot.allSlots)
            RewardSlot(slot, scale).Transform.SetParent(row.Transform, keepWorld: false);
        return row;
    }

    /// <summary>The free chest: its chests, greyed while missing, and the time to the next one.</summary>
    public static MetaFreeChestSlotView FreeSlot(MetaFreeChestSlot? slot)
    {
        var panel = SlotPanel("Free chest", out var button, out var info);
        var time = Time(TextStyle.Body);
        var full = Label(TextStyle.Body with { Colour = Palette.Gold }, "Tap to open!");
        var chests = Row(gap: -18);
        int count = slot?.maxChests ?? 2;
        var gray = new SceneObject[count];
        var normal = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            var stack = Node("Chest " + i);
            SetSize(stack, new Vector2(44, 44));
            gray[i] = Icon("icons/chest", 44, Palette.Ink with { A = 0.55f }).SceneObject;
            normal[i] = Icon("icons/chest", 44).SceneObject;
            gray[i].Transform.SetParent(stack.Transform, keepWorld: false);
            normal[i].Transform.SetParent(stack.Transform, keepWorld: false);
            stack.Transform.SetParent(chests.Transform, keepWorld: false);
        }
        chests.Transform.SetParent(panel.Transform, keepWorld: false);
        chests.At(Anchors.Left, new(12, 0));
        Texts(info, Label(TextStyle.Caption, "Free chest"), time, full);
        return panel.SceneObject.Add<MetaFreeChestSlotView>(v =>
        {
            v.interactButton = button;
            v.initialMetaObject = slot;
            v.emptyGroup = time.SceneObject;
            v.openGroup = full.SceneObject;
            v.grayChests = gray;
            v.normalChests = normal;
            v.currentOpenTime = time;
        });
    }

    /// <summary>The victory chest: the stars collected towards it, the wait until it collects again, its chest.</summary>
    public static MetaVictoryChestSlotView VictorySlot(MetaVictoryChestSlot? slot)
    {
        var panel = SlotPanel("Victory chest", out var button, out var info);
        var icon = Icon("icons/chest", 52);
        icon.Transform.SetParent(panel.Transform, keepWorld: false);
        icon.At(Anchors.Left, new(12, 0));
        var progress = Label(TextStyle.Body, "0/10");
        var bar = Bar(BarKind.Xp, 120, 1, height: 12);
        var enabled = Column(gap: 2, progress, bar);
        var time = Time(TextStyle.Body);
        var disabled = Column(gap: 0, time);
        var open = Label(TextStyle.Body with { Colour = Palette.Gold }, "Tap to open!");
        Texts(info, Label(TextStyle.Caption, "Victory chest"), enabled, disabled, open);
        // The view writes a share of the fill, so the kit's fill is cut rather than stretched.
        var fill = bar.Fill!;
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return panel.SceneObject.Add<MetaVictoryChestSlotView>(v =>
        {
            v.interactButton = button;
            v.initialMetaObject = slot;
            v.disabledGroup = disabled.SceneObject;
            v.enabledGroup = enabled.SceneObject;
            v.openGroup = open.SceneObject;
            v.progressBar = fill;
            v.progressText = progress;
            v.currentEnableTime = time;
        });
    }

    /// <summary>A reward slot: empty, holding a chest, opening it, or holding it open.</summary>
    public static MetaRewardChestSlotView RewardSlot(MetaRewardChestSlot? slot, float scale = 1)
    {
        var panel = Panel(RewardSlotSize * scale, (RewardSlotSize + 20) * scale);
        var button = panel.SceneObject.Add<Button>(b => b.TargetGraphic = panel);
        var empty = Label(TextStyle.Caption with { Colour = Palette.Muted }, "Empty slot");
        var icons = new List<Image>();
        var levels = new List<Label>();
        // Each chest state shows the chest with its level, so the empty slot shows none.
        Piece Chest()
        {
            var icon = Icon("icons/chest", 56 * scale);
            var level = Label(TextStyle.Small, "Level 1");
            icons.Add(icon);
            levels.Add(level);
            return Column(gap: 0, icon, level);
        }
        var tapToUnlock = Label(TextStyle.Caption with { Colour = Palette.Gold }, "Tap to unlock");
        var waiting = Label(TextStyle.Caption with { Colour = Palette.Muted }, "Waiting");
        var withChest = Column(gap: 2, Chest(), tapToUnlock, waiting);
        var time = Time(TextStyle.Caption);
        var openNow = Windows.ThemedWindow.QuadText(TextStyle.Caption, 100, 24);
        var opening = Column(gap: 2, Chest(), time, openNow);
        var open = Column(
            gap: 2,
            Chest(),
            Label(TextStyle.Caption with { Colour = Palette.Gold }, "Open!")
        );
        var flash = Icon(ThemeArt.Glow, 150);
        var flashGroup = flash.SceneObject.Add<CanvasGroup>(g => g.BlocksHits = false);
        flash.SceneObject.SetActive(false);
        var all = Column(gap: 4, empty, withChest, opening, open);
        all.Transform.SetParent(panel.Transform, keepWorld: false);
        all.At(Anchors.Centre);
        flash.Transform.SetParent(panel.Transform, keepWorld: false);
        flash.At(Anchors.Centre);
        return panel.SceneObject.Add<MetaRewardChestSlotView>(v =>
        {
            v.interactButton = button;
            v.initialMetaObject = slot;
            v.emptyGroup = empty.SceneObject;
            v.withChestGroup = withChest.SceneObject;
            v.openingGroup = opening.SceneObject;
            v.openGroup = open.SceneObject;
            v.ableToUnlockGroup = tapToUnlock.SceneObject;
            v.unableToUnlockGroup = waiting.SceneObject;
            v.chestIcons.AddRange(icons);
            v.chestLevels.AddRange(levels);
            v.currentOpenTime = time;
            v.openingCost = openNow;
            v.insertAdd = flashGroup;
            v.fallbackIcon = icons[0].Sprite;
        });
    }

    static Image SlotPanel(string name, out Button button, out RectTransform info)
    {
        var panel = Panel(SlotWidth, SlotHeight).Named(name);
        button = panel.SceneObject.Add<Button>(b => b.TargetGraphic = panel);
        info = Node("Texts", panel.Transform).Rect!;
        info.At(Anchors.Left, new(84, 0));
        return panel;
    }

    static void Texts(RectTransform info, params ReadOnlySpan<Piece> lines)
    {
        var column = Column(gap: 0, lines);
        column.ChildAlignment = Alignment.MiddleLeft;
        column.Transform.SetParent(info, keepWorld: false);
        column.RectTransform.Pivot = new Vector2(0, 0.5f);
        column.At(Anchors.Left);
    }

    /// <summary>A countdown in a style; it shows nothing once its moment has passed.</summary>
    public static TimeText Time(TextSettings style)
    {
        var obj = Node("Time");
        var text = obj.Add<TimeText>(t =>
        {
            t.Style = style;
            t.Colour = style.Colour;
            t.RaycastTarget = false;
        });
        SetSize(obj, new Vector2(150, style.Size + 8));
        return text;
    }
}
