/*
 * Stores values of mixed kinds in a sparse-to-dense layout: an array indexed by property id leads
 * to a slot, and parallel arrays hold the id, kind and value at that slot. Every setter gets its
 * slot from SlotFor, which makes room and records the kind, then writes the value and raises
 * Version. Getters go through Slot and check the kind before they read. Remove keeps the used
 * slots packed in 0..Count−1, which ClearValues and CopyValuesFrom rely on when they walk them.
 */
using System.Numerics;
using Marrowick.Engine.Maths;

namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>Shader values by property id: the common store of globals, materials and property blocks.</summary>
/// <remarks>
/// Lookups index an array by id, so reading a value never hashes. Floats, colours and vectors are read
/// interchangeably as four floats; matrices and textures are found only by their own getters.
/// </remarks>
public abstract class ShaderSheet
{
    /// <summary>
    /// Holds slot + 1 for each id, so the zeros of a fresh or enlarged array already mean "not
    /// set".
    /// </summary>
    int[] slotOf = [];
    /// <summary>
    /// Reverse of slotOf: for each slot below Count, slotOf[ids[slot]] is slot + 1. Remove needs it
    /// to find the owner of the slot it moves.
    /// </summary>
    int[] ids = [];
    ShaderValueKind[] kinds = [];
    Vector4[] vectors = [];
    /// <summary>
    /// Stays null until the first matrix is set, so sheets without matrices don't pay 64 bytes a
    /// slot; once made, it is as long as kinds. The textures array works the same way.
    /// </summary>
    Matrix4x4[]? matrices;
    TexturePage?[]? textures;

    /// <summary>How many values are set.</summary>
    public int Count { get; private set; }

    /// <summary>Raised on every change, so caches of resolved values know when to refresh.</summary>
    public int Version { get; private set; }

    public void SetFloat(int id, float value) =>
        SetVectorLike(id, ShaderValueKind.Float, new(value, 0, 0, 0));

    public void SetColour(int id, Colour value) =>
        SetVectorLike(id, ShaderValueKind.Colour, new(value.R, value.G, value.B, value.A));

    public void SetVector(int id, Vector4 value) =>
        SetVectorLike(id, ShaderValueKind.Vector, value);

    public void SetMatrix(int id, in Matrix4x4 value)
    {
        int slot = SlotFor(id, ShaderValueKind.Matrix);
        // Must follow SlotFor, which may enlarge kinds; the new array then covers the slot just
        // given out.
        matrices ??= new Matrix4x4[kinds.Length];
        matrices[slot] = value;
        Version++;
    }

    /// <summary>
    /// A null texture still counts as set: Has is true and TryGetTexture returns true with null,
    /// which differs from Remove.
    /// </summary>
    public void SetTexture(int id, TexturePage? value)
    {
        int slot = SlotFor(id, ShaderValueKind.Texture);
        textures ??= new TexturePage?[kinds.Length];
        textures[slot] = value;
        Version++;
    }

    public void SetFloat(string name, float value) => SetFloat(ShaderProperty.Id(name), value);

    public void SetColour(string name, Colour value) => SetColour(ShaderProperty.Id(name), value);

    public void SetVector(string name, Vector4 value) => SetVector(ShaderProperty.Id(name), value);

    public void SetMatrix(string name, in Matrix4x4 value) =>
        SetMatrix(ShaderProperty.Id(name), value);

    public void SetTexture(string name, TexturePage? value) =>
        SetTexture(ShaderProperty.Id(name), value);

    /// <summary>Whether this sheet sets the value itself (not through a fallback).</summary>
    public bool Has(int id) => Slot(id) >= 0;

    /// <summary>
    /// Asks with TryGetId so that a mere query doesn't add the name to the process-wide table.
    /// </summary>
    public bool Has(string name) => ShaderProperty.TryGetId(name, out int id) && Has(id);

    public ShaderValueKind KindOf(int id)
    {
        int slot = Slot(id);
        return slot < 0 ? ShaderValueKind.None : kinds[slot];
    }

    /// <summary>A float, colour or vector value as four floats.</summary>
    public bool TryGetVector(int id, out Vector4 value)
    {
        int slot = Slot(id);
        if (
            slot >= 0
            && kinds[slot]
                is ShaderValueKind.Float
                    or ShaderValueKind.Colour
                    or ShaderValueKind.Vector
        )
        {
            value = vectors[slot];
            return true;
        }
        value = default;
        return false;
    }

    public bool TryGetMatrix(int id, out Matrix4x4 value)
    {
        int slot = Slot(id);
        if (slot >= 0 && kinds[slot] == ShaderValueKind.Matrix)
        {
            // Not null here, because only SetMatrix gives a slot this kind and it makes the array
            // in the same call.
            value = matrices![slot];
            return true;
        }
        value = default;
        return false;
    }

    public bool TryGetTexture(int id, out TexturePage? value)
    {
        int slot = Slot(id);
        if (slot >= 0 && kinds[slot] == ShaderValueKind.Texture)
        {
            value = textures![slot];
            return true;
        }
        value = null;
        return false;
    }

