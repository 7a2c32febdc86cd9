using System.Collections;
using System.Numerics;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Abilities.Hud;

// The ready and charging looks: the fade between them, the fill and the counter's count-down.
public partial class M3SkillView
{
    /// <summary>The share of the cost collected: 0 at full cost, 1 ready; a free skill is always full.</summary>
    float FillFor(int left) =>
        skill == null || skill.cooldown <= 0 ? 1 : (float)(skill.cooldown - left) / skill.cooldown;

    void SetFill(float fill)
    {
        if (activeIcon != null)
            activeIcon.FillAmount = fill;
    }

    void WriteCharge()
    {
        SetFill(FillFor(cooldown));
        if (cooldownCounter != null)
            cooldownCounter.Text = Helpers.Number(cooldown);
    }

    /// <summary>The bases' first refresh: the icon, the charge, and silently the look that matches the charge.</summary>
    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        skill ??= GetObject();
        if (iconImage != null && skill?.icon != null)
            iconImage.Sprite = skill.icon;
        if (activeIcon != null && iconImage != null)
            activeIcon.Sprite = iconImage.Sprite;
        WriteCharge();
        // A button restored ready must not look uncharged.
        if (IsSkillActive())
            BecomeReady(true);
        else
            SetSkillActive(false, true);
    }

    public void SetSkillActive(bool active, bool silent)
    {
        WriteCharge();
        if (toggleActive != null)
        {
            StopRoutine(toggleActive);
            toggleActive = null;
        }
        slider ??= new M3InterpolatedFloat(this, M3InterpolationMode.Linear, 1, 0);
        if (!active)
        {
            slider.SlideDown(fadeDuration, false, true);
            toggleActive = StartRoutine(Fade(false, inactiveMaterial));
            if (activeIcon != null)
                activeIcon.Colour = activeIconNotActive;
            return;
        }
        if (iconImage != null)
            iconImage.Material = baseMaterial;
        slider.SlideUp(fadeDuration, false, true);
        toggleActive = StartRoutine(Fade(true, baseMaterial));
        if (silent)
            return;
        if (fxOnActivateTemplate != null)
            Instantiation.Instantiate(
                fxOnActivateTemplate,
                null,
                Transform.Position,
                Transform.Rotation
            );
        AudioManager.PlaySafe(sfxOnActivate);
    }

    IEnumerator Fade(bool towardsReady, DrawMaterial finalMaterial)
    {
        yield return null;
        while (true)
        {
            float t = slider!.value;
            float darken = 1 - inactiveDarkFactor + t * inactiveDarkFactor;
            SetAlpha(inactiveFrame, 1 - t);
            SetAlpha(activeFrame, t);
            if (cooldownCounter != null)
                cooldownCounter.Colour = cooldownCounter.Colour.WithAlpha(1 - t);
            if (iconImage != null)
                iconImage.Colour = new Colour(darken, darken, darken, 1);
            SetAlpha(activeAdd, t * addAlphaBase);
            float s = scaleOnActivate?.Evaluate(t) ?? 1;
            Transform.LocalScale = new Vector3(s, s, 1);
            if (towardsReady ? t >= 1 : t <= float.Epsilon)
                break;
            yield return null;
        }
        if (iconImage != null)
            iconImage.Material = finalMaterial;
        if (towardsReady)
            addTimeStart = (float)Engine.Hosting.Time.Now;
        toggleActive = null;
    }

    static void SetAlpha(Engine.Ui.Graphic? g, float a)
    {
        if (g != null)
            g.Colour = g.Colour.WithAlpha(a);
    }

    /// <summary>One charge step: the orbs collected bring the skill closer; orbs beyond the cost are dropped.</summary>
    public virtual void ReduceSkillColdown(int matchedOrbs)
    {
        if (cooldown <= 0 || skill == null || !SceneObject.ActiveInHierarchy)
            return;
        int before = cooldown;
        cooldown = before - matchedOrbs;
        if (cooldown > 0)
        {
            countDown = StartRoutine(
                CountDown(cooldownChangeDuration, before, ++countDownsStarted)
            );
            return;
        }
        BecomeReady(false);
    }

    /// <summary>
    /// One step's count-down; steps close together overlap. Once the skill is ready every count-down still running
    /// ends without a further write, so none leaves a ready skill looking partly charged.
    /// </summary>
    IEnumerator CountDown(float length, int before, int started)
    {
        var t = new M3InterpolatedFloat(this, M3InterpolationMode.Linear, 1, 0);
        t.SlideUp(length, false, true);
        float fillFrom = FillFor(before);
        float fillTo = FillFor(cooldown);
        yield return null;
        while (true)
        {
            if (IsSkillActive())
                yield break;
            float v = t.value;
            if (cooldownCounter != null)
            {
                cooldownCounter.Text = Helpers.Number(
                    (int)MathF.Ceiling(Lerp(before, cooldown, v))
                );
                float s = scaleOnCooldownChange?.Evaluate(v) ?? 1;
                cooldownCounter.Transform.LocalScale = new Vector3(s, s, 1);
            }
            SetFill(Lerp(fillFrom, fillTo, v) * (activeFillOnCooldownChange?.Evaluate(v) ?? 1));
            if (v >= 1)
                break;
            yield return null;
        }
        if (cooldownCounter != null)
            cooldownCounter.Text = Helpers.Number(cooldown);
        // An older step that ends leaves the handle of a newer one alone.
        if (started == countDownsStarted)
            countDown = null;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
