/*
 * Measures what remains held after a fight, so that samples from successive fights can be compared
 * for growth. Take settles the garbage collector, then reads the engine's counts, the listeners
 * and the memory into an immutable record. Static listeners are counted through a list of delegate
 * fields that reflection gathers once for the process. Figures gives the measures their names, and
 * ToJson writes them out under those names.
 */
using System.Reflection;
using System.Text.Json.Nodes;
using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Root;

namespace Marrowick.Playtest.Proofs;

/// <summary>What the game holds after a fight, back in the hub: the engine's counts, the listeners, the memory.</summary>
sealed record HoldingsSample(
    int Fight,
    EngineCounts Engine,
    int MetaListeners,
    int StaticListeners,
    long ManagedBytes,
    long ResidentBytes
)
{
    // Delegates kept in true static fields, outside any engine: found once, each counted by its invocation list.
    static readonly FieldInfo[] StaticEvents = FindStaticEvents();

    public static HoldingsSample Take(int fight, Runtime runtime)
    {
        // The first pass finds unreachable objects, their finalizers then run, and the second pass
        // frees what those finalizers let go; without this, garbage would count as held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        runtime.MakeCurrent();
        int statics = 0;
        // A null field adds nothing, and a delegate with three handlers adds three, so a handler
        // subscribed twice shows as two.
        foreach (var field in StaticEvents)
            if (field.GetValue(null) is Delegate d)
                statics += d.GetInvocationList().Length;
        return new HoldingsSample(
            fight,
            runtime.Counts(),
            Meta.Instance?.ListenerCount ?? 0,
            statics,
            GC.GetTotalMemory(false),
            Environment.WorkingSet
        );
    }

    /// <summary>Every figure by name, in one fixed order.</summary>
    public IEnumerable<(string name, long value)> Figures()
    {
        // Reads the counts stored when the sample was taken, not the running engine. Fight is left
        // out, being the sample's label and not a measure.
        var e = Engine;
        yield return ("scenes", e.Scenes);
        yield return ("sceneObjects", e.SceneObjects);
        yield return ("components", e.Components);
        yield return ("frameCalls", e.FrameCalls);
        yield return ("lateCalls", e.LateCalls);
        yield return ("routines", e.Routines);
        yield return ("renderers", e.Renderers);
        yield return ("cameras", e.Cameras);
        yield return ("engineListeners", e.Listeners);
        yield return ("metaListeners", MetaListeners);
        yield return ("staticListeners", StaticListeners);
        yield return ("loadedAssets", e.LoadedAssets);
        yield return ("texturePages", e.TexturePages);
        yield return ("pictures", e.Pictures);
        yield return ("managedBytes", ManagedBytes);
        yield return ("residentBytes", ResidentBytes);
    }

    public JsonObject ToJson()
    {
        var o = new JsonObject { ["fight"] = Fight };
        foreach (var (name, value) in Figures())
            o[name] = value;
        return o;
    }

    static FieldInfo[] FindStaticEvents()
    {
        var found = new List<FieldInfo>();
        foreach (
            var assembly in new[]
            {
                typeof(Runtime).Assembly,
                typeof(Meta).Assembly,
                typeof(Content.MarrowickGame).Assembly,
            }
        )
        foreach (var type in assembly.GetTypes())
        {
            // A static field of an open generic type has no single value to read, and GetValue
            // would throw on it, so such types go uncounted.
            if (type.ContainsGenericParameters)
                continue;
            // Non-public fields are needed because the field behind an event is private. Inherited
            // statics are not returned, so a base type's field is not counted again through its
            // subclasses. Readonly fields are passed over below, as no listener can be added to
            // them later.
            foreach (
                var field in type.GetFields(
                    BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
                )
            )
                // The compiler's caches of lambdas fill as code first runs; they hold no listener.
                if (
                    typeof(Delegate).IsAssignableFrom(field.FieldType)
                    && !field.IsInitOnly
                    && !field.Name.Contains('<')
                    && !type.Name.Contains('<')
                )
                    found.Add(field);
        }
        return found.ToArray();
    }
}
