using System.Collections.Concurrent;
using System.Reflection;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Animation;

/// <summary>Fires a clip's events crossed between two play times, however long the step, by calling methods by name.</summary>
internal static class Events
{
    static readonly ConcurrentDictionary<
        (Type, string, Type?),
        (MethodInfo? Method, bool TakesArgument)
    > methods = new();

    // One argument array per thread, filled for each call: invoking does not keep it, so events allocate nothing.
    [ThreadStatic]
    static object?[]? argument;

    public static void Fire(Animator animator, Clip? clip, float from, float to)
    {
        if (clip == null || clip.Events.Count == 0 || to <= from)
            return;
        if (!clip.Loop)
        {
            FireRange(animator, clip, from, to);
            return;
        }
        float length = clip.Length;
        float loopStart = MathF.Floor(from / length) * length;
        // Each pass through the clip fires its events once, so a long frame loses none.
        for (float start = loopStart; start < to; start += length)
        {
            FireRange(animator, clip, from - start, to - start);
            from = start + length;
        }
    }

    // A pass that starts at the clip's start includes events at time 0.
    static void FireRange(Animator animator, Clip clip, float from, float to)
    {
        foreach (var e in clip.Events)
        {
            bool after = from <= 0 ? e.Time >= 0 : e.Time > from;
            if (after && e.Time <= to)
                Call(animator, e);
        }
    }

    static void Call(Animator animator, ClipEvent e)
    {
        if (!animator.Exists())
            return;
        bool found = false;
        var argumentType = e.Argument?.GetType();
        // By index: enumerating the read-only list would box an enumerator for every event.
        var components = animator.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var (m, takes) = methods.GetOrAdd(
                (c.GetType(), e.Method, argumentType),
                static key =>
                {
                    var found = Find(key.Item1, key.Item2, key.Item3);
                    return (found, found != null && found.GetParameters().Length == 1);
                }
            );
            if (m == null)
                continue;
            found = true;
            try
            {
                object?[]? args = null;
                if (takes)
                {
                    args = argument ??= new object?[1];
                    args[0] = e.Argument;
                }
                m.Invoke(c, args);
            }
            catch (TargetInvocationException ex)
            {
                Log.Exception(ex.InnerException ?? ex, c);
            }
            catch (ArgumentException)
            {
                // The receiver takes another kind of argument: a content fault that ends only this call.
                Log.Error(
                    $"Clip event '{e.Method}' carries {argumentType?.Name ?? "nothing"}, which "
                        + $"{c.GetType().Name}.{m.Name} cannot take.",
                    animator
                );
            }
        }
        if (!found)
            Log.Warning(
                $"Clip event '{e.Method}' has no receiver on '{animator.SceneObject.Path}'.",
                animator
            );
    }

    // The method of that name that fits the argument best: one taking its type (or a base of it), else one
    // taking nothing; for an event without an argument, one taking nothing, else one taking a single value.
    // A method that takes some other value is still returned, so that the call reports the misfit.
    static MethodInfo? Find(Type type, string name, Type? argument)
    {
        MethodInfo? none = null,
            one = null,
            misfit = null;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (
                var m in t.GetMethods(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
            {
                if (m.Name != name)
                    continue;
                var parameters = m.GetParameters();
                if (parameters.Length == 0)
                    none ??= m;
                else if (parameters.Length == 1)
                {
                    var p = parameters[0].ParameterType;
                    bool fits = argument == null || p.IsAssignableFrom(argument);
                    if (!fits)
                        misfit ??= m;
                    else if (
                        one == null
                        || Better(p, one.GetParameters()[0].ParameterType, argument)
                    )
                        one = m;
                }
            }
        return (argument == null ? none ?? one : one ?? none) ?? misfit;
    }

    // Of two parameter types that both take the argument, the narrower one.
    static bool Better(Type candidate, Type held, Type? argument) =>
        argument != null && held.IsAssignableFrom(candidate) && candidate != held;
}
