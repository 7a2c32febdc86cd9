/*
 * Fills a reward's labels and icon from its link's properties whenever the bound object changes,
 * with an empty name or a count of zero standing in for a property the link lacks.
 */
using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Screens.Chests;

/// <summary>A reward's name, count and icon.</summary>
public class OpenChestView : MetaView
{
    public Label? nameText;
    public Label? countText;
    public Image? iconImage;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        Helpers.SetText(nameText, GetProperty<string>("displayName") ?? "");
        Helpers.SetText(countText, Helpers.Number(GetPropertyOrDefault<int>("count")));
        Helpers.SetImage(iconImage, GetProperty<Sprite>("icon"));
    }
}
