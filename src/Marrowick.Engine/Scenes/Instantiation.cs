/*
 * Copying runs in two passes. CopyObjects builds the whole tree of unfilled objects and components
 * and records each original with its copy in Map; CopyFields then fills them, so a reference to
 * anything in the tree, even a later sibling, already has a copy to point to. A Copier holds the
 * state of one copy, and each public call makes a new one. CopyIn attaches the filled tree, places
 * it and only then calls Lifecycle.RefreshActivity, which runs the creation hooks. Copy has no
 * tree to build and hands its data object straight to CopyValue.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Scenes;

/// <summary>
/// Deep copies of templates, live objects and data: references inside the copied tree are remapped to their copies
/// (objects, components, lists, embedded records, wired callbacks); references outside it stay as they are.
/// </summary>
public static class Instantiation
{
    /// <summary>Copies an object tree, puts it under the parent (or at the root of the active scene), then brings it to life.</summary>
    public static SceneObject Instantiate(
        SceneObject source,
        Transform? parent = null,
        Vector3? position = null,
        Quaternion? rotation = null
    ) => CopyIn(new Copier(), source, parent, position, rotation);

    /// <summary>Copies the tree that holds this component and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T component, Transform? parent = null)
        where T : Component
    {
        var copier = new Copier();
        CopyIn(copier, component.SceneObject, parent, null, null);
        // CopyObjects entered the counterpart under the original; a destroyed component has no
        // entry, and the lookup then throws.
        return (T)copier.Map[component];
    }

    // Parents and places the copy before bringing it to life, so that its creation calls see where it stands.
    static SceneObject CopyIn(
        Copier copier,
        SceneObject source,
        Transform? parent,
        Vector3? position,
        Quaternion? rotation
    )
    {
        var copy = copier.CopyTree(source);
        // Under a parent the copy joins the parent's scene, which is null inside a template. With
        // neither parent nor scene the copy stays unattached, and RefreshActivity leaves it
        // inactive.
        var scene =
            parent != null
                ? parent.SceneObject.Scene
                : Runtime.Current?.Scenes.DefaultSceneForNewObjects;
        if (parent != null || scene != null)
            Lifecycle.Attach(copy, scene, parent, -1);
        // Set after Attach, because these are world values (Reparent saves and restores them to
        // keep the world pose) and so depend on the parent.
        if (position is { } p)
            copy.Transform.Position = p;
        if (rotation is { } r)
            copy.Transform.Rotation = r;
        Lifecycle.RefreshActivity(copy);
        return copy;
    }

    /// <summary>A deep copy of a data object (records, lists and all), sharing assets.</summary>
    public static T Copy<T>(T data)
        where T : class => (T)new Copier().CopyValue(data, typeof(T))!;

    sealed class Copier
    {
        /// <summary>
        /// Keyed by reference, not by Equals: two equal records become two copies, while one record
        /// reached along two paths stays one copy.
        /// </summary>
        public readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
        readonly List<(object from, object to)> pending = new();

        public SceneObject CopyTree(SceneObject source)
        {
            var root = CopyObjects(source);
            foreach (var (from, to) in pending)
                CopyFields(from, to);
            pending.Clear();
            return root;
        }

        SceneObject CopyObjects(SceneObject source)
        {
            var transform = (Transform)CopyPlan.For(source.Transform.GetType()).Create();
            // This constructor only links object and transform. It attaches to no scene and runs
            // no hooks, so the copy stays inert while it is filled.
            var copy = new SceneObject(transform, source.Name)
            {
                Tag = source.Tag,
                Layer = source.Layer,
                activeSelf = source.activeSelf,
            };
            Map[source] = copy;
            Map[source.Transform] = transform;
            pending.Add((source.Transform, transform));
            foreach (var c in source.components)
            {
                // A destroyed component gets no Map entry, so a field that refers to it keeps the
                // original reference.
                if (c.IsDestroyed)
                    continue;
                var cc = (Component)CopyPlan.For(c.GetType()).Create();
                cc.SceneObject = copy;
                cc.Enabled = c.Enabled;
                copy.components.Add(cc);
                Map[c] = cc;
                pending.Add((c, cc));
            }
            foreach (var child in source.Transform.children)
            {
                if (child.SceneObject.IsDestroyed)
                    continue;
                var cc = CopyObjects(child.SceneObject);
                // The null scene keeps the copy outside any scene until CopyIn attaches the root,
                // which passes its scene down. Index -1 appends and so keeps the order of the
                // source's children.
                Lifecycle.Attach(cc, null, transform, -1);
            }
            return copy;
        }

        void CopyFields(object from, object to)
        {
            if (from is Transform t)
            {
                ((Transform)to).CopyFrom(t);
            }
            foreach (var f in CopyPlan.For(from.GetType()).Fields)
            {
                // Members declared by Transform or RectTransform are left to CopyFrom: copying
                // links such as the parent here would overwrite those that Attach has just made.
                // Fields of other subclasses are still copied.
                if (from is Transform && IsTransformInternal(f))
                    continue;
                f.SetValue(to, CopyValue(f.GetValue(from), f.FieldType, f));
            }
        }

        static bool IsTransformInternal(FieldInfo f) =>
            f.DeclaringType == typeof(Transform) || f.DeclaringType?.Name == "RectTransform";

        /// <summary>
        /// The order of the tests matters. Map is asked before the scene types, so a field pointing
        /// to a component on a copied child gets the child's copy, while one pointing to a camera
        /// outside the tree keeps that camera.
        /// </summary>
        public object? CopyValue(object? value, Type declared, FieldInfo? field = null)
        {
            if (value == null)
                return null;
            var type = value.GetType();
            // A struct comes over whole, without a walk through its fields.
            if (type.IsValueType)
                return value;
            if (Map.TryGetValue(value, out var mapped))
                return mapped;
            if (value is SceneObject or Component or Transform)
                return value;
            // Tested before the delegate, array, list and record cases, so that none of them takes
            // a shared instance apart.
            if (CopyPlan.IsShared(type))
                return value;
            if (value is Delegate d)
                return CopyDelegate(d, field);
            if (value is Array array)
            {
                var element = type.GetElementType()!;
                var copy = Array.CreateInstance(element, array.Length);
                // Entered before the elements are copied, so an element that refers back to this
                // array finds the copy instead of recursing without end. Lists, dictionaries and
                // records below do the same.
                Map[value] = copy;
                for (int i = 0; i < array.Length; i++)
                    copy.SetValue(CopyValue(array.GetValue(i), element), i);
                return copy;
            }
            if (value is IList list && type.IsGenericType)
            {
                var copy = (IList)Activator.CreateInstance(type)!;
                Map[value] = copy;
                var element = type.GetGenericArguments()[0];
                foreach (var item in list)
                    copy.Add(CopyValue(item, element));
                return copy;
            }
            if (value is IDictionary dict && type.IsGenericType)
            {
                var copy = (IDictionary)Activator.CreateInstance(type)!;
                Map[value] = copy;
                // Keys are copied as well: in a dictionary keyed by components, a key inside the
                // tree becomes its copy.
                foreach (DictionaryEntry e in dict)
                    copy[CopyValue(e.Key, typeof(object))!] = CopyValue(e.Value, typeof(object));
                return copy;
            }
            // An embedded record: copied field by field.
            var plan = CopyPlan.For(type);
            var record = plan.Create();
            Map[value] = record;
            foreach (var f in plan.Fields)
                f.SetValue(record, CopyValue(f.GetValue(value), f.FieldType, f));
            return record;
        }

        /// <summary>
        /// Rebuilds a callback one handler at a time. With one handler on a copied button and
        /// another on a counter outside the tree, the result calls the button copy's method and
        /// then the same counter as before.
        /// </summary>
        Delegate? CopyDelegate(Delegate d, FieldInfo? field)
        {
            Delegate? result = null;
            foreach (var part in d.GetInvocationList())
            {
                // Null for a static method. For a closure it is the object holding the captured
                // variables, which Map does not know, so the handler could not be bound to the
                // copy.
                var target = part.Target;
                // A lambda that captures nothing lives on a stateless singleton and can be shared as it is.
                if (
                    target != null
                    && target.GetType().Name != "<>c"
                    && target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false)
                )
                    throw new InvalidOperationException(
                        $"Cannot copy the callback in '{field?.DeclaringType?.Name}.{field?.Name}': it is a closure. "
                            + "Wire a method of a component instead."
                    );
                var newTarget = target != null && Map.TryGetValue(target, out var m) ? m : target;
                var copy =
                    newTarget == target
                        ? part
                        : Delegate.CreateDelegate(part.GetType(), newTarget, part.Method);
                // Combine takes a null first argument as empty, so the first pass gives the
                // handler itself and later ones append in order.
                result = Delegate.Combine(result, copy);
            }
            return result;
        }
    }
}
