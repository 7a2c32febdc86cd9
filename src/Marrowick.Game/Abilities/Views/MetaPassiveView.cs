/*
 * Copies a bound passive's name, icon and text into whichever widgets are set, each time the bound
 * object changes; AcceptsObject limits the binding to passives or null.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Passives;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Abilities.Views;

/// <summary>A class passive's name, icon and description.</summary>
public class MetaPassiveView : MetaView
{
    public Label? nameText;
    public Image? iconImage;
    public Label? descriptionText;

    public new MetaPassiveAbility? GetObject() => base.GetObject() as MetaPassiveAbility;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPassiveAbility;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        // With no passive bound the widgets are left untouched, so they keep showing what was
        // drawn last.
        if (GetObject() is not { } passive)
            return;
        if (nameText != null)
            nameText.Text = passive.displayName;
        if (iconImage != null)
            iconImage.Sprite = passive.icon;
        if (descriptionText != null)
            descriptionText.Text = passive.description;
    }
}
