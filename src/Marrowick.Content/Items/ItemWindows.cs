/*
 * Builds four windows on a layer: the item's, the worn class's, the level-up presentation and the
 * swap's pick list. Each goes through ThemedWindow.Build, whose callback makes the content and
 * stores the pieces in the window's fields, which is how the window classes reach them. Texts are
 * mostly empty and pictures placeholders until then. Rows and cards that are to be repeated are
 * made once as templates under an inactive holder inside their window. Cards come from
 * ItemCardView and stat lines from ItemStatLines, so a change of size there shows here too.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Classes;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Skills;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Items;

/// <summary>The item windows: an item in detail with its upgrade and use, the level-up presentation, and the pick list of a swap.</summary>
public static class ItemWindows
{
    const float Width = 500;

    public static void Build(SceneObject layer)
    {
        Item<ItemWindow>(layer, "Item", offers: true);
        // The worn class's window, opened from its emblem on the hero screen. A class is switched with its gear and
        // grows by its tokens on the panel, so it offers neither Use nor Upgrade.
        Item<ClassWindow>(layer, "Class", offers: false);
        LevelUp(layer);
        Pick(layer);
    }

    /// <summary>
    /// Makes the holder for a window's templates. Being inactive, it keeps them from being drawn or
    /// tapped while they stay in the scene to be copied, and IgnoreLayout keeps it from taking a
    /// place in a layout of the window.
    /// </summary>
    static SceneObject Templates(Component window)
    {
        var holder = Node("Templates", window.Transform);
        holder.Add<LayoutElement>(e => e.IgnoreLayout = true);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Shared by the item and class windows, which is why TWindow must derive from ItemWindow: the
    /// callback fills the fields of that base. With offers false, useButton, upgradeButton and
    /// upgradeCost are not assigned here, so code that also runs for the class window can't count
    /// on them.
    /// </summary>
    static void Item<TWindow>(SceneObject layer, string name, bool offers)
        where TWindow : ItemWindow, new()
    {
        ThemedWindow.Build<TWindow>(
            layer,
            name,
            Width,
            (window, body) =>
            {
                var templates = Templates(window);
                var card = ItemCardView.Build(selectable: false);
                // The window has a wider level bar of its own below the card, so the card's would
                // show the same progress twice.
                HideOwnBar(card);
                window.itemView = card;
                var typeIcon = Icon("icons/melee", 30).Into(out window.typeImage);
                var facts = Column(
                    8,
                    Label(TextStyle.Heading with { BestFit = true }, "", 300)
                        .Into(out window.titleText),
                    Label(TextStyle.Body, "", 300).Into(out window.rarityText),
                    Row(
                        8,
                        typeIcon,
                        Label(TextStyle.Body with { Anchor = Alignment.MiddleLeft }, "", 200)
                            .Into(out window.typeText)
                    ),
                    Label(TextStyle.Caption with { Colour = Palette.Muted }, "", 300)
                        .Into(out window.classText)
                );
                facts.ChildAlignment = Alignment.MiddleLeft;
                window.levelBar = LevelBar(360);
                // Without waitForAnim the column reserves no height, and the window is only as
                // tall as the stats it shows.
                var stats = ItemStatLines.Container(templates, waitForAnim: false);
                window.statsContainer = stats;
                var perks = Row(12).Named("Perks");
                window.perksContainer = perks.SceneObject.Add<MetaContainer>();
                window.perkViewTemplate = PerkTemplate(templates);
                // The order here is the order on screen from top to bottom; Offers adds its row to
                // the same column afterwards, which puts the buttons under the perks.
                var column = body.Column(
                    16,
                    Row(20, card, facts),
                    window.levelBar,
                    Label(
                            TextStyle.Body with
                            {
                                Wrap = TextWrap.Wrap,
                                Anchor = Alignment.MiddleCentre,
                                Colour = Palette.Muted,
                            },
                            "",
                            420
                        )
                        .Into(out window.descriptionText),
                    stats,
                    perks
                );
                if (offers)
                    Offers(window, column);
            }
        );
    }

    // Use and Upgrade with its price; the upgrade button is the one the item lessons point at.
    static void Offers(ItemWindow window, VerticalLayoutGroup column)
    {
        var row = Row(
            16,
            Button("Use", Tone.Go, width: 180).Into(out window.useButton),
            ThemedWindow.PriceButton(Tone.Gold, 220, out var price).Into(out window.upgradeButton)
        );
        row.Transform.SetParent(column.Transform, keepWorld: false);
        window.upgradeCost = price;
        window.upgradeButton!.SceneObject.Add<Game.Framework.Naming.NamedObject>(n =>
            n.globalName = Tutorials.MetaTutorials.ItemUpgrade
        );
        var upgradeCaption = Label(TextStyle.Small, "Upgrade");
        upgradeCaption.Transform.SetParent(window.upgradeButton!.Transform, keepWorld: false);
        // Stands above the button's top edge, leaving the face to the price. As a child of the
        // button it moves and hides with it.
        upgradeCaption.At(Anchors.Top, new Vector2(0, 18));
    }

    /// <summary>
    /// Switches off the card's bar and clears the card's reference to it, so the view has no bar
    /// left to fill. The bar component sits on the node that holds the track, fill and label, so
    /// all of them go at once. A second call finds null and does nothing.
    /// </summary>
    static void HideOwnBar(MetaItemView card)
    {
        if (card.itemLevelBar is { } own)
        {
            own.SceneObject.SetActive(false);
            card.itemLevelBar = null;
        }
    }

    /// <summary>
    /// Puts a UIProgressBar on the kit's bar. It drives the image returned by BarFollowsFill.On and
    /// writes the bar's own label as current and maximum value, in the manner of the \"0/1\" it
    /// starts with.
    /// </summary>
    static UIProgressBar LevelBar(float width)
    {
        var bar = Bar(BarKind.Xp, width, 0, "0/1");
        var fill = BarFollowsFill.On(bar);
        return bar.SceneObject.Add<UIProgressBar>(b =>
        {
            b.fillImage = fill;
            b.label = bar.Label;
            b.mode = UIProgressBar.LabelMode.CurrentAndMaxValue;
        });
    }

    /// <summary>
    /// Builds the level-up window in two steps: the callback makes the content of the box, then the
    /// code after it adds the tap area around the box, which needs the finished window.
    /// </summary>
    static void LevelUp(SceneObject layer)
    {
        var window = ThemedWindow.Build<ItemLevelUpWindow>(
            layer,
            "Level up!",
            Width,
            (window, body) =>
            {
                var templates = Templates(window);
                var card = ItemCardView.Build(selectable: false);
                HideOwnBar(card);
                // A group of its own gives the level text an alpha apart from the badge behind it.
                card.levelText?.SceneObject.Add<CanvasGroup>();
                window.itemView = card;
                var stage = Stack(Width - 80, CardHeight + 90);
                var behind = Glow(stage.SceneObject, 300, new Colour(1f, 0.95f, 0.7f));
                // Siblings are drawn in order, so the glow has to come before the card to shine
                // from behind it.
                behind.Transform.SetAsFirstSibling();
                window.addLayerTwo = behind;
                card.Transform.SetParent(stage.Transform, keepWorld: false);
                // Flash also sets the window's three additive images; only the group that fades
                // them together is returned.
                window.addLayerOne = Flash(card, window);

                // Built by the same method as a card's bar, on a larger node, and so an
                // ItemProgressBar rather than the UIProgressBar of the item window.
                var barNode = Node("Level bar");
                SetSize(barNode, new Vector2(320, 28));
                window.itemLevelBar = ItemCardView.Bar(barNode);
                var level = Label(TextStyle.BigNumber, "Level 1", 360).Into(out window.levelText);
                // With waitForAnim the column keeps room for three lines, 132 units, before any
                // has appeared.
                var stats = ItemStatLines.Container(templates, waitForAnim: true);
                window.statsContainer = stats;
                var ok = Button("OK", Tone.Go, width: 200);
                // The button is registered among those that close the window, while closeButton
                // takes only its CanvasGroup, through which it can be faded.
                window.closeButtons.Add(ok);
                window.closeButton = ok.SceneObject.Add<CanvasGroup>();
                var title = Label(TextStyle.Heading with { BestFit = true }, "", 420)
                    .Into(out window.titleText);
                body.Column(14, title, stage, level, barNode, stats, ok);
                window.sfxStart = Chests.OpenChestScene.Sound(Audio.SoundNames.WindowOpen);
                window.sfxExpBarReset = Chests.OpenChestScene.Sound(Audio.SoundNames.Coin);
                window.sfxStatAppear = Chests.OpenChestScene.Sound(Audio.SoundNames.ClickItem);
                window.sfxEnd = Chests.OpenChestScene.Sound(Audio.SoundNames.LevelUp);
                // Stats and the OK button are left out, as they have their own ways in: the
                // container's waitForAnim and the closeButton group. The card, its glow and its
                // flash are children of the stage and fade with it.
                window.fadeInGroups =
                [
                    title.SceneObject.Add<CanvasGroup>(),
                    stage.SceneObject.Add<CanvasGroup>(),
                    level.SceneObject.Add<CanvasGroup>(),
                    barNode.Add<CanvasGroup>(),
                ];
            }
        );
        // A tap anywhere around the box hurries the presentation: the backdrop lets taps through to it.
        if (window.SceneObject.FindInChildren<ColourRect>(includeInactive: true) is { } backdrop)
            backdrop.RaycastTarget = false;
        // Drawn with zero alpha, it can't be seen but still fills the window as a target for taps.
        var hurry = Fill(Palette.Ink with { A = 0 }).Named("Next step");
        hurry.Transform.SetParent(window.Transform, keepWorld: false);
        hurry.Stretch();
        // First among its siblings, it lies under the box, so the OK button gets its taps before
        // this does. As last sibling it would cover the box and take them all.
        hurry.Transform.SetAsFirstSibling();
        window.nextStepButton = hurry.SceneObject.Add<Button>();
    }

    // The card's own frame and icon drawn again, additive, over the card: it brightens as the bar drains.
    static CanvasGroup Flash(MetaItemView card, ItemLevelUpWindow window)
    {
        // Added to the card after its other children, so it draws over them; at alpha 0 it is
        // unseen until the window raises the group.
        var layer = FillNode("Flash", card.SceneObject);
        var group = layer.Add<CanvasGroup>(g => g.Alpha = 0);
        // No sprite is set here; the window gets the image through addBkgImage.
        var frame = FillNode("Frame", layer)
            .Add<Image>(i =>
            {
                i.Kind = ImageKind.Sliced;
                i.Material = DrawMaterial.Additive;
                i.RaycastTarget = false;
            });
        var icon = Icon("icons/question", CardWidth - 24);
        icon.Material = DrawMaterial.Additive;
        icon.Transform.SetParent(layer.Transform, keepWorld: false);
        icon.At(Anchors.Centre, new Vector2(0, 8));
        var level = Sliced("Level", ThemeArt.Panel);
        level.Material = DrawMaterial.Additive;
        level.RaycastTarget = false;
        level.Transform.SetParent(layer.Transform, keepWorld: false);
        // The same offset and size as the level badge in ItemCardView.Build, so that the two
        // coincide; move both together.
        level.At(Anchors.TopLeft, new Vector2(-6, 10)).Size(68, 26);
        window.addBkgImage = frame;
        window.addItemImage = icon;
        window.addLevelBkgImage = level;
        return group;
    }

    /// <summary>
    /// Makes an additive light that starts at alpha 0 and ignores taps. The returned group is what
    /// fades it in, leaving the colour passed in as it is.
    /// </summary>
    static CanvasGroup Glow(SceneObject parent, float size, Colour colour)
    {
        var glow = Icon(ThemeArt.Glow, size, colour);
        glow.Transform.SetParent(parent.Transform, keepWorld: false);
        glow.Material = DrawMaterial.Additive;
        glow.RaycastTarget = false;
        return glow.SceneObject.Add<CanvasGroup>(g => g.Alpha = 0);
    }

    // One perk of the item: its name, and its picture when the perk has one.
    static MetaPerkView PerkTemplate(SceneObject templates)
    {
        var row = Row(6).Named("Perk");
        // Under the hidden holder the row serves only as a pattern; perks are shown in the
        // window's separate perksContainer.
        row.Transform.SetParent(templates.Transform, keepWorld: false);
        var view = row.SceneObject.Add<MetaPerkView>();
        view.nameText = Label(TextStyle.Caption with { Colour = Palette.Muted }, "", 180);
        view.nameText.Transform.SetParent(row.Transform, keepWorld: false);
        return view;
    }

    /// <summary>
    /// Builds the swap's list: a hidden card as template, an empty grid for the cards and a hint
    /// for when there are none.
    /// </summary>
    static void Pick(SceneObject layer)
    {
        ThemedWindow.Build<PickItemWindow>(
            layer,
            "Swap",
            Width,
            (window, body) =>
            {
                var templates = Templates(window);
                var template = ItemCardView.Build(selectable: false);
                template.Transform.SetParent(templates.Transform, keepWorld: false);
                window.itemTemplate = template;
                // The cell is the full size ItemCardView.Build gives a card: its height, a gap of
                // 8 and the bar of 22. A change there must be repeated here, or the cards would no
                // longer match their cells.
                var grid = Grid(
                    new Vector2(CardWidth, CardHeight + 8 + ItemCardView.BarHeight),
                    3,
                    16
                );
                window.container = grid.SceneObject.Add<MetaContainer>();
                var hint = Label(
                    TextStyle.Body with
                    {
                        Colour = Palette.Muted,
                        Wrap = TextWrap.Wrap,
                        Anchor = Alignment.MiddleCentre,
                    },
                    "Nothing else you have found fits here. Chests and the shop bring more.",
                    420
                );
                // Grid and hint both stand in the column, and the hint is left active here; the
                // window gets its scene object to switch it.
                window.emptyHint = hint.SceneObject;
                body.Column(
                    16,
                    Label(TextStyle.Heading with { BestFit = true }, "", 420)
                        .Into(out window.titleText),
                    grid,
                    hint
                );
            }
        );
    }
}
