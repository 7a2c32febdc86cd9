/*
 * Tests a battle spot from the making of its enemies to their return from death: the line-up,
 * preparation from stage definitions, lighting, appearance, saving and resurrection. Kit supplies
 * enemy definitions whose templates are held in memory, together with the handles that Prepare
 * looks them up by. The line-up tests call the placing steps directly, passing running totals from
 * one enemy to the next. Tests that depend on the fight's controller use the scene with the real
 * fight, while the others make do with a bare spot.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Battle.Stage;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Progression.Stages;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class M3BattleSpotTests
{
    /// <summary>Hands out prepared templates by path at once.</summary>
    sealed class FixedLoader(Dictionary<string, SceneObject> templates) : LazyLoader
    {
        /// <summary>
        /// An unknown path gives null rather than throwing.
        /// </summary>
        public override object? Load(string path, Type type) => templates.GetValueOrDefault(path);

        public override void Unload(object? asset) { }
    }

    /// <summary>
    /// Builds enemy definitions for Prepare. Call Kind first for each definition, then pass handles
    /// along with the battle, since a definition alone does not load its template.
    /// </summary>
    internal sealed class Kit
    {
        public readonly Dictionary<string, SceneObject> templates = new();
        public readonly Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle> handles = new();
        readonly FixedLoader loader;

        /// <summary>
        /// The loader shares the templates dictionary, so templates added after this point are
        /// found as well.
        /// </summary>
        public Kit() => loader = new FixedLoader(templates);

        /// <summary>A kind of enemy; its template is loaded unless it has no enemy on its root or is left unloaded.</summary>
        public MetaMob Kind(
            string name,
            float width = 2,
            float perfect = 3,
            M3MirrorMode mirror = M3MirrorMode.None,
            bool withMob = true,
            bool loaded = true,
            bool animated = false
        )
        {
            var template = SceneObject.Template(name);
            // The animator goes on the root beside the enemy, for tests that wait for an animation
            // state.
            if (animated)
                template.Add<Animator>(a => a.Controller = MobAnimations.Controller());
            var skin = new SceneObject("Skin", template.Transform).Add<MeshRenderer>();
            skin.SharedMaterial = new Material("stage", name);
            if (withMob)
            {
                var mob = template.Add<M3Mob>();
                mob.capsuleWidth = width;
                mob.capsulePerfectWidth = perfect;
                mob.mirrorMode = mirror;
            }
            // This has to be stored before Acquire below, because the loader looks the path up
            // during that call.
            templates[name] = template;
            var lazy = new LazyTemplate { loader = loader, path = name };
            if (loaded)
            {
                LazyAsset<SceneObject>.Handle? handle = null;
                lazy.Acquire(ref handle, null);
                // The loader answers at once, so the handle is already set here. It is stored
                // under the same LazyTemplate object that the definition carries.
                handles[lazy] = handle!;
            }
            return new MetaMob
            {
                template = lazy,
                baseStats = new MobStats
                {
                    hp = 10,
                    def = 1,
                    atk = 3,
                    atkInterval = 2,
                },
            };
        }
    }

    static float[] Xs(M3Battle spot) =>
        spot.mobs.Select(m => m.Transform.LocalPosition.X).ToArray();

    /// <summary>
    /// In the last row the first enemy covers -1 to 1. The second, 4 wide, goes left of it at -1 -
    /// 2 = -3, the third right at 1 + 1 = 2, the fourth at -5 - 1 = -6 and the fifth at 3 + 1 = 4.
    /// An even line-up has no middle enemy: its first two stand on either side of 0. Slots follow
    /// the order of placing: 2, 1, 3, 0, 4.
    /// </summary>
    [Theory]
    // widths -> x before spreading, slots
    [InlineData("2,2,2", "0,-2,2", "2,1,3")]
    [InlineData("2,2,2,2", "-1,1,-3,3", "2,1,3,0")]
    [InlineData("2,2", "-1,1", "2,1")]
    [InlineData("2,4,2,2,2", "0,-3,2,-6,4", "2,1,3,0,4")]
    public void The_line_up_starts_in_the_middle_and_alternates_outwards(
        string widths,
        string xs,
        string slots
    )
    {
        using var s = new EnemyTestScene();
        var w = widths.Split(',').Select(float.Parse).ToArray();
        // These totals carry the width used on each side from call to call, so they start at zero
        // and the enemies must be placed in order.
        float left = 0,
            right = 0;
        int odd = 0;
        for (int i = 0; i < w.Length; i++)
        {
            var mob = s.Add(10, 2);
            mob.capsuleWidth = w[i];
            s.Spot.SetMobPosition(w.Length, ref left, ref right, ref odd, i, mob);
            Assert.Equal(s.Spot.enemyDistance, mob.Transform.LocalPosition.Z);
        }
        Assert.Equal(xs.Split(',').Select(float.Parse), Xs(s.Spot));
        Assert.Equal(
            slots.Split(',').Select(int.Parse),
            s.Spot.mobs.Select(m => m.MobPositionOnStage)
        );
    }

    /// <summary>
    /// Two enemies of width 2 that would like 3 have 5 to share, so each gets 2.5 and they stand at
    /// ±1.25. An area of 20 is more than they want, and the spacing stops at the perfect width.
    /// Widths 3 and 2 already fill an area of 5, so that row is only centred: -1.5 and 1 span -3 to
    /// 2 and move by 0.5.
    /// </summary>
    [Theory]
    // widths, perfect widths, optimal area -> x after spreading and centring
    [InlineData("2,2", "3,3", 5f, "-1.25,1.25")]
    [InlineData("2,2,2", "3,3,3", 7f, "0,-2.3333,2.3333")]
    [InlineData("3,2", "3,2", 5f, "-1,1.5")]
    [InlineData("3,2", "4,3", 5f, "-1,1.5")]
    [InlineData("2,2,2", "3,3,3", 20f, "0,-3,3")]
    public void The_line_up_spreads_toward_the_perfect_widths_and_stays_centred(
        string widths,
        string perfect,
        float area,
        string xs
    )
    {
        using var s = EnemyTestScene.InTheFight();
        var w = widths.Split(',').Select(float.Parse).ToArray();
        var p = perfect.Split(',').Select(float.Parse).ToArray();
        // The area is read from the controller, so setting it below counts only if the spot refers
        // to this same one.
        Assert.Same(s.Manager, s.Spot.tileManager);
        s.Manager!.optimalBattleArea = area;
        float left = 0,
            right = 0;
        int odd = 0;
        for (int i = 0; i < w.Length; i++)
        {
            var mob = s.Add(10, 2);
            (mob.capsuleWidth, mob.capsulePerfectWidth) = (w[i], p[i]);
            s.Spot.SetMobPosition(w.Length, ref left, ref right, ref odd, i, mob);
        }
        s.Spot.OptimizeMobPositions();
        var want = xs.Split(',').Select(float.Parse).ToArray();
        var got = Xs(s.Spot);
        for (int i = 0; i < want.Length; i++)
            Assert.Equal(want[i], got[i], 4);
    }

    [Fact]
    public void Preparing_places_at_most_five_hidden_enemies_that_face_the_spot()
    {
        using var s = new EnemyTestScene();
        var kit = new Kit();
        var kinds = Enumerable
            .Range(0, 6)
            .Select(i => kit.Kind($"Kind{i}", mirror: M3MirrorMode.MirrorOnRight))
            .ToArray();
        var battle = new MetaStage.Battle
        {
            mobs = kinds,
            statsMultipliers = new MobStatsMultipliers { hp = 1.5f },
        };
        s.Spot.Prepare(battle, kit.handles);
        // The sixth definition is dropped with a logged message; the first five are still placed.
        Assert.Equal(5, s.Spot.mobs.Count);
        Assert.Single(
            s.Game.Logged,
            e => e.Message == "Cannot instantiate mob, got too many metaMobs (6)"
        );
        Assert.False(s.Spot.spawned);
        Assert.False(s.Spot.IsNavpoint());
        foreach (var mob in s.Spot.mobs)
        {
            Assert.False(mob.SceneObject.ActiveSelf);
            // Base health 10 times the battle's multiplier 1.5.
            Assert.Equal(15, mob.HP);
            // The enemy has stats of its own, so scaling them leaves the definition as it was.
            Assert.NotSame(mob.metaMob!.baseStats, mob.MetaStats);
            var facing = Vector3.Transform(Vector3.UnitZ, mob.Transform.LocalRotation);
            var toOrigin = Vector3.Normalize(-mob.Transform.LocalPosition);
            // Each faces the origin from where it was placed; six definitions make an even line-up, re-centred after.
            Assert.True(Vector3.Dot(facing, toOrigin) > 0.95f);
            float x = mob.Transform.LocalPosition.X;
            // The mirror mode flips the x scale of enemies right of the middle and leaves the
            // others alone.
            Assert.Equal(x > 0 ? -1 : 1, mob.Transform.LocalScale.X);
        }
    }

    [Fact]
    public void An_enemy_without_a_usable_template_is_left_out_with_a_warning()
    {
        using var s = new EnemyTestScene();
        var kit = new Kit();
        var good = kit.Kind("Good");
        // Three of the four cannot be made: one has no enemy on its root, one has no template set,
        // and one has no handle because it was never loaded.
        var battle = new MetaStage.Battle
        {
            mobs =
            [
                kit.Kind("NoMob", withMob: false),
                good,
                new MetaMob(),
                kit.Kind("Unloaded", loaded: false),
            ],
        };
        s.Spot.Prepare(battle, kit.handles);
        Assert.Single(s.Spot.mobs);
        Assert.Same(good, s.Spot.mobs[0].metaMob);
        // Alone in the line-up, it stands in the middle.
        Assert.Equal(0, s.Spot.mobs[0].Transform.LocalPosition.X);
        Assert.Equal(3, s.Game.Logged.Count(e => e.Message.Contains("left out of the battle")));
    }

    [Fact]
    public void A_way_point_has_no_enemies_and_counts_as_spawned()
    {
        using var s = new EnemyTestScene();
        // A null battle is what makes the spot a way point.
        s.Spot.Prepare(null, new Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle>());
        Assert.True(s.Spot.IsNavpoint());
        Assert.True(s.Spot.IsSpawned());
        Assert.True(s.Spot.IsOver());
        // Enter returns false because there is nobody to fight.
        Assert.False(s.Spot.Enter(Quaternion.Identity));
    }

    [Fact]
    public void The_spots_light_is_laid_over_its_enemies_renderers()
    {
        using var s = new EnemyTestScene();
        var kit = new Kit();
        s.Spot.enemyDirLight.color = new(1, 0.5f, 0.25f);
        s.Spot.enemyDirLight.rotation = new Vector3(0, 90, 0);
        s.Spot.enemyDirLight.power = 2;
        s.Spot.Prepare(new MetaStage.Battle { mobs = [kit.Kind("Lit")] }, kit.handles);
        var renderer = s.Spot.mobs[0].SceneObject.FindInChildren<MeshRenderer>(true)!;
        var dir = renderer.Properties!.GetVector(ShaderProperty.Id("Drusk_DirectionalLightDir"));
        // Turned 90 degrees about y, the light shines along x. The property holds the opposite
        // direction times the power, so x is -1 × 2 = -2.
        Assert.Equal(-2, dir.X, 4);
        Assert.Equal(0, dir.Z, 4);
        Assert.Equal(0, dir.W);
        Assert.Equal(
            new(1, 0.5f, 0.25f),
            renderer.Properties!.GetColour("Drusk_DirectionalLightColor")
        );
    }

    [Fact]
    public void The_enemies_appear_a_second_before_the_hero_arrives()
    {
        using var s = new EnemyTestScene();
        var kit = new Kit();
        s.Spot.Prepare(new MetaStage.Battle { mobs = [kit.Kind("A"), kit.Kind("B")] }, kit.handles);
        // The argument is the time until the hero arrives, so with 3 seconds the enemies are due
        // at 2. The first steps add up to 1.9 s and the next ones bring it to 2.1.
        s.Spot.StartRoutine(s.Spot.SpawnSequence(3));
        s.Game.Step(60, 1.9f / 60);
        Assert.False(s.Spot.IsSpawned());
        Assert.All(s.Spot.mobs, m => Assert.False(m.SceneObject.ActiveSelf));
        s.Game.Step(10, 0.02f);
        Assert.True(s.Spot.IsSpawned());
        Assert.All(s.Spot.mobs, m => Assert.True(m.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Saving_and_restoring_keep_health_and_countdown_and_refuse_another_line_up()
    {
        using var s = new EnemyTestScene((30, 3), (40, 2));
        s.Spot.mobs[0].hp = 12;
        s.Spot.mobs[1].Cooldown = 1;
        var save = new M3SaveBattle();
        s.Spot.Save(save);
        Assert.Equal([(12, 3), (40, 1)], save.saveMobs.Select(m => (m.hp, m.cooldown)));
        // A save with three enemies does not match the spot's two, so Load returns false.
        save.saveMobs.Add(new M3SaveMob(5, 5));
        Assert.False(s.Spot.Load(save, Quaternion.Identity));
        save.saveMobs.RemoveAt(2);
        // Health above the enemy's full 40 is cut to 40 on loading, while the countdown of 1 is
        // kept.
        save.saveMobs[1].hp = 99;
        Assert.True(s.Spot.Load(save, Quaternion.Identity));
        Assert.Equal([(12, 3), (40, 1)], s.Spot.mobs.Select(m => (m.HP, m.Cooldown)));
    }

    [Fact]
    public void A_returning_enemy_keeps_the_dead_ones_stats_and_the_player_waits_until_it_has_its_bar()
    {
        using var s = EnemyTestScene.InTheFight();
        var kit = new Kit();
        var manager = s.Manager!;
        var kind = kit.Kind("Back", animated: true);
        // Resurrection is given only a position, so the template's handle has to be in the
        // controller's dictionary.
        foreach (var (k, v) in kit.handles)
            manager.MobDictionary[k] = v;
        var stage = manager.stage!;
        // The returning enemy takes its bar from this pool.
        stage.hpBarPool.Add(new SceneObject("Bar").Add<ProgressBar>());
        s.Spot.enemyDirLight.power = 1;
        s.Spot.Prepare(new MetaStage.Battle { mobs = [kind] }, kit.handles);
        var old = s.Spot.mobs[0];
        // Differs from the definition's 1, which shows below whether the stats were carried over
        // or made anew.
        old.MetaStats.def = 7;
        old.hp = 0;
        var files = s.Game.Host.Files;
        // The save the fight wrote when the player got the board; the return must write its own.
        files.Delete(M3BattleSaveFile.FileName);
        s.Spot.ResurrectMobOnPosition(0);
        var back = s.Spot.mobs[0];
        Assert.NotSame(old, back);
        // It is the same stats object, not an equal copy, so the changed defence stays at 7 while
        // health starts again at the full 10.
        Assert.Same(old.MetaStats, back.MetaStats);
        Assert.Equal((10, 7), (back.HP, back.MetaStats.def));
        Assert.Equal(old.Transform.LocalPosition, back.Transform.LocalPosition);
        // The spot's light has been laid over the new renderer too.
        Assert.NotNull(back.SceneObject.FindInChildren<MeshRenderer>(true)!.Properties);
        s.Game.Step(10);
        // While the enemy is still returning, the counter holds the player's input back, and
        // neither the bar nor the save exists yet.
        Assert.Equal(1, manager.InteractionCounter);
        Assert.Null(back.hpProgressBar);
        Assert.False(files.Exists(M3BattleSaveFile.FileName));
        s.Game.WaitUntil(() => back.hpProgressBar != null, 1);
        Assert.True(back.AnimatorIsInState(back.hashes.stateIdle));
        // The hold is released once the enemy is idle and has its bar, and by then the save is
        // written, so it includes the returned enemy.
        Assert.Equal(0, manager.InteractionCounter);
        Assert.True(files.Exists(M3BattleSaveFile.FileName));
    }

    [Fact]
    public void Bringing_back_a_living_enemy_is_refused()
    {
        using var s = new EnemyTestScene((10, 2));
        // The refusal is logged as an error, which this test provokes on purpose.
        s.Game.ExpectErrors = true;
        var mob = s.Spot.mobs[0];
        s.Spot.ResurrectMobOnPosition(0);
        Assert.Same(mob, s.Spot.mobs[0]);
        Assert.Contains(s.Game.Logged, e => e.Message == "Cannot resurrect, mob still alive");
    }
}
