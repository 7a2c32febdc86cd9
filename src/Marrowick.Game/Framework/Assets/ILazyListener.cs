namespace Marrowick.Game.Framework.Assets;

/// <summary>Told when the asset of a lazy handle it waits for is there.</summary>
public interface ILazyListener
{
    void OnLazyLoaded(LazyAsset.Handle handle);
}
