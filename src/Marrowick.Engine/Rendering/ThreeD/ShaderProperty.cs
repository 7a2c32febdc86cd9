namespace Marrowick.Engine.Rendering.ThreeD;

/// <summary>Names of shader values as stable integer ids: look a name up once, then use the id every frame.</summary>
public static class ShaderProperty
{
    static readonly NameTable table = new();

    /// <summary>The id of a value name, made on first use; the same name always gives the same id.</summary>
    public static int Id(string name) => table.Id(name);

    /// <summary>The id of a name that has one already, without making one.</summary>
    public static bool TryGetId(string name, out int id) => table.TryGet(name, out id);

    public static string Name(int id) => table.Name(id);

    /// <summary>How many names have ids; every id is below this.</summary>
    public static int Count => table.Count;
}
