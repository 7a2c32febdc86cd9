#if DEBUG
using System.Numerics;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Engine.Ui.Text;
using Marrowick.Game.Abilities.Hud;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Skills;

/// <summary>The fight's developer buttons, in debug builds only: win, lose, leave, the log, a save and a shake.</summary>
static class DeveloperButtons
{
    // Four to a row leave the element chart in the top right corner free.
    static readonly Vector2 Cell = new(108, 44);

    public static M3UIEvents Build(int sortingOrder)
    {
        var events = new SceneObject("DeveloperEvents").Add<M3UIEvents>();
        var log = Panel(
            540,
            560,
            gold: false,
            Label(
                    TextStyle.Small with
                    {
                        Wrap = TextWrap.Wrap,
                        Anchor = Alignment.UpperLeft,
                    },
                    "",
                    500
                )
                .Named("LogText")
        );
        var grid = Grid(
            Cell,
            columns: 4,
            gap: 6,
            Small("Win", events.WinBattle),
            Small("Win all", events.WinStage),
            Small("Lose", events.LoseStage),
            Small("Menu", events.LoadMenu),
            Small("Log", events.ShowLog),
            Small("Save", events.SaveGame),
            Small("Shake", events.ShakeAll),
            Small("Shake 1", events.ShakeOne)
        );
        var screen = Screen(
            "DeveloperButtons",
            sortingOrder,
            grid.At(Anchors.TopLeft, new(12, -64)),
            log.At(Anchors.Top, new(0, -170))
        );
        events.Transform.SetParent(screen.Transform, keepWorld: false);
        events.logImage = log;
        events.logText = log.SceneObject.FindInChildren<Engine.Ui.Label>();
        log.SceneObject.SetActive(false);
        return events;
    }

    static ThemeButton Small(string text, Action click) =>
        Button(text, Tone.Plain, width: Cell.X, height: Cell.Y).Wire(click);
}
#endif
