using System.Diagnostics;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Hosting;

/// <summary>Hands a web or mail link to the system's opener as one argument, never through a shell.</summary>
public static class UrlOpener
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme is "https" or "http" or "mailto";

    public static void Open(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning($"Refused to open '{url}': only web and mail links are opened");
            return;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", url])
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [url]);
            start.UseShellExecute = false;
            using var process = Process.Start(start);
        }
        catch (Exception e)
            when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{url}': {e.Message}");
        }
    }
}
