/*
 * Gives the 3D rendering tests a running game to place things in and read draw commands from. The
 * constructor steps once so the scene is loaded, then adds the camera; a test places objects,
 * calls Step, and reads Frame or Meshes. Dispose ends the game, so a test holds the world in a
 * using.
 */
using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Testing;

namespace Marrowick.Engine.Tests.Rendering.Scene3D;

/// <summary>The test game with the drawing systems, one loaded scene and a camera looking along +z from the origin.</summary>
sealed class World3D : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the load is already requested when
    /// the constructor takes its first step.
    /// </summary>
    public readonly TestGame Game = new(runtime =>
    {
        runtime.AddCanvasSystems();
        runtime.Scenes.Register(new SceneDefinition("3D", _ => { }));
        runtime.Scenes.LoadAsync("3D");
    });

    public World3D()
    {
        Game.Step();
        var obj = new SceneObject("Camera") { Tag = Camera.MainTag };
        Camera = obj.Add<Camera>(c => c.FieldOfView = 60);
    }

    public Camera Camera { get; }

    /// <summary>
    /// Looked up on each access, so read it again after a Step.
    /// </summary>
    public DrawList Frame => Game.Runtime.LastFrame;

    public void Step(int frames = 1) => Game.Step(frames);

    /// <summary>The mesh commands of the last frame, in order.</summary>
    public List<MeshDraw> Meshes()
    {
        var list = new List<MeshDraw>();
        foreach (var c in Frame.Commands)
            if (c.Kind == DrawCommandKind.Mesh)
                list.Add(c.Mesh);
        return list;
    }

    /// <summary>A unit cube of twelve triangles around the origin.</summary>
    public static Mesh Cube(string name = "cube")
    {
        var p = new List<Vector3>();
        var idx = new List<int>();
        // The bits of i pick the corner: bit 0 is x, bit 1 is y, bit 2 is z. Corner 5 is (0.5,
        // -0.5, 0.5).
        for (int i = 0; i < 8; i++)
            p.Add(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f));
        // Four corners a face, clockwise seen from outside, which is the front side. The first
        // face, 0 2 3 1, splits into triangles 0 2 3 and 0 3 1.
        int[] faces = [0, 2, 3, 1, 4, 5, 7, 6, 0, 4, 6, 2, 1, 3, 7, 5, 0, 1, 5, 4, 2, 6, 7, 3];
        for (int f = 0; f < 6; f++)
            idx.AddRange([
                faces[f * 4],
                faces[f * 4 + 1],
                faces[f * 4 + 2],
                faces[f * 4],
                faces[f * 4 + 2],
                faces[f * 4 + 3],
            ]);
        var mesh = new Mesh(name);
        var normals = new Vector3[p.Count];
        // Three faces share each corner, so there is no room for face normals; all point up.
        Array.Fill(normals, Vector3.UnitY);
        mesh.SetData([.. p], normals, [], [], [.. idx]);
        return mesh;
    }

    /// <summary>
    /// Without arguments each call makes its own cube and material, so two placed things share
    /// neither. The object shows in the frame after the next Step.
    /// </summary>
    public MeshRenderer Place(Vector3 at, Mesh? mesh = null, Material? material = null)
    {
        var obj = new SceneObject("Thing");
        obj.Transform.Position = at;
        return obj.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh ?? Cube();
            r.SharedMaterial = material ?? new Material("stage");
        });
    }

    public void Dispose() => Game.Dispose();
}
