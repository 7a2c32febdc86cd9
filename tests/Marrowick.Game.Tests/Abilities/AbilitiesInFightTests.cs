/*
 * Plays whole fights of the shipped stages and checks enemy and class abilities by what shows on
 * the board, the hero and the enemies. A test starts a stage through FightPlay and usually hands
 * PlayToEnd a callback, which gets each new enemy once, sets its health and hooks its events; the
 * handlers store readings that are asserted after the fight. Board, tile manager and hero are
 * reached through static instances that belong to the running fight. Before another fight, Collect
 * is tapped in the win window and the return to the meta screens is awaited.
 */
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Provider;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Tests.Battle;

namespace Marrowick.Game.Tests.Abilities;

/// <summary>
/// The shipped first stage played by pointer with the worn paladin, against its skeletons (reshuffle on attack) and
/// its imp (bricks).
/// </summary>
[RunsLong]
public class AbilitiesInFightTests
{
    static int Tiles(Func<Game.Board.Tiles.NM3TileBase, bool> which)
    {
        var board = NM3Board.instance!;
        int n = 0;
        for (int c = 0; c < board.columns; c++)
        for (int r = 0; r < board.rows; r++)
            if (board.GetTileAtPos(c, r) is { } t && which(t))
                n++;
        return n;
    }

    static bool Heard(string clip)
    {
        foreach (var source in World.FindAll<Marrowick.Engine.Audio.AudioSource>())
            if (source.IsPlaying && source.Clip?.Name == clip)
                return true;
        return false;
    }

    /// <summary>
    /// True for a loss as well as a win, so a test that needs the win looks for the win window
    /// itself. With no window manager it is false.
    /// </summary>
    static bool Over =>
        WindowManager.InstanceOrNone is { } w
        && (
            w.GetOpenWindow<StageWinWindow>() != null || w.GetOpenWindow<StageLoseWindow>() != null
        );

    [Fact]
    public void A_fight_of_the_first_stage_keeps_ranged_orbs_out_and_the_stages_that_bring_reshuffles_and_bricks_show_them()
    {
        using var f = new FightPlay();
        f.StartFirstStage();
        int ranged = 0;
        for (int moves = 0; moves < 60; moves++)
        {
            f.WaitForInput(() => Over, 120);
            if (Over)
                break;
            // Added up over the turns, so one ranged orb on the board before any move is enough to
            // fail the test.
            ranged += Tiles(t => t.Element == M3Orb.Ranged);
            f.Move();
        }
        Assert.NotNull(WindowManager.Instance!.GetOpenWindow<StageWinWindow>());
        Assert.Equal(0, ranged);
        f.TapButton("Collect");
        f.Play.WaitInMeta();

        // The bone crawlers arrive in the crypt's first stage; the others fall at a blow so the fight stays short.
        var watched = new HashSet<M3Mob>();
        int attacks = 0,
            reshuffles = 0;
        f.Play.StartFight(f.Play.Stage(6));
        // The board may not exist yet when the fight has been started, and the reshuffle handler
        // needs it to attach to.
        f.Game.WaitUntil(() => NM3Board.instance != null, 60);
        NM3Board.instance!.ReshuffleStarted += _ => reshuffles++;
        PlayToEnd(
            f,
            mob =>
            {
                // Add runs only for enemies with the reshuffle skill, so the size of the set
                // numbers them: the first gets 5000 health, later ones a single point.
                if (mob.metaMob?.mobSkill is not MetaMobSkillReshuffleOnAttack || !watched.Add(mob))
                {
                    mob.hp = 1;
                    return;
                }
                // The first crawler is made to outlast two of its blows; the hero kills it fast otherwise.
                mob.hp = mob.metaStats.hp = watched.Count == 1 ? 5000 : 1;
                mob.AfterMobAttack += m =>
                {
                    // The count is shared by all crawlers; whichever lands the second blow drops
                    // to one point, so that the fight can end.
                    if (++attacks == 2)
                        m.hp = 1;
                };
            }
        );
        // Every blow of a crawler reshuffles; the board may reshuffle besides when it has no move left.
        Assert.True(attacks > 0, "no crawler attacked in the fight");
        Assert.True(reshuffles >= attacks, $"{reshuffles} reshuffles for {attacks} blows");
        f.TapButton("Collect");
        f.Play.WaitInMeta();

        // The ember brutes bring the cinder rain in the marsh's first stage.
        bool bricks = false;
        f.Play.StartFight(f.Play.Stage(11));
        PlayToEnd(
            f,
            mob =>
            {
                bricks |= mob.metaMob?.mobSkill is MetaMobSkillEnableBricks;
                mob.hp = 1;
            }
        );
        Assert.True(bricks);
        var provider = (M3FixedBoard)NM3Board.instance!.TileProvider;
        Assert.True(provider.generateBricks);
        Assert.Equal(0.08f, provider.brickProbability);
    }

