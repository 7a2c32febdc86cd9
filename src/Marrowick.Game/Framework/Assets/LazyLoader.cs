using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Assets;

/// <summary>Brings the assets of lazy references in and out.</summary>
public abstract class LazyLoader : IAsset
{
    public abstract object? Load(string path, Type type);

    public abstract void Unload(object? asset);

    /// <summary>Loads and reports the result before returning, so no holder waits a frame.</summary>
    public void LoadAsset(LazyAsset.Handle handle, string path, Type type) =>
        LazyAsset.Handle.NotifyComplete(handle, Load(path, type));

    public void UnloadAsset(object? asset) => Unload(asset);
}
