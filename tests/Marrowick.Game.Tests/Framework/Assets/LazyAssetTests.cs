/*
 * Checks the counted loading of assets by path. A LazyTemplate hands the same handle to its
 * holders, loads on the first Acquire and unloads on the last Release; a LazyHandleSet puts its
 * own counts on top and can gather changes in a batch. Each test registers factories in
 * Store.Current through Template and reads from made how often they really ran. Holders keep their
 * handle in a variable passed by ref, which Acquire fills and Release clears.
 */
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Assets;
using Marrowick.Testing;

namespace Marrowick.Game.Tests.Framework.Assets;

public class LazyAssetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so game, counts and loader start
    /// fresh.
    /// </summary>
    readonly TestGame game = new();
    /// <summary>
    /// Factory runs per store path. A count of 2 means the asset was unloaded and loaded again.
    /// </summary>
    readonly Dictionary<string, int> made = new();
    readonly LazyResourcesLoader loader = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Registers a factory under the store path unless one is there, so calling it twice for a path
    /// does not disturb the count. "Resources/Heroes/Knight.asset" is registered and counted as
    /// "Heroes/Knight".
    /// </summary>
    LazyTemplate Template(string path)
    {
        var storePath = LazyResourcesLoader.ToResourcePath(path)!;
        if (!Store.Current.Contains(storePath))
            Store.Current.Register(
                storePath,
                () =>
                {
                    made[storePath] = made.GetValueOrDefault(storePath) + 1;
                    return SceneObject.Template(storePath);
                }
            );
        return new LazyTemplate { loader = loader, path = path };
    }

    /// <summary>
    /// Records the handles it is told about, and whether the holder's own variable already held the
    /// handle at that moment.
    /// </summary>
    sealed class Listener : ILazyListener
    {
        public readonly List<LazyAsset.Handle> told = new();
        /// <summary>
        /// A delegate, because the holder's variable is filled only during Acquire and must be read
        /// at the time of the call.
        /// </summary>
        public Func<LazyAsset.Handle?>? token;
        public bool tokenWrittenWhenTold;

        public void OnLazyLoaded(LazyAsset.Handle handle)
        {
            told.Add(handle);
            tokenWrittenWhenTold = token?.Invoke() == handle;
        }
    }

    /// <summary>
    /// The path is cut after the resources folder in any letter case. Only a dot in the last
    /// segment starts an extension, so "v1.2" and "Set.old" do no harm. An empty path gives null.
    /// </summary>
    [Theory]
    [InlineData("Assets/Art/Resources/Items/sword.asset", "Items/sword")]
    [InlineData("Icons/coin.png", "Icons/coin")]
    [InlineData("Items/sword", "Items/sword")]
    [InlineData("assets/resources/Icons/coin.PNG", "Icons/coin")]
    [InlineData("", null)]
    [InlineData("Assets/v1.2/Resources/Items/sword", "Items/sword")]
    [InlineData("Assets/Resources/Set.old/sword", "Set.old/sword")]
    public void Store_paths_cut_the_resources_folder_and_the_extension(
        string path,
        string? storePath
    ) => Assert.Equal(storePath, LazyResourcesLoader.ToResourcePath(path));

    [Fact]
    public void Holders_share_one_load_and_the_last_release_unloads()
    {
        var hero = Template("Resources/Heroes/Knight.asset");
        LazyAsset<SceneObject>.Handle? first = null,
            second = null;
        var listener = new Listener { token = () => first };
        hero.Acquire(ref first, listener);
        // The ref variable must be written before the listener is told, so a listener can use its
        // own field at once.
        Assert.True(listener.tokenWrittenWhenTold);
        var late = new Listener { token = () => second };
        hero.Acquire(ref second, late);
        // A holder that joins after the load is still told, exactly once, though nothing is loaded
        // again.
        Assert.Single(late.told);
        Assert.True(late.tokenWrittenWhenTold);
        Assert.Same(first, second);
        Assert.Equal(1, made["Heroes/Knight"]);
        Assert.Equal(2, first!.refCount);
        var asset = first.asset;
        Assert.NotNull(asset);

        hero.Release(ref first, listener);
        Assert.Null(first);
        Assert.Same(asset, second!.asset);
        // Release clears second, so the handle is kept here to look at it after the last holder
        // has gone.
        var spent = second;
        hero.Release(ref second, late);
        Assert.Null(spent.asset);
        // A spent handle stays done but has no asset; done alone therefore does not promise an
        // asset.
        Assert.True(spent.done);
        Assert.Null(hero.handle);
        game.Step();

        hero.Acquire(ref first, null);
        Assert.NotSame(spent, first);
        Assert.Equal(2, made["Heroes/Knight"]);
        Assert.Null(spent.asset);
        // Releasing the spent handle again must not lower the count of the new one, which stays at
        // 1.
        hero.Release(ref spent!, null);
        Assert.Equal(1, first!.refCount);
    }

    [Fact]
    public void A_path_that_finds_nothing_of_the_class_completes_with_no_asset()
    {
        // The store has an object at this path, but it is a string and not a SceneObject, so it
        // counts as not found.
        Store.Current.Register("Icons/Coin", () => "not a template");
        var missing = new LazyTemplate { loader = loader, path = "Nowhere/Nothing" };
        var wrong = new LazyTemplate { loader = loader, path = "Icons/Coin.png" };
        LazyAsset<SceneObject>.Handle? a = null,
            b = null;
        var listener = new Listener();
        missing.Acquire(ref a, listener);
        wrong.Acquire(ref b, listener);
        Assert.Equal(2, listener.told.Count);
        Assert.True(a!.done && b!.done);
        Assert.Null(a.asset);
        Assert.Null(b.asset);
        // A missing asset is a normal completion: the listener is told, and error stays null.
        Assert.Null(a.error);
    }

    [Fact]
    public void A_set_swapping_groups_in_a_batch_never_unloads_what_both_groups_hold()
    {
        var knight = Template("Knight");
        var mage = Template("Mage");
        var rogue = Template("Rogue");
        using var set = new LazyHandleSet<SceneObject>();
        // An empty set counts as loaded, so waiting for it ends without a single step.
        Assert.True(set.loaded);
        Assert.False(set.WaitUntilLoaded().MoveNext());

        set.AcquireRange([knight, mage]);
        var knightAsset = set[knight];
        Assert.NotNull(knightAsset);
        // Inside the batch changes are only noted. At EndBatch the knight's release and acquire
        // cancel out, the mage is let go and the rogue is loaded, which is why its handle is still
        // null before that.
        set.BeginBatch();
        set.ReleaseAll();
        set.AcquireRange([knight, rogue]);
        Assert.Null(rogue.handle);
        set.EndBatch();
        Assert.Same(knightAsset, set[knight]);
        Assert.Equal(1, made["Knight"]);
        Assert.Null(mage.handle);
        Assert.NotNull(set[rogue]);
        Assert.True(set.loaded);
    }

    [Fact]
    public void Counts_in_a_set_and_between_sets()
    {
        var knight = Template("Knight");
        var one = new LazyHandleSet<SceneObject>();
        var two = new LazyHandleSet<SceneObject>();
        one.Acquire(knight);
        one.Acquire(knight);
        two.Acquire(knight);
        // A set holds a handle once however often it acquired it, so three acquires in two sets
        // count as 2.
        Assert.Equal(2, knight.handle!.refCount);
        one.Release(knight);
        Assert.NotNull(one[knight]);
        one.Release(knight);
        // The second release brings the set's own count to 0. Indexing an asset the set does not
        // hold throws instead of giving null.
        Assert.Throws<KeyNotFoundException>(() => one[knight]);
        Assert.NotNull(two[knight]);
        Assert.Equal(1, knight.handle.refCount);

        two.BeginBatch();
        two.Release(knight);
        two.Acquire(knight);
        two.EndBatch();
        Assert.Equal(1, knight.handle.refCount);
        two.Dispose();
        Assert.Null(knight.handle);

        // Released more often than acquired within a batch: not wanted until later acquires lift it above 0.
        var three = new LazyHandleSet<SceneObject>();
        three.BeginBatch();
        three.Acquire(knight);
        three.Release(knight);
        three.Release(knight);
        three.EndBatch();
        // The count stands at 1 - 2 = -1 after the batch. This acquire lifts it to 0, which still
        // loads nothing; the next one reaches 1 and loads.
        three.Acquire(knight);
        Assert.Null(knight.handle);
        three.Acquire(knight);
        Assert.NotNull(knight.handle);
        // One load for the first two sets and one for the third.
        Assert.Equal(2, made["Knight"]);
    }
}
