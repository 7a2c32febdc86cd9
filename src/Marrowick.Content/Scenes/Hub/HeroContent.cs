/*
 * Builds the hero screen's armory under the given body and hands the finished pieces to the Armory
 * component. Build makes the scroll first, since the hero's 3D stand looks for it among the
 * content's parents, then fills the content from top to bottom with the stage, the class panel and
 * the items panel. The slots share one card template and the turntable that the stand returns. The
 * grid's templates wait under a switched-off node until the Armory needs them. SlotsShown drives
 * both the slots and the grids, so the two stay in step.
 */
using System.Numerics;
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Layout;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Armory;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Visuals.Hero;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>
/// The hero screen's armory, in one scrolling column: the hero's figure between the equipment slots, the class
/// panel, then a grid of item cards per item type with the sort button.
/// </summary>
static class HeroContent
{
    /// <summary>
    /// Has to hold two slots one above the other: 24 at the top, two SlotHeights and 72 between
    /// them. With 470 that works while SlotHeight is at most 187.
    /// </summary>
    const float StageHeight = 470;
    const float ItemsWidth = 560;
    /// <summary>
    /// The card, a gap of 8 and the bar. The grid's cells use the same height, so a card takes
    /// equal room in a slot and in a grid.
    /// </summary>
    const float SlotHeight = CardHeight + 8 + ItemCardView.BarHeight;

    /// <summary>
    /// The order places the slots: the first two go down the left side of the figure and the third
    /// goes on the right. Caption names the slot, Grid titles the matching list of cards.
    /// </summary>
    static readonly (MetaItemType Type, string Caption, string Grid)[] SlotsShown =
    [
        (MetaItemType.MainHand, "Weapon", "Weapons"),
        (MetaItemType.Torso, "Armour", "Armour"),
        (MetaItemType.Misc, "Charm", "Charms"),
    ];

