/*
 * Draws a bound skill in one of two states, held in skillLocked. Unlocked, OnObjectChanged fills
 * the labels, icon and glow from the skill; locked, SetSkillLocked shows the lock picture and the
 * token count, and later rebindings draw nothing here. Bind the skill before SetSkillLocked, which
 * reads its token count, and call SetSkillUnlocked before the change that should redraw it.
 */
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Screens.Skills;

/// <summary>One hero skill: name, icon, description and cooldown, or the lock with the tokens that unlock it.</summary>
public class MetaSkillView : MetaView
{
    public Label? nameText;
    public Image? iconImage;
    public Label? descriptionText;
    public Label? cooldownText;
    public string cooldownPostFix = "";
    public Sprite? locketSkillSprite;
    public Label? locketTextLabel;
    public Label? locketTextDescription;
    public SceneObject? skillDescription;
    public GlowAdditive? m_glowAdditive;

    /// <summary>The icon of an unlocked skill; skills carry no picture of their own.</summary>
    public Sprite? skillIconSprite;

    [NotCopied]
    public bool skillLocked;

    public MetaSkillView() => interactable = true;

    public new MetaSkill? GetObject() => base.GetObject() as MetaSkill;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaSkill;

    /// <summary>The redraw after a rebinding; a locked view keeps its lock.</summary>
    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is not { } skill || skillLocked)
            return;
        Helpers.SetText(nameText, skill.displayName);
        Helpers.SetImage(iconImage, skill.icon ?? skillIconSprite);
        Helpers.SetText(descriptionText, skill.description);
        Helpers.SetText(cooldownText, Helpers.Number(skill.cooldown));
        // The glow follows justUnlocked as it stands at this redraw; a later change of the flag
        // shows only after another redraw.
        if (m_glowAdditive.Exists())
        {
            if (skill.justUnlocked)
                m_glowAdditive.GlowStart();
            else
                m_glowAdditive.GlowStop();
        }
    }

    /// <summary>
    /// A later rebinding does not refresh the token count, so call this again after binding another
    /// locked skill.
    /// </summary>
    public void SetSkillLocked()
    {
        skillLocked = true;
        Helpers.SetImage(iconImage, locketSkillSprite);
        Helpers.SetActiveSceneObject(locketTextLabel, true);
        Helpers.SetActiveSceneObject(locketTextDescription, true);
        // With no skill bound the count is 0 and the text takes the plural; only exactly 1 gives
        // the singular.
        int tokens = GetObject()?.tokensToUnlock ?? 0;
        Helpers.SetText(
            locketTextDescription,
            "Use "
                + Helpers.Number(tokens)
                + (tokens == 1 ? " token to unlock" : " tokens to unlock")
        );
        Helpers.SetActive(skillDescription, false);
        if (m_glowAdditive.Exists())
            m_glowAdditive.GlowStop();
    }

    /// <summary>
    /// Clears the flag and swaps the labels back, but the lock picture stays until the next
    /// OnObjectChanged sets the icon.
    /// </summary>
    public void SetSkillUnlocked()
    {
        skillLocked = false;
        Helpers.SetActiveSceneObject(locketTextLabel, false);
        Helpers.SetActiveSceneObject(locketTextDescription, false);
        Helpers.SetActive(skillDescription, true);
    }
}
