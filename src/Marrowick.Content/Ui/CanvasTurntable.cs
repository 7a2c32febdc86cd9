using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Canvases;

namespace Marrowick.Content.Ui;

/// <summary>
/// Turns a model slowly in its canvas picture: each frame it turns, lights and orders the model's own copy, which
/// the picture's mesh filter holds, and has the picture build it again.
/// </summary>
/// <remarks>
/// The canvas keeps no depth, so the triangles go far to near: first the model's outline (its first triangles),
/// then the faces turned away, then those that face the viewer. A convex model is drawn right by that order. The
/// copy's box is the box the turning model sweeps, so the picture's fit does not breathe as it turns.
/// </remarks>
public sealed class CanvasTurntable : Component
{
    /// <summary>The model as built, shared by every picture of it.</summary>
    public Mesh? model;

    /// <summary>How many of the model's first triangles are its outline, drawn behind the rest.</summary>
    public int outlineTriangles;

    /// <summary>Degrees a second about the model's upright axis.</summary>
    public float speed = 40;

    /// <summary>Degrees the turning model leans its top towards the viewer.</summary>
    public float tilt = 14;

    /// <summary>Where the light comes from, as seen: up, left and in front.</summary>
    public Vector3 light = Vector3.Normalize(new Vector3(-0.45f, 0.75f, -0.5f));

    /// <summary>The turn so far, in degrees.</summary>
    public float angle;

    const float Deg = MathF.PI / 180f;

    [NotCopied]
    Mesh? own;

    [NotCopied]
    float[] keys = [];

    [NotCopied]
    int[] order = [];

    protected override void OnShown()
    {
        if (model is not { IsEmpty: false } || Get<MeshFilter>() is not { } filter)
            return;
        own ??= Copy(model);
        filter.sharedMesh = own;
        Turn();
    }

    protected override void OnLateFrame()
    {
        if (own == null)
            return;
        angle = (angle + speed * Time.Delta) % 360;
        Turn();
    }

    Mesh Copy(Mesh source)
    {
        var copy = new Mesh(source.Name + " turning");
        copy.SetData(source.Positions, source.Normals, source.Colours, source.Uvs, source.Indices);
        keys = new float[source.TriangleCount];
        order = new int[source.TriangleCount];
        return copy;
    }

    void Turn()
    {
        if (own == null || model == null || Get<CanvasMeshRenderer>() is not { } picture)
            return;
        var q = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * Deg),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -tilt * Deg)
        );
        var from = model.Positions;
        var normals = model.Normals;
        var tones = model.Colours;
        var to = own.Positions;
        var lit = own.Colours;
        // The picture puts the model's origin on its pivot: the sweep's middle goes there.
        var sweep = Sweep(from, tilt);
        var middle = sweep.Centre;
        for (int i = 0; i < from.Length; i++)
        {
            to[i] = Vector3.Transform(from[i], q) - middle;
            lit[i] = Shade(tones[i], Vector3.Transform(normals[i], q));
        }
        own.Bounds = new Bounds(sweep.Min - middle, sweep.Max - middle);
        var source = model.Indices;
        int triangles = source.Length / 3;
        for (int t = 0; t < triangles; t++)
        {
            var a = to[source[3 * t]];
            var b = to[source[3 * t + 1]];
            var c = to[source[3 * t + 2]];
            // The viewer looks along +z: far is a larger z, and a face that looks away has a normal along +z.
            float depth = (a.Z + b.Z + c.Z) / 3;
            bool away = Vector3.Cross(b - a, c - a).Z > 0;
            int group =
                t < outlineTriangles ? 0
                : away ? 1
                : 2;
            keys[t] = group * 1000 - depth;
            order[t] = t;
        }
        Array.Sort(keys, order, 0, triangles);
        var indices = own.Indices;
        for (int k = 0; k < triangles; k++)
        {
            int t = order[k];
            indices[3 * k] = source[3 * t];
            indices[3 * k + 1] = source[3 * t + 1];
            indices[3 * k + 2] = source[3 * t + 2];
        }
        picture.BuildMesh();
        picture.SetDirty();
    }

    /// <summary>
    /// The box of every turn of a model at a lean: as wide and deep as its corner farthest from the axis, as high as
    /// its corners reach when they lean nearest and farthest.
    /// </summary>
    public static Bounds Sweep(ReadOnlySpan<Vector3> points, float tilt)
    {
        float reach = 0,
            low = float.MaxValue,
            high = float.MinValue;
        float cos = MathF.Cos(tilt * Deg),
            sin = MathF.Abs(MathF.Sin(tilt * Deg));
        foreach (var p in points)
        {
            float round = new Vector2(p.X, p.Z).Length();
            reach = MathF.Max(reach, round);
            low = MathF.Min(low, p.Y * cos - round * sin);
            high = MathF.Max(high, p.Y * cos + round * sin);
        }
        return new Bounds(new Vector3(-reach, low, -reach), new Vector3(reach, high, reach));
    }

    // Lit like the kit's art: a dark side, the tone itself, a pale side, and a white glint where the light meets the
    // eye; a weaker light from below and the right keeps the faces under the model from one flat dark.
    Colour Shade(Colour tone, Vector3 normal)
    {
        float key = MathF.Max(0, Vector3.Dot(normal, light));
        float fill = MathF.Max(0, Vector3.Dot(normal, Fill));
        var half = Vector3.Normalize(light - Vector3.UnitZ);
        float glint = MathF.Pow(MathF.Max(0, Vector3.Dot(normal, half)), 28);
        var shaded = Tones.Shift(tone, 0.4f + 0.8f * key + 0.45f * fill);
        return Colour.Lerp(shaded, Colour.White, MathF.Min(1, glint * 0.9f)) with { A = tone.A };
    }

    static readonly Vector3 Fill = Vector3.Normalize(new Vector3(0.7f, -0.45f, -0.55f));
}
