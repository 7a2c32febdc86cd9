using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Progression.Resources;
using Marrowick.Game.Screens.Resources;
using Marrowick.Game.Screens.Settings;
using Marrowick.Game.Screens.Shortage;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Scenes;

/// <summary>
/// The hub's small corner of ways in: the stamina and gems held, the settings, a fight of the newest stage and the
/// special stages; the old save's reward looks for its file here too.
/// </summary>
static class HubCorner
{
    public const int SortingOrder = 40;

    public static void Build()
    {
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
            Column(gap: 12, Doing<FightShortcut>(Button("Fight", Tone.Go, width: 200)))
                .At(Anchors.Bottom, new(0, 160))
        );
        canvas.SceneObject.Add<OldSaveRewardWindowShower>();
    }

    /// <summary>A button with the component that gives its click a meaning.</summary>
    static ThemeButton Doing<T>(ThemeButton button)
        where T : Component, new()
    {
        button.SceneObject.Add<T>();
        return button;
    }

    static ResourcePill Counter(string icon, MetaResource? resource)
    {
        var pill = Pill(icon, "", width: 136);
        pill.SceneObject.Add<MetaResourceView>(v =>
        {
            v.countText = pill.Label;
            v.initialMetaObject = resource;
        });
        return pill;
    }
}
