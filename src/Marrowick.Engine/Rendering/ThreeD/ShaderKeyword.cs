namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>Names of shader keywords as ids 0..63, so a set of keywords is one 64-bit mask.</summary>
public static class ShaderKeyword
{
    /// <summary>The most keywords the game may name.</summary>
    public const int Limit = 64;

    static readonly NameTable table = new(Limit);

    public static int Id(string name) => table.Id(name);

    public static bool TryGetId(string name, out int id) => table.TryGet(name, out id);

    public static string Name(int id) => table.Name(id);

    public static int Count => table.Count;

    /// <summary>The mask bit of a keyword.</summary>
    public static ulong Bit(int id) => 1UL << id;
}