    /// <summary>Plays moves until the fight's end window; each spot's enemies are shown to the caller once.</summary>
    static void PlayToEnd(FightPlay f, Action<M3Mob> onEnemy)
    {
        // Remembers enemy objects, so those of the next spot, or any added during a fight, are
        // still passed on when they first appear.
        var seen = new HashSet<M3Mob>();
        for (int moves = 0; moves < 80; moves++)
        {
            // The callback runs after this wait and before the move, so an enemy found here has
            // its health set before that move can wound it.
            f.WaitForInput(() => Over, 120);
            if (Over)
                return;
            foreach (var mob in M3TileManager.instance!.Battle?.Mobs ?? [])
                if (seen.Add(mob))
                    onEnemy(mob);
            f.Move();
        }
        var left = M3TileManager.instance?.Battle?.Mobs ?? [];
        Assert.Fail(
            "the fight did not end in 80 moves: "
                + string.Join(
                    ", ",
                    left.Select(m => $"{m.metaMob?.metaID} {m.HP}/{m.MetaStats.hp}")
                )
                + $"; hero {M3Player.instance?.hp}"
        );
    }

    [Fact]
    public void Regeneration_vampiric_and_armored_enemies_keep_their_numbers_in_fights_of_the_shipped_stages()
    {
        using var f = new FightPlay();
        var heals = new List<(int before, int expected, int seen)>();
        var armour = new List<int>();
        void Watch(M3Mob mob)
        {
            switch (mob.metaMob?.mobSkill)
            {
                // The heal is a share of the maximum, rounded down and capped. With a share of
                // 0.1, say, and 2800 of 3000 left, 300 is due but the result is 3000.
                case MetaMobSkillRegeneration regen:
                {
                    mob.hp = mob.metaStats.hp = 3000;
                    int before = mob.hp,
                        acts = 0;
                    mob.MobWounded += (_, m) => before = m.HP;
                    // The reading counts on the regeneration having been applied by the time this
                    // handler runs; otherwise the health seen would still be the old one.
                    M3Player.instance!.NewTurnStarting += _ =>
                    {
                        // The handler stays on the hero after the enemy's death, so a dead enemy
                        // is passed over.
                        if (!mob.IsAlive())
                            return;
                        int max = mob.MetaStats.hp;
                        heals.Add(
                            (
                                before,
                                Math.Min(max, before + (int)MathF.Floor(max * regen.hpPartToRegen)),
                                mob.HP
                            )
                        );
                        // A turn without a wound starts from this value. Once the maximum is 1,
                        // the cap makes the expected health 1 whatever is held here.
                        before = mob.HP;
                        // Then it is brought down to a single point, beyond any heal.
                        if (++acts == 2)
                            mob.hp = mob.metaStats.hp = 1;
                    };
                    break;
                }
                // This heal follows the enemy's attack value, not the damage it dealt: an attack
                // of 40 and a factor of 0.5 would add 20, so 2900 becomes 2920.
                case MetaMobSkillVampiric vampiric:
                {
                    mob.hp = mob.metaStats.hp = 3000;
                    int before = mob.hp;
                    mob.MobWounded += (_, m) => before = m.HP;
                    mob.AfterMobAttack += m =>
                    {
                        heals.Add(
                            (
                                before,
                                Math.Min(
                                    m.MetaStats.hp,
                                    before
                                        + (int)MathF.Floor(m.MetaStats.atk * vampiric.m_healFactor)
                                ),
                                m.HP
                            )
                        );
                        before = m.HP;
                        // One blow is enough for a reading. Lowering both values lets the hero
                        // finish the enemy, and a further blow would expect 1 and find 1.
                        m.hp = m.metaStats.hp = 1;
                    };
                    break;
                }
                case MetaMobSkillArmored:
                    armour.Add(mob.MetaStats.def);
                    break;
            }
        }
        f.Play.StartFight(f.Play.Stage(3));
        PlayToEnd(f, Watch);
        Assert.NotNull(WindowManager.Instance!.GetOpenWindow<StageWinWindow>());
        f.TapButton("Collect");
        f.Play.WaitInMeta();
        f.Play.StartFight(f.Play.Stage(5));
        PlayToEnd(f, Watch);
        Assert.True(heals.Count >= 4, $"only {heals.Count} heals seen");
        Assert.All(heals, h => Assert.Equal(h.expected, h.seen));
        // A heal at full health is capped to no gain and passes the check above without proving
        // anything, so at least two real gains are required.
        Assert.True(heals.Count(h => h.seen > h.before) >= 2, string.Join(" ", heals));
        // The warden's own defence, scaled by the stage, gives way to the ability's.
        Assert.Equal([15], armour);
    }

