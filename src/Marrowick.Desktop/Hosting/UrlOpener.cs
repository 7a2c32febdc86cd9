using System.Diagnostics;
using Marrowick.Engine.Hosting;

namespace Marrowick.Desktop.Hosting;

/// <summary>Hands a web or mail link to the system's opener as one argument, never through a shell.</summary>
public static class UrlOpener
{
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme is "https" or "http" or "mailto";

    public static UrlOpening Open(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning($"Refused to open '{url}': only web and mail links are opened");
            return UrlOpening.Answered(false);
        }
        var opening = new UrlOpening();
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo("rundll32", ["url.dll,FileProtocolHandler", url])
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [url]);
            start.UseShellExecute = false;
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            // The opener's exit code says whether it found a program for the link; a mail or web program it
            // starts in its place may keep it running, which counts as opened once the game stops waiting.
            process.Exited += (_, _) =>
            {
                int code = process.ExitCode;
                if (code != 0)
                    Log.Warning($"Could not open '{url}': the opener answered {code}");
                opening.Answer(code == 0);
                process.Dispose();
            };
            process.Start();
        }
        catch (Exception e)
            when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open '{url}': {e.Message}");
            opening.Answer(false);
        }
        return opening;
    }
}
