using Marrowick.Engine.Rendering;
using Marrowick.Engine.Rendering.ThreeD;

namespace Marrowick.Desktop.Rendering3D;

public sealed partial class MeshPass
{
    struct Entry
    {
        public MeshDraw Draw;
        public Mesh Mesh;
        public Material Material;
        public PropertyBlock? Block;
        public GpuMesh Gpu;
        public ShaderFamily Family;
        public int Queue;
        public bool Transparent;
        public bool Mirrored;
        public float Depth;
        public int Index;
    }

    /// <summary>Queue first; opaque ones near to far (less overdraw), transparent ones far to near; then list order.</summary>
    sealed class Ordering
    {
        Entry[] entries = [];

        // Made once: a sort through an IComparer wraps it in a new delegate every call.
        public readonly Comparison<int> Comparison;

        public Ordering() => Comparison = Compare;

        public Ordering With(Entry[] list)
        {
            entries = list;
            return this;
        }

        int Compare(int x, int y)
        {
            ref var a = ref entries[x];
            ref var b = ref entries[y];
            if (a.Transparent != b.Transparent)
                return a.Transparent ? 1 : -1;
            int c = a.Queue.CompareTo(b.Queue);
            if (c != 0)
                return c;
            c = a.Transparent ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        }
    }
}
