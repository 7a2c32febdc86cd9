/*
 * Casts skill behaviours in a real fight and compares what changed with numbers worked out from
 * the hero's stats, the enemies and the board. The theory takes a name from Cases, starts a new
 * SkillFight and enters the switch label of that name. A case reads its starting values, casts
 * through Run, then asserts on the same objects. Run plays a skill's routine on the tile manager
 * while it steps the game, so the effects are in place when Cast returns. Hero, battle and board
 * are reached through static members, so a SkillFight must exist first, and starting values must
 * be read before the cast.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Tests.Abilities;

/// <summary>Each skill behaviour run once in a shipped fight, its numbers checked against the hero, enemies and board.</summary>
[RunsLong]
public class SkillRunTests
{
    /// <summary>
    /// Wraps one fight with the moves and counts the cases share. Hero, Spot and Board are looked
    /// up anew at each use, so they are of use only while a SkillFight is running.
    /// </summary>
    sealed class Run(SkillFight fight)
    {
        public readonly SkillFight f = fight;
        public static Marrowick.Game.Battle.Hero.M3Player Hero => SkillFight.Hero;
        public static M3Battle Spot => SkillFight.Battle;
        public static NM3Board Board => SkillFight.Board;
        /// <summary>
        /// FindAll builds a new list at each call. A list taken before a cast therefore still holds
        /// the enemies that die in it, and its indexes go on matching values saved beside it.
        /// </summary>
        public List<M3Mob> Alive => Spot.Mobs.FindAll(m => m.IsAlive());

        /// <summary>
        /// Starts the routine and steps the game until it is done, with 30 as the limit of the
        /// wait. The further step takes settle, for effects that outlast the routine itself; skills
        /// with longer effects pass a larger one.
        /// </summary>
        public void Routine(IEnumerator routine, float settle = 2)
        {
            var r = M3TileManager.instance!.StartRoutine(routine);
            f.Game.WaitUntil(() => r.IsDone, 30);
            f.Game.Step(1, settle);
        }

        public void Cast(MetaSkill skill, float settle = 2) =>
            Routine(skill.Execute(Spot, Board, Hero), settle);

        /// <summary>Takes half the hero's health, so that heals show.</summary>
        public int Hurt()
        {
            // The loss is given as a share of health, not as a flat amount. Health is read back
            // only after the routine has ended, so the heal cases start from the real value,
            // whatever the rounding.
            Routine(Hero.TakeDamage(0, 0.5f), 0.5f);
            return Hero.hp;
        }

        /// <summary>
        /// Makes the mob the chosen target, so that a skill with a single target has a known
        /// victim. It hands the same mob back to let a case mark and keep it in one line.
        /// </summary>
        public M3Mob Mark(M3Mob mob)
        {
            World.Find<M3CombatSight>()!.SetTarget(mob, M3TargetMode.SetTarget);
            return mob;
        }

        /// <summary>
        /// Counts over the whole board by attack type, so a combo orb counts under its element like
        /// a plain one.
        /// </summary>
        public int Count(M3Orb e)
        {
            int n = 0;
            for (int c = 0; c < Board.columns; c++)
            for (int r = 0; r < Board.rows; r++)
                if (Board.GetAttackType(c, r) == e)
                    n++;
            return n;
        }

        /// <summary>
        /// Counts the tiles a recolouring skill could still turn. The first true asks for tiles
        /// that do not hold the searched element, and tiles without an element, such as bricks, are
        /// dropped afterwards.
        /// </summary>
        public int Candidates(M3Orb search, bool includeRecovery)
        {
            var cells = new List<IntVector2>();
            Board.FindOrbs(cells, search, true, includeRecovery, 1, false);
            return cells.FindAll(c => Board.GetAttackType(c.x, c.y) != M3Orb.None).Count;
        }

        /// <summary>
        /// Asks the enemy itself what a hit would cost it. The cases thus check the element and
        /// amount a skill deals, and need no copy of the enemy's defence rules.
        /// </summary>
        public static int Loss(M3Mob mob, M3Orb e, int damage, int before) =>
            mob.GetRealDamage(new M3Damage(e, damage, 1));
    }

    /// <summary>
    /// Names here must match the switch labels letter for letter, odd spellings included. A name
    /// without a label throws from the default branch, and a label without a name here is not run.
    /// </summary>
    public static TheoryData<string> Cases =>
        [
            "DealDamage",
            "DealDamageSufferDamage",
            "PokeDamage",
            "VampiricDamage",
            "AoeDamage",
            "QuickStrikes",
            "CollectOrbsAndAtack",
            "Reshuffle",
            "AttributeCall",
            "AttributeHeal",
            "SpawnMinorityOrbs",
            "Alchemy",
            "SpawnComboOrbs",
            "TeleportCombo",
            "Heal",
            "HealForEachMob",
            "Stun",
            "ChangeMobsElements",
            "RefreshSkils",
            "AttackBuff",
            "AdditionalMatchingTime",
            "Headshot",
            "Dummy",
        ];

    /// <summary>
    /// Every name gets its own fight, disposed at the end, so a hero hurt or a board changed by one
    /// skill does not reach the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_skill_does_what_its_numbers_say(string kind)
    {
        using var fight = new SkillFight();
        var t = new Run(fight);
        var hero = Run.Hero;
        var mobs = t.Alive;
        // Health before anything is cast; hp[i] belongs to mobs[i] for the rest of the test.
        int[] hp = [.. mobs.ConvertAll(m => m.HP)];
        switch (kind)
        {
            case "DealDamage":
            {
                // Stats of the listed elements are added first and multiplied after: 10 and 20
                // with a multiplier of 2 give 60.
                int damage = (hero.GetStat(M3Orb.Melee) + hero.GetStat(M3Orb.Harmony)) * 2;
                t.Cast(
                    new MetaSkillDealDamage
                    {
                        damageMultiplier = 2,
                        orbType = [M3Orb.Melee, M3Orb.Harmony],
                    }
                );
                // No target count is set, so every enemy must be hit. The summed damage lands as
                // one blow of the first listed element, Melee.
                for (int i = 0; i < mobs.Count; i++)
                    Assert.Equal(hp[i] - Run.Loss(mobs[i], M3Orb.Melee, damage, hp[i]), mobs[i].HP);
                break;
            }
            case "DealDamageSufferDamage":
            {
                int before = hero.hp;
                t.Cast(
                    new MetaSkillDealDamageSufferDamage
                    {
                        damageMultiplier = 1,
                        orbType = [M3Orb.Melee],
                        numTargets = 1,
                        selfPercantageDamage = 0.25f,
                    }
                );
                // The hero pays a share of the health held before the cast, rounded down: of 101
                // health, 25.25 becomes 25 and 76 remain.
                Assert.Equal(before - (int)MathF.Floor(0.25f * before), hero.hp);
                // No enemy was marked, so the check asks only that one of them lost health, not
                // which.
                Assert.Contains(mobs, m => m.HP < hp[mobs.IndexOf(m)]);
                break;
            }
            case "PokeDamage":
            {
                var target = t.Mark(mobs[0]);
                // The skill has to sit in one of the hero's slots with its cooldown running, or
                // there would be no button on which to see the cooldown cleared.
                var button = hero.skills[0];
                var poke = new MetaSkillPokeDamage
                {
                    damageMultiplier = 100.5f,
                    orbType = [M3Orb.Void],
                    numTargets = 1,
                    cooldown = 8,
                };
                button.skill = poke;
                button.Cooldown = 8;
                int damage = (int)MathF.Ceiling(hero.GetStat(M3Orb.Void) * 100.5f);
                // Makes sure the blow is enough to kill before it is cast, since the cooldown is
                // cleared only for a kill.
                Assert.True(target.GetRealDamage(new M3Damage(M3Orb.Void, damage, 1)) >= target.HP);
                t.Cast(poke);
                Assert.False(target.IsAlive());
                // The forecast kill makes the skill ready again.
                Assert.Equal(0, button.Cooldown);
                break;
            }
            case "VampiricDamage":
            {
                var target = t.Mark(mobs[0]);
                // The hero is hurt first because healing stops at full health, where a heal would
                // leave no trace.
                int hurt = t.Hurt();
                int damage = hero.GetStat(M3Orb.Harmony);
                var skill = new MetaSkillVampiricDamage
                {
                    damageMultiplier = 1,
                    orbType = [M3Orb.Harmony],
                    numTargets = 1,
                    healFactor = 0.5f,
                    duration = 0.5f,
                };
                // Asked before the cast, while the target still has the health it will be struck
                // at.
                int heal = skill.HealAmount(damage, target);
                t.Cast(skill, 3);
                Assert.Equal(Math.Min(hero.GetMaxHP, hurt + heal), hero.hp);
                Assert.Equal(hp[0] - Run.Loss(target, M3Orb.Harmony, damage, hp[0]), target.HP);
                break;
            }
            case "AoeDamage":
            {
                // Takes the middle enemy, so that with three of them there is a neighbour on
                // either side.
                var main = t.Mark(mobs[mobs.Count / 2]);
                int damage = hero.GetStat(M3Orb.Pyromancy) * 3;
                t.Cast(
                    new MetaSkillAoeDamage
                    {
                        damageMultiplier = 3,
                        orbType = [M3Orb.Pyromancy],
                        percentOfDmgForNonMainTarget = 0.5f,
                        damageRadius = 1,
                    }
                );
                // Neighbours take half of the main damage, rounded up before their defence counts:
                // 45 gives 22.5, so 23.
                int share = (int)MathF.Ceiling(0.5f * damage);
                for (int i = 0; i < mobs.Count; i++)
                {
                    // Distance is measured in stage positions. With the main target at 1, enemies
                    // at 0 and 2 take the share, and one at 3 takes nothing.
                    int near = Math.Abs(mobs[i].MobPositionOnStage - main.MobPositionOnStage);
                    int expected =
                        mobs[i] == main ? Run.Loss(main, M3Orb.Pyromancy, damage, hp[i])
                        : near <= 1 ? Run.Loss(mobs[i], M3Orb.Pyromancy, share, hp[i])
                        : 0;
                    Assert.Equal(hp[i] - expected, mobs[i].HP);
                }
                break;
            }
            case "QuickStrikes":
            {
                var target = t.Mark(mobs[0]);
                int m = hero.GetStat(M3Orb.Melee),
                    r = hero.GetStat(M3Orb.Ranged);
                t.Cast(
                    new MetaSkillQuickStrikes
                    {
                        orbType = [M3Orb.Melee, M3Orb.Ranged],
                        damageMultiplier = 0.1f,
                        numberOfStrikes = 3,
                    }
                );
                // Each strike is rounded up by itself: a stat of 25 gives 2.5, so 3 a strike.
                int Ceil(int stat) => (int)MathF.Ceiling(stat * 0.1f);
                // Three strikes take turns through two elements, Melee, Ranged, Melee, which is
                // why Melee counts twice.
                int lost =
                    target.GetRealDamage(new M3Damage(M3Orb.Melee, Ceil(m), 1)) * 2
                    + target.GetRealDamage(new M3Damage(M3Orb.Ranged, Ceil(r), 1));
                // The strikes together may exceed the target's health, which stops at zero.
                Assert.Equal(Math.Max(0, hp[0] - lost), target.HP);
                break;
            }
            case "CollectOrbsAndAtack":
            {
                t.Mark(mobs[0]);
                int hurt = t.Hurt();
                var cells = new List<IntVector2>();
                // The cells must be listed before the cast, which collects those orbs. Here false
                // asks for tiles that do hold Pyromancy.
                Run.Board.FindOrbs(cells, M3Orb.Pyromancy, false, true, 0, false);
                // The heal is rounded up per orb, not on the total: a stat of 12 gives 1.2, so 2
                // an orb, and five orbs heal 10 rather than 6.
                int each = (int)MathF.Ceiling(hero.GetStat(M3Orb.Recovery) * 0.1f);
                t.Cast(
                    new MetaSkillCollectOrbsAndAtack
                    {
                        orbType = [M3Orb.Pyromancy],
                        atackOrbType = [M3Orb.Melee],
                        damageMultiplier = 0.01f,
                        healSelfFactor = 0.1f,
                        delay = 0.05f,
                        duration = 0.1f,
                    },
                    4
                );
                Assert.True(cells.Count > 0);
                Assert.Equal(Math.Min(hero.GetMaxHP, hurt + cells.Count * each), hero.hp);
                break;
            }
            case "Reshuffle":
            {
                // Orbs may change places but not elements, so the count of each of the six must be
                // the same afterwards.
                int[] counts = [.. Enumerable.Range(0, 6).Select(e => t.Count((M3Orb)e))];
                t.Cast(new MetaSkillReshuffle { duration = 0.5f }, 3);
                Assert.Equal(counts, Enumerable.Range(0, 6).Select(e => t.Count((M3Orb)e)));
                break;
            }
            case "AttributeCall":
            {
                int before = t.Count(M3Orb.Harmony);
                // The skill cannot turn more tiles than there are: with three candidates, five
                // asked for give three changes.
                int changes = Math.Min(5, t.Candidates(M3Orb.Harmony, true));
                t.Cast(new MetaSkillAttributeCall { orbCount = 5, orbType = M3Orb.Harmony }, 0.5f);
                Assert.Equal(before + changes, t.Count(M3Orb.Harmony));
                break;
            }
            case "AttributeHeal":
            {
                int before = t.Count(M3Orb.Recovery),
                    pyro = t.Count(M3Orb.Pyromancy);
                // Recovery orbs are left out, since turning them into Recovery would add nothing,
                // and Pyromancy orbs are spared, as the last check of this case confirms.
                int changes = Math.Min(4, t.Candidates(M3Orb.Pyromancy, false));
                t.Cast(
                    new MetaSkillAttributeHeal { orbCount = 4, orbType = M3Orb.Pyromancy },
                    0.5f
                );
                Assert.Equal(before + changes, t.Count(M3Orb.Recovery));
                Assert.Equal(pyro, t.Count(M3Orb.Pyromancy));
                break;
            }
            case "SpawnMinorityOrbs":
            {
                int[] before = [.. Enumerable.Range(0, 6).Select(e => t.Count((M3Orb)e))];
                int[] candidates =
                [
                    .. Enumerable.Range(0, 6).Select(e => t.Candidates((M3Orb)e, true)),
                ];
                // Several elements may tie for rarest and the skill may pick any of them. With
                // counts of 5, 3 and 3, one of the threes must reach 7.
                int least = before.Min();
                t.Cast(new MetaSkillSpawnMinorityOrbs { orbCount = 4 }, 0.5f);
                // One of the rarest elements gains four orbs, or as many as stood outside structures.
                Assert.Contains(
                    Enumerable.Range(0, 6),
                    e =>
                        before[e] == least
                        && t.Count((M3Orb)e) == least + Math.Min(4, candidates[e])
                );
                break;
            }
            case "Alchemy":
            {
                int m = t.Count(M3Orb.Melee),
                    r = t.Count(M3Orb.Ranged),
                    v = t.Count(M3Orb.Void),
                    h = t.Count(M3Orb.Harmony);
                // With paired set, elements turn by position in the lists: Melee into Void, Ranged
                // into Harmony. From 4, 5, 3 and 6 orbs the board goes to 0, 0, 7 and 11.
                t.Cast(
                    new MetaSkillAlchemy
                    {
                        orbsFrom = [M3Orb.Melee, M3Orb.Ranged],
                        orbsTo = [M3Orb.Void, M3Orb.Harmony],
                        paired = true,
                    },
                    0.5f
                );
                Assert.Equal(
                    (0, 0, v + m, h + r),
                    (
                        t.Count(M3Orb.Melee),
                        t.Count(M3Orb.Ranged),
                        t.Count(M3Orb.Void),
                        t.Count(M3Orb.Harmony)
                    )
                );
                break;
            }
            case "SpawnComboOrbs":
            {
                // Counts afresh at each call, so the same function serves before and after. A
                // combo level of 2 shows on the tile as Multiplier_x2.
                int Combos() => CountKind(M3OrbKind.Multiplier_x2, M3Orb.Pyromancy);
                int before = Combos();
                t.Cast(
                    new MetaSkillSpawnComboOrbs
                    {
                        orbCount = 2,
                        comboOrbLevel = 2,
                        orbType = [M3Orb.Pyromancy],
                        duration = 0.2f,
                    },
                    0.5f
                );
                Assert.Equal(before + 2, Combos());
                break;
            }
            case "TeleportCombo":
            {
                // Plants a combo orb in the corner, so that the skill has at least one to move
                // whatever the board was dealt.
                t.Routine(
                    Run.Board.ChangeOrb(0, 0, (M3OrbType)(int)(M3Orb.Melee + 6), M3Orb.Melee, 0),
                    0.5f
                );
                int combos = MetaSkillTeleportCombo.FindComboOrbs(Run.Board).Count;
                t.Cast(new MetaSkillTeleportCombo(), 0.5f);
                Assert.True(combos > 0);
                // A combo orb must now stand at 2, 2, while the total stays the same: the skill
                // moves them and makes no new ones.
                Assert.True(
                    MetaSkillTeleportCombo.IsComboOrb(Run.Board.GetTileAtPos(2, 2)!.OrbKind)
                );
                Assert.Equal(combos, MetaSkillTeleportCombo.FindComboOrbs(Run.Board).Count);
                break;
            }
            case "Heal":
            {
                int hurt = t.Hurt();
                int amount = hero.GetStat(M3Orb.Recovery) * 3;
                t.Cast(new MetaSkillHeal { multiplier = 3, duration = 0.5f }, 1);
                Assert.Equal(Math.Min(hero.GetMaxHP, hurt + amount), hero.hp);
                break;
            }
            case "HealForEachMob":
            {
                int hurt = t.Hurt();
                // The share grows with the living enemies and is rounded up once, at the end:
                // three enemies and 205 full health give 61.5, so 62.
                int amount = (int)MathF.Ceiling(0.1f * mobs.Count * hero.GetMaxHP);
                t.Cast(new MetaSkillHealForEachMob { multiplierPerMob = 0.1f, duration = 0.5f }, 1);
                Assert.Equal(Math.Min(hero.GetMaxHP, hurt + amount), hero.hp);
                break;
            }
            case "Stun":
            {
                int[] countdowns = [.. mobs.ConvertAll(m => m.Cooldown)];
                // A target count of 0 means all enemies, so every countdown must grow by the two
                // turns.
                t.Cast(new MetaSkillStun { turns = 2, numTargets = 0 }, 0.2f);
                Assert.Equal(countdowns.Select(c => c + 2), mobs.ConvertAll(m => m.Cooldown));
                break;
            }
            case "ChangeMobsElements":
            {
                t.Cast(new MetaSkillChangeMobsElements { orbType = [M3Orb.Void] }, 0.2f);
                Assert.All(mobs, m => Assert.Equal(M3Orb.Void, m.MetaStats.firstElement));
                break;
            }
            case "RefreshSkils":
            {
                var refresh = new MetaSkillRefreshSkils { hplost = 0.2f, cooldown = 10 };
                // The skill takes a slot of its own with a running cooldown, to show that it
                // readies the others but not itself.
                hero.skills[1].skill = refresh;
                hero.skills[1].Cooldown = 10;
                int before = hero.hp;
                t.Cast(refresh, 0.5f);
                // The price is rounded down from current health: of 203, 40.6 becomes 40 and 163
                // remain.
                Assert.Equal(before - (int)MathF.Floor(0.2f * before), hero.hp);
                for (int i = 0; i < hero.skills.Count; i++)
                    Assert.Equal(i == 1 ? 10 : 0, hero.skills[i].Cooldown);
                break;
            }
            case "AttackBuff":
            {
                int melee = hero.GetStat(M3Orb.Melee);
                // The shipped buff's vignette: it hangs before the hero's eyes, where only the stage camera looks.
                var look = Array.Find(
                    Marrowick.Game.MetaModel.Root.Meta.Instance!.FindObjects<MetaSkillAttackBuff>(),
                    b => b.fxTemplate != null
                )!;
                var buff = new MetaSkillAttackBuff
                {
                    dmgMultiplier = 2,
                    turns = 2,
                    fxTemplate = look.fxTemplate,
                };
                t.Cast(buff, 0.2f);
                Assert.Same(hero.GetVinietParent!.Transform, buff.vignette!.Transform.Parent);
                Assert.Equal(hero.GetVinietParent.Layer, buff.vignette.Layer);
                // Two objects left on layer 0 would also pass the comparison above, so the layer
                // must be a real one.
                Assert.NotEqual(0, buff.vignette.Layer);
                Assert.True(buff.ShouldBeSaved);
                Assert.Equal(melee * 2, hero.GetStat(M3Orb.Melee));
                // A buff of two turns outlasts the first new turn and ends with the second, when
                // the stat falls back to its old value.
                t.Routine(hero.NewTurn(false), 0.2f);
                Assert.True(buff.ShouldBeSaved);
                t.Routine(hero.NewTurn(false), 0.2f);
                Assert.False(buff.ShouldBeSaved);
                Assert.Equal(melee, hero.GetStat(M3Orb.Melee));
                break;
            }
            case "AdditionalMatchingTime":
            {
                var time = new MetaSkillAdditionalMatchingTime { matchingTime = 10 };
                t.Cast(time, 0.2f);
                Assert.True(time.ShouldBeSaved);
                // A second use while the first runs ends the first: one end handler, one effect.
                t.Cast(time, 0.2f);
                // One new turn ends the effect, though the same skill object was cast twice.
                t.Routine(hero.NewTurn(false), 0.2f);
                Assert.False(time.ShouldBeSaved);
                break;
            }
            case "Headshot":
            {
                // Only enemies with a health bar are marked; the fight's scene gives them theirs.
                foreach (var m in mobs)
                    m.hpProgressBar ??= new SceneObject(
                        "Bar",
                        rect: true
                    ).Add<Marrowick.Game.Framework.Widgets.ProgressBar>();
                // A chance of 1 takes luck out of the test: any wound to a marked enemy kills,
                // even the single point dealt below.
                var shot = new MetaSkillHeadshot { instaKillChance = 1 };
                t.Cast(shot, 0.2f);
                Assert.True(shot.ShouldBeSaved);
                Assert.Equal(mobs.Count, shot.appliedToMobs.Count);
                var victim = shot.appliedToMobs[0];
                t.Routine(victim.Wound(new M3Damage(M3Orb.Melee, 1, 1)), 1);
                Assert.False(victim.IsAlive());
                // The marks last until the hero's next turn, which must also empty the list; the
                // victim was therefore taken from it earlier.
                t.Routine(hero.NewTurn(false), 0.2f);
                Assert.False(shot.ShouldBeSaved);
                Assert.Empty(shot.appliedToMobs);
                break;
            }
            case "Dummy":
            {
                var r = M3TileManager.instance!.StartRoutine(
                    new MetaSkillDummy { displayName = "Nothing" }.Execute(
                        Run.Spot,
                        Run.Board,
                        hero
                    )
                );
                // Started without Cast, which would wait much longer: a skill that does nothing
                // has to be done within two steps.
                fight.Game.Step(2);
                Assert.True(r.IsDone);
                break;
            }
            default:
                throw new ArgumentException(kind);
        }
    }

    [Fact]
    public void A_recolouring_skill_passes_over_a_brick_without_an_element()
    {
        using var fight = new SkillFight();
        var t = new Run(fight);
        t.Routine(Run.Board.ChangeOrb(0, 0, M3OrbType.None_Brick, M3Orb.None, 0), 0.5f);
        // The brick is not in this number, because Candidates drops tiles without an element.
        int others = t.Candidates(M3Orb.Harmony, true);

        // More changes than tiles: every coloured tile turns, the brick stays, and nothing is logged as an error.
        t.Cast(new MetaSkillAttributeCall { orbCount = 99, orbType = M3Orb.Harmony }, 0.5f);

        Assert.Equal(M3OrbType.None_Brick, Run.Board.GetTileAtPos(0, 0)!.OrbType);
        Assert.Equal(0, t.Candidates(M3Orb.Harmony, true));
        // Guards the check above, which would also hold on a board that had nothing to turn.
        Assert.True(others > 0);
    }

    /// <summary>
    /// Counts tiles that match in both kind and element, so a multiplier of another element is left
    /// out. Cells without a tile are skipped.
    /// </summary>
    static int CountKind(M3OrbKind kind, M3Orb element)
    {
        var board = NM3Board.instance!;
        int n = 0;
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            if (
                board.GetTileAtPos(c, r) is { } tile
                && tile.OrbKind == kind
                && board.GetAttackType(c, r) == element
            )
                n++;
        return n;
    }
}
