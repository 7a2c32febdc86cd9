using System.Collections;

namespace Marrowick.Game.Framework.Assets;

/// <summary>
/// A changing group of lazy assets held for one owner: counts per asset, turned into acquires and releases of the
/// shared handles, with batches so an asset wanted before and after a change is never unloaded in between.
/// </summary>
public sealed class LazyHandleSet<T> : ILazyListener, IDisposable
    where T : class
{
    /// <summary>The owner's count for one lazy asset, and the set's token while it holds it.</summary>
    public sealed class AssetData
    {
        public int references;
        public LazyAsset<T>.Handle? handle;
    }

    bool batch;
    int acquiring;
    readonly Dictionary<LazyAsset<T>, AssetData> assetsData = new(
        ReferenceEqualityComparer.Instance
    );
    readonly List<LazyAsset<T>> toRelease = new();

    public void BeginBatch() => batch = true;

    public void EndBatch()
    {
        batch = false;
        HandleQueue();
    }

    public void Acquire(LazyAsset<T> asset)
    {
        GetOrCreate(asset).references++;
        if (!batch)
            HandleQueue();
    }

    public void AcquireRange(IEnumerable<LazyAsset<T>> assets)
    {
        foreach (var asset in assets)
            GetOrCreate(asset).references++;
        if (!batch)
            HandleQueue();
    }

    public void Release(LazyAsset<T> asset)
    {
        assetsData[asset].references--;
        if (!batch)
            HandleQueue();
    }

    public void ReleaseRange(IEnumerable<LazyAsset<T>> assets)
    {
        foreach (var asset in assets)
            assetsData[asset].references--;
        if (!batch)
            HandleQueue();
    }

    public void ReleaseAll()
    {
        foreach (var data in assetsData.Values)
            data.references = 0;
        if (!batch)
            HandleQueue();
    }

    /// <summary>The loaded asset of a lazy asset the set holds; none when the store found nothing.</summary>
    [System.Runtime.CompilerServices.IndexerName("Item")]
    public T? this[LazyAsset<T> asset] =>
        (
            assetsData[asset].handle
            ?? throw new InvalidOperationException("The asset is not held yet.")
        ).asset;

    public bool loaded => acquiring == 0;

    public IEnumerator WaitUntilLoaded()
    {
        while (!loaded)
            yield return null;
    }

    public void OnLazyLoaded(LazyAsset.Handle handle) => acquiring--;

    public AssetData GetOrCreate(LazyAsset<T> asset)
    {
        if (!assetsData.TryGetValue(asset, out var data))
            assetsData[asset] = data = new AssetData();
        return data;
    }

    /// <summary>Turns the counts into acquires and releases.</summary>
    public void HandleQueue()
    {
        toRelease.Clear();
        foreach (var (asset, data) in assetsData)
        {
            if (data.references > 0 && data.handle == null)
            {
                asset.Acquire(ref data.handle, this);
                acquiring++;
            }
            else if (data.references <= 0 && data.handle != null)
            {
                if (!data.handle.done)
                    acquiring--;
                asset.Release(ref data.handle, this);
                toRelease.Add(asset);
            }
        }
        foreach (var asset in toRelease)
            assetsData.Remove(asset);
        toRelease.Clear();
    }

    /// <summary>Releases every handle the set still holds, batch or not.</summary>
    public void Dispose()
    {
        foreach (var data in assetsData.Values)
            data.references = 0;
        HandleQueue();
    }
}
