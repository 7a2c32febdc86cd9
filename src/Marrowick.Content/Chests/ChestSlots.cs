using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Screens.Chests;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Chests;

/// <summary>
/// The chest slots at the head of the Main screen: the free and the victory chest side by side, left of the corner's
/// gear, and under them the reward slots that take the chests won in fights.
/// </summary>
public static class ChestSlots
{
    public const float SlotWidth = 234,
        SlotHeight = 84,
        RewardSlotWidth = 178,
        RewardSlotHeight = 92,
        Margin = 12,
        Gap = 8;

    /// <summary>How far down from its parent's top the slots reach, margins included.</summary>
    public const float Height = Gap + SlotHeight + Gap + RewardSlotHeight + Gap;

    /// <summary>The free and victory slots over the reward slots, at the top of the parent (the Main screen's body).</summary>
    public static SceneObject Build(Transform parent)
    {
        var head = Node("Chest slots", parent);
        head.Add<Game.Framework.Naming.NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.ChestSlots
        );
        var rect = head.Rect!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(0, Height);
        var top = TopRow();
        top.Transform.SetParent(head.Transform, keepWorld: false);
        top.At(Anchors.TopLeft, new(Margin, -Gap)).RectTransform.Pivot = new Vector2(0, 1);
        var rewards = RewardRow();
        rewards.Transform.SetParent(head.Transform, keepWorld: false);
        rewards.At(Anchors.Top, new(0, -(Gap + SlotHeight + Gap))).RectTransform.Pivot =
            new Vector2(0.5f, 1);
        return head;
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
        return Row(gap: Margin, FreeSlot(free), VictorySlot(victory));
    }

    /// <summary>One view for each reward slot of the meta game, in load order, each made from one slot's view.</summary>
    public static HorizontalLayoutGroup RewardRow()
    {
        var row = Row(gap: 10);
        var template = RewardSlot(null);
        foreach (var slot in MetaRewardChestSlot.allSlots)
        {
            var place = Node("Reward slot place", row.Transform);
            SetSize(place, new Vector2(RewardSlotWidth, RewardSlotHeight));
            place.Add<MetaViewSpawner>(s =>
            {
                s.template = template;
                s.initialObject = slot;
            });
        }
        // After the places, so a search for a slot's view meets a bound one first.
        var templates = Node("Templates", row.Transform);
        templates.Add<LayoutElement>(e => e.IgnoreLayout = true);
        templates.SetActive(false);
        template.Transform.SetParent(templates.Transform, keepWorld: false);
        return row;
    }

    /// <summary>The free chest: its chests, greyed while missing, and the time to the next one.</summary>
    public static MetaFreeChestSlotView FreeSlot(MetaFreeChestSlot? slot)
    {
        var panel = SlotPanel("Free chest", out var button, out var info);
        var time = Time(TextStyle.Body);
        var full = Label(TextStyle.Caption with { Colour = Palette.Gold }, "Tap to open!");
        var chests = Row(gap: -18);
        int count = slot?.maxChests ?? 2;
        var gray = new SceneObject[count];
        var normal = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            var stack = Node("Chest " + i);
            SetSize(stack, new Vector2(44, 44));
            gray[i] = Picture(
                Icon("icons/chest", 44, Palette.Ink with { A = 0.55f }),
                slot?.connectedChest
            );
            normal[i] = Picture(Icon("icons/chest", 44), slot?.connectedChest);
            ReadySparkle(normal[i]);
            gray[i].Transform.SetParent(stack.Transform, keepWorld: false);
            normal[i].Transform.SetParent(stack.Transform, keepWorld: false);
            stack.Transform.SetParent(chests.Transform, keepWorld: false);
        }
        chests.Transform.SetParent(panel.Transform, keepWorld: false);
        chests.At(Anchors.Left, new(12, 0));
        var wait = Row(gap: 6, Clock(26), time);
        Texts(info, Label(TextStyle.Caption, "Free chest"), wait, full);
        return panel.SceneObject.Add<MetaFreeChestSlotView>(v =>
        {
            v.interactButton = button;
            v.masterView = true;
            v.initialMetaObject = slot;
            v.emptyGroup = wait.SceneObject;
            v.openGroup = full.SceneObject;
            v.grayChests = gray;
            v.normalChests = normal;
            v.currentOpenTime = time;
        });
    }

    // Above the Main screen's own order: the chest's picture over its twinkles, which sort one below it.
    const int ReadyChestOrder = 2;

    /// <summary>
    /// Gold twinkles around a chest ready to open, drawn over the slot's panel and behind the chest: the chest's
    /// picture draws in a canvas of its own above the screen, and the twinkles are sorted just under that canvas.
    /// </summary>
    static void ReadySparkle(SceneObject chest)
    {
        chest.Add<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = ReadyChestOrder;
        });
        var o = new SceneObject("Ready sparkle", chest.Transform)
        {
            Layer = Scenes.Hub.MetaHub.UiLayer,
        };
        o.Add<ParticleSystem>(p =>
        {
            p.Looping = true;
            p.Duration = 1f;
            p.RateOverTime = 6f;
            p.Shape = EmitShape.Circle;
            p.Radius = 30f;
            p.StartSpeed = new Between(4f, 10f);
            p.StartLifetime = new Between(0.7f, 1.3f);
            p.StartSize = new Between(22f, 36f);
            p.StartRotation = new Between(0, 45);
            p.Space = SimulationSpace.Local;
            p.MaxParticles = 12;
            p.StartColour = Palette.Gold;
            p.StartColourAlt = Palette.GoldLight;
            p.ColourOverLifetime = new Gradient(
                [(0f, Colour.White), (1f, Colour.White)],
                [(0f, 0f), (0.35f, 1f), (1f, 0f)]
            );
            p.SizeOverLifetime = new Curve(new(0, 0.3f), new(0.4f, 1), new(1, 0.2f));
        });
        o.Add<ParticleRenderer>(r =>
        {
            r.Sprite = Effects.EffectSprites.Spark;
            r.Blend = Engine.Rendering.DrawMaterial.Additive;
        });
        o.Add<Game.Visuals.Lighting.SortedRenderer>(r => r.sortingOffset = -1);
    }

    /// <summary>The victory chest: the stars collected towards it, the wait until it collects again, its chest.</summary>
    public static MetaVictoryChestSlotView VictorySlot(MetaVictoryChestSlot? slot)
    {
        var panel = SlotPanel("Victory chest", out var button, out var info);
        var icon = Icon("icons/chest", 52);
        Picture(icon, slot?.connectedChest);
        icon.Transform.SetParent(panel.Transform, keepWorld: false);
        icon.At(Anchors.Left, new(12, 0));
        var progress = Label(TextStyle.Body, "0/10");
        var bar = Bar(BarKind.Xp, 120, 1, height: 12);
        var enabled = Column(gap: 2, progress, bar);
        var time = Time(TextStyle.Body);
        var disabled = Column(gap: 0, time);
        var open = Label(TextStyle.Caption with { Colour = Palette.Gold }, "Tap to open!");
        Texts(info, Label(TextStyle.Caption, "Victory chest"), enabled, disabled, open);
        // The view writes a share of the fill, so the kit's fill is cut rather than stretched.
        var fill = bar.Fill!;
        fill.Kind = ImageKind.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        return panel.SceneObject.Add<MetaVictoryChestSlotView>(v =>
        {
            v.interactButton = button;
            v.masterView = true;
            v.initialMetaObject = slot;
            v.disabledGroup = disabled.SceneObject;
            v.enabledGroup = enabled.SceneObject;
            v.openGroup = open.SceneObject;
            v.progressBar = fill;
            v.progressText = progress;
            v.currentEnableTime = time;
        });
    }

    /// <summary>A reward slot: empty, holding a chest, opening it, or holding it open; the chest at the left, its state at the right.</summary>
    public static MetaRewardChestSlotView RewardSlot(MetaRewardChestSlot? slot)
    {
        var panel = Panel(RewardSlotWidth, RewardSlotHeight).Named("Reward slot");
        var button = panel.SceneObject.Add<Button>(b => b.TargetGraphic = panel);
        var icons = new List<Image>();
        var levels = new List<Label>();
        // Each chest state shows the chest with its level, so the empty slot shows none.
        Piece Chest()
        {
            var icon = Icon("icons/chest", 52);
            var level = Label(TextStyle.Small, "Level 1");
            icons.Add(icon);
            levels.Add(level);
            return Column(gap: 0, icon, level);
        }
        static Label Line(Colour colour, string text) =>
            Label(
                TextStyle.Caption with
                {
                    Colour = colour,
                    Wrap = TextWrap.Wrap,
                    Anchor = Alignment.MiddleLeft,
                },
                text,
                width: TextWidth
            );
        HorizontalLayoutGroup State(params ReadOnlySpan<Piece> lines)
        {
            var texts = Column(gap: 2, lines);
            texts.ChildAlignment = Alignment.MiddleLeft;
            var row = Row(gap: 6, Chest(), texts);
            row.ChildAlignment = Alignment.MiddleLeft;
            return row;
        }
        var empty = Row(
            gap: 8,
            Icon("icons/chest", 44, Palette.Muted with { A = 0.35f }),
            Line(Palette.Muted, "Win a fight to fill")
        );
        var tapToUnlock = Line(Palette.Gold, "Tap to unlock");
        var waiting = Line(Palette.Muted, "Another is opening");
        var withChest = State(tapToUnlock, waiting);
        var time = Time(TextStyle.Caption);
        var openNow = Windows.ThemedWindow.QuadText(TextStyle.Caption, TextWidth, 24);
        var opening = State(time, openNow);
        var open = State(Line(Palette.Gold, "Open!"));
        var flash = Icon(ThemeArt.Glow, 150);
        var flashGroup = flash.SceneObject.Add<CanvasGroup>(g => g.BlocksHits = false);
        flash.SceneObject.SetActive(false);
        foreach (
            var group in (ReadOnlySpan<HorizontalLayoutGroup>)[empty, withChest, opening, open]
        )
        {
            group.Transform.SetParent(panel.Transform, keepWorld: false);
            group.RectTransform.Pivot = new Vector2(0, 0.5f);
            group.At(Anchors.Left, new(10, 0));
        }
        flash.Transform.SetParent(panel.Transform, keepWorld: false);
        flash.At(Anchors.Centre);
        return panel.SceneObject.Add<MetaRewardChestSlotView>(v =>
        {
            v.interactButton = button;
            v.masterView = true;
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
            v.insertSFX = OpenChestScene.Sound(Audio.SoundNames.ChestBounce);
            v.fallbackIcon = icons[0].Sprite;
        });
    }

    // What the reward slot's state texts wrap at, beside the chest.
    const float TextWidth = 100;

    // The slot's own chest's picture, where the chest has one.
    static SceneObject Picture(Image image, Game.Progression.Chests.MetaChest? chest)
    {
        if (chest?.icon is { } icon)
        {
            image.Sprite = icon;
            image.PreserveAspect = true;
        }
        return image.SceneObject;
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

    /// <summary>A small clock face at the device's time, beside a wait that runs on real hours.</summary>
    static Image Clock(float size)
    {
        var face = Icon("hud/disc", size, Palette.GoldLight);
        Hand(face, "Hours", size * 0.26f, 3f);
        var minutes = Hand(face, "Minutes", size * 0.38f, 2f);
        var seconds = Hand(face, "Seconds", size * 0.4f, 1f, Palette.Red);
        face.SceneObject.Add<ClockAnimator>(c =>
        {
            c.hours = face.Transform.Find("Hours");
            c.minutes = minutes;
            c.seconds = seconds;
        });
        return face;
    }

    static Transform Hand(Image face, string name, float length, float width, Colour? colour = null)
    {
        var hand = Node(name, face.Transform);
        var r = hand.Rect!;
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0.5f);
        // Turning about the face's middle.
        r.Pivot = new Vector2(0.5f, 0);
        r.SizeDelta = new Vector2(width, length);
        hand.Add<ColourRect>(c =>
        {
            c.Colour = colour ?? Palette.Ink;
            c.RaycastTarget = false;
        });
        return hand.Transform;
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
            // The text held at the first frame is the countdown's format.
            t.Text = "{0}";
        });
        SetSize(obj, new Vector2(150, style.Size + 8));
        return text;
    }
}
