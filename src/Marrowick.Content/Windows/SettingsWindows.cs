/*
 * Builds two separate windows on the layer: the settings, and the gift for players of the earlier
 * version. Both go through ThemedWindow.Build, whose callback lays out the column and stores the
 * controls in the window's fields; the helpers below it make the two-part lines and register a
 * closing button. The player id, version and language texts start empty, and no button gets a
 * click handler here, so the window classes must supply both.
 */
using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Screens.Settings;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Windows;

/// <summary>The settings and the old save's reward.</summary>
static class SettingsWindows
{
    const float Width = 480;
    /// <summary>
    /// The room between the dialog's side margins, used as the width of the full-width buttons and
    /// of the small texts at the bottom.
    /// </summary>
    const float Inner = Width - 2 * DialogSide;

    public static void Build(SceneObject layer)
    {
        // The window is kept because its language label is wired after the build. The cast there
        // to ThemeButton relies on the callback having put a kit button in languageButton; another
        // kind of button would make it throw.
        var settings = ThemedWindow.Build<SettingsWindow>(
            layer,
            "Settings",
            Width,
            (window, body) =>
                body.Column(
                    gap: 16,
                    Switch(
                        "Music",
                        Button("On", Tone.Go, width: 136).Into(out window.musicOnButton),
                        Button("Off", Tone.Danger, width: 136).Into(out window.musicOffButton)
                    ),
                    Switch(
                        "Sound",
                        Button("On", Tone.Go, width: 136).Into(out window.sfxOnButton),
                        Button("Off", Tone.Danger, width: 136).Into(out window.sfxOffButton)
                    ),
                    Line(
                        Label(TextStyle.Heading with { Anchor = Alignment.MiddleLeft }, "Language")
                            .Size(160, 56),
                        Button("", Tone.Plain, width: 200, height: 56)
                            .Into(out window.languageButton)
                    ),
                    Button("Support", Tone.Plain, width: Inner).Into(out window.supportButton),
                    Button("Terms of service", Tone.Plain, width: Inner)
                        .Into(out window.termsButton),
                    Label(TextStyle.Small with { Colour = Palette.Muted }, "", width: Inner)
                        .Into(out window.playerIdText),
                    Label(TextStyle.Small with { Colour = Palette.Muted }, "", width: Inner)
                        .Into(out window.versionText)
                )
        );
        // The language button's own label shows the language.
        settings.languageText = ((ThemeButton)settings.languageButton!).Label;

        // The returned window is not kept, since the callback already stores everything it needs.
        ThemedWindow.Build<OldSaveRewardWindow>(
            layer,
            "Welcome back!",
            width: 460,
            (window, body) =>
                body.Column(
                    gap: 24,
                    Label(
                        TextStyle.Body,
                        "Thank you for playing the earlier version. Take these gems as a gift:",
                        width: 380
                    ),
                    ThemedWindow
                        .QuadText(TextStyle.BigNumber with { Colour = Palette.GoldLight }, 380, 64)
                        .Into(out window.rewardText),
                    Closing(window, Button("Collect", Tone.Go, width: 240))
                )
        );
    }

    /// <summary>A name and, to its right, the two buttons of a switch, of which one shows at a time.</summary>
    static Engine.Ui.Layout.HorizontalLayoutGroup Switch(string name, Piece on, Piece off) =>
        Line(
            Label(TextStyle.Heading with { Anchor = Alignment.MiddleLeft }, name).Size(224, 72),
            Stack(136, 72, on, off)
        );

    /// <summary>
    /// The same gap for the switches and the language line keeps them equally wide: 224 + 16 + 136
    /// and 160 + 16 + 200 both come to 376. Changing one width alone would put their edges out of
    /// line.
    /// </summary>
    static Engine.Ui.Layout.HorizontalLayoutGroup Line(params ReadOnlySpan<Piece> children) =>
        Row(gap: 16, children);

    /// <summary>A button that closes its window with no result.</summary>
    static ThemeButton Closing(Game.Framework.Windows.Window window, ThemeButton button)
    {
        // This is the list WindowLayer.Dialog also adds a frame's close button to, so the button
        // closes the window in the same way. It is returned so that the call can stand directly
        // among the column's pieces.
        window.closeButtons.Add(button);
        return button;
    }
}
