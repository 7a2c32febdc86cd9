/*
 * Builds one screen's valley as a few merged meshes and sets up the camera that looks into it.
 * Build gathers geometry in three builders, for ground and props, woods, and shadows, and turns
 * them into renderers only after the helpers have filled them. One seeded random source passes
 * through Trees, Cover, Far and Centrepiece in turn, so adding, removing or reordering a draw
 * shifts everything placed after it. Height sets the ground level for the terrain and, through
 * Ground, for what stands on it. Positions are local to the root, which lies far from the other
 * screens' roots.
 */
using System.Numerics;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Props;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Screens.Hub;

namespace Marrowick.Content.Scenes.Hub;

/// <summary>
/// A hub screen's 3D backdrop: a valley under a gradient sky, woods thick at the sides and open in the middle,
/// hills and mountains behind, and the screen's own landmark; seen by a camera that draws only where its screen shows.
/// </summary>
static class HubBackdrop
{
    /// <summary>What stands in the middle of a screen's valley.</summary>
    public enum Landmark
    {
        /// <summary>
        /// Adds no centrepiece, leaving only the clearing in the ground.
        /// </summary>
        None,
        Chest,
        Camp,
        /// <summary>
        /// Adds no piece either: Build shapes the ground's path function with it, in place of the
        /// round clearing.
        /// </summary>
        Path,
        Arch,
        Peaks,
    }

    /// <summary>Backdrops stand this far apart, so no screen's camera sees another's valley.</summary>
    const float Spacing = 2000f;

    /// <summary>The 3D root (switched off while its screen is out of sight) and its camera.</summary>
    public static (SceneObject Root, ScreenCamara Camera) Build(
        Transform parent,
        int screen,
        string name,
        Landmark landmark,
        ulong seed
    )
    {
        var root = new SceneObject(name + " 3D", parent);
        // Screen 0 stands at x 10000 and screen 3 at 16000. The camera's far clip of 520 ends well
        // short of the 2000 between neighbours. This sets the world position, so the parent's own
        // position does not shift the valley.
        root.Transform.Position = new Vector3(10000f + screen * Spacing, 0, 0);
        var scenery = StageMaterials.Scenery();
        var rng = new Rng(seed);

        var near = new MeshBuilder();
        // The woods reach far to the sides, where the camera sees only the far end of the valley: in pieces, what
        // it does not see is not drawn. Their shadows are light enough to stay whole, one draw.
        var woods = new ChunkedBuilder(WoodsCell.X, WoodsCell.Y);
        var shadows = new MeshBuilder();
        var blob = Landscape.BlobShadow();
        bool path = landmark == Landmark.Path;
        // The last function is 1.2 on the path's centre line, 0.8 half a unit to the side and 0
        // from 1.5 units outwards. Landmarks other than Path use Clearing instead.
        near.Add(
            Landscape.Terrain(
                seed,
                48f,
                -8f,
                0,
                30,
                1.5f,
                Height,
                (x, z) =>
                    path ? MathF.Max(0, 1.2f - MathF.Abs(x - PathX(z)) * 0.8f) : Clearing(x, z)
            )
        );
        Trees(rng, woods, shadows, blob);
        Cover(rng, near, shadows, blob);
        Far(rng, near);
        // Comes last among the users of the random source, so for a given seed the trees, cover
        // and hills are the same whichever landmark is chosen.
        Centrepiece(landmark, rng, near, shadows, blob, root.Transform);

        Static(root.Transform, near.Build(name + " ground"), scenery);
        foreach (var piece in woods.Build(name + " woods"))
            Static(root.Transform, piece, scenery);
        // The shadows need a material of their own, so they cannot be merged into the ground's
        // mesh.
        Static(
            root.Transform,
            shadows.Build(name + " shadows"),
            StageMaterials.Blob()
        ).SortingOrder = -10;
        Static(root.Transform, Landscape.SkyDome(), StageMaterials.Sky()).AlwaysDraw = true;

        var cameraObject = new SceneObject(name + " camera", root.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, 4.2f, -7.5f);
        // LookAt takes a world point, hence the root's position is added. The view drops 2 units
        // over 21.5, about 5 degrees downwards.
        cameraObject.Transform.LookAt(root.Transform.Position + new Vector3(0, 2.2f, 14f));
        cameraObject.Add<Camera>(c =>
        {
            c.FieldOfView = 52f;
            c.NearClip = 0.3f;
            c.FarClip = 520f;
            // Below the hero stand camera's depth of 0. That camera clears only the depth, so its
            // figure is drawn over this valley's picture.
            c.Depth = -1;
            c.Background = new Colour(0.55f, 0.72f, 0.9f);
            // Every layer but the UI's. The hero's stand is kept out of view by its place behind
            // this camera, not by this mask.
            c.CullingMask = ~(1 << MetaHub.UiLayer);
        });
        var screenCamera = cameraObject.Add<ScreenCamara>();
        return (root, screenCamera);
    }

    /// <summary>The size of the ground's cells that the woods are merged by.</summary>
    static readonly Vector2 WoodsCell = new(6f, 8f);

