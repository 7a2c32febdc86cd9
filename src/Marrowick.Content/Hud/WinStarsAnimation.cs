/*
 * Builds in code the animator that pops in the win window's stars. Attach puts an M3StarAnimation
 * and an Animator on the row's own object, so the clip's events find their handler there.
 * Controller makes three states: stars at scale zero, the pop started by the "Stars" trigger, and
 * stars at full size.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;

namespace Marrowick.Content.Hud;

/// <summary>The win window's stars pop in one after another, each with its sound, when the window plays "Stars".</summary>
public static class WinStarsAnimation
{
    // The row's lit stars, by path from the row.
    static readonly string[] Stars = ["Star1", "Star2/Lit", "Star3/Lit"];

    const float First = 0.2f;
    /// <summary>
    /// Longer than Pop, so each star settles 0.08 seconds before the next starts.
    /// </summary>
    const float Gap = 0.3f;
    const float Pop = 0.22f;

    /// <summary>Gives a row of three stars (Star1, Star2/Lit, Star3/Lit) its animator; returns the row.</summary>
    public static T Attach<T>(T row)
        where T : Component
    {
        var o = row.SceneObject;
        o.Add<M3StarAnimation>();
        o.Add<Animator>(a => a.Controller = Controller());
        return row;
    }

    static AnimatorController Controller()
    {
        var hidden = new Clip("stars hidden", 1f, loop: true);
        // Lasts 1.02 seconds, just when the third star settles. The 2 assumes three stars; a
        // fourth would be cut off.
        var pop = new Clip("stars pop", First + 2 * Gap + Pop);
        var shown = new Clip("stars shown", 1f, loop: true);
        for (int i = 0; i < Stars.Length; i++)
        {
            hidden.Add(Hold(Stars[i], 0));
            shown.Add(Hold(Stars[i], 1));
            float at = First + i * Gap;
            var track = new TransformTrack(Stars[i]);
            track.Scale.Add((0f, Vector3.Zero));
            // Holds zero until the star's turn, at 0.2, 0.5 or 0.8 seconds; without this key it
            // would grow from the clip's start.
            track.Scale.Add((at, Vector3.Zero));
            track.Scale.Add((at + Pop * 0.6f, new Vector3(1.3f, 1.3f, 1)));
            track.Scale.Add((at + Pop, Vector3.One));
            pop.Add(track);
            pop.On(at + Pop * 0.6f, nameof(M3StarAnimation.OnStarAppear), i + 1);
        }
        var c = new AnimatorController("win stars").Param("Stars", ParameterKind.Trigger);
        var layer = c.Layer("Base");
        layer.State("HIDDEN", hidden, "Base.HIDDEN");
        layer.State("POP", pop, "Base.POP");
        layer.State("SHOWN", shown, "Base.SHOWN");
        layer.AnyTo("POP").When("Stars").Duration = 0;
        // Index 1 is POP, by the order in which the states are added above. Its clip plays to the
        // end before SHOWN takes over without a blend.
        var rest = layer.States[1].To("SHOWN");
        rest.ExitTime = 1f;
        rest.Duration = 0;
        return c;
    }

    static TransformTrack Hold(string path, float scale)
    {
        var track = new TransformTrack(path);
        track.Scale.Add((0f, new Vector3(scale, scale, 1)));
        return track;
    }
}