    public static void Build(SceneObject body)
    {
        var screen = body.FindInParents<FullScreenCanvas>(includeInactive: true);
        var (scroll, content) = Scroll(body);
        var root = scroll.SceneObject;
        // Null when the body has no FullScreenCanvas above it or that screen has no 3D root; the
        // slots are then built without a figure to turn.
        var presentation = screen != null ? HeroStand.Build(screen, content) : null;

        // Draws nothing itself: it holds room open at the top of the column for the 3D figure to
        // show through, and its corners anchor the slots.
        var stage = Node("Hero stage", content.Transform);
        SetSize(stage, new Vector2(GameScreen.Width, StageHeight));
        var slotCard = SlotCard(root);
        for (int i = 0; i < SlotsShown.Length; i++)
        {
            var (type, caption, _) = SlotsShown[i];
            // Two on the left, one on the right, clear of the figure between them.
            bool left = i < 2;
            var place = Node(type + " place", stage.Transform);
            SetSize(place, new Vector2(CardWidth, SlotHeight), tellLayouts: false);
            // Index 0 sits 24 below the stage's top left corner and index 1 lower by SlotHeight +
            // 72. Index 2 is on the right, where the row counts as 0, so it lines up with the
            // first.
            place.Rect!.At(
                left ? Anchors.TopLeft : Anchors.TopRight,
                new Vector2(left ? 16 : -16, -24 - (left ? i : 0) * (SlotHeight + 72))
            );
            var slot = Slot(type, caption, slotCard, presentation);
            slot.Transform.SetParent(place.Transform, keepWorld: false);
            slot.At(Anchors.Centre);
        }

        var panel = Node("Class", content.Transform);
        SetSize(panel, new Vector2(GameScreen.Width, Classes.HeroClassPanel.Room));
        Classes.HeroClassPanel.Build(panel);

        // The items stand on a panel of their own under the valley's end.
        var items = Sliced("Items", ThemeArt.Panel);
        items.RaycastTarget = false;
        items.Transform.SetParent(content.Transform, keepWorld: false);
        items.SceneObject.Add<VerticalLayoutGroup>(g =>
        {
            Lined(g, 12);
            g.ChildAlignment = Alignment.UpperCentre;
            g.Padding = new Padding(16, 16, 20, 24);
        });
        // The height comes from the children, so the panel grows as cards are added; that is why
        // SetSize below gives a height of 0. The width stays fixed, and the LayoutElement states
        // it to the content's layout.
        items.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        SetSize(items.SceneObject, new Vector2(ItemsWidth, 0), tellLayouts: false);
        items.SceneObject.Add<LayoutElement>(e => e.PreferredWidth = ItemsWidth);

        var sort = Button("by Rarity", Tone.Plain, width: 200, height: SmallButtonHeight);
        var sortButton = sort.SceneObject.Add<ArmorySortButton>(b => b.labelText = sort.Label);
        var heading = Row(24, Label(TextStyle.Heading, "Your items", 260), sortButton)
            .Named("Items heading");
        heading.Transform.SetParent(items.Transform, keepWorld: false);

        var hint = Label(
            TextStyle.Body with
            {
                Colour = Palette.Muted,
                Wrap = Engine.Ui.Text.TextWrap.Wrap,
                Anchor = Engine.Ui.Alignment.MiddleCentre,
            },
            "You wear all you have found. Chests and the shop bring more.",
            480
        );
        hint.Transform.SetParent(items.Transform, keepWorld: false);

        // The Armory receives this column as its contentNode. Its own fitter passes the height of
        // the grids on to the items panel, and from there to the scroll's content.
        var grids = Column(12).Named("Item grids");
        grids.ChildAlignment = Alignment.UpperCentre;
        grids.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        grids.Transform.SetParent(items.Transform, keepWorld: false);

        var back = Button("Back to the map", Tone.Plain, width: 280, height: SmallButtonHeight);
        back.SceneObject.Add<ArmoryBackButton>();
        back.Transform.SetParent(items.Transform, keepWorld: false);

        var templates = Node("Templates", root.Transform);
        templates.Add<LayoutElement>(e => e.IgnoreLayout = true);
        // Switched off before anything is kept here, so the templates stay inactive in the scene
        // while the component still holds references to them.
        templates.SetActive(false);
        root.Add<Armory>(a =>
        {
            a.itemTemplate = Keep(GridCard(found: true), templates);
            a.itemToBeFoundTemplate = Keep(GridCard(found: false), templates);
            a.itemContainerTemplate = Keep(Container(), templates);
            a.itemContainerLabelTemplate = Keep(
                Label(TextStyle.Body with { Colour = Palette.GoldLight }, "", 520),
                templates
            ).RectTransform;
            a.contentNode = grids.SceneObject;
            a.emptyHint = hint.SceneObject;
            // The two lists are parallel: gridTitles[i] belongs to gridTypes[i], as "Weapons" does
            // to MainHand. Always add to both together.
            foreach (var (type, _, grid) in SlotsShown)
            {
                a.gridTypes.Add(type);
                a.gridTitles.Add(grid);
            }
        });
        // The tutorials look for the armory's cards and slots under this name.
        content.Add<NamedObject>(n => n.globalName = Tutorials.MetaTutorials.HeroItems);
    }

    /// <summary>
    /// Parks a template under the switched-off node and returns it, so it can be assigned in the
    /// same expression. The piece's own active flag is left alone; only its parent hides it.
    /// </summary>
    static T Keep<T>(T piece, SceneObject templates)
        where T : Component
    {
        piece.Transform.SetParent(templates.Transform, keepWorld: false);
        return piece;
    }

