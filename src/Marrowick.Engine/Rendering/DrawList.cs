using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Rendering;

/// <summary>One frame's drawing, made by the engine and executed by a host, in order.</summary>
public sealed class DrawList
{
    Vertex2D[] vertices = new Vertex2D[4096];
    readonly List<DrawCommand> commands = new(256);
    readonly List<TexturePage> pages = new();
    readonly List<ThreeD.Mesh> leftMeshes = new();

    public int VertexCount { get; private set; }
    public ReadOnlySpan<Vertex2D> Vertices => vertices.AsSpan(0, VertexCount);
    public IReadOnlyList<DrawCommand> Commands => commands;

    /// <summary>Texture pages that the commands may name; hosts upload a page again when its version changes.</summary>
    public IReadOnlyList<TexturePage> Pages => pages;

    /// <summary>
    /// Meshes that a scene unloaded since the last frame drew and that no loaded scene draws any more: a host frees
    /// what it keeps of them (a mesh drawn again later is uploaded again).
    /// </summary>
    public IReadOnlyList<ThreeD.Mesh> LeftMeshes => leftMeshes;

    /// <summary>Background colour of the whole game area (premultiplied).</summary>
    public Colour Background { get; set; } = new(0.08f, 0.06f, 0.12f);

    /// <summary>
    /// A cover (a loading canvas) hides whatever is drawn under it this frame: a host may spend the frame on work
    /// that a frame the player watches must not pay for.
    /// </summary>
    public bool Covered { get; internal set; }

    /// <summary>How many draw calls the commands make (a host may merge none).</summary>
    public int DrawCalls
    {
        get
        {
            int n = 0;
            foreach (var c in commands)
                if (c.Kind is DrawCommandKind.Quads or DrawCommandKind.Mesh)
                    n++;
            return n;
        }
    }

    public void Clear()
    {
        VertexCount = 0;
        commands.Clear();
        pages.Clear();
        leftMeshes.Clear();
    }

    internal void AddLeftMesh(ThreeD.Mesh mesh) => leftMeshes.Add(mesh);

    public void UsePage(TexturePage page)
    {
        if (!page.Listed)
        {
            page.Listed = true;
            pages.Add(page);
        }
    }

    /// <summary>Marks the listed pages as taken, so that the next frame lists them afresh.</summary>
    public void EndFrame()
    {
        foreach (var p in pages)
            p.Listed = false;
    }

    /// <summary>Starts a pass: every later command draws through this view until the next pass.</summary>
    public void BeginPass(in PassInfo pass) =>
        commands.Add(new DrawCommand { Kind = DrawCommandKind.Pass, Pass = pass });

    /// <summary>Appends one quad (four vertices, clockwise from bottom left) to the current batch or a new one.</summary>
    public void AddQuad(
        TexturePage? page,
        in QuadState state,
        in Vertex2D a,
        in Vertex2D b,
        in Vertex2D c,
        in Vertex2D d
    )
    {
        int texture = page?.Id ?? 0;
        if (page != null)
            UsePage(page);
        EnsureRoom(4);
        int n = commands.Count;
        if (
            n > 0
            && commands[n - 1] is { Kind: DrawCommandKind.Quads } last
            && last.Texture == texture
            && last.State.Equals(state)
            && last.First + last.Count == VertexCount
        )
        {
            last.Count += 4;
            commands[n - 1] = last;
        }
        else
        {
            commands.Add(
                new DrawCommand
                {
                    Kind = DrawCommandKind.Quads,
                    Texture = texture,
                    State = state,
                    First = VertexCount,
                    Count = 4,
                }
            );
        }
        vertices[VertexCount++] = a;
        vertices[VertexCount++] = b;
        vertices[VertexCount++] = c;
        vertices[VertexCount++] = d;
    }

    /// <summary>Appends a 3D draw; the mesh and material belong to the 3D renderer.</summary>
    public void AddMesh(in MeshDraw mesh) =>
        commands.Add(new DrawCommand { Kind = DrawCommandKind.Mesh, Mesh = mesh });

    void EnsureRoom(int extra)
    {
        if (VertexCount + extra > vertices.Length)
            Array.Resize(ref vertices, vertices.Length * 2);
    }
}

public enum DrawCommandKind
{
    Pass,
    Quads,
    Mesh,
}

public struct DrawCommand
{
    public DrawCommandKind Kind;
    public PassInfo Pass;
    public int Texture;
    public QuadState State;
    public int First;
    public int Count;
    public MeshDraw Mesh;
}

/// <summary>The view of a pass: a projection over a viewport of the game area (origin bottom left, game units).</summary>
public struct PassInfo
{
    public Matrix4x4 ViewProjection;
    public RectF Viewport;
    public bool ClearDepth;
    public bool ClearColour;
    public Colour ClearWith;
    public bool Depth;
}

public enum BlendMode : byte
{
    Alpha,
    Additive,
}

public enum QuadEffect : byte
{
    None,
    Grey,
}

/// <summary>What a run of quads shares: blend, effect and clip rectangle (game units, origin bottom left).</summary>
public record struct QuadState(BlendMode Blend, QuadEffect Effect, bool Clipped, RectF Clip);

/// <summary>A 2D vertex: position in the pass's space, texture coordinates, premultiplied colour.</summary>
public struct Vertex2D(float x, float y, float z, float u, float v, uint colour)
{
    public float X = x,
        Y = y,
        Z = z,
        U = u,
        V = v;
    public uint Colour = colour;
}

/// <summary>A mesh drawn with a material; the renderer resolves both through the given handles.</summary>
public struct MeshDraw
{
    public object? Mesh;
    public object? Material;
    public object? Properties;
    public Matrix4x4 World;
    public Matrix4x4[]? Bones;
    public int BoneCount;
}
