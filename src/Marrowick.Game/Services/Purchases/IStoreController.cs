namespace Marrowick.Game.Services.Purchases;

/// <summary>The platform's in-app purchasing service once it has initialised: its products and its purchase calls.</summary>
public interface IStoreController
{
    /// <summary>The store's product of that id, or none when the store does not know it.</summary>
    StoreProduct? Find(string productID);

    /// <summary>Starts buying the product; the store shows its own dialogue.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>A purchase left pending is now credited.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
