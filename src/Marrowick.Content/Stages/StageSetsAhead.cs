using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Hosting;
using Marrowick.Game.Battle;
using Marrowick.Game.Framework.Scenes;

namespace Marrowick.Content.Stages;

/// <summary>
/// Grows a fight's stage set on a worker as soon as the fight is offered or, at the latest, as the switch into it
/// begins, so that the stage scene, built a few frames later behind the loading canvas, finds its meshes made.
/// </summary>
static class StageSetsAhead
{
    static readonly EngineLocal<Dictionary<string, Task<StageSet>>> begun = new(() =>
        new(StringComparer.Ordinal)
    );

    /// <summary>Starts each fight's set when its switch begins; a set is a pure function of its seed.</summary>
    public static void Install() => SceneLoader.BeginLoading += OnBeginLoading;

    static void OnBeginLoading()
    {
        if (
            SceneLoader.InstanceOrNone is { } loader
            && loader.pendingContext is Match3StartContext { stage.sceneName: { Length: > 0 } name }
        )
            Begin(name);
        else
            LetGo();
    }

    public static void Begin(string sceneName)
    {
        if (IsBegun(sceneName))
            return;
        // One fight loads at a time: a set begun for a switch that never built its stage is let go.
        begun.Value.Clear();
        foreach (var landscape in StageLandscapes.All)
            if (landscape.Name == sceneName)
#pragma warning disable RS0030 // a landscape's set is pure work over its seed that touches no engine state, grown on a worker so that the switch into a fight does not wait for it
                begun.Value[sceneName] = Task.Run(() => landscape.Set(landscape.Seed));
#pragma warning restore RS0030
    }

    /// <summary>Lets go of a set begun for a fight that was not started.</summary>
    public static void LetGo() => begun.Value.Clear();

    /// <summary>Whether a set is begun, or grown, for the stage scene and not yet taken.</summary>
    internal static bool IsBegun(string sceneName) => begun.Value.ContainsKey(sceneName);

    /// <summary>The set begun for this landscape, waited for, or else one grown now.</summary>
    public static StageSet Take(StageLandscape landscape) =>
        begun.Value.Remove(landscape.Name, out var set)
            ? set.GetAwaiter().GetResult()
            : landscape.Set(landscape.Seed);
}
