using Marrowick.Engine.Rendering.Art;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Resources;

namespace Marrowick.Game.Screens.Fight;

/// <summary>One reward line of the win window: the reward's picture, its name and its amount.</summary>
public class StageRewardView : MetaView
{
    public Image? iconImage;
    public Label? nameText;
    public Label? countText;

    /// <summary>The picture of a chest, which has none of its own.</summary>
    public Sprite? chestIcon;

    /// <summary>The picture of a resource that has none of its own.</summary>
    public Sprite? resourceIcon;

    public override bool AcceptsObject(MetaObject? value) =>
        value is null or MetaResource or MetaChest;

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        switch (GetObject())
        {
            case MetaResource resource:
                Helpers.SetImage(iconImage, resource.icon ?? resourceIcon);
                Helpers.SetText(nameText, resource.displayName);
                break;
            case MetaChest chest:
                Helpers.SetImage(iconImage, chestIcon);
                Helpers.SetText(nameText, chest.displayName);
                break;
        }
    }

    protected override void OnChanged()
    {
        int n = GetPropertyOrDefault<int>(MetaResource.countProperty);
        Helpers.SetText(countText, CountText(GetObject(), n));
    }

    /// <summary>A resource shows what it adds ("+120"); a chest its number only when there are several.</summary>
    public static string CountText(MetaObject? reward, int count) =>
        reward switch
        {
            MetaResource => "+" + Helpers.Number(count),
            MetaChest when count > 1 => "x" + Helpers.Number(count),
            _ => "",
        };
}
