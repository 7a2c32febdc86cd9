using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Tests.Models.Scenery;

public class SceneryTests
{
    static readonly Dictionary<string, Func<ulong, Shape>> Pieces = new()
    {
        ["pine"] = s => Trees.Pine(s),
        ["far pine"] = s => Trees.Pine(s, simple: true),
        ["round tree"] = s => Trees.Round(s),
        ["far round tree"] = s => Trees.Round(s, simple: true),
        ["rock"] = s => GroundCover.Rock(s, mossy: true),
        ["bush"] = s => GroundCover.Bush(s),
        ["grass tuft"] = s => GroundCover.GrassTuft(s),
        ["mushroom"] = s => GroundCover.Mushroom(s),
        ["flower"] = s => GroundCover.Flower(s),
        ["stone arch"] = s => Structures.StoneArch(s),
        ["fence"] = s => Structures.Fence(s),
        ["mountain"] = s => Landscape.Mountain(s, 30, 20),
        ["hill"] = s => Landscape.Hill(s, 12, 6),
    };

    public static TheoryData<string> Names => new(Pieces.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Pieces_are_closed_solids_that_face_outward_for_any_seed(string name)
    {
        for (ulong seed = 1; seed <= 5; seed++)
        {
            var shape = Pieces[name](seed);
            Assert.True(shape.IsClosed(), $"{name} {seed} is not closed");
            Assert.True(shape.SignedVolume() > 0, $"{name} {seed} faces inward");
            Assert.Null(shape.ToMesh(name).Validate());
        }
    }

    [Fact]
    public void The_same_seed_builds_the_same_forest()
    {
        var a = ForestStage.Build(3);
        var b = ForestStage.Build(3);
        Assert.Equal(a.Chunks.Length, b.Chunks.Length);
        for (int i = 0; i < a.Chunks.Length; i++)
        for (int k = 0; k < 3; k++)
        {
            var (ma, mb) = (a.Chunks[i].Detailed[k], b.Chunks[i].Detailed[k]);
            Assert.Equal(ma.TriangleCount, mb.TriangleCount);
            Assert.True(ma.Positions.SequenceEqual(mb.Positions));
        }
    }

    [Fact]
    public void A_forest_is_valid_and_its_chunks_meet_in_order()
    {
        var set = ForestStage.Build(5);
        var meshes = new List<Mesh> { set.Path, set.Far, set.Sky };
        foreach (var c in set.Chunks)
        {
            meshes.AddRange(c.Detailed);
            meshes.AddRange(c.Simple);
            meshes.Add(c.Shadows);
        }
        foreach (var m in meshes)
            Assert.Null(m.Validate());
        for (int i = 1; i < set.Chunks.Length; i++)
            Assert.Equal(set.Chunks[i - 1].EndZ, set.Chunks[i].StartZ);
        // Far forms are cheaper than near ones.
        Assert.True(
            set.Chunks.Sum(c => c.Simple.Sum(m => m.TriangleCount))
                < set.Chunks.Sum(c => c.Detailed.Sum(m => m.TriangleCount))
        );
    }

    [Fact]
    public void The_sky_faces_inward_and_shadows_face_up()
    {
        var sky = Landscape.SkyDome(100);
        for (int i = 0; i < sky.VertexCount; i += 7)
            Assert.True(Vector3.Dot(sky.Normals[i], sky.Positions[i]) < 0);
        var blob = Landscape.BlobShadow();
        var p = blob.Positions;
        var idx = blob.Indices;
        for (int i = 0; i < idx.Length; i += 3)
            Assert.True(Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]).Y > 0);
        Assert.Equal(1f, blob.Colours[0].A);
    }
}