    /// <summary>
    /// The path's centre line swings up to 1.4 to either side and repeats about every 52 units of
    /// z.
    /// </summary>
    static float PathX(float z) => MathF.Sin(z * 0.12f + 0.4f) * 1.4f;

    /// <summary>
    /// Takes no seed: it depends on the point alone, so the terrain and the things placed on it
    /// agree about the ground. A change here moves both together.
    /// </summary>
    static float Height(float x, float z)
    {
        // The sides rise only beyond 4.5 from the middle: at x 14.5 the excess is 10, which adds
        // 3.5. The last term lifts the ground past z 18, by 0.8 at z 28.
        float side = MathF.Max(0, MathF.Abs(x) - 4.5f);
        return Noise.Fractal(x * 0.12f, z * 0.12f, 11) * 0.8f
            + side * side * 0.035f
            + MathF.Max(0, z - 18) * 0.08f;
    }

    /// <summary>
    /// Is 1 at (0, 8), 0.6 at two units away and 0 from about 3.2 units on. The square of the
    /// distance is enough, so no root is taken.
    /// </summary>
    static float Clearing(float x, float z)
    {
        float dx = x,
            dz = z - 8f;
        return MathF.Max(0, 1f - (dx * dx + dz * dz) / 10f);
    }

    /// <summary>
    /// The point on the ground at x and z, local to the backdrop's root.
    /// </summary>
    static Vector3 Ground(float x, float z) => new(x, Height(x, z), z);

    static void Trees(Rng rng, ChunkedBuilder woods, MeshBuilder shadows, Mesh blob)
    {
        // 30 rows, two sides and three trees on each side make 180 trees. The first of each three
        // stands near the middle, the other two anywhere out to 18.
        for (float z = -4f; z < 34f; z += 1.3f)
        for (int side = -1; side <= 1; side += 2)
        for (int k = 0; k < 3; k++)
        {
            // Thick at the edges, open in the middle.
            float x = side * rng.Range(k == 0 ? 3.8f : 5.5f, k == 0 ? 6f : 18f);
            float zz = z + rng.Range(-0.5f, 0.5f);
            float h = rng.Range(3.4f, 6f);
            ulong s = rng.NextUInt();
            var tree = rng.Chance(0.65f)
                ? Models.Scenery.Trees.Pine(s, h)
                : Models.Scenery.Trees.Round(s, h * 0.85f);
            var at = Ground(x, zz);
            // Turned about its own trunk first and moved afterwards; the other way round, the turn
            // would swing the tree about the valley's origin.
            woods.Add(
                tree,
                Matrix4x4.CreateRotationY(rng.Range(0f, MathF.Tau))
                    * Matrix4x4.CreateTranslation(at)
            );
            Shadow(shadows, blob, at, h * 0.28f);
        }
    }

    static void Cover(Rng rng, MeshBuilder near, MeshBuilder shadows, Mesh blob)
    {
        // Each of the 90 pieces keeps at least 2.2 from the middle line, so the landmark stays in
        // clear view.
        for (int i = 0; i < 90; i++)
        {
            float x = (rng.Chance(0.5f) ? -1 : 1) * rng.Range(2.2f, 5f);
            float z = rng.Range(-2f, 26f);
            var at = Ground(x, z);
            var turn = Matrix4x4.CreateRotationY(rng.Range(0f, MathF.Tau));
            // One roll picks the kind by rising limits: 30% rocks, 30% bushes, 10% mushrooms, and
            // the rest about 21% grass and 9% flowers. The branches draw different amounts from
            // the random source, so moving a limit also changes the later scenery.
            float roll = rng.Value();
            if (roll < 0.3f)
            {
                float size = rng.Range(0.5f, 1.2f);
                near.Add(
                    GroundCover.Rock(rng.NextUInt(), size, rng.Chance(0.5f)),
                    turn * Matrix4x4.CreateTranslation(at)
                );
                Shadow(shadows, blob, at, size * 0.7f);
            }
            else if (roll < 0.6f)
            {
                float size = rng.Range(0.7f, 1.3f);
                near.Add(
                    GroundCover.Bush(rng.NextUInt(), size),
                    turn * Matrix4x4.CreateTranslation(at)
                );
                Shadow(shadows, blob, at, size * 0.6f);
            }
            else if (roll < 0.7f)
                near.Add(
                    GroundCover.Mushroom(rng.NextUInt(), rng.Range(0.3f, 0.55f)),
                    turn * Matrix4x4.CreateTranslation(at)
                );
            else
                near.Add(
                    rng.Chance(0.7f)
                        ? GroundCover.GrassTuft(rng.NextUInt())
                        : GroundCover.Flower(rng.NextUInt()),
                    turn * Matrix4x4.CreateTranslation(at)
                );
        }
    }

