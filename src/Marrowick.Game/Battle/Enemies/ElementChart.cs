/*
 * Two lookups from a defender's element to an attacking one, with None where there is no such
 * element.
 */
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Battle.Enemies;

/// <summary>Which element each enemy element takes double and half damage from.</summary>
public static class ElementChart
{
    public static M3Orb WeakVersus(M3Orb element) =>
        element switch
        {
            M3Orb.Melee => M3Orb.Ranged,
            M3Orb.Ranged => M3Orb.Melee,
            M3Orb.Pyromancy => M3Orb.Void,
            M3Orb.Void => M3Orb.Harmony,
            M3Orb.Harmony => M3Orb.Pyromancy,
            _ => M3Orb.None,
        };

    /// <summary>
    /// The reverse of WeakVersus for the three-element cycle: Harmony is weak to Pyromancy, so
    /// Pyromancy resists Harmony. Melee and Ranged resist nothing. Change both tables together.
    /// </summary>
    public static M3Orb StrongVersus(M3Orb element) =>
        element switch
        {
            M3Orb.Pyromancy => M3Orb.Harmony,
            M3Orb.Void => M3Orb.Pyromancy,
            M3Orb.Harmony => M3Orb.Void,
            _ => M3Orb.None,
        };
}
