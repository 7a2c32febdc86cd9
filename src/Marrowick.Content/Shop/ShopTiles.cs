/*
 * Builds the tiles the shop shows, both the ones placed directly and the templates kept for later
 * copies. Pack, Chest and Offer follow one path: Tile makes the panel with its button, Place and
 * PricePlate hang the pieces on it, and the view component is added at the end, when the pieces it
 * refers to exist. Texts start empty or at zero, to be filled through the view's fields. The tiles
 * come back without a parent, so the caller puts them in a grid or a template holder. Dress stands
 * apart and works on the product data instead.
 */
using System.Numerics;
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Content.Windows;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Shop;
using Marrowick.Game.Screens.Shop;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Shop;

/// <summary>The shop's tiles: a pack, a chest and a card offer, each one tap target over its whole area.</summary>
static class ShopTiles
{
    /// <summary>
    /// The shop's grids and its chest row use this size too. Three columns with gaps of 12 take 3 x
    /// 160 + 2 x 12 = 504, which fits the shop's scroll of 544; a wider tile has to keep to that.
    /// </summary>
    public static readonly Vector2 TileSize = new(160, 236);

    /// <summary>Gives every pack the picture of what it grants, where its data bring none.</summary>
    public static void Dress(IEnumerable<MetaProduct> products)
    {
        // An icon already present stays, and the sprite is looked up only where there is none. Any
        // product type other than gems and stamina gets the coin.
        foreach (var p in products)
            p.icon ??= ThemeArt.Sprite(
                p.productType switch
                {
                    MetaProductType.Gems => "icons/gem",
                    MetaProductType.Stamina => "icons/stamina",
                    _ => "icons/coin",
                }
            );
    }

    /// <summary>A gem or coin pack: picture, amount, name and price, with the gem packs' badges.</summary>
    public static T Pack<T>(string icon, bool badges)
        where T : MetaProductView, new()
    {
        var (obj, tap) = Tile("Pack");
        // Offsets count down from the tile's top: the amount starts at 98 and is 44 high, so it
        // ends at 142, just where the name begins. A taller line needs the ones below it moved.
        var picture = Place(Icon(icon, 72), obj, new Vector2(0, -20));
        var value = Place(Label(TextStyle.BigNumber, "0"), obj, new Vector2(0, -98), 150, 44);
        var name = Place(Label(TextStyle.Caption, ""), obj, new Vector2(0, -142), 150, 26);
        var price = PricePlate(obj);
        var view = obj.Add<T>(v =>
        {
            v.interactButton = tap;
            v.iconImage = picture;
            v.nameText = name;
            v.valueText = value;
            v.priceText = price;
        });
        // Badges need both the flag and a gem view, as the two fields exist on ShopGemsView; for
        // another view type the flag has no effect.
        if (badges && view is ShopGemsView gems)
        {
            gems.bestPrice = Badge(obj, "Best price", Tone.Danger);
            gems.mostPopular = Badge(obj, "Popular", Tone.Go);
        }
        return view;
    }

    /// <summary>A shop chest: its picture and badge, name, the cards it holds and its gem price; a class chest wears its class's header and card picture.</summary>
    public static ShopChestView Chest(bool classChest = false)
    {
        var (obj, tap) = Tile("Chest");
        // Stays null for a plain chest, as does cardIcon below, and the view is given those nulls.
        Image? header = null;
        if (classChest)
        {
            // The class's band across the tile's top, behind the name.
            header = Sliced("Class header", ThemeArt.Button(Tone.Plain));
            header.RaycastTarget = false;
            Place(header, obj, new Vector2(0, -94), 152, 38);
        }
        // Added after the header, so that where the two overlap the picture is drawn over the
        // band.
        var picture = Place(Icon("icons/chest", 96), obj, new Vector2(0, -8));
        var badge = Sliced("Badge", ThemeArt.PanelGold);
        badge.RaycastTarget = false;
        badge.Transform.SetParent(obj.Transform, keepWorld: false);
        badge.At(Anchors.TopRight, new Vector2(-8, -8)).Size(48, 48);
        var badgeIcon = Icon("icons/question", 34);
        badgeIcon.RaycastTarget = false;
        badgeIcon.Transform.SetParent(badge.Transform, keepWorld: false);
        badgeIcon.At(Anchors.Centre, Vector2.Zero);
        var name = Place(Label(TextStyle.Caption, ""), obj, new Vector2(0, -106), 150, 26);
        Image? cardIcon = null;
        if (classChest)
            cardIcon = Place(Icon("icons/question", 22), obj, new Vector2(-62, -136));
        // "Cards" and the count meet at the tile's middle, whatever the count's width.
        Place(
            Label(
                TextStyle.Small with
                {
                    Colour = Palette.Muted,
                    Anchor = Alignment.MiddleRight,
                },
                "Cards"
            ),
            obj,
            new Vector2(-38, -136),
            72,
            22
        );
        // The two labels mirror each other: 72 wide and centred at -38 and 38, they span -74 to -2
        // and 2 to 74. With the text aligned inwards, a gap of 4 stays between word and number.
        var cards = Place(
            Label(TextStyle.Small with { Anchor = Alignment.MiddleLeft }, ""),
            obj,
            new Vector2(38, -136),
            72,
            22
        );
        var price = PricePlate(obj);
        return obj.Add<ShopChestView>(v =>
        {
            v.interactButton = tap;
            v.displayText = name;
            v.cardsNumberText = cards;
            v.priceText = price;
            v.iconImage = picture;
            v.additionalIconImage = badgeIcon;
            v.cardIcon = cardIcon;
            v.chestClassHeader = header;
            if (classChest)
                v.shopchestVisuals = ClassVisuals();
        });
    }

