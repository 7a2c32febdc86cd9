using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Arena;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Map;
using Marrowick.Testing;

namespace Marrowick.Playtest.Fight;

/// <summary>The roads to the fight button of the stages that are not on the campaign's path: a rift's and an arena's.</summary>
static class StageRoads
{
    /// <summary>The rift's marker on the map, its window, the stage's row.</summary>
    public static void ByTheRift(FightDriver d, MetaRiftStage stage)
    {
        ToScreen(d, ScreenID.Main);
        // The hub's camera may still be flying to the map when its screen takes the focus.
        d.Frames(60);
        for (int tries = 0; PlayerMoves.Open<RiftLocationWindow>() == null; tries++)
        {
            if (tries == 3)
                throw new TimeoutException(
                    $"The rift window did not open for three taps on the marker of {stage.location?.metaID}."
                );
            MapMarkerPlate? plate = null;
            d.Until(
                "the marker of " + stage.location?.metaID,
                () => (plate = Marker(stage.location)) != null
            );
            FightScript.BringIntoView(d, plate!);
            d.Tap(Tour.MapTour.OnScreen(plate!.SceneObject));
            for (int i = 0; i < 240 && PlayerMoves.Open<RiftLocationWindow>() == null; i++)
                d.Step();
        }
        d.Frames(30);
        d.Shot("fight-rift-window");
        foreach (var view in PlayerMoves.Open<RiftLocationWindow>()!.stageContainer!.contents)
            if (
                view is MetaRiftStageView row
                && row.GetObject() == stage
                && row.fightButton is { } fight
            )
            {
                d.Tap(fight.SceneObject);
                return;
            }
        throw new InvalidOperationException($"The rift window shows no row of {stage.metaID}.");
    }

    /// <summary>The arena's screen on the bar, the stage's row.</summary>
    public static void ByTheArena(FightDriver d, MetaArenaStage stage)
    {
        if (!ToScreen(d, ScreenID.Arena))
            throw new InvalidOperationException("The hub's bar offers no arena.");
        d.Frames(20);
        d.Shot("fight-arena");
        var screen =
            World.Find<ArenaScreen>()
            ?? throw new InvalidOperationException("The hub has no arena screen.");
        foreach (var view in screen.stageContainer!.contents)
            if (
                view is MetaArenaStageView row
                && row.GetObject() == stage
                && row.fightButton is { SceneObject.ActiveInHierarchy: true } fight
            )
            {
                // The list stands between the rift map and the bar.
                ScrollIntoView(d, fight.SceneObject, 440, 860, 650, 200);
                d.Tap(Tour.MapTour.OnScreen(fight.SceneObject));
                return;
            }
        throw new InvalidOperationException($"The arena shows no open row of {stage.metaID}.");
    }

    /// <summary>
    /// Drags a list through the given height until the target stands between low and high on the screen, as a player
    /// would before tapping it; each drag moves at most the given distance.
    /// </summary>
    public static void ScrollIntoView(
        FightDriver d,
        SceneObject target,
        float low,
        float high,
        float dragAt,
        float most
    )
    {
        for (int i = 0; i < 12; i++)
        {
            float y = Tour.MapTour.OnScreen(target).Y;
            if (y > low && y < high)
                return;
            float by = Math.Clamp((low + high) / 2 - y, -most, most);
            d.Drag(new Vector2(288, dragAt - by / 2), new Vector2(288, dragAt + by / 2), 16);
            d.Frames(60);
        }
    }

    /// <summary>Taps a screen's button on the hub's bar and waits until that screen has the focus; false while the bar does not offer it.</summary>
    public static bool ToScreen(FightDriver d, ScreenID id)
    {
        d.Until("a quiet queue", () => SequenceManager.Instance is not { playing: true });
        if (ScreenMgr.GetScreen(id) is { hasFocus: true })
            return true;
        if (
            World.Find<ScreenButtonContainer>() is not { } bar
            || bar.buttons.Count <= (int)id
            || bar.buttons[(int)id] is not { SceneObject.ActiveInHierarchy: true } button
        )
            return false;
        d.Tap(button.SceneObject);
        d.Until("the " + id + " screen", () => ScreenMgr.GetScreen(id) is { hasFocus: true }, 600);
        d.Frames(10);
        return true;
    }

    static MapMarkerPlate? Marker(MetaLocation? location) =>
        location == null ? null : PlayerMoves.Marker(location);
}
