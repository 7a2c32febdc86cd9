using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>Finds the first view of a class under a named group that shows an object.</summary>
public static class ViewFinder
{
    /// <summary>With the object unset: the first view whose object exists, or with <paramref name="anyWhenUnset"/> any view at all.</summary>
    public static MetaView? First(
        string namedGroup,
        string viewClass,
        MetaObject? shown,
        bool anyWhenUnset = false
    )
    {
        foreach (var view in TutorialLookup.ViewsUnder(namedGroup))
        {
            if (!TutorialLookup.IsA(view, viewClass))
                continue;
            var o = view.GetObject();
            if (shown != null ? ReferenceEquals(o, shown) : anyWhenUnset || o != null)
                return view;
        }
        return null;
    }
}
