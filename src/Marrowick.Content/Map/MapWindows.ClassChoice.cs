/*
 * Builds the hero choice dialog as a tree of nodes and hands the parts that change to the window
 * and its views through their fields. ChooseClass lays out the frame from top to bottom and calls
 * ClassCard, AttackLines and EnemyTile for the repeated pieces. Texts and icons set here are only
 * starting values, and no class or enemy is picked in this code. The blocks sit at fixed offsets
 * from the frame's top, so a block that grows means moving those below it.
 */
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
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Player;

namespace Marrowick.Content.Map;

// The class choice before a fight: the carousel of classes, the hero's lines against the enemies, and the start.
public static partial class MapWindows
{
    /// <summary>
    /// The offsets stack up: the carousel runs from 60 to 310 below the top, the class name from
    /// 318 to 358, the passive from 362 to 466, and the stats from there to 526.
    /// </summary>
    static void ChooseClass(SceneObject layer)
    {
        var window = WindowLayer.Window<ChooseClassWindow>(layer);
        var frame = WindowLayer.Dialog(
            window,
            new Vector2(548, 880),
            "Choose your hero",
            closable: true,
            ribbonWidth: 420
        );

        // The carousel: a card per class, the middle one chosen.
        var carousel = Kit.Node("Carousel", frame.Transform).Rect!;
        carousel.At(Anchors.Top, new Vector2(0, -60));
        carousel.SizeDelta = new Vector2(500, 250);
        var viewport = Kit.FillNode("Viewport", carousel.SceneObject);
        // The strip of cards is far wider than the 500 of the viewport, so whatever lies outside
        // has to be clipped.
        viewport.Add<Mask>();
        // A fully transparent rectangle over the whole viewport gives the pointer something to hit
        // in the gaps between cards. It is made before the cards so that it lies behind them.
        Kit.FillNode("Catcher", viewport)
            .Add<ColourRect>(r => r.Colour = Colour.White with { A = 0 });
        var content = Kit.Node("Cards", viewport.Transform).Rect!;
        const float card = 170;
        const int classes = 6;
        content.AnchorMin = content.AnchorMax = new Vector2(0, 0.5f);
        content.Pivot = new Vector2(0, 0.5f);
        // Half a viewport, 250, is left before the first card's centre and after the last one's,
        // so either can be scrolled to the middle. With six cards the strip is 500 + 5 * 170 =
        // 1350 wide, the last centre is at 250 + 850 = 1100, and the scroll range of 850 is
        // exactly five steps.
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
        // The snapper gets no label of its own; the class name's label goes to the window below.
        window.m_classScrollView = carousel.SceneObject.Add<ScrollViewSnapper>(s =>
        {
            s.m_currentClassNameText = null;
            s.m_changeClassSound = Chests.OpenChestScene.Sound(Audio.SoundNames.ClickItem);
        });
        _ = scroll;

        window.m_currentClassText = Kit.Put(className, frame, Anchors.Top, new Vector2(0, -318));

        // The passive of the chosen class.
        var passive = Kit.Put(Kit.Panel(468, 104), frame, Anchors.Top, new Vector2(0, -362));
        Kit.Put(
            Text(TextStyle.Small with { Colour = Theme.Palette.Muted }, "Passive ability", 16),
            passive.SceneObject,
            Anchors.Top,
            new Vector2(0, -5)
        );
        var passiveIcon = Kit.Put(
            Kit.Icon(ThemeArt.Star, 44),
            passive.SceneObject,
            Anchors.Left,
            new Vector2(14, -8)
        );
        // Shifted 30 to the right to clear the icon: 380 wide in a panel of 468, it spans 74 to
        // 454, while the icon ends at 58.
        var passiveName = Kit.Put(
            Line(TextStyle.Caption, 20, 380, 24),
            passive.SceneObject,
            Anchors.Top,
            new Vector2(30, -29)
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
        // Starts where the name's box ends, 29 + 24 = 53, and ends at 102, just inside the panel's
        // height of 104.
        Kit.Put(passiveText, passive.SceneObject, Anchors.Top, new Vector2(30, -53));
        window.m_passiveView = passive.SceneObject.Add<Game.Screens.Skills.MetaPassiveView>(v =>
        {
            v.nameText = passiveName;
            v.iconImage = passiveIcon;
            v.descriptionText = passiveText;
        });

        // The hero's stats; question marks while no owned class is chosen.
        var stats = Kit.Node("Stats", frame.Transform).Rect!;
        stats.At(Anchors.Top, new Vector2(0, -466));
        stats.SizeDelta = new Vector2(468, 60);
        var view = stats.SceneObject.Add<MetaPlayerView>();
        // Adds an icon and number pair to the stats row and returns only the number, for the view
        // to keep and update. The order of the calls below is the order from left to right.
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
        // These lines hang below the stats box, in the space kept free above the enemies' caption.
        view.StatViews = AttackLines(stats);

        // The stage's enemies.
        Kit.Put(Text(TextStyle.Caption, "Enemies", 20), frame, Anchors.Top, new Vector2(0, -580));
        var enemies = Kit.Node("Enemies", frame.Transform).Rect!;
        enemies.At(Anchors.Top, new Vector2(0, -612));
        enemies.SizeDelta = new Vector2(468, 110);
        enemies.SceneObject.Add<Engine.Ui.Layout.HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 12;
            g.ChildAlignment = Engine.Ui.Alignment.MiddleCentre;
        });
        // Four tiles of 104 with three gaps of 12 take 452 of the row's 468; a fifth would need
        // 568 and spill over.
        var tiles = new ChooseHeroWindowMobVisual[4];
        for (int i = 0; i < tiles.Length; i++)
            tiles[i] = EnemyTile(enemies.SceneObject);
        window.m_mobVisuals = tiles;

