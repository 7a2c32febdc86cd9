using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>Finds the screens' views, windows and their members by class and member name, so a tutorial needs no reference to the screens it guides through.</summary>
/// <remarks>Getters are compiled once per class and member, so a per-frame read neither reflects nor allocates.</remarks>
public static class TutorialLookup
{
    static readonly ConcurrentDictionary<(Type, string), Delegate?> getters = new();

    /// <summary>Whether the object's class, or one it derives from, has this name.</summary>
    public static bool IsA(object? value, string className)
    {
        for (var t = value?.GetType(); t != null; t = t.BaseType)
            if (t.Name == className)
                return true;
        return false;
    }

    /// <summary>Whether the object's own class has exactly this name.</summary>
    public static bool IsExactly(object? value, string className) =>
        value != null && value.GetType().Name == className;

    /// <summary>The value of a public field, property or argument-free method; the default when the class has no such member of that type.</summary>
    public static T? Read<T>(object? target, string member)
    {
        if (target == null)
            return default;
        var getter = getters.GetOrAdd(
            (target.GetType(), member),
            static key => Compile(key.Item1, key.Item2, typeof(T))
        );
        return getter is Func<object, T> typed ? typed(target) : default;
    }

    /// <summary>Reads the member when the class has one of that type.</summary>
    public static bool TryRead<T>(object? target, string member, out T value)
    {
        value = default!;
        if (target == null)
            return false;
        var getter = getters.GetOrAdd(
            (target.GetType(), member),
            static key => Compile(key.Item1, key.Item2, typeof(T))
        );
        if (getter is not Func<object, T> typed)
            return false;
        value = typed(target);
        return true;
    }

    static Delegate? Compile(Type type, string member, Type wanted)
    {
        const BindingFlags Flags = BindingFlags.Public | BindingFlags.Instance;
        var target = Expression.Parameter(typeof(object));
        var typed = Expression.Convert(target, type);
        Expression? read =
            type.GetField(member, Flags) is { } field ? Expression.Field(typed, field)
            : type.GetProperty(member, Flags) is { CanRead: true } property
                ? Expression.Property(typed, property)
            : type.GetMethod(member, Flags, Type.EmptyTypes) is { ReturnType: var r } method
            && r != typeof(void)
                ? Expression.Call(typed, method)
            : null;
        if (read == null || !wanted.IsAssignableFrom(read.Type))
            return null;
        var body = Expression.Convert(read, wanted);
        return Expression
            .Lambda(typeof(Func<,>).MakeGenericType(typeof(object), wanted), body, target)
            .Compile();
    }

    /// <summary>The views on the named object and its active descendants, in hierarchy order; empty when the name is not registered.</summary>
    public static List<MetaView> ViewsUnder(string namedGroup)
    {
        var views = new List<MetaView>();
        if (!string.IsNullOrEmpty(namedGroup) && NamedObject.Find(namedGroup) is { } group)
            group.FindAllInChildren(views);
        return views;
    }

    /// <summary>The open window whose class has exactly this name.</summary>
    public static Window? OpenWindow(string className)
    {
        if (WindowManager.InstanceOrNone is not { } manager)
            return null;
        foreach (var window in manager.opened)
            if (window.GetType().Name == className)
                return window;
        return null;
    }

    /// <summary>The first camera on the named object or below it; none when the name is not registered.</summary>
    public static Engine.Rendering.Camera? NamedCamera(string name) =>
        string.IsNullOrEmpty(name)
            ? null
            : NamedObject.Find(name)?.FindInChildren<Engine.Rendering.Camera>();
}
