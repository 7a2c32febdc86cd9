using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Views;

namespace Marrowick.Game.Services.Tutorial;

/// <summary>Finds the first view of a class under a named group that shows an object.</summary>
public static class ViewFinder
{
    /// <summary>With the object unset: the first view whose object exists, or with <paramref name="anyWhenUnset"/> any view at all.</summary>
    public static T? First<T>(string namedGroup, MetaObject? shown, bool anyWhenUnset = false)
        where T : MetaView
    {
        foreach (var view in TutorialLookup.ViewsUnder<T>(namedGroup))
        {
            var o = view.GetObject();
            if (shown != null ? ReferenceEquals(o, shown) : anyWhenUnset || o != null)
                return view;
        }
        return null;
    }
}
