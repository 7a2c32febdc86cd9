using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Events;
using Marrowick.Engine.Ui.Layout;

namespace Marrowick.Engine.Tests.Ui;

/// <summary>A running engine on the headless host with one empty scene and a root rectangle to build UI under.</summary>
sealed class UiBed : IDisposable
{
    public HeadlessHost Host { get; } = new();
    public Runtime Runtime { get; }
    public RectTransform Root { get; }

    public UiBed(float width = 576, float height = 1024)
    {
        Runtime = new Runtime(Host);
        Runtime.Scenes.Register(new SceneDefinition("Test", _ => { }));
        Runtime.Scenes.LoadAsync("Test");
        Runtime.Step();
        // Pivot at the bottom left: world units are screen units, as on a canvas laid over the screen.
        Root = new SceneObject("Root", rect: true).Rect!;
        Root.Pivot = Vector2.Zero;
        Root.SizeDelta = new Vector2(width, height);
    }

    /// <summary>A rectangle of a fixed size, anchored at the centre of its parent.</summary>
    public static RectTransform Box(string name, RectTransform parent, float width, float height)
    {
        var rect = new SceneObject(name, parent, rect: true).Rect!;
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    /// <summary>A child that asks its layout for these sizes.</summary>
    public static RectTransform Element(
        string name,
        RectTransform parent,
        Vector2 min,
        Vector2 preferred,
        Vector2? flexible = null
    )
    {
        var rect = new SceneObject(name, parent, rect: true).Rect!;
        rect.SceneObject.Add<LayoutElement>(e =>
        {
            e.MinWidth = min.X;
            e.MinHeight = min.Y;
            e.PreferredWidth = preferred.X;
            e.PreferredHeight = preferred.Y;
            e.FlexibleWidth = flexible?.X ?? -1;
            e.FlexibleHeight = flexible?.Y ?? -1;
        });
        return rect;
    }

    /// <summary>The child's rectangle measured from its parent's top left corner, counting right and down.</summary>
    public static (float X, float Y, float W, float H) FromTopLeft(RectTransform child)
    {
        var parent = (RectTransform)child.Parent!;
        var p = parent.Rect;
        var c = child.Rect;
        float left = child.LocalPosition.X + c.X;
        float top = child.LocalPosition.Y + c.YMax;
        return (left - p.X, p.YMax - top, c.Width, c.Height);
    }

    public void Frame(double seconds = 1 / 60.0)
    {
        Host.Advance(seconds);
        Runtime.Step();
    }

    public void Frames(int count, double seconds = 1 / 60.0)
    {
        for (int i = 0; i < count; i++)
            Frame(seconds);
    }

    public void Enqueue(InputEvent e) => Host.Enqueue(e);

    /// <summary>
    /// Bytes allocated on this thread by the quietest of three runs of <paramref name="frames"/> frames; the runtime
    /// itself now and then allocates a little on the side (the first calls of a method, say).
    /// </summary>
    public long AllocatedOverFrames(int frames)
    {
        long least = long.MaxValue;
        for (int run = 0; run < 3 && least > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(frames);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>A pointer event as the dispatcher hands it to handlers.</summary>
    public static PointerEvent Pointer(Vector2 position, Vector2 delta = default) =>
        new() { Position = position, Delta = delta };

    public static PointerEvent Wheel(float y, float x = 0) =>
        new() { ScrollDelta = new Vector2(x, y) };

    public void Dispose()
    {
        Runtime.Stop();
        foreach (var entry in Host.Logged)
            if (entry.Level != LogLevel.Info)
                Assert.Fail($"logged {entry.Level}: {entry.Message}\n{entry.Trace}");
    }
}
