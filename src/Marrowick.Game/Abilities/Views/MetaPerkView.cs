/*
 * Copies a bound perk's name and icon into whichever widgets are set when the bound object
 * changes, and accepts only perks or null.
 */
using Marrowick.Engine.Ui;
using Marrowick.Game.Abilities.Perks;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Abilities.Views;

/// <summary>An item perk's name and icon.</summary>
public class MetaPerkView : MetaView
{
    public Label? nameText;
    public Image? iconImage;

    public new MetaPerk? GetObject() => base.GetObject() as MetaPerk;

    public override bool AcceptsObject(MetaObject? value) => value is null or MetaPerk;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        // An unbound view returns here and keeps its last name and icon.
        if (GetObject() is not { } perk)
            return;
        if (nameText != null)
            nameText.Text = perk.displayName;
        if (iconImage != null)
            iconImage.Sprite = perk.icon;
    }
}
