using System.Text.Json;
using Marrowick.Game.Services.Purchases;

namespace Marrowick.Game.Services.Analytics;

public sealed partial class AnalyticsManager
{
    /// <summary>
    /// The store's receipt and signature, taken from the "json" and "signature" fields of the receipt's "Payload";
    /// both or neither: false when either is missing or empty.
    /// </summary>
    public static bool ParseStoreReceipt(
        StoreProduct product,
        out string? receipt,
        out string? signature
    )
    {
        receipt = null;
        signature = null;
        if (!string.IsNullOrEmpty(product.receipt))
        {
            try
            {
                using var outer = JsonDocument.Parse(product.receipt);
                if (
                    outer.RootElement.ValueKind == JsonValueKind.Object
                    && outer.RootElement.TryGetProperty("Payload", out var payload)
                )
                {
                    // The payload's text as it stands in the receipt, escapes and all, then unescaped by hand.
                    var raw =
                        payload.ValueKind == JsonValueKind.String
                            ? payload.GetRawText()[1..^1]
                            : payload.GetRawText();
                    using var inner = JsonDocument.Parse(UnescapeJSON(raw));
                    if (inner.RootElement.ValueKind == JsonValueKind.Object)
                    {
                        receipt = Field(inner.RootElement, "json");
                        signature = Field(inner.RootElement, "signature");
                    }
                }
            }
            catch (JsonException) { }
        }
        if (string.IsNullOrEmpty(receipt) || string.IsNullOrEmpty(signature))
        {
            receipt = null;
            signature = null;
            return false;
        }
        return true;
    }

    static string? Field(JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out var value))
            return null;
        var text =
            value.ValueKind == JsonValueKind.String
                ? value.GetRawText()[1..^1]
                : value.GetRawText();
        return UnescapeJSON(text);
    }

    /// <summary>Undoes three escapes only, in this order: \" to ", \/ to /, and \\ to \.</summary>
    public static string UnescapeJSON(string value) =>
        value.Replace("\\\"", "\"").Replace("\\/", "/").Replace("\\\\", "\\");
}
