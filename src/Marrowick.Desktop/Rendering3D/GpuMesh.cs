using System.Numerics;
using System.Runtime.InteropServices;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>
/// A mesh's copy on the GPU: one interleaved vertex buffer, 32-bit indices unless the vertices are the triangles in
/// order, and the array that binds them.
/// </summary>
internal sealed unsafe class GpuMesh
{
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    struct Vertex
    {
        public Vector3 Position;

        // 10 bits an axis: the light then errs by less than a level of 255, and a vertex takes 8 bytes less.
        public uint Normal;

        // Only an outline reads it, to push the hull out: 10 bits an axis is finer than a pixel of any outline.
        public uint HullNormal;
        public uint Colour;
        public Vector2 Uv;
    }

    // A rigid mesh's vertices leave the bones out: software GL keeps every buffer in main memory.
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    struct SkinnedVertex
    {
        public Vertex Rigid;
        public uint Bones;
        public Vector4 Weights;
    }

    // Every upload is on the GL's thread; the interleaved copy and the welding are made in these, so that a
    // screen's backdrops leave no large arrays behind in the heap.
    static byte[] scratch = [];
    static Vector3[] welded = [];
    static readonly Dictionary<Vector3, Vector3> sums = new();

    uint vao,
        vbo,
        ebo;

    public int Version = int.MinValue;
    public int IndexCount;
    public int VertexCount;
    public int IndicesUploaded;

    /// <summary>
    /// Whether an index buffer says which vertices make each triangle; a faceted mesh lists each of its vertices
    /// once, in order, and is drawn from the vertices alone.
    /// </summary>
    public bool Indexed;

    /// <summary>The bytes of the buffers last uploaded, which software GL keeps in main memory.</summary>
    public long Bytes;

    /// <summary>Whether a read took the mesh's arrays back: such a mesh is not parked again.</summary>
    public bool Read;
    public bool Skinned;
    public long LastFrame;

    /// <summary>Uploads the mesh again: vertex data, the welded normals of the outline hull, indices.</summary>
    public void Upload(Mesh mesh)
    {
        bool skinned = mesh.IsSkinned;
        // The vertex array's attributes follow the layout, so a mesh that changes kind gets a new one.
        if (vao != 0 && skinned != Skinned)
            Delete();
        if (vao == 0)
        {
            uint a,
                b,
                e;
            Gl.GenVertexArrays(1, &a);
            Gl.GenBuffers(1, &b);
            Gl.GenBuffers(1, &e);
            (vao, vbo, ebo) = (a, b, e);
        }
        Skinned = skinned;
        // A parked mesh's arrays come back (through the scratch) before the scratch is taken for the upload.
        var p = mesh.Positions;
        var nrm = mesh.Normals;
        var col = mesh.Colours;
        var uv = mesh.Uvs;
        var idx = mesh.Indices;
        int n = mesh.VertexCount;
        Indexed = !InOrder(idx, n);
        int stride = skinned ? sizeof(SkinnedVertex) : sizeof(Vertex);
        int bytes = n * stride;
        if (scratch.Length < bytes)
            scratch = new byte[bytes];
        var data = scratch.AsSpan(0, bytes);
        var hull = WeldedNormals(p, nrm);
        if (skinned)
        {
            var vertices = MemoryMarshal.Cast<byte, SkinnedVertex>(data);
            var skin = mesh.BoneWeights;
            for (int i = 0; i < n; i++)
            {
                ref var v = ref vertices[i];
                v.Rigid = Rigid(p[i], nrm[i], hull[i], col[i], uv[i]);
                var w = skin[i];
                v.Bones =
                    w.Bone0 | ((uint)w.Bone1 << 8) | ((uint)w.Bone2 << 16) | ((uint)w.Bone3 << 24);
                v.Weights = new Vector4(w.Weight0, w.Weight1, w.Weight2, w.Weight3);
            }
        }
        else
        {
            var vertices = MemoryMarshal.Cast<byte, Vertex>(data);
            for (int i = 0; i < n; i++)
                vertices[i] = Rigid(p[i], nrm[i], hull[i], col[i], uv[i]);
        }
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        fixed (byte* d = data)
            Gl.BufferData(Gl.ArrayBuffer, bytes, d, Gl.StaticDraw);
        Attribute(0, 3, Gl.Float, false, stride, 0);
        Attribute(1, 4, Gl.Int2101010Rev, true, stride, 12);
        Attribute(6, 4, Gl.Int2101010Rev, true, stride, 16);
        Attribute(2, 4, Gl.UnsignedByte, true, stride, 20);
        Attribute(3, 2, Gl.Float, false, stride, 24);
        if (skinned)
        {
            Attribute(4, 4, Gl.UnsignedByte, false, stride, 32);
            Attribute(5, 4, Gl.Float, false, stride, 36);
        }
        Gl.BindBuffer(Gl.ElementArrayBuffer, ebo);
        // A mesh drawn from its vertices alone gives up the buffer's old indices too.
        int listed = Indexed ? idx.Length : 0;
        fixed (int* i = idx)
            Gl.BufferData(
                Gl.ElementArrayBuffer,
                (nint)listed * 4,
                listed > 0 ? i : null,
                Gl.StaticDraw
            );
        Gl.BindVertexArray(0);
        IndexCount = idx.Length - idx.Length % 3;
        // An index past the vertices would have the driver read outside the buffer: such a mesh draws nothing.
        for (int k = 0; k < IndexCount; k++)
            if ((uint)idx[k] >= (uint)n)
            {
                IndexCount = 0;
                break;
            }
        VertexCount = n;
        IndicesUploaded = idx.Length;
        Bytes = bytes + (long)listed * 4;
        Version = mesh.Version;
    }

