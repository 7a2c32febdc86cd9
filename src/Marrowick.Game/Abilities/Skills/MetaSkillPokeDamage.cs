using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Damage with a fractional multiplier; a kill makes the skill ready again.</summary>
public class MetaSkillPokeDamage : MetaSkill
{
    [WorkbookAlias("ValueFloat")]
    public float damageMultiplier;

    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("Value2")]
    public int numTargets;

    [WorkbookAlias("Param bool")]
    public bool randomDamage;

    [WorkbookAlias("Param float")]
    public float pierceFactor;

    public M3Damage BuildDamageObj(M3Battle? battle, int damage)
    {
        var record = SkillSteps.TargetRecord(battle, orbType[0], damage, numTargets);
        SkillSteps.Pierce(record, pierceFactor);
        return record;
    }

    public int BaseDamage(M3Player player)
    {
        int damage = 0;
        foreach (var orb in orbType)
            damage += (int)MathF.Ceiling(player.GetStat(orb) * damageMultiplier);
        return damage;
    }

    static bool Kills(M3Damage record, M3Mob mob) => mob.GetRealDamage(record) >= mob.HP;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        float start = Now;
        int damage = BaseDamage(player);
        if (randomDamage)
            damage = SkillSteps.RandomUpTo(damage);
        var record = BuildDamageObj(battle, damage);
        bool anyKilled = false;
        if (numTargets <= 0)
        {
            PlaySound();
            foreach (var target in record.targets)
                anyKilled |= Kills(record, target);
            yield return Effect(player, anyKilled ? fx2Template : fxTemplate, null, record.orb);
            foreach (var target in record.targets)
                StartRoutine(target.Wound(record));
        }
        else
            for (int i = 0; i < record.targets.Count; i++)
            {
                var target = record.targets[i];
                PlaySound();
                bool killed = Kills(record, target);
                anyKilled |= killed;
                yield return Effect(
                    player,
                    killed ? fx2Template : fxTemplate,
                    new List<M3Mob> { target },
                    record.orb
                );
                StartRoutine(target.Wound(record));
                if (i < record.targets.Count - 1)
                    yield return Wait.Seconds(player.timings.actualAttackAnimationDuration);
            }
        if (anyKilled)
            player.SetSkillToReady(this);
        yield return LeastLength(start, duration);
    }
}
