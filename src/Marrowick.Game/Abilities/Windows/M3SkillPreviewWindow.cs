using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Windows;

namespace Marrowick.Game.Abilities.Windows;

/// <summary>The text of a held skill button; the button closes it when released or left.</summary>
public class M3SkillPreviewWindow : MetaWindow
{
    public Label? skillName;
    public Label? skillDesc;
    public Label? skillCooldown;
    public Image? skillIcon;
    public M3SkillView? skillView;

    protected internal override void OnWindowOpening()
    {
        base.OnWindowOpening();
        if (context is not M3SkillView view || view.skill == null)
            return;
        skillView = view;
        var s = view.skill;
        if (skillName != null)
            skillName.Text = s.displayName;
        if (skillDesc != null)
            skillDesc.Text = s.description;
        // A ready skill has nothing left to collect: it tells what charging it again takes.
        int toCollect = view.Cooldown > 0 ? view.Cooldown : s.cooldown;
        if (skillCooldown != null)
            skillCooldown.Text =
                "Collect <b>" + Helpers.Number(toCollect) + "</b> orb(s) to charge.";
        if (skillIcon != null)
            skillIcon.Sprite = s.icon;
    }

    protected internal override void ForgetOpening()
    {
        base.ForgetOpening();
        skillView = null;
    }
}
