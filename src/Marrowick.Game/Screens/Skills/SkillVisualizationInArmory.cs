/*
 * Draws one slot icon from the player's skills and pulses an overlay on it. SetSkillVisualization
 * looks the slot up in MetaPlayer and keeps the result in m_skill; OnFrame then reads m_skill to
 * pulse activeAdd while the skill is justUnlocked, and GetTokensToUnlockSkillCount reads its token
 * count. SetPassiveVisualization draws a passive on the same icon but does not touch m_skill or
 * the token label.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Player;

namespace Marrowick.Game.Screens.Skills;

/// <summary>One skill-slot icon of the hero class panel: the unlocked skill, or a lock with the tokens the next skill needs.</summary>
public class SkillVisualizationInArmory : Component
{
    const float TwoPi = 6.2831855f;

    public Sprite? m_locketSkill;
    public Image? m_skillIcon;
    public Label? m_skillTokensToUnlock;
    public SceneObject? m_unlockVisualizationFxtemplate;
    public Image? activeAdd;
    public float addAlphaBase = 0.8f;
    public float addAlphaFrequency = 1f;
    public AudioSample? m_skillUnlockSound;

    /// <summary>The icon of an unlocked skill; skills carry no picture of their own.</summary>
    public Sprite? skillIconSprite;

    /// <summary>
    /// Start time of the running pulse; zero or less means none is running, and OnFrame then takes
    /// the current time.
    /// </summary>
    [NotCopied]
    public float addTimeStart = -1;

    [NotCopied]
    public MetaSkill? m_skill;

    [NotCopied]
    bool _hasUnlockedSkillIcon;

    /// <summary>The icon shows an unlocked skill or the passive.</summary>
    public bool hasUnlockedSkillIcon
    {
        get => _hasUnlockedSkillIcon;
        private set => _hasUnlockedSkillIcon = value;
    }

    public void SetSkillVisualization(int slotNr, int minimumTokens = 0)
    {
        var skill = MetaPlayer.GetSkillForSlot(slotNr);
        // Stored even when null, so that OnFrame stops the pulse once the slot has no skill.
        m_skill = skill;
        if (skill == null)
        {
            Helpers.SetImage(m_skillIcon, m_locketSkill);
            hasUnlockedSkillIcon = false;
            var next = MetaPlayer.GetNextSkillForSlot(slotNr);
            Helpers.SetText(
                m_skillTokensToUnlock,
                next == null ? "" : Helpers.Number(next.tokensToUnlock)
            );
            return;
        }
        Helpers.SetText(m_skillTokensToUnlock, Helpers.Number(skill.tokensToUnlock));
        Helpers.SetImage(m_skillIcon, skill.icon ?? skillIconSprite);
        hasUnlockedSkillIcon = true;
    }

    public void SetPassiveVisualization(MetaPassiveAbility? passive)
    {
        Helpers.SetImage(
            m_skillIcon,
            passive != null ? passive.icon ?? skillIconSprite : m_locketSkill
        );
        hasUnlockedSkillIcon = passive != null;
    }

    /// <summary>
    /// The slot is read again from MetaPlayer at the end, so the skill must be unlocked there
    /// before this call, or the lock is drawn again.
    /// </summary>
    public void UnlockViusalization(int slotNr)
    {
        AudioManager.PlaySafe(m_skillUnlockSound);
        if (m_unlockVisualizationFxtemplate != null && m_skillIcon.Exists())
            Instantiation.Instantiate(m_unlockVisualizationFxtemplate, m_skillIcon.Transform);
        SetSkillVisualization(slotNr);
    }

    /// <summary>
    /// Gives -1 when m_skill is null, even though the label of a locked slot can show the next
    /// skill's count.
    /// </summary>
    public int GetTokensToUnlockSkillCount() => m_skill?.tokensToUnlock ?? -1;

    protected override void OnFrame()
    {
        if (m_skill is { justUnlocked: true })
        {
            float now = (float)Time.Now;
            if (addTimeStart <= 0)
                addTimeStart = now;
            // The swing is 1 - addAlphaBase, so the peak is exactly 1: with base 0.8 and frequency
            // 1, alpha starts at 0.8, reaches 1 after 0.25 and falls to 0.6 after 0.75.
            Helpers.SetImageAlpha(
                activeAdd,
                addAlphaBase
                    + MathF.Sin(TwoPi * addAlphaFrequency * (now - addTimeStart))
                        * (1 - addAlphaBase)
            );
        }
        else
        {
            addTimeStart = -1;
            Helpers.SetImageAlpha(activeAdd, 0);
        }
    }
}
