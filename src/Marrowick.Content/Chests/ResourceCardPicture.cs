using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Resources;

namespace Marrowick.Content.Chests;

/// <summary>Shows the bound resource's picture on a resource card: its own icon, else the kit's art for it.</summary>
public sealed class ResourceCardPicture : Component
{
    public Image? picture;

    MetaResource? shown;

    protected override void OnLateFrame()
    {
        if (
            !picture.Exists()
            || SceneObject.Get<MetaResourceView>()?.GetObject() is not MetaResource r
        )
            return;
        if (r == shown)
            return;
        shown = r;
        picture.Sprite = r.icon ?? ThemeArt.Sprite(Art(r));
    }

    static string Art(MetaResource r) =>
        r.type switch
        {
            MetaResourceType.Gems => "icons/gem",
            MetaResourceType.Stamina => "icons/stamina",
            _ => "icons/coin",
        };
}
