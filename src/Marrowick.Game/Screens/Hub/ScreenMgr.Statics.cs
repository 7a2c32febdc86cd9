using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Screens.Hub;

public partial class ScreenMgr
{
    /// <summary>Flies the main camera to a screen.</summary>
    public static void ShowScreen(ScreenID id)
    {
        if (instance is not { } hub || GetScreen(id) is null || CameraMover is not { } mover)
            return;
        mover.flyTo(hub.TargetOf((int)id), FlightTime, time: true, local: false);
    }

    /// <summary>Puts the main camera on a screen at once.</summary>
    public static void ShowScreenInstant(ScreenID id)
    {
        if (instance is not { } hub || GetScreen(id) is null || CameraMover is not { } mover)
            return;
        mover.Transform.Position = hub.TargetOf((int)id);
    }

    /// <summary>The screen of an id, or none when the hub has no such child.</summary>
    public static FullScreenCanvas? GetScreen(ScreenID id)
    {
        if (instance is not { } hub || (int)id < 0 || (int)id >= hub.GetScreenCount())
            return null;
        return hub.Transform.GetChild((int)id).SceneObject.Get<FullScreenCanvas>();
    }

    public static void GoToShopAndShowGems()
    {
        ShowScreen(ScreenID.Shop);
        GetScreen(ScreenID.Shop)?.SceneObject.Get<IShopScreen>()?.ShowGems();
    }

    public static void GoToShopAndShowCoins()
    {
        ShowScreen(ScreenID.Shop);
        GetScreen(ScreenID.Shop)?.SceneObject.Get<IShopScreen>()?.ShowCoins();
    }

    // Taps on idle graphics clear the item-card selection; controls and views keep their own taps.
    static void AddDeselectors()
    {
        var graphics = World.FindAll<Graphic>();
        foreach (var graphic in graphics)
        {
            if (!graphic.RaycastTarget || !graphic.SceneObject.ActiveInHierarchy)
                continue;
            if (graphic.SceneObject.FindInParents<MetaView>(includeInactive: true) != null)
                continue;
            bool own = graphic.SceneObject.Get<Button>() != null;
            if (!own && graphic.SceneObject.FindInParents<Button>(includeInactive: true) != null)
                continue;
            if (graphic.SceneObject.Get<Deselect>() == null)
                graphic.SceneObject.Add<Deselect>();
        }
    }
}