    static bool InOrder(ReadOnlySpan<int> indices, int vertices)
    {
        if (indices.Length != vertices)
            return false;
        for (int i = 0; i < indices.Length; i++)
            if (indices[i] != i)
                return false;
        return true;
    }

    /// <summary>
    /// Hands a parked rigid mesh the arrays of its last upload, read back from the buffers: every position, uv
    /// and index as it was, and the normals and colours as they are drawn, 10 bits an axis and 8 bits a channel.
    /// Keeping a parked mesh's normals and colours at full precision would hold 28 bytes a vertex for reads that
    /// seldom come and draw nothing else.
    /// </summary>
    public void ReadBack(Mesh mesh)
    {
        int n = VertexCount;
        int bytes = n * sizeof(Vertex);
        if (scratch.Length < bytes)
            scratch = new byte[bytes];
        var positions = new Vector3[n];
        var normals = new Vector3[n];
        var colours = new Marrowick.Engine.Maths.Colour[n];
        var uvs = new Vector2[n];
        var indices = new int[IndicesUploaded];
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        fixed (byte* d = scratch)
            Gl.GetBufferSubData(Gl.ArrayBuffer, 0, bytes, d);
        if (Indexed)
            fixed (int* i = indices)
                Gl.GetBufferSubData(Gl.ElementArrayBuffer, 0, (nint)indices.Length * 4, i);
        else
            for (int i = 0; i < indices.Length; i++)
                indices[i] = i;
        Gl.BindVertexArray(0);
        var vertices = MemoryMarshal.Cast<byte, Vertex>(scratch.AsSpan(0, bytes));
        for (int i = 0; i < n; i++)
        {
            ref readonly var v = ref vertices[i];
            positions[i] = v.Position;
            normals[i] = UnpackNormal(v.Normal);
            uvs[i] = v.Uv;
            colours[i] = Unpack(v.Colour);
        }
        mesh.Restore(positions, normals, colours, uvs, indices);
    }

    static Vertex Rigid(
        Vector3 position,
        Vector3 normal,
        Vector3 hull,
        Marrowick.Engine.Maths.Colour colour,
        Vector2 uv
    ) =>
        new()
        {
            Position = position,
            Normal = PackNormal(normal),
            HullNormal = PackNormal(hull),
            Colour = Pack(colour),
            Uv = uv,
        };

    public void Bind() => Gl.BindVertexArray(vao);

    public void Draw()
    {
        if (Indexed)
            Gl.DrawElements(Gl.Triangles, IndexCount, Gl.UnsignedInt, 0);
        else
            Gl.DrawArrays(Gl.Triangles, 0, IndexCount);
    }

    public void Delete()
    {
        if (vao == 0)
            return;
        uint a = vao,
            b = vbo,
            e = ebo;
        Gl.DeleteVertexArrays(1, &a);
        Gl.DeleteBuffers(1, &b);
        Gl.DeleteBuffers(1, &e);
        vao = vbo = ebo = 0;
    }

    static void Attribute(uint index, int size, int type, bool normalised, int stride, int offset)
    {
        Gl.VertexAttribPointer(index, size, type, normalised ? (byte)1 : (byte)0, stride, offset);
        Gl.EnableVertexAttribArray(index);
    }

    // Faceted meshes split their corners; an outline hull pushed along split normals would crack open at
    // every edge, so the hull uses the average of the normals that meet at each position.
    static ReadOnlySpan<Vector3> WeldedNormals(
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals
    )
    {
        sums.Clear();
        for (int i = 0; i < positions.Length; i++)
            sums[positions[i]] = sums.GetValueOrDefault(positions[i]) + normals[i];
        if (welded.Length < positions.Length)
            welded = new Vector3[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var s = sums[positions[i]];
            welded[i] = s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : normals[i];
        }
        // A large mesh's table is not kept for the small ones after it.
        if (sums.Count > 1 << 16)
            sums.TrimExcess(1 << 10);
        return welded.AsSpan(0, positions.Length);
    }

    static Marrowick.Engine.Maths.Colour Unpack(uint c) =>
        new(
            (c & 0xFF) / 255f,
            ((c >> 8) & 0xFF) / 255f,
            ((c >> 16) & 0xFF) / 255f,
            (c >> 24) / 255f
        );

    /// <summary>A unit vector as three signed 10-bit fractions, x in the low bits, as the driver reads them normalised.</summary>
    static uint PackNormal(Vector3 n)
    {
        // Longer than a unit, its direction is what the shaders take: clamping each axis would turn it.
        float length = n.Length();
        if (length > 1f)
            n /= length;
        static uint C(float v) => (uint)((int)MathF.Round(Math.Clamp(v, -1f, 1f) * 511f) & 0x3FF);
        return float.IsFinite(n.X + n.Y + n.Z) ? C(n.X) | (C(n.Y) << 10) | (C(n.Z) << 20) : 0;
    }

    // As the driver reads a signed normalised 10-bit fraction: -512 and -511 are both -1.
    static Vector3 UnpackNormal(uint n)
    {
        static float C(uint bits) => MathF.Max(((int)(bits << 22) >> 22) / 511f, -1f);
        return new Vector3(C(n), C(n >> 10), C(n >> 20));
    }

    static uint Pack(Marrowick.Engine.Maths.Colour c)
    {
        static uint B(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }
}
