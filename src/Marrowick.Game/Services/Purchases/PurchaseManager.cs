using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Singletons;

namespace Marrowick.Game.Services.Purchases;

/// <summary>
/// Connects the game to the store: a record per catalogue product, the handler the game registered for it, and the
/// purchases waiting for either, delivered and confirmed as soon as both exist.
/// </summary>
public sealed class PurchaseManager : Singleton<PurchaseManager>
{
    /// <summary>The settings key listing the catalogue's product ids, separated by semicolons.</summary>
    public const string CatalogueKey = "storeProducts";

    /// <summary>What the manager knows of one catalogue product.</summary>
    public sealed class ProductData
    {
        public StoreProduct? product;
        public IPurchaseHandler? handler;

        /// <summary>A purchase arrived and no handler has taken it yet.</summary>
        public bool purchased;
    }

    /// <summary>The catalogue's product ids; the service settings' list unless set before creation.</summary>
    public List<string>? catalogue;

    /// <summary>Opens the local stand-in store at start; off where a test plays the store itself.</summary>
    public bool localStore;

    [field: NotCopied]
    public IStoreController? controller { get; private set; }

    [NotCopied]
    readonly Dictionary<string, ProductData> products = new(StringComparer.Ordinal);

    /// <summary>The product ids of the service settings.</summary>
    public static List<string> CatalogueOf(ServiceSettings settings) =>
        [
            .. settings
                .Get(CatalogueKey)
                .Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries),
        ];

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsDestroyed)
            return;
        catalogue ??= CatalogueOf(ServiceSettings.Current);
        // Settings that list no products leave the stand-in store's own catalogue.
        if (catalogue.Count == 0 && localStore)
            catalogue = LocalStore.CatalogueIds();
        foreach (var id in catalogue)
            products.TryAdd(id, new ProductData());
        if (localStore)
            StartRoutine(InitializeStore());
    }

    System.Collections.IEnumerator InitializeStore()
    {
        new LocalStore(Runtime.Current?.Host.Files).Initialize(this);
        yield break;
    }

    protected override void MarkDestroyed()
    {
        products.Clear();
        base.MarkDestroyed();
    }

    public ProductData? FindData(string productID) => products.GetValueOrDefault(productID);

    public static void Purchase(string productID)
    {
        var manager = InstanceOrNone;
        if (manager?.controller is not { } store)
            return;
        if (manager.FindData(productID)?.product is { } product)
            store.InitiatePurchase(product);
    }

    public static void AddHandler(IPurchaseHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var manager = InstanceOrNone;
        if (manager == null)
            return;
        if (manager.FindData(handler.productID) is not { } data)
        {
            Log.Error(
                string.Format("PurchaseManager unable to find product '{0}'", handler.productID)
            );
            return;
        }
        manager.HandleDataHandler(data, handler);
    }

    public static void RemHandler(IPurchaseHandler handler)
    {
        if (InstanceOrNone?.FindData(handler.productID) is { } data)
            data.handler = null;
    }

    /// <summary>The store has initialised: every record takes its product.</summary>
    public void OnInitialized(IStoreController storeController)
    {
        controller = storeController;
        foreach (var (id, data) in products)
            HandleDataProduct(data, storeController.Find(id));
    }

    public void OnInitializeFailed(string reason) =>
        Log.Error(string.Format("PurchaseManager failed to initialize. Reason: {0}", reason));

    /// <summary>A purchase to process: true when it was credited, false to leave it pending with the store.</summary>
    public bool ProcessPurchase(StoreProduct product) =>
        FindData(product.id) is { } data && HandleDataPurchase(data);

    public void OnPurchaseFailed(StoreProduct product, string reason) =>
        Log.Warning(
            string.Format(
                "PurchaseManager failed to purchase '{0}'. Reason: {1}",
                product.id,
                reason
            )
        );

    void HandleDataHandler(ProductData data, IPurchaseHandler? handler)
    {
        data.handler = handler;
        Deliver(data);
    }

    void HandleDataProduct(ProductData data, StoreProduct? product)
    {
        data.product = product;
        Deliver(data);
    }

    bool HandleDataPurchase(ProductData data)
    {
        data.purchased = true;
        if (data.handler == null || data.product == null)
            return false;
        data.handler.HandlePurchase(data.product);
        data.purchased = false;
        return true;
    }

    void Deliver(ProductData data)
    {
        if (data.handler == null || data.product == null)
            return;
        data.handler.InitProduct(data.product);
        if (!data.purchased)
            return;
        data.handler.HandlePurchase(data.product);
        data.purchased = false;
        controller?.ConfirmPendingPurchase(data.product);
    }
}
