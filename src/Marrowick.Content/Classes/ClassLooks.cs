using Marrowick.Content.Chests;
using Marrowick.Content.Theme;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering.Art;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Content.Classes;

/// <summary>
/// The picture a hero class's card shows: the class's own sign, as on its chest; the class announced next shows a
/// lock. Every view of a class (its button, the map, a stage's unlock) takes it from here, and its colour too.
/// </summary>
public static class ClassLooks
{
    public static void Dress(IEnumerable<MetaClassSet> sets)
    {
        foreach (var set in sets)
            set.heroCardIcon ??= set.availableSoon ? ThemeArt.Sprite(ThemeArt.Lock) : Sign(set.set);
    }

    /// <summary>A class's sign: the symbol of the element it fights with first.</summary>
    public static Sprite Sign(MetaClass metaClass) => ThemeArt.Sprite(SignArt(metaClass));

    /// <summary>The art name of a class's sign, for views that load their picture by name.</summary>
    public static string SignArt(MetaClass metaClass) => ChestKinds.Badge(metaClass);

    /// <summary>A class's own colour, on the bands that stand for it (the rift's); the class announced next wears dusk blue.</summary>
    public static Colour Colour(MetaClass metaClass) =>
        Engine.Maths.Colour.Hex(
            metaClass switch
            {
                MetaClass.Paladin => "#3f6fd8",
                MetaClass.Druid => "#3fa34a",
                MetaClass.Assassin => "#8b3fc4",
                MetaClass.Darkknight => "#7a2230",
                MetaClass.Archer => "#c98a1e",
                _ => "#4a4380",
            }
        );
}
