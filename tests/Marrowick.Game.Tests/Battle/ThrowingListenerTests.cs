/*
 * Provokes exceptions inside a running fight and checks that the fight outlives them. One test
 * hooks a throwing and a counting handler to the same event, plays moves until it fires, and
 * compares both counts with the logged errors. The other empties a skill's data and triggers the
 * skill through its button. Both drive the fight through SkillFight, where each move is followed
 * by a wait for input, and both finish with one more move to show that the board has not stayed
 * locked.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Battle;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Tests.Abilities;

namespace Marrowick.Game.Tests.Battle;

/// <summary>A listener of the fight's notifications that throws, in a shipped fight played by pointer.</summary>
public class ThrowingListenerTests
{
    public enum Notice
    {
        NewTurnStarting,
        DamageTaken,
        AfterMobAttack,
        NewBattleStart,
    }

    [Theory]
    [InlineData(Notice.NewTurnStarting)]
    [InlineData(Notice.DamageTaken)]
    [InlineData(Notice.AfterMobAttack)]
    [InlineData(Notice.NewBattleStart)]
    public void It_is_logged_with_its_trace_the_others_still_hear_and_the_board_takes_moves_again(
        Notice notice
    )
    {
        using var f = new SkillFight();
        // The fault is provoked on purpose; the headless host would fail the test on its logged line.
        f.Game.ExpectErrors = true;
        var hero = SkillFight.Hero;
        var spot = SkillFight.Battle;
        int thrown = 0,
            heard = 0;
        // Counts before it throws, so thrown tells how often the event got here. It is a named
        // local function because its name is later looked for in the logged trace.
        void Faulty()
        {
            thrown++;
            throw new InvalidOperationException($"faulty {notice} listener");
        }
        switch (notice)
        {
            // In each case the faulty handler is added first: a plain multicast call would stop at
            // its exception, and heard would then stay behind thrown.
            case Notice.NewTurnStarting:
                hero.NewTurnStarting += _ => Faulty();
                hero.NewTurnStarting += _ => heard++;
                break;
            case Notice.DamageTaken:
                hero.DamageTaken += _ => Faulty();
                hero.DamageTaken += _ => heard++;
                break;
            case Notice.AfterMobAttack:
                // Each mob gets the pair of handlers, so it does not matter which of them strikes
                // first.
                foreach (var mob in spot.Mobs)
                {
                    mob.AfterMobAttack += _ => Faulty();
                    mob.AfterMobAttack += _ => heard++;
                }
                break;
            case Notice.NewBattleStart:
                M3TileManager.instance!.NewBattleStart += _ => Faulty();
                M3TileManager.instance.NewBattleStart += _ => heard++;
                break;
        }
        // The enemies must live to strike back, or fall at the first blow to clear the spot.
        foreach (var mob in spot.Mobs)
            mob.hp = mob.metaStats.hp = notice == Notice.NewBattleStart ? 1 : 5000;

        // Ends after the first move in which the handler ran. One move can raise the event several
        // times, so the checks below compare against thrown and not against 1.
        for (int moves = 0; thrown == 0; moves++)
        {
            Assert.True(moves < 20, $"{notice} was never raised");
            f.Fight.Move();
            f.WaitForInput();
        }
        Assert.Equal(thrown, heard);
        var lines = f.Game.Logged.FindAll(e => e.Message.Contains($"faulty {notice}"));
        Assert.Equal(thrown, lines.Count);
        Assert.All(
            lines,
            e =>
            {
                Assert.Equal(LogLevel.Error, e.Level);
                Assert.Contains(nameof(Faulty), e.Trace);
            }
        );
        Assert.False(M3TileManager.instance!.ExecutingMove);
        f.Fight.Move();
        f.WaitForInput();
        Assert.True(Marrowick.Testing.PlayerMoves.BoardAcceptsInput);
    }

    [Fact]
    public void A_skill_whose_own_step_throws_through_its_button_is_logged_and_the_fight_goes_on()
    {
        using var f = new SkillFight();
        f.Game.ExpectErrors = true;
        // The button is found by the type of its skill, so the order of the hero's skills does not
        // matter.
        var button = SkillFight.Hero.Skills.Find(v => v.skill is MetaSkillDealDamage)!;
        // A content row that names no orb: the strike's own step fails on it.
        ((MetaSkillDealDamage)button.skill!).orbType.Clear();
        foreach (var mob in SkillFight.Battle.Mobs)
            mob.hp = mob.metaStats.hp = 5000;
        // The skill has to charge through play; the cap of 30 moves turns one that never charges
        // into a failure instead of an endless loop.
        for (int moves = 0; !button.IsSkillActive(); moves++)
        {
            Assert.True(moves < 30, "the skill never charged");
            f.Fight.Move();
            f.WaitForInput();
        }

        Assert.True(f.UseByPointer(button));

        // Indexing the emptied orbType list throws ArgumentOutOfRangeException, and the logged
        // message carries that name.
        Assert.Contains(
            f.Game.Logged,
            e => e.Level == LogLevel.Error && e.Message.Contains("ArgumentOutOfRange")
        );
        Assert.False(M3TileManager.instance!.ExecutingMove);
        Assert.True(Marrowick.Testing.PlayerMoves.BoardAcceptsInput);
        // Read before the extra move, so a rise of exactly one proves that the board took it and
        // counted it once.
        int moved = M3TileManager.instance.stats.allMoves;
        f.Fight.Move();
        f.WaitForInput();
        Assert.Equal(moved + 1, M3TileManager.instance.stats.allMoves);
    }
}
