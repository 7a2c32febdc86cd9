using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Scenes;

/// <summary>Marks a root object of a sub-scene that a host scene takes over; it also works when its scene is opened by itself.</summary>
public class ExternalSceneElement : Component
{
    /// <summary>Stay a root of the host scene rather than moving under the loader's root.</summary>
    public bool loadAsRoot;

    /// <summary>Keep the world placement when moved under the loader's root.</summary>
    public bool worldPositionStays;

    /// <summary>Not taken over by a loader.</summary>
    [NotCopied]
    public bool standalone = true;

    // Pointer input is routed by the engine itself, always on, so a standalone sub-scene needs no dispatcher of its own.
    protected override void OnFirstFrame() { }

    public void OnLoaded() => standalone = false;
}
