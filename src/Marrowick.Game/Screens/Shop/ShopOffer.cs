using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Screens.Shop;

/// <summary>Binds the views of an offer the scene places (a card offer, the gold chest) to their object by id once the meta game runs.</summary>
public class ShopOffer : Component
{
    public string metaID = "";
    public List<MetaView> views = [];

    protected override void OnFirstFrame()
    {
        if (Meta.Live?.FindObject(metaID) is not { } target)
        {
            SceneObject.SetActive(false);
            return;
        }
        foreach (var view in views)
            view.SetObject(target);
    }
}
