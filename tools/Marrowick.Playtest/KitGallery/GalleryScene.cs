/*
 * Builds the kit gallery as a scene whose controls are handled by one GalleryPage component.
 * Definition hands Build to the scene system; Build creates the page, then lays out the resource
 * pills, titles, scrolling sections, tabs and the two windows in a single Screen call. Two kinds
 * of link join the layout to the page: Into stores a control in one of its fields, and Wire
 * attaches one of its methods to a button or card. A control the page must read or change later
 * therefore needs an Into here.
 */
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Text;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Playtest.KitGallery;

/// <summary>Every piece of the kit on one page, working, for looking at and for driving with the real pointer.</summary>
public static class GalleryScene
{
    public const string Name = "Kit gallery";

    /// <summary>
    /// Each read makes a new definition; Build runs only when the definition's builder is invoked.
    /// </summary>
    public static SceneDefinition Definition => new(Name, Build);

    static void Build(Scene scene)
    {
        // The page has to exist before the layout, because the Into calls below write to its
        // fields and Sections binds buttons to its methods.
        var page = new SceneObject("Page").Add<GalleryPage>();
        // Arguments are evaluated in order, so the pieces and the page's fields are ready before
        // Screen itself is called. The caption stored in statusText is only a starting hint: the
        // first tab change or typed text replaces it. Both windows are part of the page from the
        // start, and GalleryPage.OnCreate hides them.
        Screen(
            "Gallery",
            0,
            Fill(Palette.Ink).Stretch(),
            Row(
                    8,
                    Pill("icons/stamina", "24/30", 128),
                    Pill("icons/coin", "1840", 136),
                    Pill("icons/gem", Number(1234567), 128).Into(out page.gems)
                )
                .At(Anchors.Top, new Vector2(0, -16)),
            Label(TextStyle.Title, "Kit gallery").At(Anchors.Top, new Vector2(0, -64)),
            Label(
                    TextStyle.Caption with
                    {
                        Colour = Palette.GoldLight,
                    },
                    "Tap, drag, wheel and type",
                    480
                )
                .Into(out page.statusText)
                .At(Anchors.Top, new Vector2(0, -122)),
            Scroll(544, 736, 16, Sections(page))
                .Into(out page.scroll)
                .At(Anchors.Top, new Vector2(0, -160)),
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

    /// <summary>
    /// Lists the scrolled pieces from top to bottom, filling more of the page's fields on the way.
    /// Counted names come from the handler and not the caption: the button marked 120 counts as
    /// Buy, and the pause button shares OnPlain and so counts as No. Starting bar texts agree with
    /// their values, as 0.72 of 1200 is 864; GalleryPage.OnFrame later rewrites the health text
    /// with its value, while 7/10 on the gold bar stays.
    /// </summary>
    static Piece[] Sections(GalleryPage page) =>
        [
            Label(TextStyle.Heading, "Buttons"),
            Row(
                16,
                Button("No", Tone.Plain).Wire(page.OnPlain),
                Button("Collect", Tone.Go).Wire(page.OnGo)
            ),
            Row(
                16,
                Button("Quit", Tone.Danger).Wire(page.OnDanger),
                Button("120", Tone.Gold, "icons/gem").Wire(page.OnGold),
                Button("Locked", Tone.Go).Disabled()
            ),
            Row(
                16,
                Button("Victory", Tone.Plain, "icons/chest", height: SmallButtonHeight)
                    .Wire(page.OnOpenVictory),
                Button("Question", Tone.Plain, height: SmallButtonHeight).Wire(page.OnOpenQuestion),
                IconButton(ThemeArt.Pause, Tone.Plain).Wire(page.OnPlain)
            ),
            Label(TextStyle.Body, "No clicks yet", 480).Into(out page.clicksText),
            Label(TextStyle.Heading, "Bars"),
            Bar(BarKind.Health, 480, 0.72f, "864 / 1200").Into(out page.healthBar),
            Bar(BarKind.Xp, 480, 0.4f).Into(out page.xpBar),
            Bar(BarKind.Gold, 480, 0.7f, "7/10").Into(out page.goldBar),
            Level(7, 0.45f, 480),
            Label(TextStyle.Heading, "Cards"),
            Row(
                12,
                Card("Iron Sword", "icons/melee", Rarity.Common, 5, 0.8f).Wire(page.OnCard),
                Card("Ash Bow", "icons/ranged", Rarity.Rare, 3, 0.3f).Wire(page.OnCard),
                Card("Moon Charm", "icons/void", Rarity.Epic, 1, 0.1f).Wire(page.OnCard),
                Card("Crown of the Ember King", "icons/pyromancy", Rarity.Legendary, 12000, 1f)
                    .Wire(page.OnCard)
            ),
            Label(TextStyle.Heading, "Choices"),
            OneOf(24, Check("Easy"), Check("Normal", on: true), Check("Hard"))
                .Into(out page.difficulty),
            Label(TextStyle.Heading, "Typing"),
            Field("Your hero's name", 480).Into(out page.nameField),
            Label(TextStyle.Heading, "Text"),
            Label(TextStyle.Title, "Title 44"),
            Label(TextStyle.Heading, "Heading 30"),
            Label(
                TextStyle.Body,
                "Body 24 wraps over lines when it meets the edge of its box, as this does.",
                480
            ),
            Row(
                24,
                Label(TextStyle.Number, "9,999,999"),
                Label(TextStyle.Caption, "Caption 18"),
                Label(TextStyle.Small, "Small 16")
            ),
            Label(TextStyle.BigNumber with { Colour = Palette.GoldLight }, "248"),
        ];
}
