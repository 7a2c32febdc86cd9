using System.Collections.Concurrent;
using System.Reflection;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Animation;

/// <summary>Fires a clip's events crossed between two play times, however long the step, by calling methods by name.</summary>
internal static class Events
{
    static readonly ConcurrentDictionary<
        (Type, string),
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
        foreach (var c in animator.SceneObject.Components)
        {
            var (m, takes) = methods.GetOrAdd(
                (c.GetType(), e.Method),
                static key =>
                {
                    var found = Find(key.Item1, key.Item2);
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
        }
        if (!found)
            Log.Warning(
                $"Clip event '{e.Method}' has no receiver on '{animator.SceneObject.Path}'.",
                animator
            );
    }

    static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
            foreach (
                var m in t.GetMethods(
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                )
            )
                if (m.Name == name && m.GetParameters().Length <= 1)
                    return m;
        return null;
    }
}
