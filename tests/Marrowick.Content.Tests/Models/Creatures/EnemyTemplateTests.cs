/*
 * Checks the shipped enemies from workbook entry to finished fight. One test takes each enemy
 * definition through acquiring its template, instantiating it, preparing it and running its spawn,
 * attack, wound and death routines in that order. Another loads each creature design by its path
 * and checks its sounds and effects, and the last places the mobs of each battle row and measures
 * which way they face. Each test starts its own game with a scene called "Fight", registers the
 * templates in the current store and steps once before using them; the imported workbook is
 * shared.
 */
using System.Numerics;
using Marrowick.Content.Models.Creatures;
using Marrowick.Content.Sounds;
using Marrowick.Content.Workbook;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Assets;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Stages;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Models.Creatures;

/// <summary>Every enemy of the shipped workbook loads its creature's template and fights through it to the end.</summary>
public class EnemyTemplateTests
{
    /// <summary>
    /// Imported once and read by all the tests here and by the theory data, so the definitions in
    /// it are shared objects: changing one in a test would show in the others.
    /// </summary>
    static readonly WorkbookContent Workbook = WorkbookImport.ImportBuiltIn();

    public static TheoryData<string> ShippedMobs
    {
        get
        {
            var ids = new TheoryData<string>();
            foreach (var a in Workbook.Assets)
                if (a.Object is MetaMob m)
                    ids.Add(m.metaID);
            return ids;
        }
    }

    /// <summary>
    /// Theory data carries only the id, so each case looks its definition up again here. An unknown
    /// id throws instead of returning null, which makes a bad case fail at its cause.
    /// </summary>
    static MetaMob Mob(string id)
    {
        foreach (var a in Workbook.Assets)
            if (a.Object is MetaMob m && m.metaID == id)
                return m;
        throw new ArgumentException(id);
    }

    [Theory]
    [MemberData(nameof(ShippedMobs))]
    public void A_shipped_enemy_appears_attacks_is_hit_and_dies(string id)
    {
        using var game = new TestGame(runtime =>
        {
            _ = new GameAudio(Store.Current);
            CreatureTemplates.Register(Store.Current);
            runtime.Scenes.Register(new SceneDefinition("Fight", _ => { }));
            runtime.Scenes.LoadAsync("Fight");
        });
        // The scene load was only requested during start-up; a step lets the game act on it before
        // anything is instantiated.
        game.Step();
        var definition = Mob(id);
        // Acquire fills the handle through the ref, and the asset is read from it. The same handle
        // goes back to Release at the end of the test, after the last use of the copy.
        LazyAsset<SceneObject>.Handle? handle = null;
        definition.template!.Acquire(ref handle, null);
        var template = handle!.asset;
        Assert.NotNull(template);

        var unit = template.Get<M3Mob>();
        Assert.NotNull(unit);
        Assert.NotNull(unit.sounds.sfxSpawn);
        Assert.NotNull(unit.sounds.sfxAttack);
        Assert.NotNull(unit.sounds.sfxHit);
        Assert.NotNull(unit.sounds.sfxDeath);
        Assert.NotNull(unit.spawnFx.template);
        Assert.NotNull(unit.deathFx.template);
        Assert.NotEmpty(unit.attackFxs);
        Assert.All(
            unit.attackFxs,
            fx => Assert.Equal(CreatureTemplates.AttackAnchor, fx.spawnTransform?.SceneObject.Name)
        );

        // From here on the checks run on an instantiated copy, not the template. Init comes first
        // because the lists and hashes read below belong to the initialised unit.
        var mob = Instantiation.Instantiate(template).Get<M3Mob>()!;
        mob.Init();
        Assert.Single(mob.anims);
        Assert.Single(mob.shadowMeshes);
        Assert.NotNull(mob.mobCollider);
        // Every attack variant the clips offer has its effect.
        Assert.Equal(mob.anims[0].GetInteger(mob.hashes.paramVariantCount), mob.attackFxs.Count);
        // The copy's anchors are its own.
        Assert.Same(
            mob.SceneObject.Find(CreatureTemplates.AttackAnchor)!.Transform,
            mob.attackFxs[0].spawnTransform
        );
        mob.Prepare(definition, new MobStatsMultipliers());
        // Hidden first, so that finding the mesh enabled after the spawn routine proves that the
        // routine showed it.
        mob.ToggleVisibility(false);
        game.Step();

        var spawn = mob.StartRoutine(mob.Spawn());
        game.WaitUntil(() => spawn.IsDone, 3);
        Assert.True(mob.skinnedMeshes[0].Enabled);

        // Counts the event as well as checking the damage flag: exactly one blow must be reported
        // for one attack, so both a missing and a doubled event fail.
        int blows = 0;
        mob.AfterMobAttack += _ => blows++;
        var attack = mob.StartRoutine(mob.AttackAnim());
        game.WaitUntil(() => attack.IsDone, 2);
        Assert.True(mob.flags.damageDealt);
        Assert.Equal(1, blows);
        // The attack routine can end before the animator is back in idle, so this is waited for
        // separately before the first wound.
        game.WaitUntil(() => mob.AnimatorIsInState(mob.hashes.stateIdle), 2);

        int health = mob.HP;
        var hit = mob.StartRoutine(mob.Wound(new M3Damage(mob.MetaStats.firstElement, 20, 1)));
        game.WaitUntil(() => hit.IsDone, 2);
        Assert.True(mob.HP < health && mob.IsAlive());

        // The first wound of 20 had to leave the mob alive; this one is far larger so that it
        // kills whatever health and multipliers the definition brings.
        var death = mob.StartRoutine(
            mob.Wound(new M3Damage(mob.MetaStats.firstElement, 100_000, 1))
        );
        game.WaitUntil(() => death.IsDone, 3);
        Assert.True(mob.AnimatorIsInState(mob.hashes.stateDead));
        game.WaitUntil(() => mob.IsDissolved, 2);
        definition.template.Release(ref handle, null);
    }

