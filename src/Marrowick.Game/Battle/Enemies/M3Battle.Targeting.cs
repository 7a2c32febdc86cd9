using System.Collections;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Targeting;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Hero;

namespace Marrowick.Game.Battle.Enemies;

// Which enemies the attacks hit, and the enemies' turn.
public partial class M3Battle
{
    [NotCopied]
    M3CombatSight? sight;

    /// <summary>The index of the living enemy the player has marked, -1 when none.</summary>
    public int GetTargetedMob()
    {
        // The scene's sight is looked for once, not at every query: each blow of a move asks.
        if (!sight.Exists())
            sight = World.Find<M3CombatSight>();
        if (sight == null)
            return -1;
        for (int i = 0; i < mobs.Count; i++)
            if (mobs[i].IsAlive() && sight.IsTarget(mobs[i]))
                return i;
        return -1;
    }

    /// <summary>The target of a skill's attack: the marked enemy when it fits, else the best target, kills preferred.</summary>
    public M3Mob? GetTarget(M3Damage damage, bool tryToKill)
    {
        int i = GetTargetedMob();
        if (i >= 0 && damage.IsApplicable(mobs[i]))
            return mobs[i];
        i = CalculateBestTarget(damage, out _, null, true);
        return i >= 0 ? mobs[i] : null;
    }

    /// <summary>
    /// The enemy the attack wounds most (first of equals), or with tryToKill the last one it kills outright;
    /// wound is the highest capped wound found.
    /// </summary>
    public int CalculateBestTarget(
        M3Damage damage,
        out int wound,
        List<int>? damageDealt,
        bool tryToKill
    )
    {
        wound = 0;
        int best = -1,
            killValue = 0,
            kill = -1;
        for (int i = 0; i < mobs.Count; i++)
        {
            var mob = mobs[i];
            int dealt = damageDealt != null ? damageDealt[i] : 0;
            if (!mob.IsAlive() || (damageDealt != null && dealt >= mob.HP))
                continue;
            if (!damage.IsApplicable(mob))
                continue;
            int f = Math.Min(mob.GetRealDamage(damage), mob.HP - dealt);
            if (f > wound)
            {
                wound = f;
                best = i;
            }
            if (tryToKill && f >= killValue && f >= mob.HP)
            {
                killValue = f;
                kill = i;
            }
        }
        return kill >= 0 ? kill : best;
    }

    /// <summary>Fills the targets of the hero's pending attacks of a move; the marked enemy's attacks play first.</summary>
    public void SetupAttackSequence(List<M3Damage> damage)
    {
        if (damage.Count == 0)
            return;
        var dealt = new List<int>(mobs.Count);
        for (int i = 0; i < mobs.Count; i++)
            dealt.Add(0);
        targetedMob = GetTargetedMob();
        if (targetedMob >= 0 && mobs[targetedMob].IsAlive())
            FireAtMob(targetedMob, damage, dealt, true);
        for (int i = 0; i < mobs.Count; i++)
            if (mobs[i].IsAlive() && dealt[i] < mobs[i].HP && mobs[i].Cooldown == 1)
                FireAtMob(i, damage, dealt, false);
        for (int i = 0; i < mobs.Count; i++)
            if (mobs[i].IsAlive() && dealt[i] < mobs[i].HP)
                TryLethalShot(i, damage, dealt);
        foreach (var record in damage)
        {
            if (!record.IsApplicable(null))
                continue;
            do
            {
                int i = CalculateBestTarget(record, out int w, dealt, true);
                if (i == -1)
                    break;
                record.targets.Add(mobs[i]);
                dealt[i] += w;
            } while (record.targets.Count < record.numTargets);
        }
        if (targetedMob == -1)
            return;
        var marked = mobs[targetedMob];
        var first = new List<M3Damage>(damage.Count);
        var rest = new List<M3Damage>(damage.Count);
        foreach (var record in damage)
            (record.IsTarget(marked) ? first : rest).Add(record);
        damage.Clear();
        damage.AddRange(first);
        damage.AddRange(rest);
    }

    /// <summary>
    /// Concentrates the applicable attacks on one enemy, strongest first, the finishing one the weakest that kills;
    /// unless fireIfUnableToKill, only when together they kill it.
    /// </summary>
    public void FireAtMob(
        int mobIndex,
        List<M3Damage> damage,
        List<int> damageDealt,
        bool fireIfUnableToKill
    )
    {
        var mob = mobs[mobIndex];
        var real = new int[damage.Count];
        int sum = 0;
        for (int j = 0; j < damage.Count; j++)
        {
            real[j] = damage[j].IsApplicable(mob) ? mob.GetRealDamage(damage[j]) : 0;
            sum += real[j];
        }
        if (sum < 1)
            return;
        if (sum < mob.HP - damageDealt[mobIndex] && !fireIfUnableToKill)
            return;
        while (damageDealt[mobIndex] < mob.HP)
        {
            int remaining = mob.HP - damageDealt[mobIndex];
            int pick = -1,
                pickCapped = 0,
                pickOvershoot = 0;
            for (int j = 0; j < damage.Count; j++)
            {
                if (real[j] < 1)
                    continue;
                int c = Math.Min(real[j], remaining);
                int overshoot = real[j] - c;
                if (pick == -1 || c > pickCapped || (c == pickCapped && overshoot < pickOvershoot))
                {
                    pick = j;
                    pickCapped = c;
                    pickOvershoot = overshoot;
                }
            }
            if (pick == -1)
                return;
            int s = real[pick];
            real[pick] = 0;
            damageDealt[mobIndex] += pickCapped;
            damage[pick].targets.Add(mob);
            sum -= s;
            if (sum < 1)
                return;
        }
    }

    /// <summary>Gives the enemy the weakest applicable attack that is strictly more than its remaining health.</summary>
    public void TryLethalShot(int mobIndex, List<M3Damage> damage, List<int> damageDealt)
    {
        var mob = mobs[mobIndex];
        int remaining = mob.HP - damageDealt[mobIndex];
        int pick = -1,
            pickReal = 0;
        for (int j = 0; j < damage.Count; j++)
        {
            if (!damage[j].IsApplicable(mob))
                continue;
            int r = mob.GetRealDamage(damage[j]);
            if (r > remaining && (pick == -1 || r < pickReal))
            {
                pick = j;
                pickReal = r;
            }
        }
        if (pick == -1)
            return;
        damageDealt[mobIndex] += pickReal;
        damage[pick].targets.Add(mob);
    }

    /// <summary>No enemy of the spot is alive; also true for an empty spot.</summary>
    public bool IsOver()
    {
        foreach (var mob in mobs)
            if (mob.IsAlive())
                return false;
        return true;
    }

    /// <summary>Each living enemy in turn counts down or attacks, until the hero is dead.</summary>
    public virtual IEnumerator EnemyTurn(M3Player player)
    {
        for (int i = 0; i < mobs.Count; i++)
            if (mobs[i].IsAlive() && !player.IsDead())
                yield return StartRoutine(mobs[i].PerformTurn(player));
    }
}
