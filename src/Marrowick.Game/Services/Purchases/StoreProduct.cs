namespace Marrowick.Game.Services.Purchases;

/// <summary>The store's record of one product: its id, its price as the store shows it, and the receipt of a purchase.</summary>
public sealed class StoreProduct
{
    /// <summary>The price data the store reports for the player's country.</summary>
    public sealed record Metadata(
        string isoCurrencyCode,
        decimal localizedPrice,
        string localizedPriceString
    );

    public StoreProduct(string id, Metadata metadata, string? receipt = null)
    {
        this.id = id;
        this.metadata = metadata;
        this.receipt = receipt;
    }

    public string id { get; }
    public Metadata metadata { get; }

    /// <summary>The store's receipt of the last purchase, a JSON text; none before one.</summary>
    public string? receipt { get; set; }
}
