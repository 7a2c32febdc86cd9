using System.Collections;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Scrolling;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Screens.Armory;

public partial class Armory
{
    /// <summary>Shortest time from a use to the item going into its slot, so the scroll up is seen.</summary>
    public const float UseDelay = 0.2f;

    [NotCopied]
    Routine? use;

    /// <summary>Starts the use routine; a use still running is replaced.</summary>
    public void UseAndSelectItem(MetaItem item)
    {
        StopRoutine(use);
        use = StartRoutine(UseRoutine(this, Tweener, item));
    }

    /// <summary>
    /// Scrolls the armory to its top, puts the item into its slot and selects the slot's card; run by the armory or
    /// by a card, whose routine it then is and which finds its scroll among its parents.
    /// </summary>
    public static IEnumerator UseRoutine(Armory? armory, ScrollRectTweener? tweener, MetaItem item)
    {
        double start = Time.Now;
        tweener?.ScrollVertical(1, true);
        while (tweener?.scrollRect is { } view && view.VerticalNormalisedPosition < 0.99f)
            yield return null;
        while (Time.Now - start < UseDelay)
            yield return null;
        item.InsertToSlot();
        // The slot's card redraws in this frame's late pass.
        yield return Wait.EndOfFrame;
        if (armory.Exists())
            armory!.SelectSlot(item.itemType);
    }
}
