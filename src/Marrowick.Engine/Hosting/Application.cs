namespace Marrowick.Engine.Hosting;

/// <summary>The application's life: pause, focus, quitting, links, and facts about the build.</summary>
public static class Application
{
    static Runtime Runtime =>
        Runtime.Current ?? throw new InvalidOperationException("No engine is running.");

    public static bool IsQuitting => Runtime.Current?.IsQuitting ?? false;

    public static bool IsPaused => Runtime.Current?.IsPaused ?? false;

    public static bool HasFocus => Runtime.Current?.HasFocus ?? true;

    /// <summary>True (paused) when the window is minimised, false when it comes back.</summary>
    public static event Action<bool>? Paused
    {
        add => Runtime.Events.Paused += value;
        remove => Runtime.Events.Paused -= value;
    }

    public static event Action<bool>? Focused
    {
        add => Runtime.Events.Focused += value;
        remove => Runtime.Events.Focused -= value;
    }

    /// <summary>The window's close button was pressed; the game decides whether to quit.</summary>
    public static event Action? QuitRequested
    {
        add => Runtime.Events.QuitRequested += value;
        remove => Runtime.Events.QuitRequested -= value;
    }

    /// <summary>The application is about to quit; everything is still alive.</summary>
    public static event Action? Quitting
    {
        add => Runtime.Events.Quitting += value;
        remove => Runtime.Events.Quitting -= value;
    }

    public static void Quit() => Runtime.Current?.Quit();

    public static UrlOpening OpenUrl(string url) =>
        Runtime.Current?.Host.OpenUrl(url) ?? UrlOpening.Answered(false);

    public static DeviceFacts Device => Runtime.Current?.Host.Device ?? DeviceFacts.Headless;

    public static string Version => Device.AppVersion;
}

internal sealed class ApplicationEvents
{
    public Action<bool>? Paused;
    public Action<bool>? Focused;
    public Action? QuitRequested;
    public Action? Quitting;
}