    [Fact]
    public void The_lichs_blow_raises_its_fallen_wraiths_at_the_next_hero_turn()
    {
        using var f = new FightPlay();
        var raised = new List<bool>();
        var called = new List<bool>();
        void Watch(M3Mob mob)
        {
            switch (mob.metaMob?.mobSkill)
            {
                case MetaMobSkillRessurectAllies:
                    // It lives through one blow of its own, which brings back the wraiths that fell before.
                    mob.hp = mob.metaStats.hp = 5000;
                    mob.AfterMobAttack += m =>
                    {
                        var spot = M3TileManager.instance!.Battle!;
                        // The list has to be made now: a lazy query would look at the spot again
                        // at the next turn, after the fallen have been replaced.
                        var dead = spot.Mobs.Where(x => x != m && !x.IsAlive()).ToList();
                        // The fallen objects must have left the spot by then. The count guards
                        // against an empty list, for which All is true. This handler stays
                        // attached and repeats the check at each later turn.
                        M3Player.instance!.NewTurnStarting += _ =>
                            raised.Add(dead.Count > 0 && dead.All(d => !spot.Mobs.Contains(d)));
                        // The call is heard as they rise, at that turn's start.
                        void Rising(M3Player hero)
                        {
                            // Detaches after one turn, so that later turns, when the sound is
                            // over, add no false.
                            hero.NewTurnStarting -= Rising;
                            called.Add(Heard("grave_call"));
                        }
                        M3Player.instance!.NewTurnStarting += Rising;
                        m.hp = m.metaStats.hp = 1;
                    };
                    // The others get a single point so that they can fall before the lich strikes;
                    // with nobody fallen, the check at the next turn would record false.
                    foreach (var other in M3TileManager.instance!.Battle!.Mobs)
                        if (other != mob)
                            other.hp = 1;
                    break;
                default:
                    // The battles before the lich's fall at a blow: a new hero need not outlast the crypt's numbers.
                    mob.hp = 1;
                    break;
            }
        }
        f.Play.StartFight(f.Play.Stage(10));
        PlayToEnd(f, Watch);
        Assert.Contains(true, raised);
        Assert.DoesNotContain(false, raised);
        Assert.NotEmpty(called);
        Assert.DoesNotContain(false, called);
    }

