using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Input;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Ui;

/// <summary>The test game with the canvas systems and one loaded scene, and a few builders of canvas trees.</summary>
sealed class UiWorld : IDisposable
{
    public readonly TestGame Game = new(runtime =>
    {
        runtime.AddCanvasSystems();
        runtime.Scenes.Register(new SceneDefinition("Ui", _ => { }));
        runtime.Scenes.LoadAsync("Ui");
    });

    public UiWorld() => Step();

    public HeadlessHost Host => Game.Host;

    public Runtime Runtime => Game.Runtime;

    public DrawList Frame => Runtime.LastFrame;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>A root canvas object; overlay by default.</summary>
    public Canvas Canvas(
        string name,
        int order = 0,
        CanvasMode mode = CanvasMode.Overlay,
        Camera? camera = null
    )
    {
        var obj = new SceneObject(name, rect: true);
        return obj.Add<Canvas>(c =>
        {
            c.SortingOrder = order;
            c.Mode = mode;
            c.Camera = camera;
        });
    }

    /// <summary>A rectangle object placed by its bottom-left corner inside its parent's bottom-left corner.</summary>
    public static SceneObject Rect(
        string name,
        SceneObject parent,
        float x,
        float y,
        float width,
        float height
    )
    {
        var obj = new SceneObject(name, parent.Transform, rect: true);
        var r = obj.Rect!;
        r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
        r.AnchoredPosition = new Vector2(x, y);
        r.SizeDelta = new Vector2(width, height);
        return obj;
    }

    /// <summary>A plain rectangle that takes hits.</summary>
    public static ColourRect Box(
        string name,
        SceneObject parent,
        float x,
        float y,
        float width,
        float height
    ) => Rect(name, parent, x, y, width, height).Add<ColourRect>();

    public void Down(float x, float y) =>
        Host.Enqueue(new InputEvent(InputKind.PointerDown, new Vector2(x, y)));

    public void Move(float x, float y) =>
        Host.Enqueue(new InputEvent(InputKind.PointerMove, new Vector2(x, y)));

    public void Up(float x, float y) =>
        Host.Enqueue(new InputEvent(InputKind.PointerUp, new Vector2(x, y)));

    /// <summary>A press and a release at one point, each in a frame of its own.</summary>
    public void Tap(float x, float y) => Game.Tap(new Vector2(x, y));

    /// <summary>Presses at one point and moves to another in steps of a frame each, without releasing.</summary>
    public void DragTo(float x0, float y0, float x1, float y1, int steps = 5)
    {
        Down(x0, y0);
        Step();
        for (int i = 1; i <= steps; i++)
        {
            Move(x0 + (x1 - x0) * i / steps, y0 + (y1 - y0) * i / steps);
            Step();
        }
    }

    public void Dispose() => Game.Dispose();
}
