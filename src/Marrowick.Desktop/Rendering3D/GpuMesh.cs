using System.Numerics;
using System.Runtime.InteropServices;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

/// <summary>A mesh's copy on the GPU: one interleaved vertex buffer, 32-bit indices and the array that binds them.</summary>
internal sealed unsafe class GpuMesh
{
    [StructLayout(LayoutKind.Sequential, Pack = 1)]
    struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector3 HullNormal;
        public uint Colour;
        public Vector2 Uv;
        public uint Bones;
        public Vector4 Weights;
    }

    uint vao,
        vbo,
        ebo;

    public int Version = int.MinValue;
    public int IndexCount;
    public bool Skinned;
    public long LastFrame;

    /// <summary>Uploads the mesh again: vertex data, the welded normals of the outline hull, indices.</summary>
    public void Upload(Mesh mesh)
    {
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
        int n = mesh.VertexCount;
        var data = new Vertex[n];
        var p = mesh.Positions;
        var nrm = mesh.Normals;
        var col = mesh.Colours;
        var uv = mesh.Uvs;
        var hull = WeldedNormals(p, nrm);
        Skinned = mesh.IsSkinned;
        var skin = mesh.BoneWeights;
        for (int i = 0; i < n; i++)
        {
            ref var v = ref data[i];
            v.Position = p[i];
            v.Normal = nrm[i];
            v.HullNormal = hull[i];
            v.Colour = Pack(col[i]);
            v.Uv = uv[i];
            if (Skinned)
            {
                var w = skin[i];
                v.Bones =
                    w.Bone0 | ((uint)w.Bone1 << 8) | ((uint)w.Bone2 << 16) | ((uint)w.Bone3 << 24);
                v.Weights = new Vector4(w.Weight0, w.Weight1, w.Weight2, w.Weight3);
            }
        }
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(Gl.ArrayBuffer, vbo);
        fixed (Vertex* d = data)
            Gl.BufferData(Gl.ArrayBuffer, (nint)(n * sizeof(Vertex)), d, Gl.StaticDraw);
        int stride = sizeof(Vertex);
        Attribute(0, 3, Gl.Float, false, stride, 0);
        Attribute(1, 3, Gl.Float, false, stride, 12);
        Attribute(6, 3, Gl.Float, false, stride, 24);
        Attribute(2, 4, Gl.UnsignedByte, true, stride, 36);
        Attribute(3, 2, Gl.Float, false, stride, 40);
        Attribute(4, 4, Gl.UnsignedByte, false, stride, 48);
        Attribute(5, 4, Gl.Float, false, stride, 52);
        Gl.BindBuffer(Gl.ElementArrayBuffer, ebo);
        var idx = mesh.Indices;
        fixed (int* i = idx)
            Gl.BufferData(Gl.ElementArrayBuffer, (nint)(idx.Length * 4), i, Gl.StaticDraw);
        Gl.BindVertexArray(0);
        IndexCount = idx.Length - idx.Length % 3;
        // An index past the vertices would have the driver read outside the buffer: such a mesh draws nothing.
        for (int k = 0; k < IndexCount; k++)
            if ((uint)idx[k] >= (uint)n)
            {
                IndexCount = 0;
                break;
            }
        Version = mesh.Version;
    }

    public void Bind() => Gl.BindVertexArray(vao);

    public void Draw() => Gl.DrawElements(Gl.Triangles, IndexCount, Gl.UnsignedInt, 0);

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
    static Vector3[] WeldedNormals(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals)
    {
        var sums = new Dictionary<Vector3, Vector3>(positions.Length);
        for (int i = 0; i < positions.Length; i++)
            sums[positions[i]] = sums.GetValueOrDefault(positions[i]) + normals[i];
        var result = new Vector3[positions.Length];
        for (int i = 0; i < positions.Length; i++)
        {
            var s = sums[positions[i]];
            result[i] = s.LengthSquared() > 1e-12f ? Vector3.Normalize(s) : normals[i];
        }
        return result;
    }

    static uint Pack(Marrowick.Engine.Maths.Colour c)
    {
        static uint B(float v) => (uint)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }
}
