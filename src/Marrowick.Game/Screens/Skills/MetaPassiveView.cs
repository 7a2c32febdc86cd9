/*
 * Redraws the name, icon and description when the bound MetaPassiveAbility changes; a null binding
 * returns early and leaves what this class had drawn.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Screens.Skills;

/// <summary>A hero class's passive: name, icon and description.</summary>
public class MetaPassiveView : MetaView
{
    public Label? nameText;
    public Image? iconImage;
    public Label? descriptionText;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPassiveAbility;

    public new MetaPassiveAbility? GetObject() => base.GetObject() as MetaPassiveAbility;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is not { } passive)
            return;
        Helpers.SetText(nameText, passive.displayName);
        // A passive without an icon leaves the image untouched, so it keeps the picture it had
        // before.
        if (passive.icon != null)
            Helpers.SetImage(iconImage, passive.icon);
        Helpers.SetText(descriptionText, passive.description);
    }
}
