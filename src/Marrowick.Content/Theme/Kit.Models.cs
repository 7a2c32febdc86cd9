using System.Numerics;
using Marrowick.Content.Models.Props;
using Marrowick.Content.Ui;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Canvases;

namespace Marrowick.Content.Theme;

public partial class Kit
{
    // One gem for every picture of it; each picture turns a copy of its own.
    static readonly EngineLocal<Mesh> GemModel = new(Gem.Build);

    /// <summary>
    /// A gem turning slowly in a soft green light, in a square of the given side: the light is the picture's image,
    /// the gem a model drawn in the canvas over it.
    /// </summary>
    public static Image TurningGem(float size)
    {
        var glow = Icon(ThemeArt.Glow, size, Gem.Green.WithAlpha(0.45f));
        glow.Material = DrawMaterial.Additive;
        var obj = Node("Turning gem", glow.Transform);
        // The gem's box, its outline round it, spans most of the square's width.
        float width = size * 0.94f;
        obj.Add<MeshFilter>();
        obj.Add<CanvasMeshRenderer>(r => r.RaycastTarget = false);
        var turntable = obj.Add<CanvasTurntable>(t =>
        {
            t.model = GemModel.Value;
            t.outlineTriangles = Gem.ShellTriangles;
        });
        var swept = CanvasTurntable.Sweep(GemModel.Value.Positions, turntable.tilt).Size;
        obj.Rect!.SizeDelta = new Vector2(width, width * swept.Y / swept.X);
        return glow;
    }
}
