/*
 * Opens a chest whose content holds an item not yet found, taps through the rewards until that
 * card shows its unlocked banner, then compares screen rectangles. Box turns a component or its
 * rectangle into an Area, and Area decides whether two of them overlap.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Chests;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Screens.Chests;
using Marrowick.Game.Screens.Items;

namespace Marrowick.Game.Tests.Screens.Chests;

public class ChestRevealLayoutTests
{
    [Fact]
    public void A_new_cards_unlocked_banner_stands_clear_of_its_level_and_new_badges()
    {
        using var hub = new HubGame();
        // Without an item still to be found no banner would appear, so First throws at once if
        // there is no such content.
        var content = Meta.Instance!.FindObjects<MetaChestContent>()
            .First(c => c.content.Any(l => l.metaObject is MetaItem { found: false }));
        var chest = Meta.Instance.FindObjects<MetaChest>().First(c => c is not MetaShopChest);
        hub.Windows.OpenWindow<OpenChestWindow>(
            new OpenChestWindowContext { chest = chest, content = content }
        );
        hub.Game.Step(20);
        var window = hub.Open<OpenChestWindow>()!;
        MetaItemView? card = null;
        // The order of the rewards is not assumed: up to 12 taps, each followed by up to 150
        // frames, stopping at the first frame that shows the card.
        for (int tap = 0; tap < 12 && card == null; tap++)
        {
            hub.Game.Tap(new Vector2(288, 512));
            for (int f = 0; f < 150 && card == null; f++)
            {
                hub.Game.Step();
                card = Unlocked(window);
            }
        }
        Assert.NotNull(card);
        // The card is caught as its banner appears, so it is given time to come to rest before
        // being measured.
        hub.Game.Step(30);

        var banner = Box(card.countText!);
        Assert.False(banner.Overlaps(Box(card.levelBkgImage!)), "banner over the level badge");
        Assert.False(banner.Overlaps(Box(card.justFoundGroup!.Rect!)), "banner over the new badge");
    }

    static MetaItemView? Unlocked(OpenChestWindow window)
    {
        var cards = new List<MetaItemView>();
        window.reward!.FindAllInChildren(cards);
        return cards.FirstOrDefault(c =>
            c.countText is { Text: "Unlocked!" } && c.justFoundGroup is { ActiveInHierarchy: true }
        );
    }

    readonly record struct Area(float Left, float Bottom, float Right, float Top)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge, one ending at 10 where the
        /// other begins, do not overlap.
        /// </summary>
        public bool Overlaps(Area o) =>
            Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;
    }

    static Area Box(Component c) => Box(c.SceneObject.Rect!);

    static Area Box(Engine.Ui.RectTransform rect)
    {
        Span<Vector3> k = stackalloc Vector3[4];
        rect.GetWorldCorners(k);
        // Corners 0 and 2 are opposite, bottom left and top right, which is enough for a rectangle
        // that is not turned.
        return new Area(k[0].X, k[0].Y, k[2].X, k[2].Y);
    }
}
