using Marrowick.Content.Theme;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Tutorial;
using static Marrowick.Content.Theme.Kit;

namespace Marrowick.Content.Tutorials.Battle;

/// <summary>The window a battle tutorial's info step speaks through: its text and a button that ends the step.</summary>
public static class TutorialInfoWindow
{
    public const float TextWidth = 400;

    public static void Build(SceneObject layer)
    {
        var window = Dialog<M3InfoWindow>(
            "Tip",
            width: 480,
            (w, body) =>
                body.Column(
                    gap: 14,
                    Label(TextStyle.Body, "", TextWidth).Into(out w.infoText),
                    Button("Got it", Tone.Go, width: 220).Wire(w.OnGotIt)
                ),
            out var parts
        );
        // The step moves a holder of the box, not the box: the box's animator keeps its own pose.
        var place = FillNode("Place", window.SceneObject);
        parts.Frame.SetParent(place.Transform, keepWorld: false);
        window.infoBackground = place.Rect;
        Windows.ThemedWindow.Hang(layer, window);
    }
}
