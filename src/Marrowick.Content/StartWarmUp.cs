using Marrowick.Content.Sounds;
using Marrowick.Engine.Hosting;

namespace Marrowick.Content;

/// <summary>Begins, on worker threads, the slow parts of a start that need no window, so that they overlap with opening it.</summary>
public static class StartWarmUp
{
    public static void Begin()
    {
        // Skia's first paint reads the system's font list; the sound effects are rendered once for the whole run.
        Run(() => new SkiaSharp.SKPaint().Dispose());
        Run(Engine.Rendering.Art.ArtLibrary.WarmUp);
        Run(() => _ = GameAudio.Effects);
    }

#pragma warning disable RS0030 // each piece warms a library's first use before the window opens; none touches the engine
    // Whoever needs the piece later meets the same fault on its own thread, where it is handled.
    static void Run(Action work) =>
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                try
                {
                    work();
                }
                catch (Exception e)
                {
                    Log.Warning($"Warming up at start: {e.Message}");
                }
            },
            null
        );
#pragma warning restore RS0030
}
