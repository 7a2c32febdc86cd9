/*
 * Builds a page that shows the kit's widgets working: pills, buttons, bars, cards, tabs and two
 * windows. Definition pairs the scene's name with Build, which runs when the scene is built. Build
 * first makes a GalleryPage component, then composes the widgets in one Screen call, wiring
 * presses to the page's methods and storing in its fields the widgets it is to reach later.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Playtest.Gallery;

/// <summary>Every piece of the kit on one page, working, for looking at and for driving with the real pointer.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>
    /// Each read makes a new definition; it holds Build as a delegate, so reading it builds
    /// nothing.
    /// </summary>
    public static SceneDefinition Definition => new(Name, Build);

    static void Build(Scene scene)
    {
        // Made before the widgets because Wire needs an instance to bind to and Into writes to its
        // fields. Arguments are evaluated in order, so a field such as tabs is still unset while
        // the earlier buttons are wired; the handlers can count on it only after the whole list
        // has been evaluated.
        var page = new SceneObject("Page").Add<GalleryPage>();
        // Most pieces hang from the top at hand-set offsets, from -16 down to -700, so a taller
        // row means moving those below it. A bar's fill and its text are given separately and must
        // agree: 864 / 1200 is 0.72.
        Screen(
            "Gallery",
            0,
            Fill(Palette.Ink).Stretch(),
            Row(
                    8,
                    Pill("icons/stamina", "24/30", 128),
                    Pill("icons/coin", "1840", 136),
                    Pill("icons/gem", "126", 120)
                )
                .At(Anchors.Top, new Vector2(0, -16)),
            Label(TextStyle.Title, "Kit gallery").At(Anchors.Top, new Vector2(0, -72)),
            Row(
                    16,
                    Button("No", Tone.Plain).Wire(page.OnPlain),
                    Button("Collect", Tone.Go).Wire(page.OnGo),
                    Button("Window", Tone.Plain).Wire(page.OnOpenVictory),
                    Button("Ask", Tone.Plain).Wire(page.OnOpenQuestion)
                )
                .At(Anchors.Top, new Vector2(0, -144)),
            Row(
                    16,
                    Button("Quit", Tone.Danger).Wire(page.OnDanger),
                    Button("120", Tone.Gold, "icons/gem").Wire(page.OnGold),
                    Button("Locked", Tone.Go).Disabled()
                )
                .At(Anchors.Top, new Vector2(0, -232)),
            Label(TextStyle.Body, "No clicks yet", 480)
                .Into(out page.clicksText)
                .At(Anchors.Top, new Vector2(0, -312)),
            Bar(BarKind.Health, 480, 0.72f, "864 / 1200")
                .Into(out page.healthBar)
                .At(Anchors.Top, new Vector2(0, -360)),
            Bar(BarKind.Xp, 480, 0.4f).Into(out page.xpBar).At(Anchors.Top, new Vector2(0, -408)),
            Bar(BarKind.Gold, 480, 0.7f, "7/10")
                .Into(out page.goldBar)
                .At(Anchors.Top, new Vector2(0, -448)),
            Row(
                    12,
                    Card("Iron Sword", "icons/melee", Rarity.Common, 5, 0.8f).Wire(page.OnCard),
                    Card("Ash Bow", "icons/ranged", Rarity.Rare, 3, 0.3f).Wire(page.OnCard),
                    Card("Moon Charm", "icons/void", Rarity.Epic, 1, 0.1f).Wire(page.OnCard),
                    Card("Ember Crown", "icons/pyromancy", Rarity.Legendary, 12000)
                        .Wire(page.OnCard)
                )
                .At(Anchors.Top, new Vector2(0, -504)),
            Label(TextStyle.Heading, "Tab 1")
                .Into(out page.tabText)
                .At(Anchors.Top, new Vector2(0, -700)),
            TabBar(
                    Tab("Chests", "icons/chest"),
                    Tab("Heal", "icons/recovery"),
                    Tab("Map", "icons/ranged"),
                    Tab("Gear", "icons/melee"),
                    Tab("Rift", "icons/void")
                )
                .Into(out page.tabs),
            GalleryWindows.Victory().Into(out page.victory),
            GalleryWindows.AreYouSure().Into(out page.question)
        );
    }
}
