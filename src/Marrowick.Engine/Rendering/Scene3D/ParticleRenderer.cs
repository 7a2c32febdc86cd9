using System.Numerics;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;

namespace Marrowick.Engine.Rendering.Scene3D;

/// <summary>
/// Draws the live particles of the particle system on its object as sprites facing the camera, in one batch where
/// they share a page. Inside a canvas the particles lie in the canvas's plane and sort with the canvas.
/// </summary>
/// <remarks>
/// Particles of a local-space system move, turn and scale with the object; those of a world-space one keep their
/// world size. Texture sheets split the sprite into columns and rows, the top row first.
/// </remarks>
public sealed class ParticleRenderer : Renderer
{
    /// <summary>Pixels across that a particle sprite is rasterised at; particles are small and soft.</summary>
    public const float SpritePixels = 64f;

    [NotCopied]
    ParticleSystem? system;

    [NotCopied]
    Canvas? canvas;

    [NotCopied]
    SpriteFrame? frame;

    [NotCopied]
    Sprite? frameOf;

    /// <summary>The picture of one particle; none draws plain squares.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Normal blends; additive adds light (sparks and glows).</summary>
    public DrawMaterial Blend { get; set; } = DrawMaterial.Additive;

    /// <summary>Added to the canvas's sorting order when inside one.</summary>
    public int SortingOffset { get; set; }

    /// <summary>Stretches each particle along its motion by this many seconds of travel (streaks); zero for none.</summary>
    public float Stretch { get; set; }

    /// <summary>The canvas whose plane and sorting the particles take, or none.</summary>
    public Canvas? Canvas => canvas;

    public override Vector3 SortPoint => Transform.Position;

    protected override void OnShown()
    {
        system = SceneObject.Get<ParticleSystem>();
        canvas = SceneObject.FindInParents<Canvas>(includeInactive: true);
        base.OnShown();
    }

    protected override void OnLateFrame()
    {
        if (canvas == null || !SortsWithCanvas)
            return;
        SortingLayer = canvas.SortingLayer;
        SortingOrder = canvas.SortingOrder + SortingOffset;
    }

    protected internal override void Draw(RenderContext context)
    {
        if (system == null || !system.IsActiveAndEnabled)
            return;
        var live = system.Live;
        if (live.Length == 0)
            return;
        ResolveFrame();
        bool local = system.Space != SimulationSpace.World;
        var world =
            system.Space == SimulationSpace.Custom && system.CustomSpace is { } custom
                ? custom.WorldMatrix
                : system.Transform.WorldMatrix;
        Vector3 right,
            up;
        float scale = 1f;
        if (canvas != null)
        {
            // In the canvas's plane: its own axes, with its scale in them.
            var plane = canvas.Transform.WorldMatrix;
            right = new Vector3(plane.M11, plane.M12, plane.M13);
            up = new Vector3(plane.M21, plane.M22, plane.M23);
        }
        else if (context.Camera is { } camera)
        {
            var rotation = camera.Transform.Rotation;
            right = Vector3.Transform(Vector3.UnitX, rotation);
            up = Vector3.Transform(Vector3.UnitY, rotation);
            if (local)
            {
                var s = system.Transform.LossyScale;
                scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            }
        }
        else
        {
            right = Vector3.UnitX;
            up = Vector3.UnitY;
        }
        if (scale == 0f || !float.IsFinite(scale))
            return;
        var state = Blend.State();
        var page = frame?.Page;
        var uv = frame?.Uv ?? new Maths.RectF(0, 0, 1, 1);
        int columns = Math.Max(1, system.SheetColumns),
            rows = Math.Max(1, system.SheetRows);
        float cellW = uv.Width / columns,
            cellH = uv.Height / rows;
        var list = context.List;
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            var at = local ? Vector3.Transform(p.Position, world) : p.Position;
            float half = system.SizeOf(p) * 0.5f * scale;
            if (!(half > 0f))
                continue;
            float angle = p.Rotation * (MathF.PI / 180f);
            float cos = MathF.Cos(angle),
                sin = MathF.Sin(angle);
            var r = (right * cos + up * sin) * half;
            var u = (up * cos - right * sin) * half;
            if (Stretch > 0f)
            {
                var v = local ? Vector3.TransformNormal(p.Velocity, world) : p.Velocity;
                var along = v * Stretch;
                // Streaks lie along their motion as the camera sees it, as wide as the particle.
                var flat =
                    along - Vector3.Cross(right, up) * Vector3.Dot(along, Vector3.Cross(right, up));
                if (flat.LengthSquared() > half * half * 4f)
                {
                    u = flat * 0.5f;
                    r = Vector3.Normalize(Vector3.Cross(flat, Vector3.Cross(right, up))) * half;
                    at -= u;
                }
            }
            uint colour = system.ColourOf(p).ToPremultiplied();
            if ((colour >> 24) == 0 && Blend != DrawMaterial.Additive)
                continue;
            int cell = system.SheetFrame(p);
            float u0 = uv.X + (cell % columns) * cellW,
                v0 = uv.Y + (cell / columns % rows) * cellH;
            float u1 = u0 + cellW,
                v1 = v0 + cellH;
            var a = at - r - u;
            var b = at - r + u;
            var c = at + r + u;
            var d = at + r - u;
            list.AddQuad(
                page,
                state,
                new Vertex2D(a.X, a.Y, a.Z, u0, v1, colour),
                new Vertex2D(b.X, b.Y, b.Z, u0, v0, colour),
                new Vertex2D(c.X, c.Y, c.Z, u1, v0, colour),
                new Vertex2D(d.X, d.Y, d.Z, u1, v1, colour)
            );
            Scene3DFigures.Current.Particles++;
        }
    }

    void ResolveFrame()
    {
        if (Sprite == null)
        {
            frame = null;
            return;
        }
        if (frame != null && ReferenceEquals(frameOf, Sprite))
            return;
        if (GameArt.Library is not { } library)
            return;
        frameOf = Sprite;
        frame = library.Resolve(Sprite, SpritePixels / MathF.Max(Sprite.Size.X, Sprite.Size.Y));
    }
}
