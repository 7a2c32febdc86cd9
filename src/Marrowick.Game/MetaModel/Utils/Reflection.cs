using System.Reflection;

namespace Marrowick.Game.MetaModel.Utils;

/// <summary>Class discovery over the program's own assemblies, and nullability tests.</summary>
public static class Reflection
{
    /// <summary>Every class derived, directly or not, from <typeparamref name="T"/>, not T itself.</summary>
    public static List<Type> FindAllDerivedTypes<T>()
    {
        var found = new List<Type>();
        foreach (var type in AllTypes())
            if (type != typeof(T) && typeof(T).IsAssignableFrom(type) && type.IsClass)
                found.Add(type);
        return found;
    }

    /// <summary>Every class whose direct base class is an instance of the generic class <paramref name="genericBase"/>.</summary>
    public static List<Type> FindAllGenericTypes(Type genericBase)
    {
        var found = new List<Type>();
        foreach (var type in AllTypes())
            if (
                type.BaseType is { IsGenericType: true } b
                && b.GetGenericTypeDefinition() == genericBase
            )
                found.Add(type);
        return found;
    }

    /// <summary>True for reference kinds and optional value kinds.</summary>
    public static bool IsTypeNullable(Type? type) =>
        type != null && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null);

    // The game's types and those of whatever loaded it (tests), never the base library's.
    static IEnumerable<Type> AllTypes()
    {
        var game = typeof(Reflection).Assembly;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly != game && !References(assembly, game))
                continue;
            Type[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = Array.FindAll(e.Types, t => t != null)!;
            }
            foreach (var t in types)
                yield return t;
        }
    }

    static bool References(Assembly assembly, Assembly target)
    {
        var name = target.GetName().Name;
        foreach (var r in assembly.GetReferencedAssemblies())
            if (r.Name == name)
                return true;
        return false;
    }
}