        var start = Kit.Put(
            Kit.Button("Choose Hero", Tone.Go, width: 400),
            frame,
            Anchors.Bottom,
            new Vector2(0, 36)
        );
        window.m_startButton = start;
        // The tutorial's code knows the button by this shared constant, so keep the name on the
        // button that starts the fight.
        start.SceneObject.Add<NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.ChooseHeroButton
        );
        // The button's label is handed over separately so that the window can change its wording.
        window.m_goButtonText = start.Label;
    }

    /// <summary>
    /// Under the totals, the hero's attack by element: one line per element it strikes with, its orb and its value. The
    /// orbs name the elements, so the lines fit one row.
    /// </summary>
    static MetaPlayerStatView?[] AttackLines(RectTransform stats)
    {
        var lines = Kit.Node("Attack lines", stats).Rect!;
        // The parent lays its children out in a row; without this the whole block would be placed
        // as a fourth stat beside defence and the position set next would be lost.
        lines.SceneObject.Add<Engine.Ui.Layout.LayoutElement>(e => e.IgnoreLayout = true);
        // The bottom edge goes 34 below the stats box, which puts it 560 below the frame's top, 20
        // above the enemies' caption.
        lines.At(Anchors.Bottom, new Vector2(0, -34));
        lines.SizeDelta = new Vector2(468, 36);
        lines.SceneObject.Add<Engine.Ui.Layout.HorizontalLayoutGroup>(g =>
        {
            g.Spacing = 20;
            g.ChildAlignment = Engine.Ui.Alignment.MiddleCentre;
        });
        // All five rows are made up front, each with the same starting icon and a zero; which
        // element a row stands for is not settled here.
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

    /// <summary>
    /// Builds one carousel card centred at the given point, measured from the strip's left edge.
    /// The card is not told its class: all are built alike, and ClassSetButton receives the parts
    /// that differ between classes.
    /// </summary>
    static void ClassCard(SceneObject content, Vector2 at)
    {
        var root = Kit.Node("Class", content.Transform);
        var rect = root.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(150, 200);
        rect.AnchoredPosition = at;
        // The face fills the card and does two jobs: it is the button's target graphic and the
        // image handed over as m_alphaImage.
        var face = Kit.Sliced("Card", "ui/card-frame-blue");
        face.Transform.SetParent(root.Transform, keepWorld: false);
        face.RectTransform.Stretch();
        var picture = Kit.Put(Kit.Icon("icons/melee", 84), root, Anchors.Top, new Vector2(0, -30));
        var name = Kit.Put(
            Line(TextStyle.Caption, 20, 136, 28),
            root,
            Anchors.Bottom,
            new Vector2(0, 12)
        );
        var level = Kit.Put(
            Line(TextStyle.Small, 16, 136, 22),
            root,
            Anchors.Bottom,
            new Vector2(0, 44)
        );
        // The badge stands 18 above the card. The card's top is 100 above the viewport's middle,
        // so the badge reaches 118, within the mask's 125; raising it by more than 7 would clip
        // it.
        var suggested = Kit.Put(
            Kit.Panel(110, 30, true, Text(TextStyle.Small, "Suggested", 16)),
            root,
            Anchors.Top,
            new Vector2(0, 18)
        );
        // The badge covers the card's top 12 units, so it must not take the pointer there from the
        // card's face.
        suggested.RaycastTarget = false;
        // Sticks out 8 past the card's side, to 83 from its centre, and so stays within the card's
        // half step of 85.
        var locked = Kit.Put(
            Kit.Icon(ThemeArt.Lock, 36),
            root,
            Anchors.TopRight,
            new Vector2(8, 8)
        );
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
            // The badge and the lock are passed as scene objects, not as graphics, so each can be
            // switched on or off whole.
            c.m_classSuggestedImage = suggested.SceneObject;
            c.m_classLockedImage = locked.SceneObject;
            c.m_alphaImage = face;
            c.m_spriteOnHeroNotAvabile = ThemeArt.Sprite(ThemeArt.Lock);
        });
    }

    /// <summary>
    /// Builds one enemy tile, with frame and icon sharing a centre raised by 10 to leave room for
    /// the count at the foot. The icon is put in after the frame so that it shows on top.
    /// </summary>
    static ChooseHeroWindowMobVisual EnemyTile(SceneObject parent)
    {
        var tile = Kit.Panel(104, 104);
        tile.Transform.SetParent(parent.Transform, keepWorld: false);
        var frame = Kit.Put(
            Kit.Icon("hud/enemy-frame-melee", 80),
            tile.SceneObject,
            Anchors.Centre,
            new Vector2(0, 10)
        );
        var icon = Kit.Put(
            Kit.Icon("icons/melee", 60),
            tile.SceneObject,
            Anchors.Centre,
            new Vector2(0, 10)
        );
        var count = Kit.Put(
            Text(TextStyle.Number, "x1", 22),
            tile.SceneObject,
            Anchors.BottomRight,
            new Vector2(-8, 4)
        );
        var name = Kit.Put(
            Line(TextStyle.Small, 16, 96, 22),
            tile.SceneObject,
            Anchors.Bottom,
            new Vector2(-14, 6)
        );
        name.SceneObject.SetActive(false);
        var icons = new Engine.Rendering.Art.Sprite?[6];
        // A name's place here is its index in elementIcons, so reordering the list changes which
        // sprite an index gives. The array above must be at least as long as this list, or the
        // loop runs past its end.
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