    /// <summary>The value of this sheet alone; zero when unset.</summary>
    public float GetFloat(int id) => TryGetVector(id, out var v) ? v.X : 0f;

    public float GetFloat(string name) =>
        ShaderProperty.TryGetId(name, out int id) ? GetFloat(id) : 0f;

    public Colour GetColour(int id) =>
        TryGetVector(id, out var v) ? new(v.X, v.Y, v.Z, v.W) : Colour.Clear;

    public Colour GetColour(string name) =>
        ShaderProperty.TryGetId(name, out int id) ? GetColour(id) : Colour.Clear;

    public Vector4 GetVector(int id) => TryGetVector(id, out var v) ? v : default;

    public Matrix4x4 GetMatrix(int id) => TryGetMatrix(id, out var m) ? m : default;

    public TexturePage? GetTexture(int id) => TryGetTexture(id, out var t) ? t : null;

    /// <summary>Unsets one value, so the next level's value (or zero) shows through.</summary>
    public void Remove(int id)
    {
        int slot = Slot(id);
        if (slot < 0)
            return;
        int last = Count - 1;
        // Fills the gap with the last slot instead of shifting the rest, so slot order can change.
        // With ids [4, 9, 2], removing 4 moves 2 into slot 0, sets slotOf[2] to 1 and leaves Count
        // at 2.
        if (slot != last)
        {
            ids[slot] = ids[last];
            kinds[slot] = kinds[last];
            vectors[slot] = vectors[last];
            if (matrices != null)
                matrices[slot] = matrices[last];
            if (textures != null)
                textures[slot] = textures[last];
            slotOf[ids[slot]] = slot + 1;
        }
        // Drops the reference in the vacated slot so the sheet doesn't keep the page alive.
        if (textures != null)
            textures[last] = null;
        slotOf[id] = 0;
        Count = last;
        Version++;
    }

    /// <summary>Unsets every value.</summary>
    public void ClearValues()
    {
        // Resets only the ids in use, which must happen while Count still covers them. The arrays
        // keep their capacity for the next values.
        for (int i = 0; i < Count; i++)
            slotOf[ids[i]] = 0;
        if (textures != null)
            Array.Clear(textures);
        Count = 0;
        Version++;
    }

    /// <summary>Replaces this sheet's values with a copy of another's.</summary>
    protected void CopyValuesFrom(ShaderSheet other)
    {
        ClearValues();
        // Goes through the setters, so this sheet sizes its own arrays and its Version moves on
        // from its own past value instead of taking the other's. Texture pages are shared, not
        // copied.
        for (int i = 0; i < other.Count; i++)
        {
            int id = other.ids[i];
            switch (other.kinds[i])
            {
                case ShaderValueKind.Matrix:
                    SetMatrix(id, other.matrices![i]);
                    break;
                case ShaderValueKind.Texture:
                    SetTexture(id, other.textures![i]);
                    break;
                default:
                    SetVectorLike(id, other.kinds[i], other.vectors[i]);
                    break;
            }
        }
    }

    /// <summary>
    /// The unsigned comparison rejects negative ids and ids beyond the array in one test; an unset
    /// id gives 0 − 1 = −1.
    /// </summary>
    int Slot(int id) => (uint)id < (uint)slotOf.Length ? slotOf[id] - 1 : -1;

    void SetVectorLike(int id, ShaderValueKind kind, Vector4 value)
    {
        int slot = SlotFor(id, kind);
        vectors[slot] = value;
        Version++;
    }

    /// <summary>
    /// Finds the id's slot or appends one, and sets its kind; the caller must then write the value
    /// and raise Version.
    /// </summary>
    int SlotFor(int id, ShaderValueKind kind)
    {
        if (id < 0)
            throw new ArgumentOutOfRangeException(nameof(id));
        // At least doubles, but reaches a far id in one step: length 16 with id 16 becomes 32,
        // with id 99 it becomes 100.
        if (id >= slotOf.Length)
            Array.Resize(ref slotOf, Math.Max(id + 1, Math.Max(16, slotOf.Length * 2)));
        int slot = slotOf[id] - 1;
        if (slot < 0)
        {
            slot = Count++;
            if (slot >= kinds.Length)
                Grow();
            ids[slot] = id;
            slotOf[id] = slot + 1;
        }
        // A slot that changes from texture to another kind lets go of its page; this must run
        // before the old kind is overwritten.
        if (kinds[slot] == ShaderValueKind.Texture && kind != ShaderValueKind.Texture)
            textures![slot] = null;
        kinds[slot] = kind;
        return slot;
    }

    /// <summary>
    /// Enlarges the per-slot arrays together (8, 16, 32 and so on), since kinds.Length stands for
    /// the capacity of them all.
    /// </summary>
    void Grow()
    {
        int size = Math.Max(8, kinds.Length * 2);
        Array.Resize(ref ids, size);
        Array.Resize(ref kinds, size);
        Array.Resize(ref vectors, size);
        if (matrices != null)
            Array.Resize(ref matrices, size);
        if (textures != null)
            Array.Resize(ref textures, size);
    }
}
