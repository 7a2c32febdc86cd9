using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.MetaModel.Containers;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Shop;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Shop;

/// <summary>The shop's content for the hub's shop screen: card offers, gems, coins and chests in one scrolling column.</summary>
public static class ShopScreen
{
    /// <summary>What the card offers sell; the shop's code creates none.</summary>
    public static readonly string[] OfferedItems =
    [
        "Item_PaladinWeapon",
        "Item_DruidArmour",
        "Item_AssassinCharm",
    ];

    public const string GoldChest = "ShopChest_Gold";

    const int Columns = 3;

    /// <summary>Builds the shop over the whole of its parent and returns its component.</summary>
    public static Game.Screens.Shop.Shop Build(SceneObject parent)
    {
        var scroll = Scroll(544, 900, 14);
        scroll.Transform.SetParent(parent.Transform, keepWorld: false);
        scroll.Stretch(8);
        // Room at the top for the hub's floating corner button.
        scroll.SceneObject.Rect!.OffsetMax = new Vector2(-8, -40);
        var content = scroll.Content!.SceneObject;
        // A sideways drag on the list swipes the hub, as anywhere else on the screen.
        HandSidewaysUp(scroll);
        // Snaps neither way: it takes the drags the class chests' row hands up, so that the row's own snapper does not
        // page the row after an up-and-down flick begun on it.
        scroll.SceneObject.Add<ScrollRectSnap>();

        Section(
            content,
            "Test store: nothing is charged.",
            TextStyle.Small with
            {
                Colour = Palette.Muted,
            }
        );
        Section(content, "Card offers", TextStyle.Heading);
        var offers = Grid(ShopTiles.TileSize, Columns, 12);
        offers.Transform.SetParent(content.Transform, keepWorld: false);
        foreach (var id in OfferedItems)
            ShopTiles.Offer(id).Transform.SetParent(offers.Transform, keepWorld: false);

        var gems = Container(content, "Gems");
        var coins = Container(content, "Gold");
        var gold = Container(content, "Chests");
        var goldChest = ShopTiles.Chest();
        goldChest.Transform.SetParent(gold.Transform, keepWorld: false);
        goldChest.SceneObject.Add<ShopOffer>(o =>
        {
            o.metaID = GoldChest;
            o.views = [goldChest];
        });
        var tokens = gold;
        var gear = gold;
        var classes = ChestRow(content, "Class chests");
        var hint = Label(
            TextStyle.Body with
            {
                Colour = Palette.Muted,
                Wrap = TextWrap.Wrap,
                Anchor = Alignment.MiddleCentre,
            },
            "Unlock another hero class to buy its chest here.",
            460
        );
        hint.Transform.SetParent(content.Transform, keepWorld: false);

        var holder = Node("Templates", parent.Transform);
        holder.SetActive(false);
        T Keep<T>(T view)
            where T : Component
        {
            view.Transform.SetParent(holder.Transform, keepWorld: false);
            return view;
        }

        // A section scrolled to keeps its heading in view.
        var tweener = scroll.SceneObject.Add<ScrollRectTweener>(t => t.bounds.top = 56);
        var shop = parent.Add<Game.Screens.Shop.Shop>(s =>
        {
            s.scrollRect = tweener;
            s.gemsContainer = gems;
            s.coinsContainer = coins;
            s.tokenChestsContainer = tokens;
            s.gearChestsContainer = gear;
            s.classChestsContainer = classes;
            s.classChestsHint = hint.SceneObject;
            s.templateGemsView = Keep(ShopTiles.Pack<ShopGemsView>("icons/gem", badges: true));
            s.templateCoinsView = Keep(ShopTiles.Pack<ShopCoinsView>("icons/coin", badges: false));
            s.templateChestTokenView = Keep(ShopTiles.Chest());
            s.templateChestView = Keep(ShopTiles.Chest());
            s.templateChestClassView = Keep(ShopTiles.Chest(classChest: true));
        });
        // The hub asks its screen's root for the shop.
        parent
            .FindInParents<FullScreenCanvas>(includeInactive: true)
            ?.SceneObject.Add<ShopScreenLink>(l => l.shop = shop);
        return shop;
    }

    static void Section(SceneObject content, string title, TextSettings style) =>
        Label(style, title).Transform.SetParent(content.Transform, keepWorld: false);

    static MetaContainer Container(SceneObject content, string title)
    {
        Section(content, title, TextStyle.Heading);
        var grid = Grid(ShopTiles.TileSize, Columns, 12);
        grid.Transform.SetParent(content.Transform, keepWorld: false);
        // Scrolled to, a section's top stands a margin under the view's top, its heading in that margin.
        grid.SceneObject.Rect!.Pivot = new Vector2(0.5f, 1);
        return grid.SceneObject.Add<MetaContainer>();
    }

    // A chest for each class unlocked: past a rowful they are swiped through sideways.
    static MetaContainer ChestRow(SceneObject content, string title)
    {
        Section(content, title, TextStyle.Heading);
        var row = PagedRow(ShopTiles.TileSize, Columns, 12);
        row.Transform.Parent!.SetParent(content.Transform, keepWorld: false);
        return row.SceneObject.Add<MetaContainer>();
    }
}
