/*
 * Checks, over random enemies and attack records, the rules that SetupAttackSequence must keep for
 * each mix. One scene with five enemies is built up front; a sample refills the enemy list with
 * the first few of them under new stats, sets the mark, runs the distribution and inspects the
 * targets written into the records. Scene, enemies and sight are shared by the samples, so each
 * sample must overwrite what the last one left, and sampling stays on one thread.
 */
using CsCheck;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Tests.Battle.Enemies;

public class M3BattleTargetingPropertyTests
{
    record Foe(int Hp, int Cooldown, int Def, int Element);

    record Attack(int Damage, int Orb, int Targets);

    /// <summary>
    /// Health starts below zero so that samples mix dead enemies with living ones.
    /// </summary>
    static readonly Gen<Foe> Foes = Gen.Select(
        Gen.Int[-5, 60],
        Gen.Int[1, 3],
        Gen.Int[0, 6],
        Gen.Int[-1, 5],
        (hp, cd, def, el) => new Foe(hp, cd, def, el)
    );

    static readonly Gen<Attack> Attacks = Gen.Select(
        Gen.Int[1, 45],
        Gen.Int[0, 4],
        Gen.Int[1, 3],
        (d, o, t) => new Attack(d, o, t)
    );

    [Fact]
    public void Any_distribution_picks_distinct_living_targets_within_each_records_room_and_changes_no_health()
    {
        using var s = new EnemyTestScene((1, 1), (1, 1), (1, 1), (1, 1), (1, 1));
        var all = s.Spot.mobs.ToList();
        var sight = new SceneObject("Sight").Add<M3CombatSight>();
        // At most five foes, because all[i] is indexed by foe and the scene holds five enemies.
        Gen.Select(Foes.List[1, 5], Attacks.List[0, 6], Gen.Int[-1, 4])
            .Sample(
                (foes, attacks, marked) =>
                {
                    s.Spot.mobs.Clear();
                    for (int i = 0; i < foes.Count; i++)
                    {
                        var m = all[i];
                        var f = foes[i];
                        // The maximum stays at least 1 even for a dead enemy: Hp -5 gives maximum
                        // 1 and current health -5.
                        m.metaStats.hp = Math.Max(1, f.Hp);
                        m.metaStats.def = f.Def;
                        m.metaStats.firstElement = (M3Orb)f.Element;
                        m.hp = f.Hp;
                        m.turnsToAttack = f.Cooldown;
                        s.Spot.mobs.Add(m);
                    }
                    // A mark outside this sample's enemies clears the sight: with two foes, 3
                    // gives null although all[3] exists. This also drops the mark of the previous
                    // sample.
                    sight.target = marked >= 0 && marked < foes.Count ? all[marked] : null;
                    var records = attacks
                        .Select(a => new M3Damage((M3Orb)a.Orb, a.Damage, a.Targets))
                        .ToList();
                    // Copied first because the call may reorder the list in place; the copy still
                    // tells which records went in.
                    var before = records.ToList();
                    s.Spot.SetupAttackSequence(records);

                    Assert.Equal(before.Count, records.Count);
                    Assert.All(before, r => Assert.Contains(r, records));
                    Assert.All(
                        foes.Select((f, i) => (f, i)),
                        p => Assert.Equal(p.f.Hp, all[p.i].HP)
                    );
                    foreach (var r in records)
                    {
                        // Fewer targets than numTargets is allowed, since there may be fewer
                        // living enemies than room.
                        Assert.InRange(r.targets.Count, 0, r.numTargets);
                        Assert.Equal(r.targets.Count, r.targets.Distinct().Count());
                        Assert.All(r.targets, t => Assert.True(t.IsAlive()));
                        Assert.All(r.targets, t => Assert.Contains(t, s.Spot.mobs));
                    }
                    // A record goes without a target only when every living enemy is already covered by others.
                    if (records.Any(r => r.targets.Count == 0))
                        Assert.All(
                            s.Spot.mobs.Where(m => m.IsAlive()),
                            m => Assert.Contains(records, r => r.IsTarget(m))
                        );
                    int t = s.Spot.targetedMob;
                    if (t >= 0 && records.Count > 0)
                    {
                        var m = s.Spot.mobs[t];
                        // Records that hit the marked enemy must form a prefix: from the first one
                        // that misses it, none may hit it. FindIndex gives -1 when all of them hit
                        // it, which leaves nothing to check.
                        int firstOther = records.FindIndex(r => !r.IsTarget(m));
                        if (firstOther >= 0)
                            Assert.DoesNotContain(records.Skip(firstOther), r => r.IsTarget(m));
                    }
                },
                iter: 300,
                threads: 1
            );
    }
}
