using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>How a damage skill's blow reaches its targets: all at once, or one after another.</summary>
internal static class SkillDelivery
{
    /// <summary>A record of stat damage whose targets may ignore a share of their defence.</summary>
    public static M3Damage PiercingRecord(
        M3Battle? battle,
        M3Orb element,
        int damage,
        int numTargets,
        float pierceFactor
    )
    {
        var record = SkillSteps.TargetRecord(battle, element, damage, numTargets);
        SkillSteps.Pierce(record, pierceFactor);
        return record;
    }

    /// <summary>
    /// All at once under one effect, or one target after another with an attack-time pause between.
    /// <paramref name="effectFor"/> picks the effect for the targets about to be struck (before they are);
    /// <paramref name="afterEach"/> follows each single blow.
    /// </summary>
    public static IEnumerator Deliver(
        MetaSkill skill,
        M3Damage record,
        int numTargets,
        M3Player player,
        Func<List<M3Mob>, SceneObject?>? effectFor = null,
        Func<M3Mob, IEnumerator>? afterEach = null
    )
    {
        if (numTargets <= 0)
        {
            skill.PlaySound();
            var all = effectFor?.Invoke(record.targets) ?? skill.fxTemplate;
            yield return skill.Effect(player, all, null, record.orb);
            foreach (var target in record.targets)
                skill.StartRoutine(target.Wound(record));
            yield break;
        }
        for (int i = 0; i < record.targets.Count; i++)
        {
            var target = record.targets[i];
            var one = new List<M3Mob> { target };
            skill.PlaySound();
            var effect = effectFor != null ? effectFor(one) : skill.fxTemplate;
            yield return skill.Effect(player, effect, one, record.orb);
            skill.StartRoutine(target.Wound(record));
            if (i < record.targets.Count - 1)
                yield return Wait.Seconds(player.timings.actualAttackAnimationDuration);
            if (afterEach != null)
                yield return skill.StartRoutine(afterEach(target));
        }
    }
}
