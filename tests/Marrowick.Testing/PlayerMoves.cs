using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui.Controls;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Windows;
using Marrowick.Game.Progression.Locations;
using Marrowick.Game.Progression.Stages;
using Marrowick.Game.Screens.Fight;
using Marrowick.Game.Screens.Map;
using Marrowick.Game.Screens.Player;
using Marrowick.Game.Services.Dialogue;
using static Marrowick.Testing.PlayerMoves;

namespace Marrowick.Testing;

/// <summary>
/// What every driver of the played game does and sees as a player would: where a piece is tapped, whether the
/// fight's board takes a drag, the swap that matches, and the window that is open.
/// </summary>
public static class PlayerMoves
{
    /// <summary>The middle of a piece's rectangle on the screen, where a finger taps it.</summary>
    public static Vector2 Centre(SceneObject piece)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var rect =
            piece.Rect
            ?? throw new InvalidOperationException($"'{piece.Path}' has no rectangle to tap.");
        rect.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
    }

    public static Vector2 Centre(Component piece) => Centre(piece.SceneObject);

    /// <summary>The fight's board takes a drag: nothing holds the fight, no move resolves or runs, the board is idle.</summary>
    public static bool BoardAcceptsInput =>
        M3TileManager.instance is { } m
        && m.IsInteractionAllowed()
        && !m.ExecutingMove
        && NM3Board.instance is { MoveStarted: false, IsBusy: false };

    /// <summary>The screen point of a board cell's centre.</summary>
    public static Vector2 Cell(int column, int row)
    {
        var p = NM3BoardMath.GetTilePosition(column, row);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The screen points of a swap that matches on the fight's board, or none when it has no move.</summary>
    public static (Vector2 from, Vector2 to)? MatchingSwap()
    {
        if (
            NM3Board.instance is not { } board
            || !board.MatchFinder.GetPossibleMove(
                board.StructuresManager.OrderedStructureTemplates,
                out var move
            )
            || move is not { } part
        )
            return null;
        return (
            Cell(part.tile.BoardPos.x, part.tile.BoardPos.y),
            Cell(part.newPosition.x, part.newPosition.y)
        );
    }

    /// <summary>The swap a lesson's move step lets through, from its first cell to its last; none outside such a step.</summary>
    public static (Vector2 from, Vector2 to)? LessonSwap() =>
        M3TileManager.instance?.CurrentTutorialStep is { Keycount: > 0 } step
            ? (Cell(step.coords[0].x, step.coords[0].y), Cell(step.coords[^1].x, step.coords[^1].y))
            : null;

    /// <summary>The swap a player makes next: the lesson's own while it prescribes one, else one that matches.</summary>
    public static (Vector2 from, Vector2 to)? NextSwap() => LessonSwap() ?? MatchingSwap();

    /// <summary>The screen points of the match a losing player makes (see the fight tactics), or none.</summary>
    public static (Vector2 from, Vector2 to)? LosingSwap() =>
        FightTactics.LosingMove() is { } m
            ? (Cell(m.currentPos.x, m.currentPos.y), Cell(m.newPos.x, m.newPos.y))
            : null;

    /// <summary>
    /// A swap as a player makes it, through a driver's own drag, frames and wait: the drag, a few frames, and the
    /// wait until the move's time has run out.
    /// </summary>
    public static void Swap(
        (Vector2 from, Vector2 to) swap,
        Action<Vector2, Vector2> drag,
        Action<int> frames,
        Action<Func<bool>> until
    )
    {
        var board = NM3Board.instance!;
        drag(swap.from, swap.to);
        // The board may take the release a frame late; the swap then starts the move's timer.
        frames(5);
        until(() => !board.MoveStarted);
    }

    /// <summary>The name the drivers give a new hero.</summary>
    public const string HeroName = "Brannoc";

    /// <summary>
    /// Names a new hero as a player would, through a driver's own tap, typing and wait: the name field tapped, the
    /// name typed, the confirm tapped, and the wait until the name window has closed.
    /// </summary>
    public static void NameTheHero(
        Component field,
        Component confirm,
        Action<SceneObject> tap,
        Action<string> type,
        Action<Func<bool>> until
    )
    {
        tap(field.SceneObject);
        type(HeroName);
        tap(confirm.SceneObject);
        until(() => Open<EnterNameWindow>() == null);
    }

    /// <summary>The shown button of that name, the last of them when several are; none when no such button is shown.</summary>
    public static Button? ShownButton(string name)
    {
        Button? found = null;
        foreach (var b in World.FindAll<Button>())
            if (b.SceneObject.Name == name && b.SceneObject.ActiveInHierarchy)
                found = b;
        return found;
    }

    /// <summary>The map's shown marker of a location, where a player taps to open it; none when it is not shown.</summary>
    public static MapMarkerPlate? Marker(MetaLocation location)
    {
        foreach (var plate in World.FindAll<MapMarkerPlate>())
            if (plate.marker?.GetObject() == location && plate.IsShown)
                return plate;
        return null;
    }

    /// <summary>The Fight button of a stage's row in the open location window; none when the window or row is not there.</summary>
    public static Button? StageFightButton(MetaStage stage)
    {
        if (Open<LocationWindow>()?.stageContainer is not { } rows)
            return null;
        foreach (var view in rows.contents)
            if (view is MetaStageView row && row.GetObject() == stage)
                return row.fightButton;
        return null;
    }

    /// <summary>The fight is asked for: the class choice or, with every chest slot taken, the warning is open.</summary>
    public static bool FightAsked =>
        Open<ChooseClassWindow>() != null || Open<SlotsAreFullWindow>() != null;

    /// <summary>
    /// The button that starts the asked-for fight with the hero as chosen: the class choice's start, or the
    /// slots-full warning's own; none while neither is open.
    /// </summary>
    public static Button? StartFightButton() =>
        Open<SlotsAreFullWindow>()?.goToBattleButton ?? Open<ChooseClassWindow>()?.m_startButton;

    /// <summary>The fight's scene has loaded and the fight has taken over from the hub.</summary>
    public static bool FightOpen =>
        SceneLoader.InstanceOrNone is { inMatch3: true, loading: false };

    /// <summary>
    /// Opens a stage's location as a player would, through a driver's own tap, frames and wait: its marker tapped
    /// and the wait for its window. The driver shows the marker its own way (the map rolled to it, or as it stands);
    /// a tap that misses while the map still moves is tried again, up to the given number of tries.
    /// </summary>
    public static LocationWindow OpenLocation(
        Func<MapMarkerPlate> showMarker,
        Action<SceneObject> tap,
        Action<int> frames,
        Action<string, Func<bool>> until,
        int tries = 1
    )
    {
        MapMarkerPlate? plate = null;
        for (int i = 0; i < tries && Open<LocationWindow>() == null; i++)
        {
            if (i > 0)
                frames(60);
            plate = showMarker();
            tap(plate.SceneObject);
            for (int k = 0; k < 40 && Open<LocationWindow>() == null; k++)
                frames(5);
        }
        until(
            $"the location window (its marker tapped at {(plate == null ? "-" : Centre(plate.SceneObject))}, windows: {OpenWindows()})",
            () => Open<LocationWindow>() != null
        );
        return Open<LocationWindow>()!;
    }

    /// <summary>
    /// The road to a stage's fight as a player takes it, through a driver's own tap, frames and wait: the location's
    /// marker, the stage row's Fight, the class choice's start, and the wait until the fight has loaded. The driver
    /// may look at the location and the class choice (and choose a class there) before the road goes on.
    /// </summary>
    public static void RoadToTheFight(
        MetaStage stage,
        Func<MapMarkerPlate> showMarker,
        Action<SceneObject> tap,
        Action<int> frames,
        Action<string, Func<bool>> until,
        int tries = 1,
        Action? atTheLocation = null,
        Action? atTheChoice = null
    )
    {
        OpenLocation(showMarker, tap, frames, until, tries);
        // Windows spring in before their buttons take presses.
        frames(30);
        atTheLocation?.Invoke();
        var fight =
            StageFightButton(stage)
            ?? throw new InvalidOperationException(
                $"The location window has no row of {stage.metaID}."
            );
        tap(fight.SceneObject);
        until("the class choice", () => FightAsked);
        frames(30);
        atTheChoice?.Invoke();
        tap(StartFightButton()!.SceneObject);
        until("the fight", () => FightOpen);
    }

    /// <summary>The windows open, by kind, for a wait's message.</summary>
    public static string OpenWindows() =>
        string.Join(", ", WindowManager.InstanceOrNone?.opened.Select(w => w.GetType().Name) ?? []);

    /// <summary>An enemy's ability is being told; the fight waits for the player to read it.</summary>
    public static bool AbilityShown => Open<M3MobSkillInfoWindow>() != null;

    /// <summary>A lesson's tip is shown; the fight waits for the player to read it.</summary>
    public static bool TipShown => Open<M3InfoWindow>() != null;

    /// <summary>A lesson's window about an enemy or a skill is open.</summary>
    public static bool LessonWindowOpen =>
        Open<M3MobWindow>() != null || Open<M3SkillWindow>() != null;

    /// <summary>The story told before a first win's window, while it is told.</summary>
    public static DialogueWindow? Talk => Open<DialogueWindow>();

    /// <summary>
    /// Waits, through a driver's own wait and frames, until a window of the kind is open, and lets it finish
    /// showing before its buttons are tapped.
    /// </summary>
    public static T WaitOpen<T>(Action<Func<bool>> until, Action<int> frames)
        where T : Window
    {
        until(() => Open<T>() != null);
        frames(30);
        return Open<T>()!;
    }

    /// <summary>The open window of a kind, or none.</summary>
    public static T? Open<T>()
        where T : Window => WindowManager.InstanceOrNone?.GetOpenWindow<T>();
}
