/*
 * Fills a confirmation window from the MetaSkill passed as context. Confirming does not run the
 * skill here: OnUse only closes the window with 1, and acting on that result is left to other
 * code.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Skills;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Windows;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>Asks the player to confirm a ready skill; it closes with 1 on use.</summary>
public class M3SkillWindow : MetaWindow
{
    public Image? skillIcon;
    public Label? skillName;
    public Label? skillDescription;
    public Label? skillCooldown;
    public MetaSkill? skill;

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        // Any other context leaves the labels and skill as they were.
        if (context is not MetaSkill s)
            return;
        skill = s;
        if (skillName != null)
            skillName.Text = s.displayName;
        if (skillDescription != null)
            skillDescription.Text = s.description;
        // This is the skill's full cost, not what is still left to collect.
        if (skillCooldown != null)
            skillCooldown.Text = "Requires " + Helpers.Number(s.cooldown) + " orbs to charge.";
        if (skillIcon != null)
            skillIcon.Sprite = s.icon;
    }

    public void OnUse() => CloseWindow(1);
}
