using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Battle.Attacks;
using Marrowick.Game.Battle.Save;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Framework.Widgets;
using Marrowick.Game.Visuals.Lighting;

namespace Marrowick.Game.Battle.Enemies;

// The enemy's rules: its stats, the fight's health bar, the damage it takes, heals and the restore.
public partial class M3Mob
{
    /// <summary>The kind's base stats scaled by the battle's multipliers, in a record of the enemy's own.</summary>
    public void Prepare(MetaMob mob, MobStatsMultipliers multipliers)
    {
        metaMob = mob;
        metaStats = MobStats.ApplyStageMultipliers(mob.baseStats, multipliers).Round();
        hp = metaStats.hp;
    }

    /// <summary>A returning enemy: the dead one's definition and its very stats record, at full health.</summary>
    public void PrepareFromClone(M3Mob mob)
    {
        metaMob = mob.metaMob;
        metaStats = mob.metaStats;
        hp = metaStats.hp;
    }

    /// <summary>Takes the lent health bar, resets the countdown, and sets up the collider, ability and stage looks.</summary>
    public void EnterFight(ProgressBar? bar, Quaternion playerRotation)
    {
        hpProgressBar = bar;
        turnsToAttack = metaStats.atkInterval;
        if (bar != null)
            TakeBar(bar, playerRotation);
        if (mobCollider != null)
            mobCollider.Enabled = true;
        if (metaMob?.mobSkill is { } skill)
        {
            // A failing ability must not stop the fight's set-up.
            try
            {
                skill.InitSkill(this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        var lights = HeroLightManager.Instance;
        if (lights == null)
            return;
        if (m_showOnStageFX && lights.MobOnStageFX != null)
            m_createdOnStageFX = Instantiation
                .Instantiate(lights.MobOnStageFX, Transform)
                .Transform;
        if (lights.MobVisChanger != null)
            lights.MobVisChanger.ApplySettingVisualization(this);
    }

    void TakeBar(ProgressBar bar, Quaternion playerRotation)
    {
        bar.SetProgress(1);
        bar.SetColor(metaStats.firstElement);
        bar.SetScale(hpBar.scale);
        var rotation = Transform.Rotation;
        bar.SetWorldTransform(
            Transform.Position
                + new Vector3(0, hpBar.yOffset, 0)
                + Vector3.Transform(new Vector3(0, 0, hpBar.zOffset), rotation),
            playerRotation
        );
        turnsText = bar.SceneObject.FindNamed(attackInChildName)?.Get<Label>();
        attackWarning = bar.SceneObject.FindInChildren<M3AttackWarning>(includeInactive: true);
        attackWarning?.Fade(false, true);
        if (turnsText == null)
            Log.Warning("Nie znaleziono tekstu do odliczania tur!");
        ShowTurns();
        bar.Get<MobElementalVisualController>()?.SetElementalIconImage(metaStats.firstElement);
    }

    /// <summary>The health an attack takes: modifiers, then defence, then weakness or resistance; at least 1.</summary>
    public int GetRealDamage(M3Damage dmg)
    {
        int d = dmg.damage;
        float def = metaStats.def;
        foreach (var m in dmg.modifiers)
        {
            if (!m.AppliesTo(this))
                continue;
            d = DamageMath.Nearest(d * m.damageMultiplier);
            def *= m.defenseMultiplier;
        }
        return Math.Max(1, DamageMath.Ceil((d - def) * ElementFactor(dmg.orb)));
    }

    /// <summary>The chart's factor for an attack of the element: 2 when weak to it, 0.5 when resisting it, else 1.</summary>
    public float ElementFactor(M3Orb orb)
    {
        if (orb == metaStats.WeakVersusElement)
            return 2f;
        if (orb == metaStats.StrongVersusElement)
            return 0.5f;
        return 1f;
    }

    /// <summary>The kind of damage number an attack of the element shows.</summary>
    public M3WoundText.WoundType WoundTypeOf(M3Orb orb)
    {
        if (orb == metaStats.WeakVersusElement)
            return M3WoundText.WoundType.Strong;
        if (orb == metaStats.StrongVersusElement)
            return M3WoundText.WoundType.Weak;
        return M3WoundText.WoundType.Normal;
    }

    /// <summary>Takes one attack: loses its real damage, shows the number, then plays the hit or the death.</summary>
    public virtual IEnumerator Wound(M3Damage dmg)
    {
        if (hp <= 0)
            yield break;
        flags.isIdle = false;
        int realDamage = GetRealDamage(dmg);
        hp -= realDamage;
        ShowWoundNumber(realDamage, dmg.orb);
        Notify.Each(MobWounded, realDamage, this, this);
        if (hp <= 0)
            yield return StartRoutine(Die());
        else
            yield return StartRoutine(Hit());
        flags.isIdle = true;
    }

    void ShowWoundNumber(int realDamage, M3Orb orb)
    {
        // The number stands in the bar's canvas; an enemy without a bar shows none.
        var template = M3TileManager.instance?.hpWoundTemplate;
        var parent = hpProgressBar?.Transform.Parent;
        if (template == null || parent == null)
            return;
        var number = Instantiation.Instantiate(template, parent);
        var rotation = Transform.Rotation;
        var position =
            Transform.Position
            + new Vector3(0, fxHitY, 0)
            + Vector3.Transform(new Vector3(0, 0, number.woundZOffset), rotation);
        number.Init(
            position,
            hpProgressBar!.Transform.Rotation,
            -realDamage,
            orb,
            WoundTypeOf(orb)
        );
    }

    /// <summary>Heals up to the maximum; a dead enemy only when healDead.</summary>
    public void Heal(int amount, bool healDead)
    {
        flags.isIdle = false;
        if (IsAlive() || healDead)
            hp = Math.Min(metaStats.hp, hp + amount);
        flags.isIdle = true;
    }

    /// <summary>For wound handlers: the wound being dealt kills the enemy.</summary>
    public void KillMobFromWoundCallback() => hp = 0;

    /// <summary>Changes the enemy's element; its bar's icon and colour follow.</summary>
    public void ChangeMobElementTo(M3Orb element)
    {
        metaStats.firstElement = element;
        if (hpProgressBar == null)
            return;
        hpProgressBar.SetColor(element);
        hpProgressBar.Get<MobElementalVisualController>()?.SetElementalIconImage(element);
    }

    /// <summary>Restores countdown and health after the spot made the enemy enter the fight.</summary>
    public bool Load(M3SaveMob saveMob)
    {
        // The countdown runs from the attack interval, or a lesson's longer one, down to 1; beyond that is damage.
        int longest = Math.Max(metaStats.atkInterval, LessonCountdown());
        turnsToAttack = Math.Clamp(saveMob.cooldown, 1, Math.Max(1, longest));
        hp = Math.Min(saveMob.hp, metaStats.hp);
        ToggleVisibility(true);
        RandomizeControllers();
        if (hp <= 0)
        {
            SetTriggerOnAll(hashes.triggerDieInstant);
            StartRoutine(RunDestroAndDeactivate(true));
            TakeNoTouches();
            GiveBarBack();
        }
        else
        {
            SetTriggerOnAll(hashes.triggerIdle);
            StartRoutine(TurnOnOutlineAndShadow());
        }
        return true;
    }

    /// <summary>A dead enemy's collider goes off, so that a touch passes through it to the living behind.</summary>
    void TakeNoTouches()
    {
        if (mobCollider != null)
            mobCollider.Enabled = false;
    }

    static int LessonCountdown() =>
        M3TileManager.instance?.tutorial is { } lesson && lesson.Exists()
            ? lesson.mobCooldownOverride
            : 0;

    /// <summary>Hands the bar back to the stage clean, and writes nothing to it from now on.</summary>
    void GiveBarBack()
    {
        var bar = hpProgressBar;
        hpProgressBar = null;
        turnsText = null;
        attackWarning = null;
        if (bar == null)
            return;
        M3HPBarReset.Reset(bar);
        var owner = stage ?? M3Battle.FindStage(this);
        owner?.GiveHPBarBack(bar);
    }
}
