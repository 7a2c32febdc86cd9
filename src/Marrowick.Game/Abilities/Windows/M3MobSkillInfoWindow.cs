using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>Shows the player an enemy ability that has just entered the fight; it closes with 1 when confirmed.</summary>
public class M3MobSkillInfoWindow : Window
{
    public Label? m_skillName;
    public Label? m_skillDescription;

    /// <summary>The ability shown, taken from the context at every opening.</summary>
    public MetaMobSkill? m_mSkill;

    protected internal override void OnWindowOpening()
    {
        if (context is MetaMobSkill skill)
            m_mSkill = skill;
        if (m_mSkill != null)
        {
            if (m_skillName != null)
                m_skillName.Text = m_mSkill.displayName;
            if (m_skillDescription != null)
                m_skillDescription.Text = m_mSkill.description;
        }
        base.OnWindowOpening();
    }

    public void OnUse() => CloseWindow(1);
}
