using Marrowick.Engine.Hosting;
using Marrowick.Game.MetaModel.Objects;

namespace Marrowick.Game.MetaModel.Views;

public abstract partial class MetaView
{
    /// <summary>The first active view of the class marked as the main view of the object.</summary>
    public static T? FindMasterView<T>(MetaObject metaObject)
        where T : MetaView => Find<T>(metaObject, master: true);

    /// <summary>The first active view of the class bound to the object.</summary>
    public static T? FindView<T>(MetaObject metaObject)
        where T : MetaView => Find<T>(metaObject, master: false);

    static T? Find<T>(MetaObject metaObject, bool master)
        where T : MetaView
    {
        var scenes = Runtime.Current?.Scenes;
        if (scenes == null)
            return null;
        var found = new List<T>();
        foreach (var scene in scenes.All())
        foreach (var root in scene.Roots)
        {
            found.Clear();
            root.FindAllInChildren(found);
            foreach (var view in found)
                if (
                    view.IsActiveAndEnabled
                    && (!master || view.masterView)
                    && view.GetObject() == metaObject
                )
                    return view;
        }
        return null;
    }
}