    // Each class's band and card picture.
    static ShopChestView.ShopChestClassVisual[] ClassVisuals()
    {
        // The values come from the enum itself, so a class added to it gets an entry without a
        // change here, with the plain band until HeaderTone names it.
        var classes = Enum.GetValues<MetaClass>();
        var visuals = new ShopChestView.ShopChestClassVisual[classes.Length];
        for (int i = 0; i < classes.Length; i++)
            visuals[i] = new()
            {
                metaClass = classes[i],
                classHeader = ThemeArt.Sprite(ThemeArt.Button(HeaderTone(classes[i]))),
                classCardsIcon = ThemeArt.Sprite(Chests.ChestKinds.Badge(classes[i])),
            };
        return visuals;
    }

    /// <summary>
    /// Paladin and Archer share gold. Classes not listed get the plain tone, the same one the
    /// header is first built with.
    /// </summary>
    static Tone HeaderTone(MetaClass c) =>
        c switch
        {
            MetaClass.Druid => Tone.Go,
            MetaClass.Darkknight => Tone.Danger,
            MetaClass.Paladin or MetaClass.Archer => Tone.Gold,
            _ => Tone.Plain,
        };

    /// <summary>A card offer: the item's card over its coin price, bound to the item named.</summary>
    public static ShopItemView Offer(string itemID)
    {
        var (obj, tap) = Tile("Offer " + itemID);
        var card = ItemCardView.Build(selectable: false);
        card.Transform.SetParent(obj.Transform, keepWorld: false);
        card.At(Anchors.Top, new Vector2(0, -12));
        // The card is made of graphics of its own that would catch the tap meant for the tile's
        // button. Inactive ones are included, since they may be switched on later.
        foreach (var graphic in card.SceneObject.FindAllInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        var price = PricePlate(obj, out var plate);
        var offer = obj.Add<ShopItemView>(v =>
        {
            v.interactButton = tap;
            v.priceText = price;
            v.buyButtonBkg = plate;
        });
        // Both views are bound to the one item id: the card shows the item, the offer its price.
        // This comes last because it needs the two of them.
        obj.Add<ShopOffer>(o =>
        {
            o.metaID = itemID;
            o.views = [card, offer];
        });
        return offer;
    }

    /// <summary>
    /// The panel is both the tile's look and the button's target graphic, and it stays open to
    /// taps; that is why pieces laid over it have their RaycastTarget turned off.
    /// </summary>
    static (SceneObject obj, Engine.Ui.Controls.Button tap) Tile(string name)
    {
        var bkg = Sliced(name, ThemeArt.Panel);
        var obj = bkg.SceneObject;
        SetSize(obj, TileSize);
        var tap = obj.Add<Engine.Ui.Controls.Button>(b => b.TargetGraphic = bkg);
        return (obj, tap);
    }

    /// <summary>
    /// For tiles that need the price text but not the plate behind it.
    /// </summary>
    static Game.Framework.Widgets.TextWithQuads PricePlate(SceneObject tile) =>
        PricePlate(tile, out _);

    static Game.Framework.Widgets.TextWithQuads PricePlate(SceneObject tile, out Image plate)
    {
        plate = Sliced("Price", ThemeArt.Button(Tone.Gold));
        plate.RaycastTarget = false;
        plate.Transform.SetParent(tile.Transform, keepWorld: false);
        plate.At(Anchors.Bottom, new Vector2(0, 10)).Size(144, 48);
        var price = ThemedWindow.QuadText(TextStyle.Number, 132, 40);
        price.Transform.SetParent(plate.Transform, keepWorld: false);
        price.RectTransform.Stretch();
        // The insets replace the size the text was made with: on a plate of 144 x 48 they leave
        // 132 x 38. They are set after Stretch, which lays the text over the whole plate.
        price.RectTransform.OffsetMin = new Vector2(6, 6);
        price.RectTransform.OffsetMax = new Vector2(-6, -4);
        return price;
    }

    /// <summary>
    /// Stands 14 above the tile's top edge and starts hidden; the object is returned so that the
    /// view can switch it on. A gem pack's two badges take the same spot, so showing both would
    /// cover one.
    /// </summary>
    static SceneObject Badge(SceneObject tile, string text, Tone tone)
    {
        var badge = Sliced(text, ThemeArt.Button(tone));
        badge.RaycastTarget = false;
        badge.Transform.SetParent(tile.Transform, keepWorld: false);
        badge.At(Anchors.Top, new Vector2(0, 14)).Size(132, 30);
        var label = Label(TextStyle.Small, text);
        label.Transform.SetParent(badge.Transform, keepWorld: false);
        label.Stretch(2);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>
    /// Hangs a piece from the tile's top centre and returns it, so that it can be made and placed
    /// in one expression. With no width the piece keeps its own size and the height is ignored;
    /// with a width, the height must be given too.
    /// </summary>
    static T Place<T>(T piece, SceneObject tile, Vector2 offset, float width = 0, float height = 0)
        where T : Component
    {
        piece.Transform.SetParent(tile.Transform, keepWorld: false);
        piece.At(Anchors.Top, offset);
        if (width > 0)
            piece.Size(width, height);
        return piece;
    }
}
