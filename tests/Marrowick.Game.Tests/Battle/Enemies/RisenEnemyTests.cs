using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Progression.Balance;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Tests.Abilities;

namespace Marrowick.Game.Tests.Battle.Enemies;

/// <summary>An enemy the crypt lich raises, met in a shipped fight by taps and swaps, as the Druid and the Dark knight.</summary>
public class RisenEnemyTests
{
    const string DruidKill = "The druid's kill brings the skills 2 closer.";

    [Theory]
    [InlineData(MetaClass.Druid)]
    [InlineData(MetaClass.Darkknight)]
    public void A_fallen_enemy_takes_no_taps_and_once_raised_is_marked_by_a_tap_and_heard_by_the_passive(
        MetaClass cls
    )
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
            Play(f, stage, cls);
        }
        finally
        {
            (row.Mobs, row.Multipliers.atk) = (mobs, atk);
        }
    }

    static void Play(FightPlay f, MetaStage stage, MetaClass cls)
    {
        SkillFight.Own(cls);
        // A player who has won the first stage once: its lesson is over.
        stage.easyGrinds = Math.Max(1, stage.easyGrinds);
        SkillFight.StartFirstStageAs(f, cls);
        f.WaitForInput();

        var spot = SkillFight.Battle;
        var sight = World.Find<M3CombatSight>()!;
        var crab = spot.Mobs[0];
        Assert.IsType<Marrowick.Game.Abilities.MobSkills.MetaMobSkillRessurectAllies>(
            spot.Mobs[1].metaMob!.mobSkill
        );
        MarkByTap(f, crab, sight);
        PlayUntil(f, () => !crab.IsAlive());
        Assert.Equal(
            cls == MetaClass.Druid ? 1 : 0,
            f.Game.Logged.Count(l => l.Message == DruidKill)
        );
        Assert.Equal(cls == MetaClass.Darkknight, f.Game.Logged.Any(Drinks));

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
        int drunk = f.Game.Logged.Count(Drinks);
        PlayUntil(f, () => !risen.IsAlive());

        if (cls == MetaClass.Druid)
            Assert.Equal(2, f.Game.Logged.Count(l => l.Message == DruidKill));
        else
            Assert.True(
                f.Game.Logged.Count(Drinks) > drunk,
                "the raised crab's wounds healed nothing"
            );
    }

    // A dark knight's heal from a tide crab's wound.
    static bool Drinks(Engine.Hosting.LogEntry l) =>
        l.Message.StartsWith("The dark knight drinks ")
        && l.Message.EndsWith(" from the Tide crab's wound.");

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
