using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Tests.Abilities;

namespace Marrowick.Game.Tests.Battle.Enemies;

/// <summary>An enemy the crypt lich raises, met in a shipped fight by taps and swaps.</summary>
[Collection(Progression.PlayedGames.Name)]
public class RisenEnemyTests
{
    const string DruidKill = "The druid's kill brings the skills 2 closer.";

    [Fact]
    public void A_fallen_enemy_takes_no_taps_and_once_raised_is_marked_by_a_tap_and_heard_by_the_druid()
    {
        using var f = new FightPlay();
        var stage = MetaStage.globalStages[0];
        // The first spot holds a tide crab and the awakened lich behind it, both with their attacks cut, so that a
        // hero of the first stage outlives the lich's countdowns.
        var row = MetaBalance.Instance!.stageBattlesData.Find(r =>
            r.Stage == stage && r.BattleIndex == 0
        )!;
        var (mobs, atk) = (row.Mobs, row.Multipliers.atk);
        row.Mobs = ["Mob_TideCrab", "Mob_CryptLichArena"];
        row.Multipliers.atk = 0.05f;
        try
        {
            Play(f, stage);
        }
        finally
        {
            (row.Mobs, row.Multipliers.atk) = (mobs, atk);
        }
    }

    static void Play(FightPlay f, MetaStage stage)
    {
        SkillFight.Own(MetaClass.Druid);
        // A player who has won the first stage once: its lesson is over.
        stage.easyGrinds = Math.Max(1, stage.easyGrinds);
        SkillFight.StartFirstStageAs(f, MetaClass.Druid);
        f.WaitForInput();

        var spot = SkillFight.Battle;
        var sight = World.Find<M3CombatSight>()!;
        var crab = spot.Mobs[0];
        Assert.IsType<Marrowick.Game.Abilities.MobSkills.MetaMobSkillRessurectAllies>(
            spot.Mobs[1].metaMob!.mobSkill
        );
        MarkByTap(f, crab, sight);
        PlayUntil(f, () => !crab.IsAlive());
        Assert.Single(f.Game.Logged, l => l.Message == DruidKill);

        // The fallen crab's body takes no tap: the mark stays off it.
        f.WaitForInput();
        f.Game.Tap(SkillFight.OnScreen(crab));
        f.Game.Step(2);
        Assert.NotSame(crab, sight.GetTarget());
        Assert.False(crab.mobCollider!.Enabled);

        // The lich strikes on its countdown and, still standing, raises the crab at the hero's next turn.
        PlayUntil(f, () => spot.Mobs[0] != crab && spot.Mobs[0].IsAlive());
        var risen = spot.Mobs[0];
        f.WaitForInput();
        Assert.True(spot.Mobs[1].IsAlive());
        if (sight.GetTarget() != null)
            MarkByTap(f, sight.GetTarget()!, sight, unmark: true);
        MarkByTap(f, risen, sight);
        PlayUntil(f, () => !risen.IsAlive());

        Assert.Equal(2, f.Game.Logged.Count(l => l.Message == DruidKill));
    }

    static void MarkByTap(FightPlay f, M3Mob mob, M3CombatSight sight, bool unmark = false)
    {
        f.WaitForInput();
        f.Game.Step(20);
        f.Game.Tap(SkillFight.OnScreen(mob));
        f.Game.Step(2);
        if (unmark)
            Assert.Null(sight.GetTarget());
        else
            Assert.Same(mob, sight.GetTarget());
    }

    static void PlayUntil(FightPlay f, Func<bool> done)
    {
        for (int moves = 0; !done(); moves++)
        {
            Assert.True(moves < 60, "no end after 60 moves");
            Assert.False(SkillFight.Hero.IsDead(), "the hero died");
            f.Move();
            f.WaitForInput(done);
        }
    }
}
