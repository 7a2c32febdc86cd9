using System.Numerics;
using System.Runtime.CompilerServices;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>Triangles built at run time: positions, normals, vertex colours, texture coordinates and, for a skin, bone weights.</summary>
/// <remarks>
/// Write through the spans, then call <see cref="MarkChanged"/>: that raises <see cref="Version"/>, so the host
/// uploads the mesh again, and refits the bounds. Front faces wind clockwise as seen from outside, so the normal
/// of triangle (a, b, c) is the normalised cross product of b − a and c − a.
/// </remarks>
public sealed partial class Mesh : IAsset
{
    Vector3[] positions = [];
    Vector3[] normals = [];
    Colour[] colours = [];
    Vector2[] uvs = [];
    int[] indices = [];

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }
    public int TriangleCount => IndexCount / 3;
    public bool IsEmpty => VertexCount == 0 || IndexCount < 3;

    /// <summary>The bytes its arrays hold for its vertices and indices, whether it holds them now or a keeper does.</summary>
    public long ArrayBytes =>
        (long)VertexCount
            * (
                2 * Unsafe.SizeOf<Vector3>()
                + Unsafe.SizeOf<Colour>()
                + Unsafe.SizeOf<Vector2>()
                + (IsSkinned ? Unsafe.SizeOf<BoneWeights>() : 0)
            )
        + (long)IndexCount * sizeof(int);

    public Span<Vector3> Positions => Held(ref positions, VertexCount);

    public Span<Vector3> Normals => Held(ref normals, VertexCount);

    public Span<Colour> Colours => Held(ref colours, VertexCount);

    public Span<Vector2> Uvs => Held(ref uvs, VertexCount);

    public Span<int> Indices => Held(ref indices, IndexCount);

    // A parked mesh gets its arrays back first, into the field read here, so the span is of the array it holds now.
    Span<T> Held<T>(ref T[] array, int count)
    {
        Unpark();
        return array.AsSpan(0, count);
    }

    /// <summary>The box around all positions, as of the last <see cref="MarkChanged"/> (bind pose for a skin).</summary>
    public Bounds Bounds { get; set; } = Bounds.Empty;

    /// <summary>Raised by every change; the host keeps a GPU copy and refreshes it when this differs.</summary>
    public int Version { get; private set; }

    /// <summary>Set once the mesh is no longer drawn; the host frees its GPU copy.</summary>
    public bool Released { get; private set; }

    /// <summary>Sets the vertex and index counts, keeping what fits; new vertices are white with zero normals.</summary>
    public void Resize(int vertexCount, int indexCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(vertexCount);
        ArgumentOutOfRangeException.ThrowIfNegative(indexCount);
        Unpark();
        if (vertexCount > positions.Length)
        {
            int old = positions.Length;
            Array.Resize(ref positions, vertexCount);
            Array.Resize(ref normals, vertexCount);
            Array.Resize(ref colours, vertexCount);
            Array.Resize(ref uvs, vertexCount);
            if (skin != null)
                Array.Resize(ref skin, vertexCount);
            colours.AsSpan(old).Fill(Colour.White);
        }
        if (indexCount > indices.Length)
            Array.Resize(ref indices, indexCount);
        VertexCount = vertexCount;
        IndexCount = indexCount;
        Version++;
    }

    /// <summary>Replaces everything at once; colours and uvs may be empty (white, zero).</summary>
    public void SetData(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        ReadOnlySpan<Colour> colours,
        ReadOnlySpan<Vector2> uvs,
        ReadOnlySpan<int> indices
    )
    {
        if (normals.Length != positions.Length)
            throw new ArgumentException("One normal per position", nameof(normals));
        if (colours.Length != 0 && colours.Length != positions.Length)
            throw new ArgumentException("One colour per position, or none", nameof(colours));
        if (uvs.Length != 0 && uvs.Length != positions.Length)
            throw new ArgumentException("One uv per position, or none", nameof(uvs));
        Resize(positions.Length, indices.Length);
        positions.CopyTo(Positions);
        normals.CopyTo(Normals);
        if (colours.Length > 0)
            colours.CopyTo(Colours);
        else
            Colours.Fill(Colour.White);
        if (uvs.Length > 0)
            uvs.CopyTo(Uvs);
        else
            Uvs.Clear();
        indices.CopyTo(Indices);
        MarkChanged();
    }

    /// <summary>Call after writing through the spans: raises the version and refits the bounds.</summary>
    public void MarkChanged(bool refitBounds = true)
    {
        if (refitBounds)
            Bounds = Bounds.Of(Positions);
        Version++;
    }

    public void Release() => Released = true;

    /// <summary>Smooth normals: each vertex gets the area-weighted average of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var n = Normals;
        n.Clear();
        var p = Positions;
        var idx = Indices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            int a = idx[i],
                b = idx[i + 1],
                c = idx[i + 2];
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 0 ? n[i] / len : Vector3.UnitY;
        }
        Version++;
    }

    /// <summary>A description of the first fault that would keep the mesh from drawing right, or null.</summary>
    public string? Validate()
    {
        if (IndexCount % 3 != 0)
            return $"{Name}: {IndexCount} indices is not a whole number of triangles";
        var idx = Indices;
        for (int i = 0; i < idx.Length; i++)
            if ((uint)idx[i] >= (uint)VertexCount)
                return $"{Name}: index {i} is {idx[i]}, outside 0..{VertexCount - 1}";
        var p = Positions;
        var n = Normals;
        for (int i = 0; i < VertexCount; i++)
        {
            if (!float.IsFinite(p[i].X) || !float.IsFinite(p[i].Y) || !float.IsFinite(p[i].Z))
                return $"{Name}: position {i} is not finite";
            if (MathF.Abs(n[i].LengthSquared() - 1f) > 0.01f)
                return $"{Name}: normal {i} is not of unit length";
        }
        return ValidateSkin();
    }
}
