using Raylib_cs;

namespace Marrowick.Desktop.Hosting;

public sealed partial class DesktopHost
{
    string? capturePath;

    /// <summary>The file the last capture was written to, once it has been.</summary>
    public string? LastCapture { get; private set; }

    /// <summary>Saves the next frame drawn as a PNG of the window's real pixels, read before the frame is shown.</summary>
    public void CaptureNextFrame(string path)
    {
        capturePath = path;
        LastCapture = null;
    }

    // The back buffer is read before the swap: after it, its contents are undefined.
    void CaptureIfAsked()
    {
        if (capturePath == null)
            return;
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, capturePath);
        Raylib.UnloadImage(image);
        LastCapture = capturePath;
        capturePath = null;
    }
}
