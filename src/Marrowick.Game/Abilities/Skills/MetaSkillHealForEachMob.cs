/*
 * Counts the living enemies, fixes the amount from that count, plays the effects and only then
 * heals over the duration. The effects come one after another, so the casting time grows with the
 * number of enemies.
 */
using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Heals a share of the maximum health per living enemy.</summary>
public class MetaSkillHealForEachMob : MetaSkill
{
    [WorkbookAlias("ValueFloat")]
    public float multiplierPerMob;

    [WorkbookAlias("Delay")]
    public float delay;

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        // No battle counts as no enemies, which makes the amount 0.
        int alive = battle?.AliveMobCount ?? 0;
        // Rounded up: 0.1 per enemy, 3 enemies and 105 maximum health give 32. Deaths during the
        // effects no longer change it.
        int amount = (int)MathF.Ceiling(multiplierPerMob * alive * player.GetMaxHP);
        PlaySound();
        var counted = new List<M3Mob>();
        if (battle != null)
            foreach (var mob in battle.Mobs)
                if (mob.Exists() && mob.IsAlive())
                {
                    counted.Add(mob);
                    yield return Effect(player, fxTemplate, new List<M3Mob> { mob }, M3Orb.None);
                }
        if (fxTemplate != null)
            yield return Effect(player, fx2Template, counted, M3Orb.None);
        if (fx2Template != null)
            yield return Effect(player, fx3Template, null, M3Orb.None);
        StartRoutine(player.ShowHealing(amount, duration, false));
        yield return StartRoutine(SkillSteps.HealOverTime(player, amount, duration, true));
    }
}
