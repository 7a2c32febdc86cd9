namespace Marrowick.Engine.Hosting;

/// <summary>What a running engine holds at one moment, so that a long run can show that none of it grows.</summary>
public readonly record struct EngineCounts(
    int Scenes,
    int SceneObjects,
    int Components,
    int FrameCalls,
    int LateCalls,
    int Routines,
    int Renderers,
    int Cameras,
    int Listeners,
    int LoadedAssets,
    int TexturePages,
    int Pictures
);
