/*
 * Checks the shape builders, the operations that reshape them and their conversion to meshes. A
 * table of named solids feeds one theory that tests closedness, outward facing and the finished
 * mesh; the separate facts cover mirroring, merging, jitter, painting and smooth normals. The
 * theory and the merge test share a helper that recomputes facing from the mesh's own triangles,
 * so it does not depend on what the shape reports about itself.
 */
using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Tests.Models;

public class ShapeTests
{
    static readonly Colour Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// This must stay a property. Static fields initialise in textual order, so a field initialised
    /// here would read Builders while it is still null.
    /// </summary>
    public static TheoryData<string> Solids => new(Builders.Keys);

    /// <summary>
    /// Each entry is a delegate so that every test gets a fresh shape, since operations such as
    /// MirrorX change the shape they are called on. Several entries aim at winding: the star is
    /// extruded from both directions, and a scale of -1 on one axis reverses handedness, so it
    /// passes only if the faces are turned back.
    /// </summary>
    static readonly Dictionary<string, Func<Shape>> Builders = new()
    {
        ["box"] = () => Primitives.Box(new Vector3(1, 2, 3), Grey),
        ["prism"] = () => Primitives.Prism(6, 1, 2, Grey),
        ["cone"] = () => Primitives.Cone(5, 1, 2, Grey),
        ["icosphere"] = () => Primitives.Icosphere(1, 1, Grey),
        ["lathe with two points"] = () =>
            Lathe.Around([new(0, 0), new(1, 0.5f), new(0.8f, 1), new(0, 1.2f)], 7, Grey),
        ["extrude clockwise star"] = () => Extrude.Outline(Star(clockwise: true), 0.4f, Grey),
        ["extrude counter-clockwise star"] = () =>
            Extrude.Outline(Star(clockwise: false), 0.4f, Grey),
        ["loft with a bend and a tip"] = () =>
            Loft.Along(
                Loft.Circle(5, 0.3f),
                [
                    new(Vector3.Zero),
                    new(new Vector3(0, 1, 0.2f), 0.8f, 20),
                    new(new Vector3(0.5f, 1.8f, 0.6f), 0f),
                ],
                Grey
            ),
        ["loft along z with caps"] = () =>
            Loft.Along(
                Loft.Circle(4, 0.3f),
                [new(Vector3.Zero), new(new Vector3(0, 0, 2), 0.5f)],
                Grey
            ),
        ["bevelled box"] = () => Primitives.Box(Vector3.One, Grey).Bevel(0.1f),
        ["bevelled prism"] = () => Primitives.Prism(5, 1, 1, Grey).Bevel(0.15f),
        ["jittered, tapered, twisted"] = () =>
            Primitives.Prism(6, 1, 3, Grey).Taper(1, 0.3f).Twist(40).Jitter(0.1f, 5),
        ["mirrored box"] = () => Primitives.Box(Vector3.One, Grey).Move(2, 0, 0).MirrorX(),
        ["turned inside out twice"] = () => Primitives.Box(Vector3.One, Grey).Scale(-1, 1, 1),
    };

    /// <summary>
    /// Ten points 36 degrees apart alternate between radius 1 and 0.45, which makes the outline
    /// concave. Point 1 lies near (0.36, 0.26), or near (0.36, -0.26) when clockwise.
    /// </summary>
    static Vector2[] Star(bool clockwise)
    {
        var p = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10 * (clockwise ? -1 : 1);
            float r = i % 2 == 0 ? 1f : 0.45f;
            p[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return p;
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_and_face_outward(string name)
    {
        var shape = Builders[name]();
        Assert.True(shape.IsClosed(), $"{name} is not closed");
        Assert.True(shape.SignedVolume() > 0, $"{name} faces inward");
        var mesh = shape.ToMesh(name);
        Assert.Null(mesh.Validate());
        Assert.Equal(shape.TriangleCount, mesh.TriangleCount);
        AssertFacetsFaceOutward(mesh);
    }

    // Each triangle's normal agrees with its winding, and the triangles enclose positive volume.
    static void AssertFacetsFaceOutward(Mesh mesh)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        double volume = 0;
        for (int i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (p[idx[i]], p[idx[i + 1]], p[idx[i + 2]]);
            // The cross product is left unnormalised because only signs matter. A triangle without
            // area gives zero and fails the strict comparison below.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(
                Vector3.Dot(face, n[idx[i]]) > 0,
                $"{mesh.Name}: normal {i / 3} disagrees with winding"
            );
            // Each term is six times the signed volume of the tetrahedron between the triangle and
            // the origin. Only the sign of the sum is tested, so the division by six is left out.
            volume += Vector3.Dot(a, Vector3.Cross(b, c));
        }
        Assert.True(volume > 0, $"{mesh.Name}: triangles enclose no volume");
    }

