namespace Marrowick.Game.Services.MobileAnalytics;

/// <summary>One event parameter of the mobile-analytics service: an integer, a real or a text.</summary>
public readonly record struct MobileParameter(string Key, object Value)
{
    public static MobileParameter Of(string key, long value) => new(key, value);

    public static MobileParameter Of(string key, double value) => new(key, value);

    public static MobileParameter Of(string key, string value) => new(key, value);
}
