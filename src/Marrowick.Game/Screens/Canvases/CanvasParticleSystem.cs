using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Game.Screens.Canvases;

/// <summary>Draws the live particles of the particle system on its object as interface quads, in the canvas's order and mask.</summary>
public sealed class CanvasParticleSystem : Graphic
{
    /// <summary>Multiplies particle positions and sizes.</summary>
    public Vector2 scale = Vector2.One;

    /// <summary>The picture every particle shows (its sheet, when the system animates one); none draws plain squares.</summary>
    public Sprite? sprite;

    [NotCopied]
    public ParticleSystem? ps;

    [NotCopied]
    Particle[]? tempParticles;

    [NotCopied]
    bool drewAlive;

    // One quad's corners, filled for each particle in turn.
    [NotCopied]
    readonly Vertex2D[] tempQuad = new Vertex2D[4];

    protected override void OnCreate()
    {
        base.OnCreate();
        ps = Get<ParticleSystem>();
        RaycastTarget = false;
    }

    protected override void OnFrame()
    {
        bool alive = ps != null && ps.IsAlive;
        // One more fill after the last particle died, so its quads do not stay on screen.
        if (alive || drewAlive)
            SetDirty();
        drewAlive = alive;
    }

    protected override void FillMesh(QuadMesh mesh)
    {
        if (ps == null || !SceneObject.ActiveInHierarchy)
            return;
        if (tempParticles == null || tempParticles.Length < ps.MaxParticles)
            tempParticles = new Particle[ps.MaxParticles];
        var reference = ps.Space switch
        {
            SimulationSpace.World => Transform,
            SimulationSpace.Custom => ps.CustomSpace,
            _ => null,
        };
        float f = ps.ScalingMode == ParticleScaling.Shape ? 1f / CanvasScale() : 1f;
        int columns = Math.Max(1, ps.SheetColumns),
            rows = Math.Max(1, ps.SheetRows);
        int frames = ps.SheetAnimated ? columns * rows : 0;
        var frameSize = new Vector2(1f / columns, 1f / rows);
        var tint = Colour * Tint;
        var page = new RectF(0, 0, 1, 1);
        if (sprite != null && GameArt.Library is { } library)
        {
            // Rasterised at the largest size a particle is born with.
            float pixels = PixelsPerUnit * ps.StartSize.Max * MathF.Max(scale.X, scale.Y) * f;
            var picture = library.Resolve(sprite, pixels / MathF.Max(1f, sprite.Size.X));
            mesh.Page = picture.Page;
            page = picture.Uv;
        }
        int count = ps.GetParticles(tempParticles);
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref tempParticles[i];
            var at = reference != null ? reference.InverseTransformPoint(p.Position) : p.Position;
            var pos = new Vector2(at.X, at.Y) * f * scale;
            uint colour = (ps.ColourOf(p) * tint).ToPremultiplied();
            var half = scale * ps.SizeOf(p) * 0.5f;
            var uv =
                frames == 0 ? new RectF(0, 0, 1, 1) : Frame(ps.SheetFrame(p), columns, frameSize);
            uv = new RectF(
                page.X + uv.X * page.Width,
                page.Y + uv.Y * page.Height,
                uv.Width * page.Width,
                uv.Height * page.Height
            );
            Quad(mesh, tempQuad, pos, half, p.Rotation, uv, colour);
        }
    }

    // How much the canvas is scaled into the world; a singular one counts as unscaled.
    float CanvasScale()
    {
        var canvas = SceneObject.FindInParents<Canvas>();
        float s = canvas != null ? canvas.RootCanvas.Transform.LossyScale.X : 1f;
        return s != 0 && float.IsFinite(s) ? MathF.Abs(s) : 1f;
    }

    /// <summary>The texture rectangle of the sheet frame a particle shows at an age; row 0 at coordinate 0.</summary>
    public static RectF Frame(float age, float cycles, int frames, int columns, Vector2 frameSize)
    {
        float a = age * cycles;
        a -= MathF.Floor(a);
        return Frame((int)MathF.Floor(a * frames) % frames, columns, frameSize);
    }

    /// <summary>The texture rectangle of a frame by its index on the sheet.</summary>
    public static RectF Frame(int index, int columns, Vector2 frameSize)
    {
        int column = index % columns,
            row = index / columns;
        return new RectF(column * frameSize.X, row * frameSize.Y, frameSize.X, frameSize.Y);
    }

    /// <summary>One particle's quad, turned by its rotation in degrees.</summary>
    public static void Quad(
        QuadMesh mesh,
        Vector2 p,
        Vector2 half,
        float degrees,
        RectF uv,
        uint colour
    ) => Quad(mesh, stackalloc Vertex2D[4], p, half, degrees, uv, colour);

    /// <summary>One particle's quad, its corners written into the buffer given before they join the mesh.</summary>
    public static void Quad(
        QuadMesh mesh,
        Span<Vertex2D> quad,
        Vector2 p,
        Vector2 half,
        float degrees,
        RectF uv,
        uint colour
    )
    {
        Vector2 c0,
            c1,
            c2,
            c3;
        float r = degrees * MathF.PI / 180f;
        if (MathF.Abs(r) < 1e-5f)
        {
            c0 = new(p.X - half.X, p.Y - half.Y);
            c1 = new(p.X - half.X, p.Y + half.Y);
            c2 = new(p.X + half.X, p.Y + half.Y);
            c3 = new(p.X + half.X, p.Y - half.Y);
        }
        else
        {
            var right = new Vector2(MathF.Cos(r) * half.X, -MathF.Sin(r) * half.Y);
            var up = new Vector2(MathF.Sin(r) * half.X, MathF.Cos(r) * half.Y);
            c0 = p - right - up;
            c1 = p - right + up;
            c2 = p + right + up;
            c3 = p + right - up;
        }
        quad[0] = new Vertex2D(c0.X, c0.Y, 0, uv.X, uv.Y, colour);
        quad[1] = new Vertex2D(c1.X, c1.Y, 0, uv.X, uv.YMax, colour);
        quad[2] = new Vertex2D(c2.X, c2.Y, 0, uv.XMax, uv.YMax, colour);
        quad[3] = new Vertex2D(c3.X, c3.Y, 0, uv.XMax, uv.Y, colour);
        mesh.AddQuad(quad[0], quad[1], quad[2], quad[3]);
    }
}
