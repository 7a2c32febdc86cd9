using System.Collections;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Battle.Hero;

// Turns, the hero's losses and the healing display.
public partial class M3Player
{
    static readonly Colour WoundColour = new(1, 0.2f, 0.2f);
    static readonly Colour HealColour = new(0.3f, 1, 0.3f);

    /// <summary>The timed factors tick first, so a buff of two turns ends before the second new turn is told.</summary>
    public IEnumerator NewTurn(bool updateSkills)
    {
        TickStatsModifiers();
        Notify.Each(NewTurnStarting, this, this);
        yield return null;
    }

    public IEnumerator EnemyTurn(M3Battle battle)
    {
        M3TileManager.Log("M3Player.EnemyTurn: Begin");
        wound = new M3Damage(M3Orb.None);
        yield return battle.EnemyTurn(this);
        while (textWound.Exists() && textWound!.IsLocked)
            yield return null;
        // The labels clear outside this routine, so the turn loop goes on meanwhile.
        StartRoutine(ClearLabelsAfter(Actual(timings.woundsHideDelay)));
        M3TileManager.Log("M3Player.EnemyTurn: End");
    }

    IEnumerator ClearLabelsAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ClearLabels();
    }

    /// <summary>An enemy's blow.</summary>
    public IEnumerator Wound(M3Mob attacker)
    {
        Notify.Each(DamageTaken, this, this);
        M3TileManager.Log("M3Player.Wound: Begin");
        int loss = BlowLoss(attacker.MetaStats.atk, stats.Def);
        ShowLoss(loss);
        yield return FireActionEffect(
            actionOnHitTemplate.Exists() ? actionOnHitTemplate!.SceneObject : null,
            [attacker],
            M3Orb.None,
            -1
        );
        M3TileManager.Log("M3Player.Wound: End");
    }

    /// <summary>A direct hit of a bomb, a skill or a passive.</summary>
    public IEnumerator TakeDamage(int damage, float damageFactor)
    {
        Notify.Each(DamageTaken, this, this);
        M3TileManager.Log("M3Player.Wound: Begin");
        wound = new M3Damage(M3Orb.None);
        int loss = DirectHitLoss(damage, damageFactor, hp);
        if (loss > 0)
        {
            ShowLoss(loss);
            if (actionOnHitTemplate.Exists())
            {
                var copy = Instantiation.Instantiate(actionOnHitTemplate!.SceneObject, Transform);
                if (copy.Get<M3ActionEffect>() is { } effect)
                {
                    effect.powerTransferStart = null;
                    yield return effect.Trigger(Transform, stageCamera?.Transform, null);
                }
            }
        }
        else
            SetWoundLook(WoundColour, "-");
        wound = new M3Damage(M3Orb.None);
        M3TileManager.Log("M3Player.Wound: End");
    }

    void ShowLoss(int loss)
    {
        SetWoundLook(WoundColour, "-");
        hp -= loss;
        wound.damage += loss;
        if (textWound.Exists())
            textWound!.AddValue(loss, Actual(timings.labelAnimTime));
        if (woundFlare.Exists())
            woundFlare!.Hit();
    }

    void SetWoundLook(Colour colour, string prefix)
    {
        if (!textWound.Exists())
            return;
        textWound!.SetLabelColor(colour);
        textWound.prefix = prefix;
    }

    /// <summary>Shows a heal on the wound label; the health itself changes through HealHP.</summary>
    public IEnumerator ShowHealing(int hpHealed, float duration, bool inMultiHeal)
    {
        SetWoundLook(HealColour, "+");
        if (textWound.Exists())
            textWound!.AddValue(hpHealed, duration);
        yield return Wait.Seconds(Actual(timings.woundsHideDelay) + 3 * duration);
        if (!inMultiHeal && textWound.Exists())
            textWound!.BackToBase(0);
        healingRoutine = null;
    }

    /// <summary>Heals in a row keep one growing green label until the next ClearLabels.</summary>
    public void ShowMultiHeal(int hpHealed, float duration)
    {
        if (healingRoutine is { IsRunning: true })
            StopRoutine(healingRoutine);
        else
            ClearLabels();
        healingRoutine = StartRoutine(ShowHealing(hpHealed, duration, true));
    }
}
