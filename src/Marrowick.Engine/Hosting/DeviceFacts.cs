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
        new(
            "0000000000000000",
            "Headless",
            "None",
            "Unknown",
            1024,
            576,
            1024,
            96f,
            "0.1.0",
            "en-GB"
        );

    // The install id stays out of every text made of these facts, the log's among them: anyone sent a log for
    // support would otherwise hold it.
    public override string ToString() =>
        $"DeviceFacts {{ OperatingSystem = {OperatingSystem}, GraphicsDevice = {GraphicsDevice}, Processor = {Processor}, "
        + $"MemoryMegabytes = {MemoryMegabytes}, ScreenWidth = {ScreenWidth}, ScreenHeight = {ScreenHeight}, "
        + $"Dpi = {Dpi.ToString(System.Globalization.CultureInfo.InvariantCulture)}, AppVersion = {AppVersion}, Language = {Language} }}";
}