    [Fact]
    public void The_awakened_golem_of_the_arena_enrages_once_below_its_share()
    {
        using var f = new FightPlay();
        var rages = new List<(bool below, int atk)>();
        int attack = 0;
        float factor = 0;
        void Watch(M3Mob mob)
        {
            if (mob.metaMob?.mobSkill is not MetaMobSkillEnrage rage)
                return;
            attack = mob.MetaStats.atk;
            factor = rage.attackMultiplyFactor;
            // Just above the share, so that the next wound takes it below.
            mob.hp = (int)(mob.MetaStats.hp * (rage.hpPartToEnrage + 0.05f));
            // With a share of 0.3 and a maximum of 1000, the enemy would start at 350 and count as
            // below under 300. The attack noted at a wound must already include the rage that this
            // wound sets off.
            mob.MobWounded += (_, m) =>
                rages.Add((m.HP < m.MetaStats.hp * rage.hpPartToEnrage, m.MetaStats.atk));
        }
        f.Play.StartFight(f.Play.Find<MetaArenaStage>("Arena_001"));
        PlayToEnd(f, Watch);
        Assert.Contains(rages, r => r.below);
        // Every wound below the share must show the same raised attack: 20 times 1.5 stays 30,
        // while enraging a second time would give 45 and fail.
        Assert.All(
            rages,
            r => Assert.Equal(r.below ? (int)MathF.Floor(attack * factor) : attack, r.atk)
        );
    }

    /// <summary>Gives the player the class's set item and wears the class, as the class window would.</summary>
    static void Wear(FightPlay f, MetaClass cls)
    {
        foreach (var item in MetaItem.All)
            if (item.itemType == MetaItemType.SetItem && item.set == cls)
                item.found = true;
        f.Play.Player.EquipClass(cls);
    }

    [Fact]
    public void The_druids_kills_bring_every_skill_closer_and_the_archer_heals_past_the_maximum()
    {
        using var f = new FightPlay();
        Wear(f, MetaClass.Druid);
        var cuts = new List<int>();
        int enemies = 0;
        f.Play.StartFight(f.Play.Stage(1));
        PlayToEnd(
            f,
            mob =>
            {
                // Every skill far off, so that each cut shows in full.
                if (enemies++ == 0)
                    foreach (var skill in M3Player.instance!.Skills)
                        skill.Cooldown = 1000;
                // Filled at the fatal wound, which is reported ahead of the death, so the
                // difference found at the death is the kill's own cut: 990 to 988 gives 2.
                int[] before = [];
                mob.MobWounded += (_, m) =>
                {
                    if (!m.IsAlive())
                        before = [.. M3Player.instance!.Skills.Select(s => s.Cooldown)];
                };
                mob.MobDeath += _ =>
                {
                    var skills = M3Player.instance?.Skills;
                    if (skills == null || before.Length == 0)
                        return;
                    for (int i = 0; i < skills.Count; i++)
                        cuts.Add(before[i] - skills[i].Cooldown);
                    before = [];
                };
            }
        );
        // Two turns off every skill for each kill, each enemy once.
        Assert.NotEmpty(M3Player.instance?.Skills ?? []);
        Assert.Equal(Enumerable.Repeat(2, cuts.Count), cuts);
        // Three enemies and four skills, for instance, must give twelve entries; this also catches
        // an empty list, which would pass the line above.
        Assert.Equal(enemies * (M3Player.instance?.Skills.Count ?? 0), cuts.Count);
        f.TapButton("Collect");
        f.Play.WaitInMeta();

        Wear(f, MetaClass.Archer);
        f.Play.StartFight(f.Play.Stage(1));
        f.WaitForInput();
        var hero = M3Player.instance!;
        Assert.True(hero.IgnoreMaxHP);
        // From full health, healing by the maximum doubles it: 1000 becomes 2000, where a capped
        // hero would stay at 1000.
        hero.HealHP(hero.GetMaxHP);
        Assert.Equal(2 * hero.GetMaxHP, hero.GetHP);
    }
}
