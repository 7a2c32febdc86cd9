/*
 * Draws a skill in one of two states, chosen by skillLocked. Unlocked, OnObjectChanged fills the
 * widgets from the bound skill; locked, it returns early and the lock sprite and token text from
 * SetSkillLocked stay. SetSkillLocked reads the bound skill, so bind the skill before locking.
 * After SetSkillUnlocked, the skill's own icon returns only with the next OnObjectChanged.
 */
using System.Globalization;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Abilities.Views;

/// <summary>One skill's name, icon, description and cost, or its lock with the tokens that open it.</summary>
public class MetaSkillView : MetaView
{
    public Label? nameText;
    public Image? iconImage;
    public Label? descriptionText;
    public Label? cooldownText;

    /// <summary>For views that say more after the number; the base writes the number alone.</summary>
    public string cooldownPostFix = "";

    public Sprite? locketSkillSprite;
    public Label? locketTextLabel;
    public Label? locketTextDescription;

    /// <summary>The description group, hidden while locked.</summary>
    public SceneObject? skillDescription;

    /// <summary>Pulses while the skill is new.</summary>
    public GlowAdditive? m_glowAdditive;

    [NotCopied]
    public bool skillLocked;

    public MetaSkillView() => interactable = true;

    public new MetaSkill? GetObject() => base.GetObject() as MetaSkill;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaSkill;

    /// <summary>The redraw after a rebinding; a locked view keeps its lock.</summary>
    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        // While locked, a newly bound skill changes nothing here, the token text included;
        // SetSkillLocked must run again to show its count.
        if (GetObject() is not { } skill || skillLocked)
            return;
        if (nameText != null)
            nameText.Text = skill.displayName;
        if (iconImage != null)
            iconImage.Sprite = skill.icon;
        if (descriptionText != null)
            descriptionText.Text = skill.description;
        if (cooldownText != null)
            cooldownText.Text = skill.cooldown.ToString(CultureInfo.InvariantCulture);
        if (m_glowAdditive != null)
        {
            // The glow is stopped explicitly because the same view can be rebound from a new skill
            // to an old one.
            if (skill.justUnlocked)
                m_glowAdditive.GlowStart();
            else
                m_glowAdditive.GlowStop();
        }
    }

    public void SetSkillLocked()
    {
        skillLocked = true;
        if (iconImage != null)
            iconImage.Sprite = locketSkillSprite;
        Show(locketTextLabel, true);
        Show(locketTextDescription, true);
        // A skill with tokensToUnlock 20 gives "Use 20 tokens to unlock"; with no skill bound the
        // number is 0.
        if (locketTextDescription != null)
            locketTextDescription.Text =
                "Use "
                + (GetObject()?.tokensToUnlock ?? 0).ToString(CultureInfo.InvariantCulture)
                + " tokens to unlock";
        skillDescription?.SetActive(false);
        m_glowAdditive?.GlowStop();
    }

    /// <summary>
    /// Clears the flag and swaps visibility only; it draws no skill data itself.
    /// </summary>
    public void SetSkillUnlocked()
    {
        skillLocked = false;
        Show(locketTextLabel, false);
        Show(locketTextDescription, false);
        skillDescription?.SetActive(true);
    }

    static void Show(Label? label, bool shown) => label?.SceneObject.SetActive(shown);
}
