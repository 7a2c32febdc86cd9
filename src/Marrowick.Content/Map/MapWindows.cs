using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;

namespace Marrowick.Content.Map;

/// <summary>The windows on the road from the map to a fight: the location's stages, and the class choice before the fight.</summary>
public static class MapWindows
{
    public static void Build(SceneObject layer)
    {
        Location(layer);
        ChooseClass(layer);
    }

    static T Put<T>(T piece, SceneObject parent, Vector2 anchor, Vector2 offset = default)
        where T : Component
    {
        piece.Transform.SetParent(parent.Transform, keepWorld: false);
        return piece.At(anchor, offset);
    }

    static Label Text(TextSettings style, string text, float size) =>
        Kit.Label(style with { Size = size, MaxSize = size }, text);

    /// <summary>A one-line text of a fixed box, for texts set later.</summary>
    static Label Line(TextSettings style, float size, float width, float height) =>
        Kit.Label(
                style with
                {
                    Size = size,
                    MaxSize = size,
                    Wrap = TextWrap.Overflow,
                    BestFit = true,
                },
                ""
            )
            .Size(width, height);

    static ThemeButton Close(Window window, SceneObject frame)
    {
        var close = Put(Kit.CloseButton(), frame, Anchors.TopRight, new Vector2(12, 12));
        window.closeButtons.Add(close);
        return close;
    }

    static Label Ribbon(SceneObject frame, float width)
    {
        var ribbon = Put(
            Kit.Sliced("Ribbon", ThemeArt.Ribbon),
            frame,
            Anchors.Top,
            new Vector2(0, 46)
        );
        ribbon.RectTransform.SizeDelta = new Vector2(width, 100);
        ribbon.RaycastTarget = false;
        var title = Kit.Label(
            TextStyle.Title with
            {
                BestFit = true,
                Wrap = TextWrap.Overflow,
            },
            ""
        );
        title.Transform.SetParent(ribbon.Transform, keepWorld: false);
        title.RectTransform.Stretch();
        title.RectTransform.OffsetMin = new Vector2(70, 24);
        title.RectTransform.OffsetMax = new Vector2(-70, -8);
        return title;
    }

    static void Location(SceneObject layer)
    {
        var window = WindowLayer.Window<LocationWindow>(layer);
        var frame = WindowLayer.Dialog(window, new Vector2(548, 900));
        frame.Rect!.AnchoredPosition = new Vector2(0, -10);
        window.locationNameText = Ribbon(frame, 440);
        Close(window, frame);

        // The stars against the gold medal, and its gems.
        var starsPanel = Put(Kit.Panel(468, 112), frame, Anchors.Top, new Vector2(0, -70));
        var total = Text(TextStyle.Number, "0/0", 26);
        Put(
            Kit.Row(6, Kit.Icon(ThemeArt.Star, 40), total),
            starsPanel.SceneObject,
            Anchors.TopLeft,
            new Vector2(20, -14)
        );
        window.starsTotalCount = total;
        var track = Put(
            Kit.Sliced("Track", ThemeArt.BarBack),
            starsPanel.SceneObject,
            Anchors.BottomLeft,
            new Vector2(20, 20)
        );
        track.RectTransform.SizeDelta = new Vector2(280, 26);
        var fill = Kit.Node("Fill", track.Transform)
            .Add<Image>(i =>
            {
                // A filled image needs a picture to fill: without one the bar stays empty.
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarFill(BarKind.Gold));
                i.Kind = ImageKind.Filled;
                i.FillMethod = FillMethod.Horizontal;
                i.RaycastTarget = false;
            });
        fill.RectTransform.Stretch();
        fill.RectTransform.OffsetMin = new Vector2(5, 6);
        fill.RectTransform.OffsetMax = new Vector2(-5, -6);
        window.progressBar = fill;
        var goldNeed = Text(TextStyle.Number, "0", 20);
        Put(
            Kit.Row(2, Kit.Icon(ThemeArt.Star, 24), goldNeed),
            starsPanel.SceneObject,
            Anchors.BottomLeft,
            new Vector2(304, 16)
        );
        window.starsGoldCount = goldNeed;
        var glow = Put(
            Kit.Icon(ThemeArt.Glow, 150),
            starsPanel.SceneObject,
            Anchors.Right,
            new Vector2(-36, 0)
        );
        glow.Material = Engine.Rendering.DrawMaterial.Additive;
        window.rewardGoldGlow = glow.SceneObject;
        var reward = Text(TextStyle.Number, "x0", 22);
        Put(
            Kit.Row(2, Kit.Icon("icons/gem", 34), reward),
            starsPanel.SceneObject,
            Anchors.TopRight,
            new Vector2(-22, -10)
        );
        window.rewardGoldCount = reward;
        var collect = Put(
            Kit.Button("Collect", Tone.Go, width: 124, height: Kit.SmallButtonHeight),
            starsPanel.SceneObject,
            Anchors.BottomRight,
            new Vector2(-12, 4)
        );
        window.rewardGoldButton = collect;
        var marker = Put(
            Kit.Icon(ThemeArt.Check, 40),
            starsPanel.SceneObject,
            Anchors.BottomRight,
            new Vector2(-50, 10)
        );
        window.rewardGoldMarker = marker.SceneObject;