    [Fact]
    public void Mirror_doubles_faces_and_shares_points_on_the_plane()
    {
        var half = Primitives.Box(Vector3.One, Grey).Move(0.5f, 0, 0);
        int faces = half.FaceCount;
        half.MirrorX();
        Assert.Equal(faces * 2, half.FaceCount);
        // The unit box moved by 0.5 has four of its eight points on the plane x = 0. Those are
        // shared, so 8 + 8 - 4 = 12.
        Assert.Equal(12, half.PointCount);
    }

    [Fact]
    public void Merging_keeps_every_triangle_and_vertex()
    {
        var a = Primitives.Box(Vector3.One, Grey);
        var b = Primitives.Icosphere(1, 1, Grey);
        // Two of the transforms have a negative determinant, -1 and -2, which reverses winding;
        // the facing check at the end passes only if the builder compensates. The box goes in once
        // as a shape and once as a mesh, to cover both kinds of input.
        var builder = new MeshBuilder()
            .Add(a, Matrix4x4.CreateTranslation(3, 0, 0))
            .Add(b, Matrix4x4.CreateScale(-1, 1, 1))
            .Add(a.ToMesh(), Matrix4x4.CreateScale(1, 1, -2));
        var merged = builder.Build("merged");
        Assert.Equal(a.TriangleCount * 2 + b.TriangleCount, merged.TriangleCount);
        // Three vertices per triangle means that no vertex is shared, so each facet can keep its
        // own normal.
        Assert.Equal(merged.TriangleCount * 3, merged.VertexCount);
        Assert.Null(merged.Validate());
        AssertFacetsFaceOutward(merged);
    }

    [Fact]
    public void Jitter_is_the_same_for_the_same_seed_and_differs_for_another()
    {
        // Builds a new sphere on each call, so equal results come from the seed and not from a
        // shared object.
        Vector3 P(ulong seed) => Primitives.Icosphere(0, 1, Grey).Jitter(0.2f, seed).Point(3);
        Assert.Equal(P(4), P(4));
        Assert.NotEqual(P(4), P(5));
    }

    [Fact]
    public void Painting_by_height_and_facing_uses_the_given_colours()
    {
        var tones = new Tones(Colour.White, Grey, Colour.Black);
        var box = Primitives.Box(Vector3.One, Grey).PaintByFacing(tones);
        var mesh = box.ToMesh();
        var colours = new HashSet<Colour>(mesh.Colours.ToArray());
        Assert.Equal(3, colours.Count);
        var grad = Gradient.Even(Colour.Black, Colour.White);
        Assert.Equal(new Colour(0.5f, 0.5f, 0.5f), grad.Evaluate(0.5f));
        // An input beyond the end of the gradient is held at the last colour.
        Assert.Equal(Colour.White, grad.Evaluate(7f));
    }

    [Fact]
    public void A_smooth_mesh_shares_vertices()
    {
        var ball = Primitives.Icosphere(1, 1, Grey);
        var mesh = ball.ToSmoothMesh();
        Assert.Equal(ball.PointCount, mesh.VertexCount);
        Assert.Null(mesh.Validate());
        // On a unit sphere about the origin, position and ideal normal coincide. A dot product
        // above 0.9 allows about 26 degrees of deviation.
        Assert.True(Vector3.Dot(mesh.Normals[0], mesh.Positions[0]) > 0.9f);
    }
}
