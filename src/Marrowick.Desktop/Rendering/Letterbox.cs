using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Desktop.Rendering;

/// <summary>
/// Where the game's fixed portrait screen sits in the window: as large as fits, centred, whole pixels at its edges,
/// bars around it.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, PixelRect Game)
{
    public const float GameWidth = 576f,
        GameHeight = 1024f;

    /// <summary>Window pixels per game unit.</summary>
    public float Scale => Game.Width / GameWidth;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float scale = MathF.Min(windowWidth / GameWidth, windowHeight / GameHeight);
        int width = Math.Clamp((int)MathF.Round(GameWidth * scale), 1, windowWidth);
        int height = Math.Clamp((int)MathF.Round(GameHeight * scale), 1, windowHeight);
        return new(
            windowWidth,
            windowHeight,
            new PixelRect((windowWidth - width) / 2, (windowHeight - height) / 2, width, height)
        );
    }

    /// <summary>A rectangle of game units (origin bottom left) in window pixels, edges rounded to whole pixels.</summary>
    public PixelRect ToPixels(in RectF game)
    {
        float sx = Game.Width / GameWidth,
            sy = Game.Height / GameHeight;
        int x0 = Game.X + (int)MathF.Round(game.X * sx),
            x1 = Game.X + (int)MathF.Round(game.XMax * sx);
        int y0 = Game.Y + (int)MathF.Round(game.Y * sy),
            y1 = Game.Y + (int)MathF.Round(game.YMax * sy);
        return new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>A window point (pixels, origin top left, y down) in game units (origin bottom left, y up).</summary>
    public Vector2 ToGame(Vector2 window)
    {
        float x = (window.X - Game.X) * GameWidth / Game.Width;
        float y = (WindowHeight - window.Y - Game.Y) * GameHeight / Game.Height;
        return new(x, y);
    }
}
