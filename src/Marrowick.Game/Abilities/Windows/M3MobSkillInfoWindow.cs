using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.MobSkills;
using Marrowick.Game.MetaModel.Windows;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>The name and text of an enemy's ability, shown as the enemy enters the fight.</summary>
public class M3MobSkillInfoWindow : MetaWindow
{
    public Label? m_skillName;
    public Label? m_skillDescription;
    public MetaMobSkill? m_mSkill;

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is MetaMobSkill s)
            Show(s);
    }

    /// <summary>Fills the window with the ability's name and text.</summary>
    public void Show(MetaMobSkill s)
    {
        m_mSkill = s;
        if (m_skillName != null)
            m_skillName.Text = s.displayName;
        if (m_skillDescription != null)
            m_skillDescription.Text = s.description;
    }

    public void OnUse() => CloseWindow(1);
}
