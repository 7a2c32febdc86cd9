namespace Marrowick.Desktop.Hosting;

/// <summary>The window's size at start: portrait, about 85% of the monitor's height, never wider than the monitor.</summary>
public static class WindowFit
{
    public const float HeightShare = 0.85f;

    public static (int Width, int Height) ForMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return (576, 1024);
        float height = monitorHeight * HeightShare;
        float width = height * 576f / 1024f;
        if (width > monitorWidth * 0.95f)
        {
            width = monitorWidth * 0.95f;
            height = width * 1024f / 576f;
        }
        return ((int)MathF.Round(width), (int)MathF.Round(height));
    }
}
