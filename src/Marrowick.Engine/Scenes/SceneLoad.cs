using Marrowick.Engine.Routines;

namespace Marrowick.Engine.Scenes;

/// <summary>A scene load or unload in progress; routines can wait on it.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(
        SceneDefinition? definition,
        int buildIndex,
        LoadMode mode,
        Scene? unloading,
        int askedInFrame
    )
    {
        AskedInFrame = askedInFrame;
        Definition = definition;
        BuildIndex = buildIndex;
        Mode = mode;
        Unloading = unloading;
    }

    internal SceneDefinition? Definition { get; }
    internal int AskedInFrame { get; }
    internal int BuildIndex { get; }
    public LoadMode Mode { get; }
    internal Scene? Unloading { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>The scene this load made, once done.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once the load has completed.</summary>
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Completed?.Invoke(this);
    }
}
