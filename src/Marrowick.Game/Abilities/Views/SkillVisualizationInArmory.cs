/*
 * Shows the skill of one slot as an icon with a token count, and pulses an overlay while that
 * skill is newly unlocked. SetSkillVisualization looks the skill up and keeps it in m_skill, which
 * OnFrame reads for the pulse and GetTokensToUnlockSkillCount for its number. UnlockViusalization
 * adds sound and effect, then redraws through the same method. SetPassiveVisualization changes the
 * icon and flag but not m_skill.
 */
using System.Globalization;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Abilities.Views;

/// <summary>One skill slot's icon on the hero class panel: the unlocked skill, or a lock with the tokens the next one needs.</summary>
public class SkillVisualizationInArmory : Component
{
    public Sprite? m_locketSkill;
    public Image? m_skillIcon;
    public Label? m_skillTokensToUnlock;
    public SceneObject? m_unlockVisualizationFxtemplate;
    public Image? activeAdd;
    public float addAlphaBase = 0.8f;
    public float addAlphaFrequency = 1;
    public AudioSample? m_skillUnlockSound;

    [NotCopied]
    float addTimeStart = -1;

    [NotCopied]
    MetaSkill? m_skill;

    /// <summary>The icon shows an unlocked skill, or the passive.</summary>
    public bool hasUnlockedSkillIcon { get; private set; }

    /// <summary>Shows the slot's unlocked skill, or the lock and the tokens of the next; the least tokens are not used.</summary>
    public void SetSkillVisualization(int slotNr, int minimumTokens = 0)
    {
        var skill = MetaPlayer.GetSkillForSlot(slotNr);
        m_skill = skill;
        hasUnlockedSkillIcon = skill != null;
        if (m_skillIcon != null)
            m_skillIcon.Sprite = skill != null ? skill.icon : m_locketSkill;
        // An empty slot shows the tokens of its next skill; if there is no next one either, the
        // text is empty.
        var shown = skill ?? MetaPlayer.GetNextSkillForSlot(slotNr);
        Helpers.SetText(
            m_skillTokensToUnlock,
            shown?.tokensToUnlock.ToString(CultureInfo.InvariantCulture) ?? ""
        );
    }

    public void SetPassiveVisualization(MetaPassiveAbility? passive)
    {
        hasUnlockedSkillIcon = passive != null;
        if (m_skillIcon != null)
            m_skillIcon.Sprite = passive != null ? passive.icon : m_locketSkill;
    }

    public void UnlockViusalization(int slotNr)
    {
        AudioManager.PlaySafe(m_skillUnlockSound);
        if (m_unlockVisualizationFxtemplate != null && m_skillIcon != null)
            Instantiation.Instantiate(m_unlockVisualizationFxtemplate, m_skillIcon.Transform);
        // The redraw shows what MetaPlayer returns at this moment, so the unlock must be recorded
        // there before this call.
        SetSkillVisualization(slotNr);
    }

    /// <summary>
    /// Gives -1 when the slot has no unlocked skill, even if the label shows the next one's tokens.
    /// </summary>
    public int GetTokensToUnlockSkillCount() => m_skill?.tokensToUnlock ?? -1;

    protected override void OnFrame()
    {
        if (m_skill is { justUnlocked: true })
        {
            float now = (float)Time.Now;
            if (addTimeStart <= 0)
                addTimeStart = now;
            // The swing is 1 - addAlphaBase, so the peak is exactly 1: a base of 0.8 moves between
            // 0.6 and 1. Counting from addTimeStart makes each pulse begin at the base value.
            Helpers.SetImageAlpha(
                activeAdd,
                addAlphaBase
                    + MathF.Sin(2 * MathF.PI * addAlphaFrequency * (now - addTimeStart))
                        * (1 - addAlphaBase)
            );
            return;
        }
        // Resetting the start lets the next new skill begin its pulse afresh.
        addTimeStart = -1;
        Helpers.SetImageAlpha(activeAdd, 0);
    }
}
