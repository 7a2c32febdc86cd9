namespace Marrowick.Game.Services.Attribution;

/// <summary>One event for the attribution service: its token and, for a purchase, the revenue; receipts never travel.</summary>
public sealed record AttributionEvent(string Token, double? Revenue = null, string? Currency = null)
{
    public bool HasReceipt => false;
}
