using System.Linq.Expressions;
using System.Reflection;

namespace Marrowick.Game.MetaModel.Utils;

/// <summary>Class discovery over the program's own assemblies, nullability tests and a few general member helpers.</summary>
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
    public static bool IsTypeNullable(Type? typeToTest) =>
        typeToTest != null
        && (!typeToTest.IsValueType || Nullable.GetUnderlyingType(typeToTest) != null);

    /// <summary>The type itself when nullable, else its optional form; none for nothing and for the empty kind.</summary>
    public static Type? GetNullableType(Type? typeToConvert) =>
        typeToConvert == null || typeToConvert == typeof(void) ? null
        : IsTypeNullable(typeToConvert) ? typeToConvert
        : typeof(Nullable<>).MakeGenericType(typeToConvert);

    /// <summary>The value an optional value holds (a boxed optional already is it); nothing stays nothing.</summary>
    public static object? GetNullableValue(object? nullable) => nullable;

    /// <summary>The value an optional value holds, or <paramref name="defaultValue"/> when it holds nothing.</summary>
    public static object? GetNullableValue(object? nullable, object? defaultValue) =>
        nullable ?? defaultValue;

    /// <summary>The public fields of the type, class-level ones included, that are not constants.</summary>
    public static List<FieldInfo> FindAllPublicFields(Type type)
    {
        var found = new List<FieldInfo>();
        foreach (
            var f in type.GetFields(
                BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static
            )
        )
            if (!f.IsLiteral)
                found.Add(f);
        return found;
    }

    /// <summary>The declared kind of a property or a field; none for other members.</summary>
    public static Type? GetMemberType(MemberInfo? member) =>
        member switch
        {
            PropertyInfo p => p.PropertyType,
            FieldInfo f => f.FieldType,
            _ => null,
        };

    /// <summary>Assigns a property through its setter, or a field; false for other members.</summary>
    public static bool SetMember(MemberInfo? member, object? obj, object? value)
    {
        switch (member)
        {
            case PropertyInfo p:
                p.SetValue(obj, value);
                return true;
            case FieldInfo f:
                f.SetValue(obj, value);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The name of the member a member-access expression designates, through a lambda or a conversion.</summary>
    public static string? GetExpressionTypeName(Expression? exp) =>
        exp switch
        {
            LambdaExpression lambda => GetExpressionTypeName(lambda.Body),
            UnaryExpression
            {
                NodeType: ExpressionType.Convert or ExpressionType.ConvertChecked
            } u => GetExpressionTypeName(u.Operand),
            MemberExpression m => m.Member.Name,
            _ => null,
        };

    /// <summary>A new instance through the class's parameterless constructor, public or not.</summary>
    public static T CreateDefaultObject<T>() => (T)CreateDefaultObject(typeof(T));

    public static object CreateDefaultObject(Type type) =>
        Activator.CreateInstance(type, nonPublic: true)
        ?? throw new ArgumentException($"{type.Name} cannot be made.", nameof(type));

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
