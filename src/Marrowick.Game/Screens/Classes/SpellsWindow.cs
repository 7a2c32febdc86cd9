using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Windows;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Progression.Player;
using Marrowick.Game.Screens.Skills;

namespace Marrowick.Game.Screens.Classes;

/// <summary>The worn class's skills slot by slot (the next one to unlock where a slot has none yet) and its passive.</summary>
public class SpellsWindow : MetaWindow
{
    public Label? m_classNameText;
    public MetaSkillView[] m_skillViews = [];
    public MetaPassiveView? m_passiveViews;

    /// <summary>The class tokens applied to the worn class, which unlock its skills; optional.</summary>
    public Label? m_tokensText;

    protected internal override void OnWindowOpening()
    {
        RefreshWindow();
        base.OnWindowOpening();
    }

    /// <summary>Refills the window from the worn class; nothing changes while no class is worn.</summary>
    public void RefreshWindow()
    {
        if (MetaClassSet.Worn() is not { } set)
            return;
        m_passiveViews?.SetObject(set.classPassiveAbility);
        for (int n = 0; n < m_skillViews.Length; n++)
        {
            var view = m_skillViews[n];
            if (MetaPlayer.GetSkillForSlot(n) is { } skill)
            {
                view.SetObject(skill);
                view.SceneObject.SetActive(true);
                view.SetSkillUnlocked();
            }
            else if (MetaPlayer.GetNextSkillForSlot(n) is { } next)
            {
                view.SetObject(next);
                view.SceneObject.SetActive(true);
                view.SetSkillLocked();
            }
            else
                view.SceneObject.SetActive(false);
        }
        Helpers.SetText(m_classNameText, set.displayName);
        Helpers.SetText(m_tokensText, "Class tokens: " + Helpers.Number(set.appliedTokensCount));
    }

    protected internal override void OnWindowClosed()
    {
        foreach (var view in m_skillViews)
            if (view.GetObject() is { } skill)
                skill.justUnlocked = false;
        base.OnWindowClosed();
    }
}
