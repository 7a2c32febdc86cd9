using System.Text;
using Marrowick.Engine.Hosting;

namespace Marrowick.Game.Services.Purchases;

/// <summary>
/// The desktop's stand-in for the platform store: a fixed catalogue with prices, purchases that charge nothing, and
/// the purchases not yet confirmed kept in the data folder, so that they are delivered again after a restart.
/// </summary>
public sealed class LocalStore : IStoreController
{
    /// <summary>One id a line, one line per purchase the game has not yet confirmed.</summary>
    public const string PendingFile = "purchases.pending";

    /// <summary>What the stand-in sells, at the prices it shows.</summary>
    public static readonly (string id, decimal price)[] Catalogue =
    [
        ("gems_small", 1.99m),
        ("gems_medium", 7.99m),
        ("gems_large", 14.99m),
    ];

    public static List<string> CatalogueIds()
    {
        var ids = new List<string>(Catalogue.Length);
        foreach (var (id, _) in Catalogue)
            ids.Add(id);
        return ids;
    }

    readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    readonly List<string> pending = [];
    readonly IFileStore? files;
    PurchaseManager? listener;

    public LocalStore(IFileStore? files)
    {
        this.files = files;
        foreach (var (id, price) in Catalogue)
            products[id] = new StoreProduct(
                id,
                new(
                    "EUR",
                    price,
                    "€" + price.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)
                )
            );
        ReadPending();
    }

    /// <summary>Purchases made and not yet confirmed, in the order they were made.</summary>
    public IReadOnlyList<string> Pending => pending;

    /// <summary>The purchase the store's dialogue is asking about; none while no dialogue is open.</summary>
    public StoreProduct? asking { get; private set; }

    /// <summary>Opens the store for the manager, then hands it again every purchase left unconfirmed.</summary>
    public void Initialize(PurchaseManager manager)
    {
        listener = manager;
        manager.OnInitialized(this);
        foreach (var id in pending.ToArray())
            if (products.TryGetValue(id, out var product) && manager.ProcessPurchase(product))
                Forget(id);
    }

    public StoreProduct? Find(string productID) => products.GetValueOrDefault(productID);

    /// <summary>Shows the store's own dialogue; a second request while it asks is ignored.</summary>
    public void InitiatePurchase(StoreProduct product)
    {
        if (asking != null)
            return;
        asking = product;
        if (LocalStoreDialog.Open(product) == null)
            Answer(product, true);
    }

    /// <summary>The dialogue's answer: a yes is recorded before it is credited, so a quit in between loses nothing.</summary>
    public void Answer(StoreProduct product, bool yes)
    {
        if (!ReferenceEquals(asking, product))
            return;
        asking = null;
        if (!yes)
        {
            listener?.OnPurchaseFailed(product, "UserCancelled");
            return;
        }
        pending.Add(product.id);
        WritePending();
        if (listener?.ProcessPurchase(product) == true)
            Forget(product.id);
    }

    public void ConfirmPendingPurchase(StoreProduct product) => Forget(product.id);

    void Forget(string id)
    {
        if (pending.Remove(id))
            WritePending();
    }

    void ReadPending()
    {
        if (files?.Read(PendingFile) is not { } bytes)
            return;
        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n'))
            if (line.Trim() is { Length: > 0 } id)
                pending.Add(id);
    }

    void WritePending()
    {
        if (files == null)
            return;
        var text = pending.Count == 0 ? "" : string.Join('\n', pending) + "\n";
        if (!files.Write(PendingFile, Encoding.UTF8.GetBytes(text)))
            Log.Warning("The store could not keep its unconfirmed purchases.");
    }
}
