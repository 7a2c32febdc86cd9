using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Engine.Tests.Rendering.ThreeD;

public class MeshTests
{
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
        m.Resize(3, indices.Length);
        indices.CopyTo(m.Indices);
        Assert.Contains(fault, m.Validate());
    }

    [Fact]
    public void Skin_weights_must_name_existing_bones()
    {
        var m = Triangle();
        m.SetSkinned(true);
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
        Assert.Equal(new Vector3(1, 2, 1), p);
        // A bone beyond the array is left out rather than read.
        Assert.Equal(Vector3.One, Skinning.Apply(Vector3.One, BoneWeights.Single(7), bones));
    }

    [Fact]
    public void Recalculated_normals_face_away_from_clockwise_fronts()
    {
        var m = Triangle();
        m.RecalculateNormals();
        Assert.Equal(-Vector3.UnitZ, m.Normals[0]);
    }
}