    static void Far(Rng rng, MeshBuilder near)
    {
        // Seven hills at x -60 to 60 in steps of 20, each shifted by up to 5 so the row looks
        // uneven.
        for (int i = 0; i < 7; i++)
            near.Add(
                Landscape.Hill(rng.NextUInt(), rng.Range(12f, 20f), rng.Range(5f, 9f)),
                Matrix4x4.CreateTranslation(
                    -60f + i * 20f + rng.Range(-5f, 5f),
                    0,
                    56f + rng.Range(-4f, 8f)
                )
            );
        // Nine mountains in a wider row from -100 to 100, at z 100 to 128, behind the hills, which
        // end at 64.
        for (int i = 0; i < 9; i++)
            near.Add(
                Landscape.Mountain(rng.NextUInt(), rng.Range(26f, 46f), rng.Range(18f, 28f)),
                Matrix4x4.CreateTranslation(
                    -100f + i * 25f + rng.Range(-6f, 6f),
                    0,
                    110f + rng.Range(-10f, 18f)
                )
            );
    }

    static void Centrepiece(
        Landmark landmark,
        Rng rng,
        MeshBuilder near,
        MeshBuilder shadows,
        Mesh blob,
        Transform root
    )
    {
        // None and Path have no case and add nothing here.
        switch (landmark)
        {
            case Landmark.Chest:
                // An object of its own, not merged into the ground, because it turns. The model
                // spawned under it takes on its turn and its scale of 1.6.
                var holder = new SceneObject("Chest", root);
                holder.Transform.LocalPosition = Ground(0.4f, 9f);
                holder.Transform.LocalEulerAngles = new Vector3(0, 20, 0);
                holder.Transform.LocalScale = new Vector3(1.6f);
                // The shop's prize turns slowly on its spot, showing every side.
                holder.Add<Game.Framework.Tweens.Rotate>(r => r.angle = new Vector3(0, 10f, 0));
                var material = StageMaterials.Scenery();
                material.SetFloat("_UvGlow", 1f);
                Chest.Build().Spawn(holder.Transform, material, "Model");
                // Merged with the other shadows and so stays still under the turning chest. It
                // repeats the holder's spot: move both together.
                Shadow(shadows, blob, Ground(0.4f, 9f), 1.3f);
                near.Add(
                    Structures.Fence(rng.NextUInt(), 4),
                    Matrix4x4.CreateRotationY(0.3f)
                        * Matrix4x4.CreateTranslation(Ground(-2.6f, 11f))
                );
                break;
            case Landmark.Camp:
                for (int i = 0; i < 7; i++)
                {
                    // Seven stones evenly on a circle of radius 1.1 around (0, 8), the centre of
                    // the clearing; the first is at x 1.1.
                    float a = i / 7f * MathF.Tau;
                    var at = Ground(MathF.Cos(a) * 1.1f, 8f + MathF.Sin(a) * 1.1f);
                    near.Add(
                        GroundCover.Rock(rng.NextUInt(), 0.45f),
                        Matrix4x4.CreateTranslation(at)
                    );
                }
                near.Add(
                    Structures.Fence(rng.NextUInt(), 3),
                    Matrix4x4.CreateRotationY(-0.4f)
                        * Matrix4x4.CreateTranslation(Ground(2.4f, 10f))
                );
                break;
            case Landmark.Arch:
                near.Add(
                    Structures.StoneArch(rng.NextUInt(), 3.6f, 3.8f),
                    Matrix4x4.CreateTranslation(Ground(0, 11f))
                );
                for (int i = 0; i < 8; i++)
                {
                    // Eight rocks on an ellipse 3.2 wide and 2.2 deep to each side of (0, 8): the
                    // first at x 3.2, the third at z 10.2, just in front of the arch at 11.
                    float a = i / 8f * MathF.Tau;
                    var at = Ground(MathF.Cos(a) * 3.2f, 8f + MathF.Sin(a) * 2.2f);
                    near.Add(
                        GroundCover.Rock(rng.NextUInt(), rng.Range(0.6f, 1.1f), true),
                        Matrix4x4.CreateTranslation(at)
                    );
                    Shadow(shadows, blob, at, 0.6f);
                }
                break;
            case Landmark.Peaks:
                // Three peaks 14 apart around z 34, far nearer than the mountains from Far.
                for (int i = 0; i < 3; i++)
                    near.Add(
                        Landscape.Mountain(rng.NextUInt(), rng.Range(14f, 20f), rng.Range(8f, 12f)),
                        Matrix4x4.CreateTranslation(-14f + i * 14f, 0, 34f + rng.Range(-3f, 3f))
                    );
                break;
        }
    }

    /// <summary>
    /// The blob is scaled before it is moved, so the radius does not stretch its position. The lift
    /// of 0.03 keeps it from flickering against the ground at the same height.
    /// </summary>
    static void Shadow(MeshBuilder shadows, Mesh blob, Vector3 at, float radius) =>
        shadows.Add(
            blob,
            Matrix4x4.CreateScale(radius)
                * Matrix4x4.CreateTranslation(at + new Vector3(0, 0.03f, 0))
        );

    /// <summary>
    /// The mesh already holds its points in the root's space, so the object stays at the parent's
    /// origin. The renderer is returned for callers that set its drawing order or visibility.
    /// </summary>
    static MeshRenderer Static(Transform parent, Mesh mesh, Material material)
    {
        var o = new SceneObject(mesh.Name, parent);
        return o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
    }
}
