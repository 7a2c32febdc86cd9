/*
 * Builds every scenery piece and stage in its tables from fixed seeds and checks the resulting
 * geometry. Two dictionaries map a name to a builder; the theories receive only the name and look
 * the builder up again, so a new entry is tested without further code. Pieces are checked as
 * shapes and again once turned into meshes, while stages are checked as whole sets of meshes whose
 * chunks follow one another along Z. Repeatability and the facing of the sky dome and blob shadow
 * have tests of their own.
 */
using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Content.Tests.Models.Scenery;

public class SceneryTests
{
    /// <summary>
    /// Lambdas supply the arguments that a seed alone does not, such as the 30 and 20 of the
    /// mountain. The key also names the mesh and appears in failure messages.
    /// </summary>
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
        ["standing stone"] = s => Structures.StandingStone(s),
        ["hut"] = s => Structures.Hut(s),
        ["chapel"] = s => CryptPieces.Chapel(s),
        ["reeds"] = s => MarshPieces.Reeds(s),
        ["pool"] = s => MarshPieces.Pool(s),
        ["willow"] = s => MarshPieces.Willow(s),
        ["stump"] = s => MarshPieces.Stump(s),
        ["stilt hut"] = s => MarshPieces.StiltHut(s),
        ["idol"] = s => MarshPieces.Idol(s),
        ["cactus"] = s => DunesPieces.Cactus(s),
        ["palm"] = s => DunesPieces.Palm(s),
        ["mesa"] = s => DunesPieces.Mesa(s),
        ["obelisk"] = s => DunesPieces.Obelisk(s),
        ["ribs"] = s => DunesPieces.Ribs(s),
        ["temple"] = s => DunesPieces.Temple(s),
        ["pyramid"] = s => DunesPieces.Pyramid(s),
        ["ice shards"] = s => GlacierPieces.Shards(s),
        ["cairn"] = s => GlacierPieces.Cairn(s),
        ["basalt columns"] = s => CalderaPieces.Columns(s),
        ["obsidian spike"] = s => CalderaPieces.Spike(s),
        ["lava pool"] = s => CalderaPieces.LavaPool(s),
        ["vent"] = s => CalderaPieces.Vent(s),
        ["crystals"] = s => RiftPieces.Crystals(s),
        ["floating rock"] = s => RiftPieces.FloatingRock(s),
        ["rune stone"] = s => RiftPieces.RuneStone(s),
        ["rift gate"] = s => RiftPieces.Gate(s),
    };

    static readonly Dictionary<string, Func<ulong, StageSet>> Sets = new()
    {
        ["forest"] = ForestStage.Build,
        ["crypt"] = CryptStage.Build,
        ["marsh"] = MarshStage.Build,
        ["dunes"] = DunesStage.Build,
        ["glacier"] = GlacierStage.Build,
        ["caldera"] = CalderaStage.Build,
        ["rift"] = RiftStage.Build,
    };

    public static TheoryData<string> SetNames => new(Sets.Keys);

    public static TheoryData<string> Names => new(Pieces.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Pieces_are_closed_solids_that_face_outward_for_any_seed(string name)
    {
        // Five seeds are a sample, not a proof. All five run within one test case, so the first
        // bad seed hides the later ones.
        for (ulong seed = 1; seed <= 5; seed++)
        {
            var shape = Pieces[name](seed);
            Assert.True(shape.IsClosed(), $"{name} {seed} is not closed");
            // A signed volume means something only for a closed surface, so closedness is asserted
            // first.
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
        // Equal chunk counts, asserted above, keep the index valid for both sets. Each chunk needs
        // at least three detailed meshes, or the inner loop throws.
        for (int i = 0; i < a.Chunks.Length; i++)
        for (int k = 0; k < 3; k++)
        {
            var (ma, mb) = (a.Chunks[i].Detailed[k], b.Chunks[i].Detailed[k]);
            Assert.Equal(ma.TriangleCount, mb.TriangleCount);
            // Compared without tolerance: the same seed must give the very same floats in the same
            // order.
            Assert.True(ma.Positions.SequenceEqual(mb.Positions));
        }
    }

    [Theory]
    [MemberData(nameof(SetNames))]
    public void A_landscape_is_valid_and_its_chunks_meet_in_order(string name)
    {
        var set = Sets[name](5);
        var meshes = new List<Mesh> { set.Path, set.Far, set.Sky };
        foreach (var c in set.Chunks)
        {
            meshes.AddRange(c.Detailed);
            meshes.AddRange(c.Simple);
            meshes.Add(c.Shadows);
        }
        foreach (var m in meshes)
            Assert.Null(m.Validate());
        // Starts at 1 because each chunk is compared with the one before it. The two edges must be
        // the same float, so even a rounding difference fails.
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
        // Seen from the origin, a position is also the outward direction, so a negative dot
        // product means the normal points back inside. Every seventh vertex is sampled.
        for (int i = 0; i < sky.VertexCount; i += 7)
            Assert.True(Vector3.Dot(sky.Normals[i], sky.Positions[i]) < 0);
        var blob = Landscape.BlobShadow();
        var p = blob.Positions;
        var idx = blob.Indices;
        // Facing is taken from the winding, not from stored normals. Corners (0,0,0), (0,0,1),
        // (1,0,0) give the cross product (0,1,0), which faces up.
        for (int i = 0; i < idx.Length; i += 3)
            Assert.True(Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]).Y > 0);
        Assert.Equal(1f, blob.Colours[0].A);
    }
}
