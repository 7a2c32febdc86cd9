namespace Marrowick.Game.Framework.Utils.Platform;

/// <summary>Questions only a store-installed mobile build can answer.</summary>
public static class Android
{
    /// <summary>The package name of the store that installed the game; empty when none did, as for a desktop build.</summary>
    public static string GetInstallerName() => string.Empty;
}
