using Marrowick.Content.Chests;
using Marrowick.Content.Theme;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Classes;

/// <summary>The picture a hero class's card shows: the class's own sign, as on its chest.</summary>
public static class ClassLooks
{
    public static void Dress(IEnumerable<MetaClassSet> sets)
    {
        foreach (var set in sets)
            if (!set.availableSoon)
                set.heroCardIcon ??= ThemeArt.Sprite(ChestKinds.Badge(set.set));
    }
}
