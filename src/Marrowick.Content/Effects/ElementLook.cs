/*
 * Maps an orb's element to three fixed colours and lists the six elements that have a set of their
 * own. Of keeps no state and builds a new value at each call, so a caller that wants one colour,
 * as the damage labels want Main for their glow, reads it off the result. Elements hands out one
 * shared array, which callers must leave as it is.
 */
using Marrowick.Engine.Maths;
using Marrowick.Game.Board.Model;

namespace Marrowick.Content.Effects;

/// <summary>The colours an element's effects are made of: its own colour, a hot core and a deep shade.</summary>
public readonly record struct ElementLook(Colour Main, Colour Core, Colour Deep)
{
    /// <summary>
    /// An orb with no arm of its own gets the last, lilac set instead of an exception, so a number
    /// cast to M3Orb still yields colours. A new element needs both an arm here and an entry in
    /// Elements.
    /// </summary>
    public static ElementLook Of(M3Orb element) =>
        element switch
        {
            M3Orb.Melee => new(Colour.Hex("#2fc4d8"), Colour.Hex("#e8fdff"), Colour.Hex("#1a7fb0")),
            M3Orb.Ranged => new(
                Colour.Hex("#e8b830"),
                Colour.Hex("#fff6cc"),
                Colour.Hex("#b86a18")
            ),
            M3Orb.Pyromancy => new(
                Colour.Hex("#ff6a2e"),
                Colour.Hex("#fff0a0"),
                Colour.Hex("#c81e1e")
            ),
            M3Orb.Void => new(Colour.Hex("#9a4fe0"), Colour.Hex("#f0d8ff"), Colour.Hex("#4a1c8a")),
            M3Orb.Harmony => new(
                Colour.Hex("#4cb848"),
                Colour.Hex("#eaffb0"),
                Colour.Hex("#1f7a3a")
            ),
            M3Orb.Recovery => new(
                Colour.Hex("#ee8fc8"),
                Colour.Hex("#fff0f8"),
                Colour.Hex("#c04a8a")
            ),
            _ => new(Colour.Hex("#d8d0ff"), Colour.White, Colour.Hex("#6a60a0")),
        };

    /// <summary>Every element the board's orbs come in, in their order.</summary>
    public static readonly M3Orb[] Elements =
    [
        M3Orb.Melee,
        M3Orb.Ranged,
        M3Orb.Pyromancy,
        M3Orb.Void,
        M3Orb.Harmony,
        M3Orb.Recovery,
    ];
}
