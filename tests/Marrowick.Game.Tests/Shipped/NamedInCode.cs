using System.Reflection;
using System.Reflection.Emit;

namespace Marrowick.Game.Tests.Shipped;

/// <summary>The classes each class's own code makes: with <c>new</c>, or as the type argument of a component's <c>Add</c>.</summary>
static class NamedInCode
{
    static readonly Dictionary<short, OpCode> codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(c => c.Value);

    const BindingFlags All =
        BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// For each class, including compiler-made ones folded into the class that wrote them, what its instance code makes;
    /// what static methods make is gathered under <see cref="StaticCode"/>.
    /// </summary>
    public static Dictionary<Type, HashSet<Type>> Of(IEnumerable<Assembly> assemblies)
    {
        var named = new Dictionary<Type, HashSet<Type>>();
        foreach (var assembly in assemblies)
        foreach (var type in assembly.GetTypes())
        {
            var owner = Writer(type);
            if (!named.TryGetValue(owner, out var into))
                named[owner] = into = new();
            if (!named.TryGetValue(typeof(StaticCode), out var statics))
                named[typeof(StaticCode)] = statics = new();
            // Static code runs for whoever calls it, so it belongs to no instance of its class.
            foreach (var method in type.GetMethods(All))
                Read(method, method.IsStatic && owner == type ? statics : into);
            foreach (MethodBase method in type.GetConstructors(All))
                Read(method, into);
        }
        return named;
    }

    /// <summary>Where the static methods' makings are gathered.</summary>
    public sealed class StaticCode;

    // Lambdas, iterators and local functions live in nested classes the compiler makes; their code is their writer's.
    static Type Writer(Type type)
    {
        while (type.DeclaringType != null && type.Name.Contains('<'))
            type = type.DeclaringType;
        return type;
    }

    static void Read(MethodBase method, HashSet<Type> into)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il == null)
            return;
        var module = method.Module;
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d
            ? d.GetGenericArguments()
            : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length; )
        {
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            if (!codes.TryGetValue(value, out var code))
                return;
            int operand = Size(code.OperandType, il, at);
            if (code.OperandType is OperandType.InlineMethod)
                Take(module, BitConverter.ToInt32(il, at), typeArgs, methodArgs, into);
            at += operand;
        }
    }

    static int Size(OperandType type, byte[] il, int at) =>
        type switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget
            or OperandType.ShortInlineI
            or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
            _ => 4,
        };

    static void Take(
        Module module,
        int token,
        Type[]? typeArgs,
        Type[]? methodArgs,
        HashSet<Type> into
    )
    {
        try
        {
            var m = module.ResolveMethod(token, typeArgs, methodArgs);
            if (m is ConstructorInfo)
                into.Add(m.DeclaringType!);
            else if (m is { Name: "Add", IsGenericMethod: true })
                foreach (var arg in m.GetGenericArguments())
                    if (!arg.IsGenericParameter)
                        into.Add(arg);
        }
        catch (ArgumentException) { }
    }
}
