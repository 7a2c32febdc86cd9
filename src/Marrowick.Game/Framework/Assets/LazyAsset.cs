using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Assets;

/// <summary>A reference to a heavy asset by its path, with the loader that brings it in.</summary>
public abstract partial class LazyAsset : IAsset
{
    public LazyLoader? loader;

    /// <summary>The asset's path as authored; the loader turns it into what it needs.</summary>
    public string path = "";
}

/// <summary>A lazy asset of one class, taken through one shared, reference-counted handle.</summary>
public abstract partial class LazyAsset<T> : LazyAsset
    where T : class
{
    /// <summary>The one live handle; cleared when it unloads.</summary>
    public Handle? handle;

    /// <summary>Counts a holder; the first holder's acquire loads. The token is written before any listener is told.</summary>
    public void Acquire(ref Handle? token, ILazyListener? listener)
    {
        handle ??= new Handle(this);
        token = handle;
        handle.Acquire(listener);
    }

    /// <summary>Drops one holder of the token's handle and clears the token; the last release unloads.</summary>
    public void Release(ref Handle? token, ILazyListener? listener)
    {
        token!.Release(listener);
        token = null;
    }

    /// <summary>Forgets the handle, so the next acquire starts a fresh one.</summary>
    public void OnUnload() => handle = null;
}
