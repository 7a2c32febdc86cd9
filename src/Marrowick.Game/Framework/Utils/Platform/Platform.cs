namespace Marrowick.Game.Framework.Utils.Platform;

/// <summary>The system language and region the localisation picks its locale by.</summary>
public static class Platform
{
    // Fixed on purpose: the game does not follow the device's own language.
    public static string systemLanguageCode { get; } = "en";

    public static string systemRegionCode { get; } = "EN";
}
