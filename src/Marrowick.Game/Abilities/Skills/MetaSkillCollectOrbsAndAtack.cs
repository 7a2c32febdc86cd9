/*
 * Takes every orb of one element off the board in random order, and lets each one strike an enemy
 * and heal the hero. Execute waits for ExecuteForOrb before it takes the next orb, and
 * ExecuteForOrb starts the wound and Heal side by side. The board is settled once, after the last
 * orb.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Battle.Hero;
using Marrowick.Game.Board.Model;
using Marrowick.Game.MetaModel.Workbook;

namespace Marrowick.Game.Abilities.Skills;

/// <summary>Collects every orb of one element; each collected orb strikes and heals.</summary>
public class MetaSkillCollectOrbsAndAtack : MetaSkill
{
    [WorkbookAlias("Orbs 1")]
    public List<M3Orb> orbType = new();

    [WorkbookAlias("Orbs 2")]
    public List<M3Orb> atackOrbType = new();

    [WorkbookAlias("ValueFloat")]
    public float damageMultiplier;

    [WorkbookAlias("Param float")]
    public float healSelfFactor;

    [WorkbookAlias("Delay")]
    public float delay;

    public M3Damage BuildDamageObj(M3Battle? battle, int damage)
    {
        var record = new M3Damage(atackOrbType[0], damage, 1);
        if (battle?.GetTarget(record, true) is { } target)
            record.targets.Add(target);
        return record;
    }

    public override IEnumerator Execute(M3Battle? battle, M3BoardBase board, M3Player player)
    {
        var cells = new List<IntVector2>();
        board.FindOrbs(cells, orbType[0], false, true, 0, false);
        // The count is taken before the loop because each pass removes the drawn cell, so no orb
        // is collected twice.
        int n = cells.Count;
        for (int i = 0; i < n; i++)
        {
            int k = SkillSteps.Draw(cells.Count);
            var cell = cells[k];
            cells.RemoveAt(k);
            board.CollectOrb(cell.x, cell.y);
            // Once no enemy lives, the remaining orbs are still collected, but without strike or
            // heal.
            if (SkillSteps.HasLivingMob(battle))
                yield return StartRoutine(ExecuteForOrb(battle, player));
        }
        // The fall waits for the end of the loop, since the cells were found before it and moving
        // tiles would no longer match them.
        board.LetTilesFall(board.tileDeathDuration);
        board.UpdateStructures(0, 0);
        player.ClearLabels();
    }

    public IEnumerator ExecuteForOrb(M3Battle? battle, M3Player player)
    {
        float start = Now;
        // Rounded up: a stat of 15 times 0.5 gives 8.
        int damage = (int)MathF.Ceiling(player.GetStat(atackOrbType[0]) * damageMultiplier);
        var record = BuildDamageObj(battle, damage);
        foreach (var target in record.targets)
        {
            PlaySound();
            yield return Effect(player, fxTemplate, new List<M3Mob> { target }, record.orb);
            StartRoutine(target.Wound(record));
            StartRoutine(Heal(player));
            yield return Wait.Seconds(delay);
        }
        yield return LeastLength(start, duration);
    }

    /// <summary>
    /// The sound and the label start at the call itself; only the healing runs in the returned
    /// routine, over half the duration.
    /// </summary>
    public IEnumerator Heal(M3Player player)
    {
        int amount = (int)MathF.Ceiling(player.GetStat(M3Orb.Recovery) * healSelfFactor);
        PlaySound();
        float length = duration * 0.5f;
        player.ShowMultiHeal(amount, length);
        return SkillSteps.HealOverTime(player, amount, length, false);
    }
}
