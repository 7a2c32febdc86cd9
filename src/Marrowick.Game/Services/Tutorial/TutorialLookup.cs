using Marrowick.Game.Framework.Naming;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>Finds the screens' views and windows that a tutorial points at or watches.</summary>
public static class TutorialLookup
{
    /// <summary>The views of a class on the named object and its active descendants, in hierarchy order; empty when the name is not registered.</summary>
    public static List<T> ViewsUnder<T>(string namedGroup)
        where T : MetaView
    {
        var views = new List<T>();
        if (!string.IsNullOrEmpty(namedGroup) && NamedObject.Find(namedGroup) is { } group)
            group.FindAllInChildren(views);
        return views;
    }

    /// <summary>The open window of exactly this class; none without a window manager.</summary>
    public static T? OpenWindow<T>()
        where T : Window => WindowManager.InstanceOrNone?.GetOpenWindow<T>();

    /// <summary>The first camera on the named object or below it; none when the name is not registered.</summary>
    public static Engine.Rendering.Camera? NamedCamera(string name) =>
        string.IsNullOrEmpty(name)
            ? null
            : NamedObject.Find(name)?.FindInChildren<Engine.Rendering.Camera>();
}
