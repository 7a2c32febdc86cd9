/*
 * Walks the objects a running game can reach and collects the types that belong to the engine,
 * game and content assemblies. Sweep fills a stack with scene roots and loaded assets, then Visit
 * takes objects off one by one and puts on what each refers to, until the stack is empty. Using a
 * stack in place of recursion keeps a long chain of references from overflowing the call stack.
 * The visited objects and Types are kept between calls, so several sweeps add up to one result.
 */
using System.Collections;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Shipped;

/// <summary>
/// The classes a running game has in hand: every object reachable from its loaded scenes and its asset store, field by
/// field, templates and the data that names them included.
/// </summary>
sealed class MetClasses
{
    /// <summary>
    /// Compares by identity, so two equal but separate objects are both walked, and a cycle such as
    /// component to scene object and back ends.
    /// </summary>
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly Stack<object> pending = new();

    // Only references lead on: a value or a text holds nothing further.
    static readonly FieldWalk references = new(f =>
        !f.FieldType.IsValueType && f.FieldType != typeof(string)
    );

    public HashSet<Type> Types { get; } = new();

    /// <summary>Takes in what the running game holds now.</summary>
    public void Sweep(Runtime runtime)
    {
        foreach (var scene in runtime.Scenes.All())
        foreach (var root in scene.Roots)
            pending.Push(root);
        var store = Store.Current;
        foreach (var path in store.Paths.ToList())
            if (store.Load<object>(path) is { } asset)
                pending.Push(asset);
        while (pending.Count > 0)
            Visit(pending.Pop());
    }

    void Visit(object item)
    {
        if (!seen.Add(item))
            return;
        var type = item.GetType();
        if (item is SceneObject o)
        {
            foreach (var c in o.Components)
                pending.Push(c);
            for (int i = 0; i < o.Transform.ChildCount; i++)
                pending.Push(o.Transform.GetChild(i).SceneObject);
            return;
        }
        // A delegate leads to the objects it is bound to, closures included; one without a target
        // adds nothing.
        if (item is Delegate d)
        {
            foreach (var each in d.GetInvocationList())
                if (each.Target is { } target)
                    pending.Push(target);
            return;
        }
        if (item is IDictionary map)
        {
            foreach (var value in map.Values)
                Push(value);
            return;
        }
        if (item is IEnumerable list and not string)
        {
            // Skipping an int[] or List<int> saves boxing elements that Push would drop anyway.
            if (ElementIsValue(type))
                return;
            foreach (var value in list)
                Push(value);
            return;
        }
        if (!Ours(type))
            return;
        Types.Add(type);
        // A component met through a field brings in its scene object, and with that its siblings
        // and children.
        if (item is Component component)
            pending.Push(component.SceneObject);
        foreach (var field in references.Of(type))
            Push(field.GetValue(item));
    }

    void Push(object? value)
    {
        if (value != null && !value.GetType().IsValueType && value is not string)
            pending.Push(value);
    }

    static bool ElementIsValue(Type type) =>
        type.IsArray
            ? type.GetElementType()!.IsValueType
            : type.IsGenericType && type.GetGenericArguments() is [var one] && one.IsValueType;

    public static bool Ours(Type type) =>
        type.Assembly.GetName().Name
            is "Marrowick.Engine"
                or "Marrowick.Game"
                or "Marrowick.Content";
}
