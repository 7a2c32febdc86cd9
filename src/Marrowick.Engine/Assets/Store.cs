/*
 * Forwards static calls to the engine-local asset store, so callers need no reference to it.
 */
using Marrowick.Engine.Hosting;

namespace Marrowick.Engine.Assets;

/// <summary>The current engine's asset store.</summary>
public static class Store
{
    static readonly EngineLocal<AssetStore> store = new(() => new AssetStore());

    public static AssetStore Current => store.Value;

    public static T? Load<T>(string path)
        where T : class => store.Value.Load<T>(path);

    /// <summary>
    /// Assets of other classes under the folder are made and cached too, then left out.
    /// </summary>
    public static List<T> LoadAll<T>(string folder)
        where T : class => store.Value.LoadAll<T>(folder);
}
