/*
 * Plays mob skills and hero passives on a started board and reads the outcome from its tiles. Each
 * test starts a BoardGame from a drawing of orbs, then puts one ability in force: SpotWith does it
 * for a mob's skill, Assassin or a direct hook call for a passive. Run drives the turn coroutines
 * to their end, and Count, Snapshot or draws from the tile provider show what changed. The board
 * has to be started first, because both the abilities and the helpers work on its manager, hero
 * and provider.
 */
using System.Numerics;
using Marrowick.Content.Tests.Board;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Board.Tiles;

namespace Marrowick.Content.Tests.Abilities;

/// <summary>The abilities and passives that act on the board, in the board scene with its controller and hero.</summary>
public class BoardAbilityTests
{
    /// <summary>
    /// Six columns by five rows with no multiplier orb and no three equal letters in line, so
    /// counts of combo orbs start from 0.
    /// </summary>
    const string Plain = """
        M R P V H C
        R P V H C M
        M R P V H C
        R P V H C M
        M R P V H M
        """;

    /// <summary>
    /// Builds a battle of one mob that carries the skill. EnterFight comes last, once the mob has
    /// its skill and stats and the manager knows the battle; the brick test shows that the skill is
    /// in force when this returns.
    /// </summary>
    static M3Battle SpotWith(BoardGame b, MetaMobSkill skill)
    {
        var spot = new SceneObject("Spot").Add<M3Battle>();
        var mob = new SceneObject("Mob", spot.Transform).Add<M3Mob>();
        mob.Init();
        mob.metaMob = new MetaMob { mobSkill = skill };
        mob.metaStats = new MobStats
        {
            hp = 100,
            atk = 10,
            atkInterval = 1,
        };
        mob.hp = 100;
        spot.mobs.Add(mob);
        b.Manager.m_battle = spot;
        mob.EnterFight(null, Quaternion.Identity);
        return spot;
    }

    /// <summary>
    /// Steps the game until the coroutine has finished, with a limit of 10 on the wait, so a test
    /// can read the board on the next line.
    /// </summary>
    static void Run(BoardGame b, System.Collections.IEnumerator routine)
    {
        var r = b.Manager.StartRoutine(routine);
        b.Game.WaitUntil(() => r.IsDone, 10);
    }

    /// <summary>
    /// Cells without a tile are skipped, so the predicate never receives null.
    /// </summary>
    static int Count(BoardGame b, Func<NM3TileBase, bool> which)
    {
        int n = 0;
        for (int c = 0; c < b.Board.columns; c++)
        for (int r = 0; r < b.Board.rows; r++)
            if (b.Board.GetTileAtPos(c, r) is { } t && which(t))
                n++;
        return n;
    }

    static bool Combo(NM3TileBase t) => NM3BoardTools.IsMultiplierOrb(t.OrbKind);

    [Fact]
    public void Paladin_keeps_ranged_orbs_out_of_every_orb_the_board_makes()
    {
        using var b = BoardGame.Start(Plain);
        new MetaPassivePaladin().PostBoardInit();
        var provider = b.Board.TileProvider;
        // 600 draws reach each of the 6 columns 100 times; since 6 and 5 share no factor, the
        // initial orbs cover all 30 cells, 20 times each.
        for (int i = 0; i < 600; i++)
        {
            Assert.NotEqual(M3OrbType.Ranged, provider.GenerateOrb(i % 6, 4));
            Assert.NotEqual(M3OrbType.Ranged, provider.GenerateInitialOrb(i % 6, i % 5));
        }
    }

    [Fact]
    public void Enable_bricks_switches_bricks_on_in_the_fights_provider_at_its_chance()
    {
        using var b = BoardGame.Start(Plain);
        // Draws orbs straight from the provider and leaves the board's own tiles alone, so it can
        // be called before and after the skill.
        int Bricks()
        {
            int n = 0;
            for (int i = 0; i < 2000; i++)
                if (b.Board.TileProvider.GenerateOrb(i % 6, 4) == M3OrbType.None_Brick)
                    n++;
            return n;
        }
        Assert.Equal(0, Bricks());
        SpotWith(b, new MetaMobSkillEnableBricks { m_bricksProbability = 0.25f });
        // A chance of 0.25 over 2000 draws gives about 500 bricks; 150 either way is more than
        // seven standard deviations for independent draws, so chance alone hardly fails this.
        Assert.InRange(Bricks(), 350, 650);
    }

