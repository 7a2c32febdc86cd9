/*
 * Builds one line from the game's live singletons, which MonkeyRun puts in its report when the hub
 * was not reached. Describe reads the scene, windows and runtime state and joins in what Queue and
 * Fight return. A singleton may be absent at that moment, so a missing one gives a blank or a word
 * such as "none" instead of throwing.
 */
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Ui.Events;
using Marrowick.Game.Battle;
using Marrowick.Game.Board.Model;
using Marrowick.Game.Framework.Scenes;
using Marrowick.Game.Framework.Sequences;
using Marrowick.Game.Framework.Windows;

namespace Marrowick.Playtest.Monkey;

/// <summary>Where the game stands, in one line, for a fault's report: scene, windows, and a fight's input state.</summary>
static class Whereabouts
{
    public static string Describe()
    {
        var loader = SceneLoader.InstanceOrNone;
        // Without a loader both tests are false, so the scene reads "other" and the loading value
        // stays blank.
        string scene =
            loader?.inMatch3 == true ? "fight"
            : loader?.inMeta == true ? "meta"
            : "other";
        var open = WindowManager.InstanceOrNone?.opened;
        string windows = open is { Count: > 0 }
            ? string.Join(", ", open.Select(w => w.GetType().Name))
            : "none";
        return $"scene {scene}, loading {loader?.loading}, windows {windows}, queue {Queue()}, time scale {Time.Scale}, "
            + $"pointer down {PointerInput.Current?.IsDown()}, paused {Runtime.Current?.IsPaused}{Fight()}";
    }

    // A routine step reads by its iterator's name, a call step by its method's.
    static string Queue()
    {
        if (SequenceManager.InstanceOrNone is not { } q)
            return "none";
        // A queue that plays with no steps left is told apart from an idle one, since
        // HubRoad.AtHub waits for playing to end.
        if (q.queued.Count == 0)
            return q.playing ? "playing, empty" : "empty";
        var head = q.queued[0];
        string name =
            head.routine?.GetType().Name ?? head.callback?.Method.Name ?? "a finished step";
        return $"{(q.playing ? "playing" : "waiting")}, {q.queued.Count} steps, head {name}";
    }

    static string Fight()
    {
        if (M3TileManager.instance is not { } m)
            return "";
        var board = NM3Board.instance;
        // The coordinates are indexed only when Keycount is above zero; first and last are the
        // ends HubRoad drags between.
        string lesson = m.CurrentTutorialStep switch
        {
            null => "none",
            { Keycount: > 0 } s =>
                $"{s.tutorialActivity} ({s.coords[0].x},{s.coords[0].y}) to ({s.coords[^1].x},{s.coords[^1].y})",
            var s => s.tutorialActivity.ToString(),
        };
        return $"; fight: stage {m.stage?.GetType().Name}, interaction {m.IsInteractionAllowed()}, "
            + $"executing {m.ExecutingMove}, board busy {board?.IsBusy}, move started {board?.MoveStarted}, lesson {lesson}";
    }
}