    /// <summary>A scroll over the whole body, without a panel of its own, so the hero's stand shows through.</summary>
    static (ScrollView Scroll, SceneObject Content) Scroll(SceneObject body)
    {
        var root = FillNode("Armory", body);
        var viewport = FillNode("Viewport", root);
        // Zero alpha keeps the viewport's rectangle invisible, so the mask can cut the list
        // without covering the 3D behind it.
        viewport.Add<ColourRect>(r => r.Colour = Palette.Ink with { A = 0 });
        viewport.Add<Mask>();
        var content = Node("Content", viewport.Transform).Rect!;
        // Anchored along the viewport's top edge with the pivot at top centre: a zero SizeDelta
        // gives the full width, and the fitter's height extends downwards from the top.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.SceneObject.Add<VerticalLayoutGroup>(g =>
        {
            Lined(g, 8);
            g.ChildAlignment = Alignment.UpperCentre;
            g.Padding = new Padding(0, 0, 0, 40);
        });
        content.SceneObject.Add<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var scroll = root.Add<ScrollView>(s =>
        {
            s.Content = content;
            s.Viewport = viewport.Rect;
            s.Horizontal = false;
        });
        root.Add<ScrollRectTweener>(t => t.scrollRect = scroll);
        // The tutorials ask it how far a card lies out of sight.
        root.Add<MetaScrollRect>();
        root.Add<NamedObject>(n => n.globalName = Tutorials.MetaTutorials.HeroScroll);
        HandSidewaysUp(scroll);
        return (scroll, content.SceneObject);
    }

    /// <summary>An equipment slot: a sunken frame with the kind's icon and name until it holds an item.</summary>
    static MetaItemSlotView Slot(
        MetaItemType type,
        string caption,
        MetaItemView card,
        HeroPresentation? presentation
    )
    {
        var root = Node(type + " slot");
        SetSize(root, new Vector2(CardWidth, SlotHeight));
        var frame = Sliced("Empty", ThemeArt.Field);
        frame.Transform.SetParent(root.Transform, keepWorld: false);
        frame.Stretch();
        // The tap button sits on the frame, which is stretched over the whole slot, so the full
        // area answers and not just the icon.
        var tap = frame.SceneObject.Add<Engine.Ui.Controls.Button>();
        var icon = Icon("icons/melee", 64, Palette.Muted with { A = 0.8f });
        icon.Transform.SetParent(root.Transform, keepWorld: false);
        icon.At(Anchors.Centre, new Vector2(0, 12));
        var name = Label(TextStyle.Small with { Colour = Palette.Muted }, caption, CardWidth);
        // A child of the icon, so the caption moves and hides along with it.
        name.Transform.SetParent(icon.Transform, keepWorld: false);
        name.At(Anchors.Bottom, new Vector2(0, -34));
        var slot = MetaItemSlot.For(type);
        return root.Add<MetaItemSlotView>(v =>
        {
            v.initialMetaObject = slot;
            v.interactButton = tap;
            v.iconImage = icon;
            v.backgroundImage = frame;
            v.itemViewTemplate = card;
            v.heroPresentation = presentation;
        });
    }

    /// <summary>The card a slot wears: its swap offers the other items of the slot's kind.</summary>
    static MetaItemView SlotCard(SceneObject root)
    {
        var card = ItemCardView.Build(swap: true);
        // The card's own button binding is off here, and the swap button is wired by hand on the
        // next line. A card without a selectable part or a swap button simply skips that wiring.
        var actions = card.SceneObject.Add<ArmoryItemView>(a => a.bindCardButtons = false);
        card.Get<MetaItemViewSelectable>()?.swapButton?.Wire(actions.OnSwapClicked);
        var holder = Node("Slot card", root.Transform);
        holder.SetActive(false);
        card.Transform.SetParent(holder.Transform, keepWorld: false);
        return card;
    }

    /// <summary>
    /// Makes both grid templates. They differ only in the lock, which marks an item not found yet.
    /// </summary>
    static MetaItemView GridCard(bool found)
    {
        var card = ItemCardView.Build();
        card.SceneObject.Add<ArmoryItemView>();
        card.SceneObject.Add<FlyTo>();
        if (!found)
        {
            var mark = Icon(ThemeArt.Lock, 34);
            // The lock lies over the card, so it must not take the touches meant for it.
            mark.RaycastTarget = false;
            mark.Transform.SetParent(card.Transform, keepWorld: false);
            // Beside the picture, clear of the count badge in the corner.
            mark.At(Anchors.Right, new Vector2(-2, 18));
        }
        return card;
    }

    /// <summary>
    /// This many cells of CardWidth, with the gaps between them, have to fit in ItemsWidth less the
    /// panel's side padding.
    /// </summary>
    const int Columns = 4;

    static ArmoryItemContainer Container()
    {
        var grid = Grid(new Vector2(CardWidth, SlotHeight), Columns, 16);
        grid.Padding = new Padding(0, 0, 8, 16);
        return grid.SceneObject.Add<ArmoryItemContainer>();
    }
}
