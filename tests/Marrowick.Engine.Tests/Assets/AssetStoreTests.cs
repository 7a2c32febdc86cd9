/*
 * Checks the hold counts of an asset store: the sweep drops an asset whose holds have all been
 * released, and keeps one that is still held or was only loaded.
 */
using Marrowick.Engine.Assets;

namespace Marrowick.Engine.Tests.Assets;

public class AssetStoreTests
{
    sealed class Thing;

    [Fact]
    public void A_sweep_unloads_what_was_held_and_released_and_leaves_what_was_never_counted()
    {
        var store = new AssetStore();
        store.Register("Items/Sword", () => new Thing());
        store.Register("Items/Bow", () => new Thing());
        store.Register("Meta/Player", () => new Thing());
        var sword = store.Load<Thing>("Items/Sword")!;
        var player = store.Load<Thing>("Meta/Player");
        store.Load<Thing>("Items/Bow");
        store.Hold("Items/Sword");
        store.Hold("Items/Bow");
        // Two holds against one release leave Bow at 1, while Sword goes back to 0.
        store.Hold("Items/Bow");
        store.Release("Items/Sword");
        store.Release("Items/Bow");
        Assert.Equal("Items/Sword", store.PathOf(sword));
        store.UnloadUnused();
        Assert.False(store.IsLoaded("Items/Sword"));
        Assert.True(store.IsLoaded("Items/Bow"));
        Assert.Same(player, store.Load<Thing>("Meta/Player"));
        // A different object shows that the factory ran again after the unload.
        Assert.NotSame(sword, store.Load<Thing>("Items/Sword"));
    }
}
