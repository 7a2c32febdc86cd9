namespace Marrowick.Desktop.Launch;

/// <summary>What the command line asked for; nulls mean the defaults.</summary>
public sealed record LaunchOptions(string? DataDir, string? AssetsDir, WindowSize? Size);
