/*
 * Takes a snapshot of an engine's load by walking its scene trees and reading the sizes of its
 * lists, registries and art pages. Counts makes this engine the thread's current one while it
 * reads, so that static members going through Runtime.Current answer for it, then puts the former
 * one back, even after an exception.
 */
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Hosting;

public sealed partial class Runtime
{
    /// <summary>Counts what this engine holds now: objects of every loaded scene, calls, routines, listeners, assets and pictures.</summary>
    public EngineCounts Counts()
    {
        var previous = current;
        current = this;
        try
        {
            int scenes = 0,
                objects = 0,
                components = 0;
            foreach (var scene in Scenes.All())
            {
                scenes++;
                foreach (var root in scene.Roots)
                    CountTree(root.Transform, ref objects, ref components);
            }
            var render = RenderRegistry.Current;
            var events = Events;
            // Class-level events live in engine-local holders; their handlers are the listeners a run can leak.
            int listeners = Scenes.ActiveChangedListeners;
            // A slot stays null until something fills it. The log's holder with two subscribers
            // adds 2.
            foreach (var holder in locals)
                if (holder != null)
                    listeners += HandlersIn(holder);
            listeners +=
                (events.Paused?.GetInvocationList().Length ?? 0)
                + (events.Focused?.GetInvocationList().Length ?? 0)
                + (events.QuitRequested?.GetInvocationList().Length ?? 0)
                + (events.Quitting?.GetInvocationList().Length ?? 0);
            var art = GameArt.Library;
            var glyphs = GameArt.Glyphs;
            // Glyph pages are added only when the glyphs have an atlas of their own: 3 art pages
            // and 1 glyph page give 4, a shared atlas of 3 gives 3.
            return new EngineCounts(
                scenes,
                objects,
                components,
                Frames.FrameCount,
                Frames.LateCount,
                Routines.Count,
                render.Renderers.Count,
                render.Cameras.Count,
                listeners,
                Assets.Store.Current.LoadedCount,
                (art?.Atlas.Pages.Count ?? 0)
                    + (glyphs != null && glyphs.Atlas != art?.Atlas ? glyphs.Atlas.Pages.Count : 0),
                art?.FrameCount ?? 0
            );
        }
        finally
        {
            current = previous;
        }
    }

    /// <summary>
    /// Reads the holder's instance fields by reflection; a field-like event keeps its delegate in a
    /// private field, hence the non-public flag. One handler subscribed twice counts as 2.
    /// </summary>
    static int HandlersIn(object holder)
    {
        int n = 0;
        foreach (
            var field in holder
                .GetType()
                .GetFields(
                    System.Reflection.BindingFlags.Instance
                        | System.Reflection.BindingFlags.Public
                        | System.Reflection.BindingFlags.NonPublic
                )
        )
            if (
                typeof(Delegate).IsAssignableFrom(field.FieldType)
                && field.GetValue(holder) is Delegate d
            )
                n += d.GetInvocationList().Length;
        return n;
    }

    /// <summary>
    /// Counts t itself, then recurses into its children, adding to the caller's running totals: a
    /// root with two leaf children adds 3 objects.
    /// </summary>
    static void CountTree(Transform t, ref int objects, ref int components)
    {
        objects++;
        components += t.SceneObject.Components.Count;
        for (int i = 0; i < t.ChildCount; i++)
            CountTree(t.GetChild(i), ref objects, ref components);
    }
}
