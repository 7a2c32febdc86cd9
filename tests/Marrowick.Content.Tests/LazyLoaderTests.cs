/*
 * Starts the installed game, takes a lazily loaded asset from each of five places and checks that
 * one loader serves them. It then starts a second game while the first still runs and checks that
 * the shared loader is now a different one.
 */
using Marrowick.Content.Dialogue;
using Marrowick.Content.Quests;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Testing;

namespace Marrowick.Content.Tests;

public sealed class LazyLoaderTests
{
    [Fact]
    public void Every_lazy_asset_of_a_running_game_comes_through_its_one_loader_and_another_game_has_its_own()
    {
        using var game = new TestGame(MarrowickGame.Install);
        game.WaitUntil(() => SceneLoader.InstanceOrNone is { inMeta: true, loading: false });
        var meta = Meta.Instance!;
        LazyAsset?[] lazies =
        [
            meta.FindObjects<MetaMob>().First(m => m.template != null).template,
            meta.FindObjects<MetaItem>().First(i => i.vis3D != null).vis3D,
            meta.FindObjects<MetaChest>().First(c => c.vis3D != null).vis3D,
            Speakers.Hero.template,
            QuestGivers.Figure("Elder"),
        ];
        // Distinct leaves a single entry only if the five assets share their loader, and an asset
        // that came back null would throw here.
        var loaders = lazies.Select(l => l!.loader).Distinct().ToList();
        Assert.Same(LazyResourcesLoader.Shared, Assert.Single(loaders));

        using var other = new TestGame(MarrowickGame.Install);
        Assert.NotSame(loaders[0], LazyResourcesLoader.Shared);
    }
}
