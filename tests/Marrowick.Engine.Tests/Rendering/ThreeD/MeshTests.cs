/*
 * Covers a mesh's own data: versions and bounds, validation, skin weights, normals, and parking,
 * where the arrays are handed to a keeper and fetched back on need. Most tests start from the
 * single triangle that Triangle builds. The parking tests pair it with one of two keepers, one
 * that restores the arrays and one that does not.
 */
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Engine.Tests.Rendering.ThreeD;

public class MeshTests
{
    /// <summary>
    /// Clockwise seen from the -z side, so its front faces -z. Colours and uvs are passed empty;
    /// the colours then read as white.
    /// </summary>
    static Mesh Triangle()
    {
        var m = new Mesh("tri");
        m.SetData(
            [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [],
            [],
            [0, 1, 2]
        );
        return m;
    }

    [Fact]
    public void Changes_raise_the_version_and_refit_the_bounds()
    {
        var m = Triangle();
        int v = m.Version;
        m.Positions[2] = new Vector3(5, 0, 0);
        // The write above goes straight into the position storage; this call is what the test
        // relies on to refit the bounds to (5, 1, 0) and raise the version.
        m.MarkChanged();
        Assert.True(m.Version > v);
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(5, 1, 0)), m.Bounds);
        Assert.Equal(Colour.White, m.Colours[0]);
        Assert.Null(m.Validate());
    }

    [Theory]
    [InlineData(new[] { 0, 1, 3 }, "outside")]
    [InlineData(new[] { 0, 1 }, "whole number")]
    public void Validate_names_bad_indices(int[] indices, string fault)
    {
        var m = Triangle();
        // Three vertices allow indices 0 to 2, so a 3 is outside; two indices do not make a whole
        // triangle.
        m.Resize(3, indices.Length);
        indices.CopyTo(m.Indices);
        Assert.Contains(fault, m.Validate());
    }

    [Fact]
    public void Skin_weights_must_name_existing_bones()
    {
        var m = Triangle();
        m.SetSkinned(true);
        // Fresh skin weights name bone 0, and with no bind poses there are no bones to name.
        Assert.Contains("bone 0 of 0", m.Validate());
        m.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        m.BoneWeights[1] = BoneWeights.Two(0, 1, 0.25f);
        Assert.Null(m.Validate());
    }

    [Fact]
    public void Skinning_blends_bone_matrices_by_weight()
    {
        var bones = new[] { Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, 4, 0) };
        var p = Skinning.Apply(Vector3.One, BoneWeights.Two(0, 1, 0.25f), bones);
        // The 0.25 belongs to the second bone: y is 0.75 * 1 + 0.25 * 5 = 2.
        Assert.Equal(new Vector3(1, 2, 1), p);
        // A bone beyond the array is left out rather than read.
        Assert.Equal(Vector3.One, Skinning.Apply(Vector3.One, BoneWeights.Single(7), bones));
    }

    [Fact]
    public void Recalculated_normals_face_away_from_clockwise_fronts()
    {
        var m = Triangle();
        m.RecalculateNormals();
        // The edges (0, 1, 0) and (1, 0, 0) cross to (0, 0, -1).
        Assert.Equal(-Vector3.UnitZ, m.Normals[0]);
    }

    // Holds what a parked mesh let go, as a host's GPU copy does, and counts the reads it answered.
    sealed class CopyKeeper(Mesh mesh) : IMeshKeeper
    {
        /// <summary>
        /// The copies are taken as the keeper is built, so build it before parking: reading a
        /// parked mesh would itself ask for the arrays.
        /// </summary>
        readonly Vector3[] positions = mesh.Positions.ToArray();
        readonly Vector3[] normals = mesh.Normals.ToArray();
        readonly Colour[] colours = mesh.Colours.ToArray();
        readonly Vector2[] uvs = mesh.Uvs.ToArray();
        readonly int[] indices = mesh.Indices.ToArray();
        public int Asked;

        public void GiveBack(Mesh m)
        {
            Asked++;
            // Hands over fresh copies, so later writes to the mesh cannot reach the keeper's own
            // arrays.
            m.Restore([.. positions], [.. normals], [.. colours], [.. uvs], [.. indices]);
        }
    }

    /// <summary>
    /// Each name must match a case in the switch below. An unmatched one touches nothing, and the
    /// check that the mesh holds its arrays then fails.
    /// </summary>
    public static TheoryData<string> Roads =>
        ["read positions", "read colours", "grow", "skin", "mark changed", "validate"];

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_parked_mesh_gets_its_arrays_back_on_its_first_read_or_write(string road)
    {
        var m = Triangle();
        m.Colours[1] = new Colour(0.3f, 0.6f, 0.9f, 0.5f);
        var keeper = new CopyKeeper(m);
        int version = m.Version;
        var bounds = m.Bounds;

        m.Park(keeper);

        Assert.False(m.HoldsArrays);
        // These outlive the arrays, so a parked mesh can still be counted and culled by its
        // bounds.
        Assert.Equal((3, 3, version, bounds), (m.VertexCount, m.IndexCount, m.Version, m.Bounds));
        switch (road)
        {
            case "read positions":
                Assert.Equal(new Vector3(0, 1, 0), m.Positions[1]);
                break;
            case "read colours":
                Assert.Equal(new Colour(0.3f, 0.6f, 0.9f, 0.5f), m.Colours[1]);
                break;
            case "grow":
                m.Resize(4, 6);
                // The old colours must be back before the arrays grow; the added vertex is white,
                // while vertex 1 is checked below for its own colour.
                Assert.Equal(Colour.White, m.Colours[3]);
                break;
            case "skin":
                m.SetSkinned(true);
                break;
            case "mark changed":
                m.MarkChanged();
                break;
            case "validate":
                Assert.Null(m.Validate());
                break;
        }
        Assert.True(m.HoldsArrays);
        Assert.Equal(1, keeper.Asked);
        // The grow road leaves four vertices and six indices, so only the first three of each are
        // compared.
        Assert.Equal([new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)], m.Positions[..3].ToArray());
        Assert.Equal(new Colour(0.3f, 0.6f, 0.9f, 0.5f), m.Colours[1]);
        Assert.Equal([0, 1, 2], m.Indices[..3].ToArray());
        // Once restored, the mesh answers from its own arrays and the keeper is not asked again.
        Assert.Equal(1, keeper.Asked);
    }

    [Fact]
    public void A_skin_is_not_parked_and_a_keeper_that_gives_nothing_back_is_named()
    {
        var skin = Triangle();
        skin.SetSkinned(true);
        // Parking a skinned mesh does nothing and raises no error.
        skin.Park(new CopyKeeper(skin));
        Assert.True(skin.HoldsArrays);

        var m = Triangle();
        m.Park(new NothingKeeper());
        // GiveBack returned without calling Restore, so the read has nothing to answer with; the
        // message carries the mesh's name.
        var fault = Assert.Throws<InvalidOperationException>(() => m.Positions[0]);
        Assert.Contains("tri", fault.Message);
    }

    sealed class NothingKeeper : IMeshKeeper
    {
        public void GiveBack(Mesh mesh) { }
    }
}
