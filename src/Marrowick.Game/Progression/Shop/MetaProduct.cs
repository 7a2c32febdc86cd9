using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Workbook;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Shop;
using Marrowick.Game.Services.Analytics;
using Marrowick.Game.Services.Purchases;

namespace Marrowick.Game.Progression.Shop;

/// <summary>A pack of the shop: gems for money through the store, coins or stamina for gems.</summary>
[WorkbookLoad("IAPs"), WorkbookAssetPath("Products")]
public partial class MetaProduct : MetaObject, IPurchaseHandler, IAnalyticsItem
{
    public const string activeProperty = "active";
    public const string priceTextProperty = "priceText";

    /// <summary>The gems asked for the coins missing for an item upgrade, whatever is missing.</summary>
    public const int c_priceForUpgradeItems = 30;

    sealed class Lists
    {
        public MetaProduct[] coinProducts = [];
        public MetaProduct[] staminaProducts = [];
    }

    static readonly EngineLocal<Lists> lists = new(() => new Lists());

    public MetaProductType productType;

    /// <summary>The gem price of a coin or stamina pack.</summary>
    public int price;

    /// <summary>The gems of a gem pack, the stamina of a stamina pack.</summary>
    public int value;

    /// <summary>A coin pack's size, in average coin rewards of the best stage won.</summary>
    public float valueFloat;

    /// <summary>The store's id of a gem pack.</summary>
    public string iAPID = "";

    public string displayName = "";

    /// <summary>The pack's picture in the shop and in its purchase window.</summary>
    public Sprite? icon;
    public bool mostPopular;
    public bool bestPrice;

    bool _active;
    string _priceText = "";
    string? _analyticsID;
    string? _analyticsType;

    /// <summary>Every coin pack, smallest first.</summary>
    public static MetaProduct[] coinProducts => lists.Value.coinProducts;

    /// <summary>Every stamina pack, smallest first.</summary>
    public static MetaProduct[] staminaProducts => lists.Value.staminaProducts;

    public string analyticsID => _analyticsID ??= AnalyticsManager.ResolveID(metaID);
    public string analyticsType => _analyticsType ??= AnalyticsManager.ResolveType(metaID);

    public string productID => iAPID;

    /// <summary>Ready to be shown and bought.</summary>
    public bool active
    {
        get => _active;
        set => PropertySetter(ref _active, value, activeProperty);
    }

    public string priceText
    {
        get => _priceText;
        set => PropertySetter(ref _priceText, value, priceTextProperty);
    }

    /// <summary>What the pack grants; a coin pack grows with the best stage won, 1 before any win.</summary>
    public int ValueProp
    {
        get
        {
            if (productType != MetaProductType.Coins)
                return value;
            if (!MetaChest.AnyStageWon() || MetaChest.GoldStage() is not { } stage)
                return 1;
            return (int)
                MathF.Ceiling(valueFloat * (stage.easyCoinsMax + stage.easyCoinsMin) * 0.5f);
        }
    }

    protected static void MetaStaticAwake()
    {
        var all = Meta.Live?.FindObjects<MetaProduct>() ?? [];
        var l = lists.Value;
        l.coinProducts =
        [
            .. all.Where(static p => p.productType == MetaProductType.Coins)
                .OrderBy(static p => p.valueFloat),
        ];
        l.staminaProducts =
        [
            .. all.Where(static p => p.productType == MetaProductType.Stamina)
                .OrderBy(static p => p.value),
        ];
    }

    protected void MetaStart()
    {
        switch (productType)
        {
            case MetaProductType.Gems:
                PurchaseManager.AddHandler(this);
                break;
            case MetaProductType.Coins:
                priceText = (MetaResource.gems?.quadText ?? "") + " " + Helpers.Number(price);
                active = true;
                break;
        }
    }

    /// <summary>The unload hook: a gem pack leaves the purchase manager.</summary>
    protected void MetaReset()
    {
        if (productType == MetaProductType.Gems)
            PurchaseManager.RemHandler(this);
    }

    public void Purchase()
    {
        switch (productType)
        {
            case MetaProductType.Gems:
                PurchaseManager.Purchase(iAPID);
                break;
            case MetaProductType.Coins:
                Presenter.Open<ShopCoinsWindow>(this);
                break;
        }
    }

    public void InitProduct(StoreProduct product)
    {
        priceText = product.metadata.localizedPriceString;
        active = true;
    }

    /// <summary>Credits a store purchase and writes the save at once, before anything else can happen.</summary>
    public void HandlePurchase(StoreProduct product)
    {
        int amount = ValueProp;
        MetaResource.gems!.count += amount;
        Meta.Live?.ForceSave();
        Screens.Fliers.FloatingWord.Say("Bought: " + Helpers.Number(amount) + " gems");
        AnalyticsManager.Business(productType.ToString(), analyticsID, "Shop", product);
        AnalyticsManager.ResourceSource(MetaResource.gems.analyticsID, amount, this);
    }
}