    public static TheoryData<string> Designs
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var d in CreatureDesigns.All)
                names.Add(d.Name);
            return names;
        }
    }

    /// <summary>The workbook names a creature by its path; every design is there, voiced and with its effects.</summary>
    [Theory]
    [MemberData(nameof(Designs))]
    public void Every_creature_and_boss_loads_by_its_path_with_its_sounds(string name)
    {
        using var game = new TestGame(runtime =>
        {
            _ = new GameAudio(Store.Current);
            CreatureTemplates.Register(Store.Current);
            runtime.Scenes.Register(new SceneDefinition("Fight", _ => { }));
            runtime.Scenes.LoadAsync("Fight");
        });
        game.Step();
        // Joins the words of the name with each first letter raised: "Ember brute" becomes
        // "Creatures/EmberBrute". The rest of each word keeps its case. Words are split on single
        // spaces, so a doubled space would give an empty word and w[0] would throw.
        string path =
            "Creatures/"
            + string.Concat(name.Split(' ').Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
        var unit = Store.Current.Load<SceneObject>(path)!.Get<M3Mob>();
        Assert.NotNull(unit);
        Assert.NotNull(unit.sounds.sfxSpawn);
        Assert.NotNull(unit.sounds.sfxAttack);
        Assert.NotNull(unit.sounds.sfxHit);
        Assert.NotNull(unit.sounds.sfxDeath);
        Assert.NotNull(unit.spawnFx.template);
        Assert.NotNull(unit.deathFx.template);
        Assert.All(unit.attackFxs, fx => Assert.NotNull(fx.template));
    }

    [Fact]
    public void Every_shipped_battle_places_all_its_enemies_facing_the_hero()
    {
        using var game = new TestGame(runtime =>
        {
            CreatureTemplates.Register(Store.Current);
            runtime.Scenes.Register(new SceneDefinition("Fight", _ => { }));
            runtime.Scenes.LoadAsync("Fight");
        });
        game.Step();
        // Keyed by template, so enemies that share one acquire it once. Prepare below receives
        // this whole map, which is why it is filled before the battles are walked.
        var handles = new Dictionary<LazyTemplate, LazyAsset<SceneObject>.Handle>();
        var mobs = new Dictionary<string, MetaMob>();
        foreach (var a in Workbook.Assets)
            if (a.Object is MetaMob m)
            {
                mobs[m.metaID] = m;
                if (!handles.ContainsKey(m.template!))
                {
                    LazyAsset<SceneObject>.Handle? handle = null;
                    m.template!.Acquire(ref handle, null);
                    handles[m.template] = handle!;
                }
            }
        int battles = 0;
        foreach (var table in Workbook.Tables)
        foreach (var row in table.Rows)
        {
            // The loop goes over the rows of all tables and keeps only those that describe
            // battles.
            if (row is not MetaBalance.StageBattlesData data)
                continue;
            // Ids are resolved through the dictionary's indexer, so a battle naming an enemy the
            // workbook lacks fails here with a missing key.
            var battle = new MetaStage.Battle
            {
                statsMultipliers = data.Multipliers,
                mobs = [.. data.Mobs.Select(id => mobs[id])],
            };
            var spot = new SceneObject("Spot").Add<M3Battle>();
            spot.Prepare(battle, handles);
            Assert.Equal(battle.mobs.Length, spot.mobs.Count);
            foreach (var mob in spot.mobs)
            {
                // The rigs' faces look along their −z, so the turned model's −z points at the hero.
                var model = mob.SceneObject.Find(CreatureTemplates.Model)!.Transform;
                var face = Vector3.Transform(-Vector3.UnitZ, model.Rotation);
                // Both vectors have length one, so the dot product is the cosine of the angle
                // between them. The limit of 0.9 lets a mob turn about 25 degrees away from the
                // spot's position, which stands for the hero.
                var toHero = Vector3.Normalize(spot.Transform.Position - mob.Transform.Position);
                Assert.True(Vector3.Dot(face, toHero) > 0.9f, $"{mob.metaMob!.metaID} looks away");
            }
            // Removed before the next row so that the battles do not pile up in the scene.
            spot.SceneObject.Destroy();
            battles++;
        }
        // Without this, a workbook with no battle rows would pass with nothing checked.
        Assert.True(battles > 0);
    }
}