        // The difficulty buttons: Easy only, and hidden, since every fight is Easy.
        window.easyButton = Put(
            Kit.Button("Easy", Tone.Plain, width: 120, height: Kit.SmallButtonHeight),
            frame,
            Anchors.Top,
            new Vector2(0, -190)
        );
        window.easyButton.SceneObject.SetActive(false);

        // The stages, the first at the bottom, where the list opens.
        var scroll = Put(Kit.Scroll(492, 668, 12), frame, Anchors.Bottom, new Vector2(0, 34));
        var content = scroll.Content!;
        foreach (var c in content.SceneObject.Components.ToArray())
            if (c is Engine.Ui.Layout.LayoutDriver)
                c.Destroy();
        content.SceneObject.Add<BottomUpList>(l =>
        {
            l.rowHeight = StageRow.Height;
            l.gap = StageRow.Gap;
            l.padding = 12;
        });
        window.stageContainer = content.SceneObject.Add<MetaContainer>();
        content.SceneObject.Add<NamedObject>(n => n.globalName = Tutorials.MetaTutorials.StageRows);
        window.stageScroll = scroll;
        scroll.SceneObject.Add<ScrollRectTweener>(t => t.scrollRect = scroll);
        scroll.SceneObject.Add<MetaScrollRect>();
        scroll.SceneObject.Add<NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.StageScroll
        );

        // The quick way on, across the corner from the close button: the next fight through its stage window.
        window.nextFightButton = Put(
            Kit.Button("", Tone.Go, icon: "icons/melee", width: 64, height: 64),
            frame,
            Anchors.TopLeft,
            new Vector2(-12, 12)
        );

        var holder = Kit.Node("Templates", window.Transform);
        holder.SetActive(false);
        window.stageTemplate = StageRow.Build(holder);
    }

    static void ChooseClass(SceneObject layer)
    {
        var window = WindowLayer.Window<ChooseClassWindow>(layer);
        var frame = WindowLayer.Dialog(window, new Vector2(548, 880));
        var title = Ribbon(frame, 420);
        title.Text = "Choose your hero";
        Close(window, frame);

        // The carousel: a card per class, the middle one chosen.
        var carousel = Kit.Node("Carousel", frame.Transform).Rect!;
        carousel.At(Anchors.Top, new Vector2(0, -60));
        carousel.SizeDelta = new Vector2(500, 250);
        var viewport = Kit.FillNode("Viewport", carousel.SceneObject);
        viewport.Add<Mask>();
        Kit.FillNode("Catcher", viewport)
            .Add<ColourRect>(r => r.Colour = Colour.White with { A = 0 });
        var content = Kit.Node("Cards", viewport.Transform).Rect!;
        const float card = 170;
        const int classes = 6;
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(500 + (classes - 1) * card, 250);
        content.AnchoredPosition = Vector2.Zero;
        for (int i = 0; i < classes; i++)
            ClassCard(content.SceneObject, new Vector2(250 + i * card, 0));
        var scroll = carousel.SceneObject.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = viewport.Rect;
            s.Horizontal = true;
            s.Vertical = false;
        });
        var className = Text(
                TextStyle.Heading with
                {
                    Wrap = TextWrap.Overflow,
                    BestFit = true,
                },
                "",
                30
            )
            .Size(440, 40);
        window.m_classScrollView = carousel.SceneObject.Add<ScrollViewSnapper>(s =>
        {
            s.m_currentClassNameText = null;
            s.m_changeClassSound = Chests.OpenChestScene.Sound(Audio.SoundNames.ClickItem);
        });
        _ = scroll;

        window.m_currentClassText = Put(className, frame, Anchors.Top, new Vector2(0, -318));

        // The passive of the chosen class.
        var passive = Put(Kit.Panel(468, 100), frame, Anchors.Top, new Vector2(0, -362));
        Put(
            Text(TextStyle.Small with { Colour = Theme.Palette.Muted }, "Passive ability", 16),
            passive.SceneObject,
            Anchors.Top,
            new Vector2(0, -10)
        );
        var passiveIcon = Put(
            Kit.Icon(ThemeArt.Star, 44),
            passive.SceneObject,
            Anchors.Left,
            new Vector2(14, -8)
        );
        var passiveName = Put(
            Line(TextStyle.Caption, 20, 380, 24),
            passive.SceneObject,
            Anchors.Top,
            new Vector2(30, -26)
        );
        passiveName.Colour = Theme.Palette.GoldLight;
        // A box of two lines hung under the name: a longer description wraps downwards, never up over the name.
        var passiveText = Kit.Label(
                TextStyle.Body with
                {
                    Size = 17,
                    MinSize = 15,
                    Anchor = Engine.Ui.Alignment.UpperCentre,
                    BestFit = true,
                },
                "",
                380
            )
            .Size(380, 49);
        Put(passiveText, passive.SceneObject, Anchors.Top, new Vector2(30, -50));
        window.m_passiveView = passive.SceneObject.Add<Game.Screens.Skills.MetaPassiveView>(v =>
        {
            v.nameText = passiveName;
            v.iconImage = passiveIcon;
            v.descriptionText = passiveText;
        });

        // The hero's stats; question marks while no owned class is chosen.
        var stats = Kit.Node("Stats", frame.Transform).Rect!;
        stats.At(Anchors.Top, new Vector2(0, -462));
        stats.SizeDelta = new Vector2(468, 60);
        var view = stats.SceneObject.Add<MetaPlayerView>();
        Label Stat(string icon, string name, Colour? tint = null)
        {
            var value = Text(TextStyle.Number, "0", 22);
            var row = Kit.Row(4, Kit.Icon(icon, 30, tint), value);
            row.Transform.SetParent(stats, keepWorld: false);
            _ = name;
            return value;
        }
        // Health's heart is red, apart from the heart orb's below it that stands for recovery.
        view.hpText = Stat("icons/recovery", "HP", Theme.Palette.Red);
        view.attackText = Stat("icons/melee", "Attack");
        view.defText = Stat("icons/defence", "Defence");
        var lineUp = stats.SceneObject.Add<Engine.Ui.Layout.HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 36;
            g.ChildAlignment = Engine.Ui.Alignment.MiddleCentre;
        });
        _ = lineUp;
        window.m_metaPlayerView = view;
        view.StatViews = AttackLines(stats);

        // The stage's enemies.
        Put(Text(TextStyle.Caption, "Enemies", 20), frame, Anchors.Top, new Vector2(0, -580));
        var enemies = Kit.Node("Enemies", frame.Transform).Rect!;
        enemies.At(Anchors.Top, new Vector2(0, -612));
        enemies.SizeDelta = new Vector2(468, 110);
        enemies.SceneObject.Add<Engine.Ui.Layout.HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 12;
            g.ChildAlignment = Engine.Ui.Alignment.MiddleCentre;
        });
        var tiles = new ChooseHeroWindowMobVisual[4];
        for (int i = 0; i < tiles.Length; i++)
            tiles[i] = EnemyTile(enemies.SceneObject);
        window.m_mobVisuals = tiles;

        var start = Put(
            Kit.Button("Choose Hero", Tone.Go, width: 400),
            frame,
            Anchors.Bottom,
            new Vector2(0, 36)
        );
        window.m_startButton = start;
        start.SceneObject.Add<NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.ChooseHeroButton
        );
        window.m_goButtonText = start.Label;
    }

    /// <summary>
    /// Under the totals, the hero's attack by element: one line per element it strikes with, its orb and its value. The
    /// orbs name the elements, so the lines fit one row.
    /// </summary>
    static MetaPlayerStatView?[] AttackLines(RectTransform stats)
    {
        var lines = Kit.Node("Attack lines", stats).Rect!;
        lines.SceneObject.Add<Engine.Ui.Layout.LayoutElement>(e => e.IgnoreLayout = true);
        lines.At(Anchors.Bottom, new Vector2(0, -34));
        lines.SizeDelta = new Vector2(468, 36);
        lines.SceneObject.Add<Engine.Ui.Layout.HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 20;
            g.ChildAlignment = Engine.Ui.Alignment.MiddleCentre;
        });
        var views = new MetaPlayerStatView?[5];
        for (int i = 0; i < views.Length; i++)
        {
            var icon = Kit.Icon("icons/melee", 30);
            var value = Text(TextStyle.Number, "0", 20);
            var row = Kit.Row(4, icon, value);
            row.Transform.SetParent(lines, keepWorld: false);
            views[i] = row.SceneObject.Add<MetaPlayerStatView>(v =>
            {
                v.statIcon = icon;
                v.valueText = value;
            });
        }
        return views;
    }

    static void ClassCard(SceneObject content, Vector2 at)
    {
        var root = Kit.Node("Class", content.Transform);
        var rect = root.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(150, 200);
        rect.AnchoredPosition = at;
        var face = Kit.Sliced("Card", "ui/card-frame-blue");
        face.Transform.SetParent(root.Transform, keepWorld: false);
        face.RectTransform.Stretch();
        var picture = Put(Kit.Icon("icons/melee", 84), root, Anchors.Top, new Vector2(0, -30));
        var name = Put(
            Line(TextStyle.Caption, 20, 136, 28),
            root,
            Anchors.Bottom,
            new Vector2(0, 12)
        );
        var level = Put(
            Line(TextStyle.Small, 16, 136, 22),
            root,
            Anchors.Bottom,
            new Vector2(0, 44)
        );
        var suggested = Put(
            Kit.Panel(110, 30, true, Text(TextStyle.Small, "Suggested", 16)),
            root,
            Anchors.Top,
            new Vector2(0, 18)
        );
        suggested.RaycastTarget = false;
        var locked = Put(Kit.Icon(ThemeArt.Lock, 36), root, Anchors.TopRight, new Vector2(8, 8));
        var button = root.Add<Button>(b =>
        {
            b.TargetGraphic = face;
            b.SquashTarget = root.Transform;
            b.Colours = ThemeButton.Feel;
        });
        root.Add<ClassSetButton>(c =>
        {
            c.m_classButton = button;
            c.m_classImage = picture;
            c.m_classNameText = name;
            c.m_classLevelText = level;
            c.m_classSuggestedImage = suggested.SceneObject;
            c.m_classLockedImage = locked.SceneObject;
            c.m_alphaImage = face;
            c.heroCards = WorldMap.ClassIcons();
            c.m_spriteOnHeroNotAvabile = ThemeArt.Sprite(ThemeArt.Lock);
        });
    }

    static ChooseHeroWindowMobVisual EnemyTile(SceneObject parent)
    {
        var tile = Kit.Panel(104, 104);
        tile.Transform.SetParent(parent.Transform, keepWorld: false);
        var frame = Put(
            Kit.Icon("hud/enemy-frame-melee", 80),
            tile.SceneObject,
            Anchors.Centre,
            new Vector2(0, 10)
        );
        var icon = Put(
            Kit.Icon("icons/melee", 60),
            tile.SceneObject,
            Anchors.Centre,
            new Vector2(0, 10)
        );
        var count = Put(
            Text(TextStyle.Number, "x1", 22),
            tile.SceneObject,
            Anchors.BottomRight,
            new Vector2(-8, 4)
        );
        var name = Put(
            Line(TextStyle.Small, 16, 96, 22),
            tile.SceneObject,
            Anchors.Bottom,
            new Vector2(-14, 6)
        );
        name.SceneObject.SetActive(false);
        var icons = new Engine.Rendering.Art.Sprite?[6];
        string[] names = ["melee", "ranged", "pyromancy", "void", "harmony", "recovery"];
        for (int i = 0; i < names.Length; i++)
            icons[i] = ThemeArt.Sprite("icons/" + names[i]);
        return tile.SceneObject.Add<ChooseHeroWindowMobVisual>(v =>
        {
            v.m_mobIcon = icon;
            v.m_frameIcon = frame;
            v.m_mobNumberText = count;
            v.elementIcons = icons;
        });
    }
}
