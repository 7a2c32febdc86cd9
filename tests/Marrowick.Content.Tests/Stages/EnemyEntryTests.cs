/*
 * Places shipped enemies on a battle spot and checks which way they face and what a boss brings
 * along. Mob picks an enemy from the imported workbook by id, and Spot acquires the templates and
 * lets M3Battle prepare the line-up from them. Mirroring can be read straight after preparation,
 * whereas the boss's presence is looked for only once the enemy is active and has entered the
 * fight.
 */
using System.Numerics;
using Marrowick.Content.Models.Creatures;
using Marrowick.Content.Stages;
using Marrowick.Content.Workbook;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Stages;

/// <summary>How the shipped enemies come onto a spot: turned by their mirror mode, a boss with the setting's presence.</summary>
public sealed class EnemyEntryTests
{
    static readonly WorkbookContent Workbook = WorkbookImport.ImportBuiltIn();

    /// <summary>
    /// Single throws on an unknown id as well as on a duplicate one, so a change in the workbook
    /// fails here.
    /// </summary>
    static MetaMob Mob(string id) =>
        Workbook.Assets.Select(a => a.Object).OfType<MetaMob>().Single(m => m.metaID == id);

    /// <summary>
    /// Prepare is given one handle per distinct template, so two crabs share a single handle. The
    /// templates must be registered in the store before this is called.
    /// </summary>
    static M3Battle Spot(params MetaMob[] mobs)
    {
        var handles = new Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle>();
        foreach (var m in mobs)
            if (!handles.ContainsKey(m.template!))
            {
                LazyAsset<SceneObject>.Handle? handle = null;
                m.template!.Acquire(ref handle, null);
                handles[m.template] = handle!;
            }
        var spot = new SceneObject("Spot").Add<M3Battle>(b => b.enemyDistance = 8);
        spot.Prepare(new MetaStage.Battle { statsMultipliers = new(), mobs = mobs }, handles);
        return spot;
    }

    [Fact]
    public void Mirror_modes_turn_only_the_enemy_on_their_side_and_only_a_boss_brings_the_presence()
    {
        using var game = new TestGame(runtime =>
        {
            CreatureTemplates.Register(Store.Current);
            runtime.Scenes.Register(
                new SceneDefinition(
                    "Fight",
                    s => StageLandscapes.Forest.Light.Build(new SceneObject("Stage"))
                )
            );
            runtime.Scenes.LoadAsync("Fight");
        });
        game.Step(2);

        // The crab mirrors on the right; the lich on the left.
        foreach (
            var (id, mirroredRight) in new[] { ("Mob_TideCrab", true), ("Mob_CryptLich", false) }
        )
        {
            var spot = Spot(Mob(id), Mob(id));
            Assert.Equal(2, spot.mobs.Count);
            foreach (var mob in spot.mobs)
            {
                float x = mob.Transform.LocalPosition.X;
                // An enemy at zero would have no side, and the comparison below would treat it as
                // standing on the left.
                Assert.NotEqual(0, x);
                bool mirrored = mob.Transform.LocalScale.X < 0;
                // For the crab, x above 0 gives true == true, so it must be mirrored, and x below
                // 0 gives false, so it must not. For the lich the left side gives false == false,
                // so there it must be mirrored.
                Assert.Equal(x > 0 == mirroredRight, mirrored);
            }
        }
        // The hawk has no mirrored side: neither of the pair may have a negative scale.
        var hawks = Spot(Mob("Mob_SunHawk"), Mob("Mob_SunHawk"));
        Assert.All(hawks.mobs, m => Assert.True(m.Transform.LocalScale.X > 0));

        var boss = Spot(Mob("Mob_CryptLich")).mobs[0];
        var crab = Spot(Mob("Mob_TideCrab")).mobs[0];
        foreach (var mob in new[] { boss, crab })
        {
            // Both enemies go through the same steps, so the crab's missing presence can't be put
            // down to a skipped entry.
            mob.SceneObject.SetActive(true);
            mob.EnterFight(null, Quaternion.Identity);
        }
        Assert.NotNull(boss.SceneObject.FindNamed("On-stage presence"));
        Assert.Null(crab.SceneObject.FindNamed("On-stage presence"));
    }
}