    [Fact]
    public void Reshuffle_on_attack_turns_combo_orbs_plain_and_shuffles_the_board()
    {
        using var b = BoardGame.Start(
            """
            M2 R P V H C
            R P3 V H C M
            M R P V H C
            R P V H1 C M
            M R P V H M
            """
        );
        var spot = SpotWith(b, new MetaMobSkillReshuffleOnAttack());
        var before = b.Snapshot();
        int shuffles = 0;
        // Subscribed after the fight is entered, so only shuffles of the enemy's turn are counted.
        b.Board.ReshuffleStarted += _ => shuffles++;
        Run(b, b.Hero.EnemyTurn(spot));
        b.WaitForInput();
        Assert.Equal(0, Count(b, Combo));
        Assert.Equal(1, shuffles);
        Assert.Equal(Elements(before), Elements(b.Snapshot()));
    }

    /// <summary>
    /// Drops digits and line breaks and sorts the letters: "M2 R" becomes "MR". Two boards compare
    /// equal when they hold the same number of each letter, wherever the orbs lie and whether or
    /// not they are combos.
    /// </summary>
    static string Elements(string snapshot) => new([.. snapshot.Where(char.IsLetter).Order()]);

    /// <summary>
    /// Callers may drop the returned passive: after AfterStageInit has run, the hero's NewTurn
    /// alone brings its effect about.
    /// </summary>
    static MetaPassiveAssassin Assassin(BoardGame b, params M3Orb[] orbs)
    {
        var passive = new MetaPassiveAssassin { orbType = [.. orbs], duration = 0.2f };
        passive.AfterStageInit(false);
        return passive;
    }

    [Fact]
    public void Assassin_makes_a_combo_orb_of_its_elements_after_an_untouched_turn_only()
    {
        using var b = BoardGame.Start(Plain);
        Assassin(b, M3Orb.Void, M3Orb.Pyromancy);
        Run(b, b.Hero.NewTurn(true));
        b.Game.Step(20);
        Assert.Equal(1, Count(b, Combo));
        // The `or` belongs to the pattern, so Combo(t) is required for both elements.
        Assert.Equal(1, Count(b, t => Combo(t) && t.Element is M3Orb.Void or M3Orb.Pyromancy));
        // Damage since the last turn costs the next turn its orb, so the count stays at 1; the
        // turn after that is untouched again and brings it to 2.
        Run(b, b.Hero.TakeDamage(10, 0));
        Run(b, b.Hero.NewTurn(true));
        b.Game.Step(20);
        Assert.Equal(1, Count(b, Combo));
        Run(b, b.Hero.NewTurn(true));
        b.Game.Step(20);
        Assert.Equal(2, Count(b, Combo));
    }

    [Fact]
    public void Assassin_falls_back_to_any_plain_attack_orb_and_does_nothing_without_one()
    {
        using var b = BoardGame.Start(Plain);
        Assassin(b, M3Orb.Void);
        // Takes away the passive's only wanted element by turning each Void orb into a Melee
        // combo, one finished change at a time.
        for (int c = 0; c < 6; c++)
        for (int r = 0; r < 5; r++)
            if (b.Board.GetAttackType(c, r) == M3Orb.Void)
                Run(b, b.Board.ChangeOrb(c, r, M3OrbType.Melee_x2, M3Orb.Melee, 0));
        Run(b, b.Hero.NewTurn(true));
        b.Game.Step(20);
        // Five Void orbs were changed, one in each row, and the passive's fallback adds the sixth
        // combo.
        Assert.Equal(6, Count(b, Combo));
        Assert.Equal(0, Count(b, t => t.OrbType == M3OrbType.Recovery_x1));

        // Leaves only Recovery orbs plain, so the fallback has no attack orb to pick and the
        // snapshot must stay as it is.
        for (int c = 0; c < 6; c++)
        for (int r = 0; r < 5; r++)
            if (b.Board.GetTileAtPos(c, r) is { } t && !Combo(t) && t.Element != M3Orb.Recovery)
                Run(b, b.Board.ChangeOrb(c, r, M3OrbType.Melee_x2, M3Orb.Melee, 0));
        var full = b.Snapshot();
        Run(b, b.Hero.NewTurn(true));
        b.Game.Step(20);
        Assert.Equal(full, b.Snapshot());
    }

    [Fact]
    public void Assassin_waits_while_a_tutorial_step_is_active()
    {
        using var b = BoardGame.Start(
            BoardGame.Record(Plain),
            tutorial: [step => step.tutorialActivity = M3TutorialActivity.NextBattle]
        );
        Assassin(b, M3Orb.Void);
        // The same turn makes a combo orb when no tutorial step is set.
        Run(b, b.Hero.NewTurn(true));
        b.Game.Step(20);
        Assert.Equal(0, Count(b, Combo));
    }
}
