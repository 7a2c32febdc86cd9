/*
 * Puts a set of shortcuts on a single canvas: resource counters, settings, arena, rift, quests,
 * spells and three item cards. Build creates the widgets first and then adds the components that
 * tie them together, since CardUpgradeShortcut needs the finished cards and ArenaPanel needs the
 * open button, the back button and the arena's screen. The small helpers each return the widget
 * they dress, so their calls can be nested inside the rows and columns.
 */
using Marrowick.Content.Arena;
using Marrowick.Content.Items;
using Marrowick.Content.Theme;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Naming;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Fliers;
using Marrowick.Game.Screens.Items;
using Marrowick.Game.Screens.Resources;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Screens.Shortage;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes;

/// <summary>
/// The hub's small corner of ways in: the stamina and gems held, the settings and the
/// special stages; the old save's reward looks for its file here too.
/// </summary>
static class HubCorner
{
    /// <summary>
    /// Above MetaHub.HudOrder, which is 20, so this canvas sorts over the bars at that order.
    /// </summary>
    public const int SortingOrder = 40;

    public static void Build()
    {
        // The widgets are built while the arguments are evaluated, so arena is already set when
        // the ArenaPanel is filled in below.
        var canvas = Screen(
            "HubCorner",
            SortingOrder,
            Row(
                    gap: 12,
                    Counter("icons/stamina", MetaResource.stamina),
                    Counter("icons/gem", MetaResource.gems),
                    Doing<SettingsWindowButton>(IconButton("icons/settings"))
                )
                .At(Anchors.TopRight, new(-16, -16)),
            Column(
                    gap: 12,
                    ArenaButton(out var arena),
                    Doing<RiftShortcut>(Button("Rift", Tone.Plain, width: 200))
                )
                .At(Anchors.Bottom, new(0, 160))
        );
        canvas.SceneObject.Add<OldSaveRewardWindowShower>();
        Quests.QuestSlots.Build(canvas.Transform);
        Classes.SpellsWindows.OpenButton(canvas.Transform).At(Anchors.TopLeft, new(16, -16));
        // The same three cards are laid out in the row and handed to the shortcut, so what the
        // shortcut does to them shows on the screen.
        var cards = new[] { ItemCardView.Build(), ItemCardView.Build(), ItemCardView.Build() };
        Row(gap: 24, cards[0], cards[1], cards[2])
            .At(Anchors.Centre, new(0, 170))
            .Transform.SetParent(canvas.Transform, keepWorld: false);
        canvas.SceneObject.Add<CardUpgradeShortcut>(c => c.cards = [.. cards]);
        // ArenaLocation may return null, and that null is passed on to ArenaContent.Build as it
        // is.
        var screen = ArenaContent.Build(ArenaLocation(), out var back);
        // Joins the two ways through the arena: the button that opens it, made above, and the back
        // button that came with its screen.
        canvas.SceneObject.Add<ArenaPanel>(p =>
        {
            p.openButton = arena;
            p.backButton = back;
            p.screen = screen;
        });
    }

    /// <summary>The arena's button with its badge of stages not yet looked at, which fliers land on.</summary>
    static ThemeButton ArenaButton(out ThemeButton button)
    {
        // Handed out twice: the return value takes its place in the column, while the out
        // parameter lets Build keep it for the ArenaPanel.
        button = Button("Arena", Tone.Plain, width: 200);
        var badge = Sliced("Badge", ThemeArt.Button(Tone.Danger));
        badge.RaycastTarget = false;
        var count = Label(TextStyle.Small, "1");
        count.Transform.SetParent(badge.Transform, keepWorld: false);
        count.Stretch(2);
        badge.Transform.SetParent(button.Transform, keepWorld: false);
        // The positive offset pushes the badge 8 past the button's upper right corner.
        badge.At(Anchors.TopRight, new(8, 8)).Size(32, 32);
        // ScreenBar gives its arena button this same global name, so a lookup by it does not
        // depend on which of the two layouts was built.
        button.SceneObject.Add<NamedObject>(n => n.globalName = ArenaNotificator.ButtonName);
        var templates = new SceneObject("Templates", button.Transform, rect: true);
        // Inactive before the flier goes in, so the star never shows at the button and serves only
        // as a template.
        templates.SetActive(false);
        button.SceneObject.Add<ArenaNotificator>(n =>
        {
            n.arenaNotificator = badge.SceneObject;
            n.countText = count;
            n.rewardFlier = Flier(templates);
        });
        return button;
    }

    /// <summary>The boss's picture on its way to the button: it swells mid-way, then speeds in and fades.</summary>
    static RewardFlier Flier(SceneObject holder)
    {
        var icon = Icon(ThemeArt.Star, 72);
        icon.Transform.SetParent(holder.Transform, keepWorld: false);
        return icon.SceneObject.Add<RewardFlier>(f =>
        {
            f.m_image = icon;
            f.m_baseSpeed = 700;
            // Keys run from 0 to 1 along the way: the size peaks at 1.4 halfway and ends at 0.8, a
            // little larger than the 0.6 it starts with.
            f.m_scaleOverDistance = new Curve(new(0, 0.6f), new(0.5f, 1.4f), new(1, 0.8f));
            f.m_alphaOverDistance = new Curve(new(0, 1), new(0.85f, 1), new(1, 0.3f));
            // Rises from 0.5 to 2.5, so the last stretch is flown five times as fast as the first
            // moment.
            f.m_speedOverDistance = new Curve(new(0, 0.5f), new(1, 2.5f));
            f.destoryDelay = 0.3f;
        });
    }

    static MetaNotStandartLocation? ArenaLocation()
    {
        // Without a Meta instance the loop runs over an empty list and the result is null. The
        // pattern looks only at the first stage: a location whose stages are null or empty, or
        // whose arena stage comes second, is passed over, and the first match wins.
        foreach (var location in Meta.Instance?.FindObjects<MetaNotStandartLocation>() ?? [])
            if (location.stages is [MetaArenaStage, ..])
                return location;
        return null;
    }

    /// <summary>A button with the component that gives its click a meaning.</summary>
    static ThemeButton Doing<T>(ThemeButton button)
        where T : Component, new()
    {
        // The component is added with its defaults, so it suits only types that need no further
        // setting up.
        button.SceneObject.Add<T>();
        return button;
    }

    static ResourcePill Counter(string icon, MetaResource? resource)
    {
        // Starts empty, so no number shows before the view writes one.
        var pill = Pill(icon, "", width: 136);
        pill.SceneObject.Add<MetaResourceView>(v =>
        {
            v.countText = pill.Label;
            // The resource is given as an object, not as a MetaResourceType as in TopBar, and it
            // may be null.
            v.initialMetaObject = resource;
        });
        return pill;
    }
}
