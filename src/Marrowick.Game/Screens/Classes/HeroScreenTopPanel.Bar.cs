/*
 * Works out how full the skill bar is and animates it when a token is applied. A redraw goes
 * through BuildProgressBar, which relies on the unlocked state of the icons, while a press on the
 * boost button runs FillBar towards CountTargetFillAmountOfSkillBar, which goes by token
 * thresholds because the icons unlock only as the bar reaches them. Both use Between to place the
 * fill between two slots. barRoutine and glowRoutine hold the running animations so that a new
 * press can stop them.
 */
using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Classes;

public partial class HeroScreenTopPanel
{
    /// <summary>Sets each skill icon for its slot and the passive icon, then the bar without animation.</summary>
    public void BuildSkillVisualization()
    {
        for (int i = 0; i < skillsIconsVisuals.Count; i++)
            skillsIconsVisuals[i].SetSkillVisualization(i);
        if (passiveIconVisual.Exists())
            passiveIconVisual.SetPassiveVisualization(Worn?.classPassiveAbility);
        // Comes last because the bar is measured by the icons' unlocked state.
        BuildProgressBar();
    }

    /// <summary>The bar at the leading run of unlocked icons, part way to the next by the tokens applied.</summary>
    public void BuildProgressBar()
    {
        int k = -1;
        while (k + 1 < skillsIconsVisuals.Count && skillsIconsVisuals[k + 1].hasUnlockedSkillIcon)
            k++;
        float fill;
        if (k == skillsIconsVisuals.Count - 1 && k >= 0)
            fill = 1;
        else if (k < 0)
            fill = 0;
        else
            fill = Between(
                k,
                MetaPlayer.GetSkillForSlot(k)?.tokensToUnlock,
                MetaPlayer.GetNextSkillForSlot(k + 1)?.tokensToUnlock
            );
        SetFill(fill);
        if (AllUnlocked())
            SetBoostActive(false);
    }

    /// <summary>Where the bar ends for the tokens applied, read from the data rather than the icons.</summary>
    public float CountTargetFillAmountOfSkillBar()
    {
        int applied = Worn?.appliedTokensCount ?? 0;
        int k = -1;
        for (int s = 0; s < skillsIconsVisuals.Count; s++)
        {
            var skill = MetaPlayer.GetSkillForSlot(s) ?? MetaPlayer.GetNextSkillForSlot(s);
            if (skill == null)
            {
                Log.Info("Brak wszystkich skill dla klasy postaci" + Worn?.displayName);
                break;
            }
            // Thresholds are expected to rise with the slot, since the first one above the applied
            // count ends the run: with thresholds 2, 5 and 9 and 6 tokens applied, k stops at 1.
            if (skill.tokensToUnlock > applied)
                break;
            k = s;
        }
        if (k < 0)
            return 0;
        if (k >= skillsIconsVisuals.Count - 1)
            return 1;
        return Between(
            k,
            MetaPlayer.GetSkillForSlot(k)?.tokensToUnlock,
            (
                MetaPlayer.GetNextSkillForSlot(k + 1) ?? MetaPlayer.GetSkillForSlot(k + 1)
            )?.tokensToUnlock
        );
    }

    /// <summary>
    /// Interpolates from slot k's fill to the next one's by the tokens applied. With lo 5, hi 9, 6
    /// applied and fills 0.4 and 0.8 it gives 0.4 + 0.4 * 1 / 4 = 0.5. A missing threshold, or hi
    /// not above lo, gives slot k's fill and avoids dividing by zero.
    /// </summary>
    float Between(int k, int? lo, int? hi)
    {
        float from = FillAt(k);
        float to = FillAt(k + 1);
        if (lo is not { } l || hi is not { } h || h <= l)
            return from;
        int applied = Worn?.appliedTokensCount ?? 0;
        return from + (to - from) * (applied - l) / (h - l);
    }

    /// <summary>
    /// A slot past the end of the list takes the last fill, and an empty list gives 0.
    /// </summary>
    float FillAt(int slot) =>
        m_progressBarFillAmountForEachSkillVisual.Count == 0
            ? 0
            : m_progressBarFillAmountForEachSkillVisual[
                Math.Clamp(slot, 0, m_progressBarFillAmountForEachSkillVisual.Count - 1)
            ];

    void SetFill(float fill)
    {
        if (m_classItemProgressBar.Exists())
            m_classItemProgressBar.FillAmount = fill;
    }

    /// <summary>Applies one token, marks the reached skills new and runs the bar up to its new end.</summary>
    public void OnBoostClicked()
    {
        if (Worn is not { } set)
            return;
        set.ApplyTokenToClass();
        AudioManager.PlaySafe(m_boostClickSound);
        SetBoostActive(set.count > 0);
        if (set.count > 0 && m_glowAdditive.Exists())
            m_glowAdditive.GlowUp();
        // Has the last word on the button here: it counts again with cards in flight left out, and
        // switches the button off once the last icon is unlocked.
        SetNrOfTokensRdyToApply();
        for (int n = 0; n < skillsIconsVisuals.Count; n++)
            if (MetaPlayer.GetSkillForSlot(n) is { } skill)
                skill.justUnlocked = true;
        StopRoutine(barRoutine);
        // Taken now: the routine's first step runs inside the start call anyway, but the target must not move.
        barRoutine = StartRoutine(FillBar());
    }

    IEnumerator FillBar()
    {
        StopRoutine(glowRoutine);
        glowRoutine = null;
        float fill = m_classItemProgressBar.Exists() ? m_classItemProgressBar.FillAmount : 0;
        if (m_classItemProgressBarGlow.Exists())
        {
            m_classItemProgressBarGlow.FillAmount = fill;
            m_classItemProgressBarGlow.Enabled = true;
            Helpers.SetImageAlpha(m_classItemProgressBarGlow, 1);
        }
        float target = CountTargetFillAmountOfSkillBar();
        // The last icon unlocks only as the bar gets there, so AllUnlocked can still be false; the
        // button is switched off ahead of it.
        if (target > 0.99f)
            SetBoostActive(false);
        while (fill < target)
        {
            // The speed curve is read at the share of the whole target, not of this run: going
            // from 0.3 to 0.6 starts at 0.5.
            fill = MathF.Min(
                fill + m_progressBarFillSpeed.Evaluate(fill / target) * Time.Delta,
                target
            );
            SetFill(fill);
            if (m_classItemProgressBarGlow.Exists())
                m_classItemProgressBarGlow.FillAmount = fill;
            for (int j = 0; j < skillsIconsVisuals.Count; j++)
                if (fill >= FillAt(j) - 0.01f && !skillsIconsVisuals[j].hasUnlockedSkillIcon)
                    skillsIconsVisuals[j].UnlockViusalization(j);
            // There is no wait after the final step, so the glow starts fading in the same frame.
            if (fill < target)
                yield return null;
        }
        SetFill(target);
        glowRoutine = StartRoutine(FadeGlow());
    }

    IEnumerator FadeGlow()
    {
        for (float t = 0; t < 1; t += Time.Delta)
        {
            Helpers.SetImageAlpha(
                m_classItemProgressBarGlow,
                m_progressBarGlowAlphaOnEnd.Evaluate(t)
            );
            yield return null;
        }
        if (m_classItemProgressBarGlow.Exists())
            m_classItemProgressBarGlow.Enabled = false;
    }
}
