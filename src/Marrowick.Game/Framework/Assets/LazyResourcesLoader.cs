using Marrowick.Engine.Assets;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Assets;

/// <summary>Loads lazy assets from the built-in asset store by store path.</summary>
public sealed class LazyResourcesLoader : LazyLoader
{
    const string ResourcesFolder = "Resources/";

    static readonly EngineLocal<LazyResourcesLoader> shared = new(() => new LazyResourcesLoader());

    /// <summary>The running game's one loader, so that its lazy assets share one sweep of the store at a time.</summary>
    public static LazyResourcesLoader Shared => shared.Value;

    /// <summary>The last sweep of unreferenced assets started, to know whether one still runs.</summary>
    [NotCopied]
    AssetStore.Sweep? unloadUnusedOperation;

    /// <summary>The part behind the last "Resources/" (any letter case), without the extension.</summary>
    public static string? ToResourcePath(string? assetPath)
    {
        if (string.IsNullOrEmpty(assetPath))
            return null;
        int folder = assetPath.LastIndexOf(ResourcesFolder, StringComparison.OrdinalIgnoreCase);
        int start = folder < 0 ? 0 : folder + ResourcesFolder.Length;
        // Only a dot in the file's own name starts an extension; one in a folder's name does not.
        int dot = assetPath.LastIndexOf('.');
        int slash = assetPath.LastIndexOf('/');
        int end = dot > slash && dot >= start ? dot : assetPath.Length;
        return assetPath[start..end];
    }

    public override object? Load(string path, Type type)
    {
        var storePath = ToResourcePath(path);
        if (storePath == null)
            return null;
        var store = Store.Current;
        var asset = store.Load<object>(storePath);
        if (asset == null || !type.IsInstanceOfType(asset))
            return null;
        store.Hold(storePath);
        return asset;
    }

    public override void Unload(object? asset)
    {
        var store = Store.Current;
        if (asset != null && store.PathOf(asset) is { } storePath)
        {
            store.Release(storePath);
            // Templates go with the sweep; other assets leave by themselves once nobody holds them.
            if (asset is not SceneObject && !store.IsHeld(storePath))
                store.Unload(storePath);
        }
        UnloadUnusedIfPossible(store);
    }

    void UnloadUnusedIfPossible(AssetStore store)
    {
        if (unloadUnusedOperation == null || unloadUnusedOperation.IsDone)
            unloadUnusedOperation = store.UnloadUnused();
    }
}
