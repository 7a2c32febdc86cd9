/*
 * Poses a small skinned mesh with two bones and checks where its vertices land, what is drawn and
 * that the skin matrices are reused. Rig builds the skeleton and renderer in a given World3D; a
 * test then moves or replaces bones and steps the world, after which skinned positions and mesh
 * commands reflect the change.
 */
using System.Numerics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

public class SkinnedMeshRendererTests
{
    // Two vertices: one on bone 0 at (0, 1, 0), one on bone 1 at (0, 2, 0); bone 1 rests at (0, 2, 0).
    static Mesh TwoBoneMesh()
    {
        var mesh = new Mesh("skin");
        mesh.SetData(
            [new(0, 1, 0), new(0, 2, 0), new(0.1f, 2, 0)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [],
            [],
            [0, 1, 2]
        );
        mesh.SetSkinned(true);
        // Vertex 0 keeps the weight SetSkinned gave it, which is on bone 0.
        mesh.BoneWeights[1] = BoneWeights.Single(1);
        mesh.BoneWeights[2] = BoneWeights.Single(1);
        // A bind pose takes a vertex from mesh space into its bone's space: (0.1, 2, 0) on bone 1
        // becomes (0.1, 0, 0).
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -2, 0)];
        return mesh;
    }

    static (SkinnedMeshRenderer, Transform, Transform) Rig(World3D world)
    {
        var root = new SceneObject("Rig");
        root.Transform.Position = new Vector3(0, 0, 6);
        var a = new SceneObject("A", root.Transform).Transform;
        var b = new SceneObject("B", a);
        // Matches the bind pose of bone 1, so the unturned rig leaves the mesh in its modelled
        // shape.
        b.Transform.LocalPosition = new Vector3(0, 2, 0);
        var r = root.Add<SkinnedMeshRenderer>(s =>
        {
            s.Mesh = TwoBoneMesh();
            s.SharedMaterial = new Material("stage");
            s.Bones = [a, b.Transform];
        });
        return (r, a, b.Transform);
    }

    [Fact]
    public void Vertices_follow_their_bones_and_replaced_bones_and_holes_fall_back_to_the_bind_pose()
    {
        using var world = new World3D();
        var (skin, _, b) = Rig(world);
        b.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        world.Step();
        Assert.Equal(new Vector3(0, 1, 6), skin.SkinnedPosition(0));
        // In bone 1's space the vertex is (0.1, 0, 0); the quarter turn makes it (0, 0.1, 0), and
        // the bone's place at (0, 2, 6) is added.
        AssertNear(new Vector3(0, 2.1f, 6), skin.SkinnedPosition(2));

        // A new skeleton: the second bone elsewhere, the first a hole.
        var other = new SceneObject("Other").Transform;
        other.Position = new Vector3(5, 5, 5);
        skin.Bones = [null, other];
        world.Step();
        // With no bone to follow, the vertex keeps its modelled place under the renderer, which
        // stands at z = 6.
        AssertNear(new Vector3(0, 1, 6), skin.SkinnedPosition(0));
        AssertNear(new Vector3(5.1f, 5, 5), skin.SkinnedPosition(2));
        // The box follows the bones, so the renderer is still drawn where its vertices went.
        Assert.True(skin.WorldBounds.Contains(new Vector3(5.1f, 5, 5)));
        var draw = Assert.Single(world.Meshes());
        Assert.NotNull(draw.Bones);
        // The hole still counts, so the bone indices in the weights keep their meaning.
        Assert.Equal(2, draw.BoneCount);
    }

    [Fact]
    public void Skin_matrices_are_the_renderers_own_and_made_without_allocating()
    {
        using var world = new World3D();
        var (skin, a, _) = Rig(world);
        world.Step(3);
        var before = world.Meshes()[0].Bones;
        // The quietest of three runs, the first also warming the code up: a busy machine's tiered compilation may
        // allocate on this thread.
        long least = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++)
            {
                // Moving the bone on each pass gives UpdateSkin new matrices to work out.
                a.LocalPosition = new Vector3(0, i * 0.01f, 0);
                skin.UpdateSkin();
            }
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - bytes);
        }
        Assert.Equal(0, least);
        world.Step();
        // The same array instance is handed to the draw again, refilled rather than replaced.
        Assert.Same(before, world.Meshes()[0].Bones);
    }

    [Fact]
    public void Empty_bones_draw_nothing()
    {
        using var world = new World3D();
        var (skin, _, _) = Rig(world);
        skin.Bones = [];
        world.Step();
        Assert.Empty(world.Meshes());
    }

    /// <summary>
    /// The turn goes through floating-point sines, so results are compared within a small distance.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not {expected}");
}
