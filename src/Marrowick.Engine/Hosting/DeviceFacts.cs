namespace Marrowick.Engine.Hosting;

/// <summary>What the device says about itself.</summary>
public sealed record DeviceFacts(
    string UniqueId,
    string OperatingSystem,
    string GraphicsDevice,
    string Processor,
    int MemoryMegabytes,
    int ScreenWidth,
    int ScreenHeight,
    float Dpi,
    string AppVersion,
    string Language
)
{
    public static DeviceFacts Headless { get; } =
        new("0000000000000000", "Headless", "None", "Unknown", 1024, 576, 1024, 96f, "0.1.0", "en-GB");
}
