/*
 * Plays out a move once its damages are gathered. PrepareAttacks must come first: it moves the
 * heal into rcv, drops empty records and passes the rest to the battle. AnimateAttacks then plays
 * the attacks that have targets one after another, Heal spends rcv, and AttackSequenceEnd clears
 * inSequence and the labels. Attacks and heal both launch their effect through FireActionEffect
 * and wait for it before the wounds start or the health rises.
 */
using System.Collections;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle.Hero;

// The hero's side of a move after its structures: targets, attacks, heal, and the effect launcher skills share.
public partial class M3Player
{
    public bool AttackSequenceIsStarted() => inSequence;

    public IEnumerator PrepareAttacks(M3Battle? battle)
    {
        M3TileManager.Log("M3Player.PrepareAttacks: Begin");
        // A locked label is still counting a value up; the records are sorted out only when all
        // labels have stopped.
        while (AnyDamageLocked())
            yield return null;
        rcv = null;
        foreach (var d in damage)
            if (d.orb == M3Orb.Recovery)
            {
                // A heal of 0 leaves rcv null, which makes Heal skip its effect as well.
                rcv = d.damage != 0 ? d : null;
                break;
            }
        // Going backwards, a removal shifts only records already checked. From here on an index
        // need not equal a label id: of 30, 0 and 20 the last moves to index 1 but keeps
        // damageFromLabel 2. Combo bonuses, which use the label id as index, must be applied
        // before this.
        for (int i = damage.Count - 1; i >= 0; i--)
            if (damage[i].damage == 0 || damage[i].orb == M3Orb.Recovery)
                damage.RemoveAt(i);
        if (battle.Exists())
            battle!.SetupAttackSequence(damage);
        M3TileManager.Log("M3Player.PrepareAttacks: End");
    }

    public IEnumerator AnimateAttacks()
    {
        M3TileManager.Log("M3Player.AnimateAttacks: Begin");
        if (headStrafer.Exists())
            headStrafer!.Paused = true;
        var handlers = new List<IPerkAnimateAttackHandler>();
        foreach (var perk in perks)
            if (perk is IPerkAnimateAttackHandler handler)
                handlers.Add(handler);
        foreach (var attack in damage)
            if (attack.targets.Count > 0)
                yield return AnimateAttack(attack, handlers);
        if (headStrafer.Exists())
            headStrafer!.Paused = false;
        M3TileManager.Log("M3Player.AnimateAttacks: End");
    }

    public IEnumerator AnimateAttack(M3Damage attack, List<IPerkAnimateAttackHandler> handlers)
    {
        M3TileManager.Log("M3Player.AnimateAttack: Begin");
        foreach (var handler in handlers)
            handler.OnAnimateAttack(attack, this);
        yield return FireActionEffect(
            TemplateOf(attack.orb),
            attack.targets,
            attack.orb,
            attack.damageFromLabel
        );
        HideLabel(attack.orb);
        // The wounds run side by side and are not awaited; only the fixed time below separates
        // them from the next attack. Targets that no longer exist are passed over.
        foreach (var target in attack.targets)
            if (target.Exists())
                target.StartRoutine(target.Wound(attack));
        yield return Wait.Seconds(Actual(timings.attackAnimationDuration));
        M3TileManager.Log("M3Player.AnimateAttack: End");
    }

    SceneObject? TemplateOf(M3Orb element)
    {
        // Null for an element without an effect; FireActionEffect then ends at once and the hit or
        // heal still lands.
        int i = (int)element;
        if (i < 0 || i >= actionOnAttackTemplates.Length)
            return null;
        var effect = actionOnAttackTemplates[i];
        return effect.Exists() ? effect!.SceneObject : null;
    }

    public IEnumerator Heal()
    {
        M3TileManager.Log("M3Player.Heal: Begin");
        if (rcv != null)
        {
            int amount = rcv.damage;
            // None with -1 picks no label, so this effect gets no transfer start.
            yield return FireActionEffect(TemplateOf(M3Orb.Recovery), null, M3Orb.None, -1);
            HealHP(amount);
            if (barHP.Exists())
                barHP!.OnHealDone();
            HideLabel(M3Orb.Recovery);
        }
        M3TileManager.Log("M3Player.Heal: End");
    }

    public IEnumerator AttackSequenceEnd()
    {
        M3TileManager.Log("M3Player.AttackSequenceEnd: Begin");
        yield return null;
        inSequence = false;
        ClearLabels();
        M3TileManager.Log("M3Player.AttackSequenceEnd: End");
    }

    /// <summary>Launches an effect from the hero, its power transfer starting at a label chosen by id or element.</summary>
    public IEnumerator FireActionEffect(
        SceneObject? actionEffectTemplate,
        List<M3Mob>? targets,
        M3Orb powerTransferLabel,
        int labelID
    )
    {
        var start = PowerTransferStart(powerTransferLabel, labelID);
        if (actionEffectTemplate == null)
            yield break;
        var copy = Instantiation.Instantiate(actionEffectTemplate, Transform);
        if (copy.Get<M3ActionEffect>() is not { } effect)
            yield break;
        effect.powerTransferStart = start;
        yield return effect.Trigger(Transform, stageCamera?.Transform, targets);
    }

    public Transform? PowerTransferStart(M3Orb powerTransferLabel, int labelID)
    {
        // An id of 0 or more decides alone: if that label is missing the answer is null, even when
        // another label shows the element.
        if (labelID >= 0)
            return labelID < texts.Length && texts[labelID].Exists()
                ? texts[labelID]!.Transform
                : null;
        if (powerTransferLabel == M3Orb.None)
            return null;
        foreach (var label in texts)
            if (label.Exists() && label!.GetLabelOrb == powerTransferLabel)
                return label.Transform;
        return null;
    }

    /// <summary>The developer's win: one overwhelming Melee blow per enemy.</summary>
    public IEnumerator Debug_KillAll(List<M3Mob> mobs)
    {
        foreach (var mob in mobs)
        {
            // The target is set by hand, so these blows do not need PrepareAttacks. The clearing
            // at the end also drops whatever was pending before the call.
            var d = new M3Damage(M3Orb.Melee, int.MaxValue, 1);
            d.targets.Add(mob);
            damage.Add(d);
        }
        yield return AnimateAttacks();
        damage.Clear();
    }
}
