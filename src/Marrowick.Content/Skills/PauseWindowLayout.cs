/*
 * Lays out the fight's pause window and hangs it on the layer it is given. The layout only places
 * pieces: the labels, the leave button and six stat numbers go into the fields of the
 * M3PauseWindow, and its own methods answer the buttons. Stat is called while the dialog's body is
 * being put together, so it writes into the window before Build has it back from Dialog.
 */
using Marrowick.Content.Hud;
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Windows;
using Marrowick.Game.Board.Model;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Skills;

/// <summary>The fight's pause window: the place, the hero's six element stats, and go on, settings or leave.</summary>
static class PauseWindowLayout
{
    public static void Build(SceneObject layer)
    {
        // The dialog is asked for as not closable, and Continue is wired to CloseWindow in its
        // place.
        var window = Dialog<M3PauseWindow>(
            "Pause",
            width: 480,
            (w, body) =>
                body.Column(
                    gap: 16,
                    Column(
                        gap: 4,
                        Label(TextStyle.Heading, "", SkillWindows.TextWidth).Into(out w.textStage),
                        Label(TextStyle.Caption, "", SkillWindows.TextWidth)
                            .Into(out w.textLocation)
                    ),
                    Grid(
                        new(128, 56),
                        columns: 3,
                        gap: 8,
                        Stat(w, M3Orb.Melee),
                        Stat(w, M3Orb.Ranged),
                        Stat(w, M3Orb.Pyromancy),
                        Stat(w, M3Orb.Void),
                        Stat(w, M3Orb.Harmony),
                        Stat(w, M3Orb.Recovery)
                    ),
                    Button("Continue", Tone.Go, width: 300).Wire(w.CloseWindow),
                    Row(
                        gap: 16,
                        Button("Settings", Tone.Plain, width: 200).Wire(w.OnSettings),
                        Button("Leave fight", Tone.Danger, width: 200)
                            .Into(out w.buttonQuit)
                            .Wire(w.OnQuit)
                    )
                ),
            closable: false
        );
        Windows.ThemedWindow.Hang(layer, window);
    }

    // An element's symbol beside the hero's stat for it.
    static Piece Stat(M3PauseWindow window, M3Orb element)
    {
        // The element's number picks its icon name here and its slot in the window below, so the
        // order of ElementNames must match M3Orb.
        var row = Row(
            gap: 8,
            Icon(
                "icons/" + HudArt.ElementNames[(int)element],
                44,
                Effects.ElementLook.Of(element).Main
            ),
            Label(TextStyle.Number, "0").Into(out var value)
        );
        row.SceneObject.Name = HudArt.ElementNames[(int)element];
        // The window must already have room at this index when the body is built.
        window.attributeTexts[(int)element] = value;
        return row;
    }
}
