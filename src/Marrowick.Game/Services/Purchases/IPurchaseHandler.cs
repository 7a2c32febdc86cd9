namespace Marrowick.Game.Services.Purchases;

/// <summary>Serves one store product: shows its price once the store knows it and credits its purchases.</summary>
public interface IPurchaseHandler
{
    string productID { get; }

    void InitProduct(StoreProduct product);

    void HandlePurchase(StoreProduct product);
}
