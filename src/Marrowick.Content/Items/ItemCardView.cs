using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Screens.Items;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Items;

/// <summary>
/// The item card as every list shows it: the kit's card with a level badge, a bar of cards towards the next level,
/// a new-item badge, and the actions a selected card offers over its lower half.
/// </summary>
public static class ItemCardView
{
    public const float BarHeight = 22;

    /// <summary>Two actions and their gaps stay under the card's middle, where a second tap lets the card go.</summary>
    public const float ActionHeight = 36;

    const float ActionGap = 4;

    /// <summary>A card of the kit's width, bound to nothing; views fill it when an item is bound. With swap, a selected card also offers Swap.</summary>
    public static MetaItemView Build(bool selectable = true, bool swap = false)
    {
        var card = Card("", "icons/question", level: null);
        var root = card.SceneObject;
        var body = root.Transform.GetChild(0).SceneObject;
        card.Picture!.RaycastTarget = false;

        var levelBadge = Sliced("Level badge", ThemeArt.Panel);
        levelBadge.RaycastTarget = false;
        var levelText = Label(TextStyle.Small, "Level 1");
        levelText.Transform.SetParent(levelBadge.Transform, keepWorld: false);
        levelText.Stretch(2);
        levelBadge.Transform.SetParent(body.Transform, keepWorld: false);
        levelBadge.At(Anchors.TopLeft, new Vector2(-6, 10)).Size(68, 26);

        var newBadge = Sliced("New", ThemeArt.Button(Tone.Danger));
        newBadge.RaycastTarget = false;
        var newText = Label(TextStyle.Small, "New!");
        newText.Transform.SetParent(newBadge.Transform, keepWorld: false);
        newText.Stretch(2);
        newBadge.Transform.SetParent(body.Transform, keepWorld: false);
        // High enough on the corner that the count badge under it still reads.
        newBadge.At(Anchors.TopRight, new Vector2(10, 16)).Size(52, 26);

        var barNode = Node("Bar node", root.Transform);
        barNode.Rect!.At(Anchors.Bottom, Vector2.Zero).SizeDelta = new Vector2(
            CardWidth - 12,
            BarHeight
        );
        var bar = Bar(barNode);

        var view = root.Add<MetaItemView>(v =>
        {
            v.interactButton = card;
            v.nameText = card.NameLabel;
            v.countText = card.CountLabel;
            v.iconImage = card.Picture;
            v.bkgImage = card.Frame;
            v.levelBkgImage = levelBadge;
            v.levelText = levelText;
            v.itemLevelBar = bar;
            v.itemLevelBarNode = barNode.Rect;
            v.justFoundGroup = newBadge.SceneObject;
            v.justFoundText = newText;
        });
        // The frame's rarity comes from the view, not the kit's card.
        card.Frame!.Kind = ImageKind.Sliced;
        SetSize(root, new Vector2(CardWidth, CardHeight + 8 + BarHeight));
        if (selectable)
            Selectable(root, card, swap);
        return view;
    }

    internal static ItemProgressBar Bar(SceneObject node)
    {
        var track = FillNode("Track", node)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarBack);
                i.Kind = ImageKind.Sliced;
                i.RaycastTarget = false;
            });
        var fill = FillNode("Fill", node)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarFill(BarKind.Xp));
                i.Kind = ImageKind.Filled;
                i.FillMethod = FillMethod.Horizontal;
                i.RaycastTarget = false;
            });
        fill.RectTransform.OffsetMin = new Vector2(2);
        fill.RectTransform.OffsetMax = new Vector2(-2);
        var full = FillNode("Full", node)
            .Add<Image>(i =>
            {
                i.Sprite = ThemeArt.Sprite(ThemeArt.BarFill(BarKind.Gold));
                i.Kind = ImageKind.Sliced;
                i.RaycastTarget = false;
            });
        full.SceneObject.SetActive(false);
        var label = Label(TextStyle.Small, "0/1");
        label.Transform.SetParent(node.Transform, keepWorld: false);
        label.Stretch();
        _ = track;
        return node.Add<ItemProgressBar>(b =>
        {
            b.barImage = fill;
            b.barImageFull = full;
            b.barLabel = label;
        });
    }

    /// <summary>The gold light behind a selected card and its actions over its lower half.</summary>
    static void Selectable(SceneObject root, ItemCard card, bool swap)
    {
        var glow = Icon(ThemeArt.Glow, CardWidth * 1.9f);
        glow.Material = DrawMaterial.Additive;
        glow.Transform.SetParent(root.Transform, keepWorld: false);
        glow.At(Anchors.Top, new Vector2(0, 56));
        glow.Transform.SiblingIndex = 0;
        glow.SceneObject.SetActive(false);

        var actions = Column(
            gap: ActionGap,
            Button("Use", Tone.Go, width: CardWidth, height: ActionHeight).Into(out var use),
            Button("View", Tone.Plain, width: CardWidth, height: ActionHeight)
                .Into(out var viewButton),
            ThemedWindow
                .PriceButton(Tone.Gold, CardWidth + 24, out var price, ActionHeight)
                .Into(out var upgrade),
            Button("Swap", Tone.Plain, width: CardWidth, height: ActionHeight)
                .Into(out var swapButton)
        );
        swapButton.SceneObject.SetActive(swap);
        actions.Transform.SetParent(root.Transform, keepWorld: false);
        // Over the card's lower half, where the bar was, so they cover neither the heading nor the card below.
        actions.At(Anchors.Bottom, new Vector2(0, ActionGap)).RectTransform.Pivot = new Vector2(
            0.5f,
            0
        );
        actions.SceneObject.SetActive(false);
        price.Style = price.Style with { Size = 22, MinSize = 15 };
        root.Add<Canvas>();
        root.Add<MetaItemViewSelectable>(s =>
        {
            s.interactButton = card;
            // The card's own canvas draws it on top; its list keeps its layout.
            s.setOnTop = false;
            s.selectedNode = actions.SceneObject;
            s.selectedBkg = glow.SceneObject;
            s.useButton = use;
            s.viewButton = viewButton;
            s.upgradeButton = upgrade;
            s.upgradeText = price;
            s.swapButton = swap ? swapButton : null;
        });
    }
}
