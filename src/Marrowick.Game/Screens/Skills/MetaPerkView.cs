/*
 * Redraws a name label and an icon when the bound MetaPerk changes; a null binding returns early
 * and leaves both as they were.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Screens.Skills;

/// <summary>An item perk: name and icon.</summary>
public class MetaPerkView : MetaView
{
    public Label? nameText;
    public Image? iconImage;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPerk;

    public new MetaPerk? GetObject() => base.GetObject() as MetaPerk;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        if (GetObject() is not { } perk)
            return;
        Helpers.SetText(nameText, perk.displayName);
        // The image is set only for a perk that has an icon; otherwise the earlier picture stays.
        if (perk.icon != null)
            Helpers.SetImage(iconImage, perk.icon);
    }
}
