using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;

namespace Marrowick.Engine.Assets;

/// <summary>
/// The built-in asset store: content registers a maker for each path; loads are cached, counted by the holders'
/// own bookkeeping, and unloaded by an explicit call or by a sweep of everything no longer held.
/// </summary>
public sealed class AssetStore
{
    readonly SortedDictionary<string, Func<object>> makers = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> holds = new(StringComparer.Ordinal);

    // Only what was once held can be "no longer held": a sweep leaves assets that their users never counted.
    readonly HashSet<string> released = new(StringComparer.Ordinal);

    public IEnumerable<string> Paths => makers.Keys;

    public int LoadedCount => loaded.Count;

    /// <summary>Makes an asset known under a path such as "Templates/Hero" or "Meta/Stage_01".</summary>
    public void Register(string path, Func<object> make) => makers[Normalise(path)] = make;

    public bool Contains(string path) => makers.ContainsKey(Normalise(path));

    public T? Load<T>(string path)
        where T : class
    {
        path = Normalise(path);
        if (loaded.TryGetValue(path, out var cached))
            return cached as T;
        if (!makers.TryGetValue(path, out var make))
            return null;
        object asset;
        try
        {
            asset = make();
        }
        catch (Exception e)
        {
            Log.Error($"Asset '{path}' could not be made: {e.Message}");
            return null;
        }
        loaded[path] = asset;
        return asset as T;
    }

    /// <summary>A load that completes on a later frame, as a real store's would.</summary>
    public AssetLoad<T> LoadAsync<T>(string path)
        where T : class => new(this, path);

    /// <summary>Every asset of the class directly in a folder or below it, in path order.</summary>
    public List<T> LoadAll<T>(string folder)
        where T : class
    {
        folder = Normalise(folder);
        var prefix = folder.Length == 0 ? "" : folder + "/";
        var list = new List<T>();
        foreach (var path in makers.Keys)
            if (path.StartsWith(prefix, StringComparison.Ordinal) && Load<T>(path) is { } asset)
                list.Add(asset);
        return list;
    }

    /// <summary>Tells the store that a holder keeps the asset, so a sweep leaves it.</summary>
    public void Hold(string path)
    {
        path = Normalise(path);
        holds[path] = holds.GetValueOrDefault(path) + 1;
        released.Remove(path);
    }

    /// <summary>Whether some holder keeps the asset.</summary>
    public bool IsHeld(string path) => holds.ContainsKey(Normalise(path));

    /// <summary>The path a loaded asset was loaded from, or null.</summary>
    public string? PathOf(object asset)
    {
        foreach (var (path, loadedAsset) in loaded)
            if (ReferenceEquals(loadedAsset, asset))
                return path;
        return null;
    }

    public void Release(string path)
    {
        path = Normalise(path);
        if (holds.TryGetValue(path, out int n))
        {
            if (n <= 1)
            {
                holds.Remove(path);
                released.Add(path);
            }
            else
                holds[path] = n - 1;
        }
    }

    public bool IsLoaded(string path) => loaded.ContainsKey(Normalise(path));

    public void Unload(string path)
    {
        path = Normalise(path);
        if (loaded.Remove(path, out var asset) && asset is IDisposable d)
            d.Dispose();
    }

    /// <summary>Unloads every asset that was held and no holder keeps any more; the handle is done on the next frame.</summary>
    public Sweep UnloadUnused()
    {
        var sweep = new Sweep(Runtime.Current?.Clock.FrameCount ?? 0);
        foreach (var path in released)
            Unload(path);
        released.Clear();
        return sweep;
    }

    static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    /// <summary>The handle of a sweep; done from the frame after it started.</summary>
    public sealed class Sweep(int frame) : IWaitable
    {
        public bool IsDone => (Runtime.Current?.Clock.FrameCount ?? int.MaxValue) > frame;
    }
}

/// <summary>An asset load in progress; done from the next frame on, with the asset or none.</summary>
public sealed class AssetLoad<T> : IWaitable
    where T : class
{
    readonly AssetStore store;
    readonly string path;
    readonly int frame;
    T? asset;
    bool fetched;

    internal AssetLoad(AssetStore store, string path)
    {
        this.store = store;
        this.path = path;
        frame = Runtime.Current?.Clock.FrameCount ?? 0;
    }

    public bool IsDone => (Runtime.Current?.Clock.FrameCount ?? int.MaxValue) > frame;

    public T? Asset
    {
        get
        {
            if (!IsDone)
                return null;
            if (!fetched)
            {
                asset = store.Load<T>(path);
                fetched = true;
            }
            return asset;
        }
    }
}
