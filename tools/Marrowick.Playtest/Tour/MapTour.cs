using System.Numerics;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Engine.Ui.Scroll;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Framework.Windows.Notices;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Hub;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Settings;
using Marrowick.Testing;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Playtest.Tour;

/// <summary>
/// The map's stops on the main screen: a location's window, the class choice, a locked rift, the settings, and
/// the drum rolled by the finger from the first location's landscape to the last.
/// </summary>
static class MapTour
{
    public static void Run(TourDriver tour)
    {
        tour.Frames(20);
        tour.Shot("map");
        if (FirstLocation(tour) is not { } location)
            return;
        if (location.stageContainer?.contents is [MetaStageView { fightButton: { } fight }, ..])
            StageStarts(tour, location, fight);
        else
            tour.Check(false, "the location window lists its first stage");
        Close<LocationWindow>(tour);

        if (Plate(l => l is MetaNotStandartLocation) is { } rift)
        {
            tour.Tap(rift.SceneObject);
            tour.Frames(20);
            tour.Shot("map-rift-locked");
            tour.Frames(80);
        }
        else
            tour.Check(false, "the map shows the rift's marker");

        if (World.Find<SettingsWindowButton>() is { } gear)
        {
            tour.Tap(OnScreen(gear.SceneObject));
            tour.Until("the settings", () => Open<SettingsWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-settings");
            TermsNotice(tour);
            Close<SettingsWindow>(tour);
        }
        else
            tour.Check(false, "the main screen has the settings gear");
        Drum(tour);
    }

    // The tour's host answers every link as a machine without a browser does, so the terms bring their notice.
    static void TermsNotice(TourDriver tour)
    {
        if (
            Open<SettingsWindow>()?.termsButton is not { } terms
            || !terms.SceneObject.ActiveInHierarchy
        )
        {
            tour.Check(false, "the settings show the terms link");
            return;
        }
        tour.Tap(terms.SceneObject);
        tour.Until("the notice that no browser opened", () => Open<NoticeWindow>() != null, 120);
        tour.Frames(40);
        tour.Shot("window-settings-no-browser");
        tour.Check(
            Open<NoticeWindow>()?.messageText?.Text.StartsWith("No web browser opened") == true,
            "the notice says that no browser opened"
        );
        if (Open<NoticeWindow>()?.okButton is { } ok)
        {
            tour.Tap(ok.SceneObject);
            tour.Until("the notice to close", () => Open<NoticeWindow>() == null, 120);
            tour.Frames(10);
        }
        else
            tour.Check(false, "the notice has an OK button");
    }

    /// <summary>
    /// The first location's window by its marker, a row opened to its drop and closed, and the class choice its fight
    /// button opens, closed again; the location window is left open.
    /// </summary>
    internal static LocationWindow? FirstLocation(TourDriver tour)
    {
        // A later save opens the map at its last location, the first one rolled out of sight below.
        if (PlateInView(tour, l => l == MetaStage.globalStages[0].location) is not { } first)
        {
            tour.Check(false, "the map shows the first location's marker");
            return null;
        }
        tour.Tap(first.SceneObject);
        tour.Until("the location window", () => Open<LocationWindow>() != null, 120);
        tour.Frames(40);
        tour.Shot("window-location");
        var location = Open<LocationWindow>()!;
        if (location.stageContainer?.contents is [MetaStageView { fightButton: { } fight } row, ..])
        {
            // A tap on the row itself expands it to the item its stage may drop.
            tour.Tap(row.SceneObject);
            tour.Frames(20);
            tour.Check(row.IsExpanded, "a tapped stage row expands");
            tour.Shot("window-location-row");
            tour.Tap(row.SceneObject);
            tour.Frames(10);
            tour.Tap(fight.SceneObject);
            tour.Until("the class choice", () => Open<ChooseClassWindow>() != null, 120);
            tour.Frames(60);
            tour.Shot("window-class-choice");
            Close<ChooseClassWindow>(tour);
        }
        return location;
    }

    // Finger drags over the woods at the side roll the drum on, a picture every other step, until its far end;
    // then back to the start.
    static void Drum(TourDriver tour)
    {
        if (World.Find<MapController>()?.SceneObject.FindInParents<ScrollView>() is not { } scroll)
        {
            tour.Check(false, "the map has its scroll view");
            return;
        }
        var side = PlayerMoves.Centre(scroll.SceneObject) + new Vector2(210, 0);
        var up = new Vector2(0, 280);
        int shots = 0;
        for (int step = 1; step <= 30 && scroll.VerticalNormalisedPosition < 0.995f; step++)
        {
            float before = scroll.VerticalNormalisedPosition;
            tour.Drag(side + up, side - up, 16);
            tour.Frames(40);
            if (step == 1)
                tour.Check(scroll.VerticalNormalisedPosition > before, "a drag rolls the drum on");
            if (step % 2 == 1 || scroll.VerticalNormalisedPosition >= 0.995f)
                tour.Shot($"map-drum-{++shots}");
        }
        tour.Check(Open<LocationWindow>() == null, "rolling the drum opens no location");
        // Slow drags, as on the way out, begun below the chest slots, which would take the touch.
        for (int i = 0; i < 40 && scroll.VerticalNormalisedPosition > 0.005f; i++)
        {
            tour.Drag(side - new Vector2(0, 100), side + new Vector2(0, 360), 16);
            tour.Frames(20);
        }
        tour.Frames(60);
        tour.Check(scroll.VerticalNormalisedPosition <= 0.005f, "the drum rolls back to its start");
    }

    // The next-fight button's stage window, and the warning a fight gets while every chest slot is taken.
    static void StageStarts(TourDriver tour, LocationWindow location, Button fight)
    {
        if (location.nextFightButton is { SceneObject.ActiveInHierarchy: true } next)
        {
            tour.Tap(next.SceneObject);
            tour.Until("the stage window", () => Open<StageWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-stage-start");
            Close<StageWindow>(tour);
        }
        else
            tour.Check(false, "the location window has its next-fight button");
        // The slots-full warning shows only while every slot holds a chest, which play never reaches, as each won chest
        // is opened as soon as the hub's queue plays; the extremes stop fills the slots to show it.
        if (Marrowick.Game.Progression.Chests.MetaRewardChestSlot.FindEmptySlot() == null)
        {
            tour.Tap(fight.SceneObject);
            tour.Until("the slots-full warning", () => Open<SlotsAreFullWindow>() != null, 120);
            tour.Frames(40);
            tour.Shot("window-slots-full");
            Close<SlotsAreFullWindow>(tour);
        }
        tour.Frames(10);
    }

    /// <summary>
    /// The plate rolled into the open middle of the map, below the chest slots and above the screen bar, by drags
    /// over the woods at the side as a finger would, so that a tap on it meets nothing else; none when never shown.
    /// </summary>
    internal static MapMarkerPlate? PlateInView(TourDriver tour, Func<MetaLocation?, bool> which)
    {
        const float Top = 380,
            Bottom = 820;
        for (int i = 0; i < 20; i++)
        {
            float? y = Plate(which) is { } shown ? PlayerMoves.Centre(shown.SceneObject).Y : null;
            if (y is >= Top and <= Bottom)
                return Plate(which);
            // A plate out of sight lies further on along the drum: a drag up rolls on towards it.
            float by = y is { } at ? Math.Clamp((Top + Bottom) / 2 - at, -300, 300) : -300;
            tour.Drag(new(498, 600 - by / 2), new(498, 600 + by / 2), 30);
            tour.Frames(40);
            Close<LocationWindow>(tour);
        }
        return Plate(which);
    }

    internal static MapMarkerPlate? Plate(Func<MetaLocation?, bool> which)
    {
        foreach (var plate in World.FindAll<MapMarkerPlate>())
            if (plate.IsShown && which(plate.marker?.GetObject()))
                return plate;
        return null;
    }

    internal static void Close<T>(TourDriver tour)
        where T : Window
    {
        if (Open<T>() is not { closeButtons: [var close, ..] })
            return;
        tour.Tap(OnScreen(close.SceneObject));
        tour.Until("the " + typeof(T).Name + " to close", () => Open<T>() == null, 120);
        tour.Frames(10);
    }

    // A hub screen stands in the world; the hub camera carries it onto the screen.
    internal static Vector2 OnScreen(SceneObject obj)
    {
        var at = PlayerMoves.Centre(obj);
        if (obj.FindInParents<FullScreenCanvas>() == null || Camera.Main is not { } camera)
            return at;
        var screen = camera.WorldToScreenPoint(new Vector3(at, ScreenZ(obj)));
        return new Vector2(screen.X, screen.Y);
    }

    static float ScreenZ(SceneObject obj)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        obj.Rect!.GetWorldCorners(corners);
        return (corners[0].Z + corners[2].Z) / 2;
    }
}
