/*
 * Drives the shipped map through MapGame to check two rules of DrumLand: segments get their meshes
 * gradually, no more than one between two counts, and a built mesh stays inside its segment's
 * Reach. The first test rolls the drum by pointer and counts built segments after each move and
 * step. The second calls Build itself, so it does not depend on what is in sight. The helpers
 * gather segments and plates from the active scene's roots.
 */
using System.Numerics;
using Marrowick.Content.Map;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Tests.Map;

/// <summary>The map's landscape, made segment by segment as the drum rolls it into sight.</summary>
public class DrumLandTests
{
    [Fact]
    public void A_segment_s_landscape_is_made_once_the_drum_rolls_it_into_sight_one_a_frame()
    {
        using var map = new MapGame();
        var lands = Lands(map);
        var first = lands.Where(l => l.Built).ToList();
        // A new hero's map shows the road's start: the far end is not made.
        Assert.True(first.Count < lands.Count * 2 / 3, $"{first.Count} of {lands.Count} made");
        // Built and the near mesh must agree both ways, so a segment cannot claim a landscape it
        // lacks or hold one unannounced.
        Assert.All(lands, l => Assert.Equal(l.Built, l.near!.Mesh != null));
        AssertShownPlatesStandOnLand(map);

        // Down the whole road by pointer and back, a frame at a time.
        var middle = new Vector2(300, 520);
        var step = new Vector2(0, 260);
        // The last count is carried along, so each check covers only what was built since the one
        // before.
        int made = first.Count;
        for (int drag = 0; drag < 24; drag++)
        {
            // Each drag covers 520 units of y, between 780 and 260, in eight moves of 65. The
            // first twelve go one way and the other twelve retrace them.
            var (from, to) =
                drag < 12 ? (middle + step, middle - step) : (middle - step, middle + step);
            map.Game.Press(from);
            for (int i = 1; i <= 8; i++)
            {
                map.Game.MoveTo(Vector2.Lerp(from, to, i / 8f));
                made = AtMostOneMore(lands, made);
            }
            map.Game.Release(to);
            // Segments wait their turn, so one that came into sight during the drag may still be
            // unbuilt. These frames let the queue empty before the plates are checked.
            for (int i = 0; i < 40; i++)
            {
                map.Game.Step();
                made = AtMostOneMore(lands, made);
            }
            AssertShownPlatesStandOnLand(map);
        }
        Assert.True(made > first.Count, $"{made} made after the roll, {first.Count} before");
        Assert.All(first, l => Assert.True(l.Built));
    }

    [Fact]
    public void Whatever_a_segment_of_the_shipped_map_is_made_of_lies_within_its_reach()
    {
        using var map = new MapGame();
        foreach (var land in Lands(map))
        {
            // Built by hand because segments out of sight have no meshes yet, and the loop below
            // needs all three.
            land.Build();
            foreach (var mesh in new[] { land.near!.Mesh, land.far!.Mesh, land.shadows!.Mesh })
            {
                var box = mesh!.Bounds;
                // An empty mesh has no extent, so its corners say nothing about reach.
                if (box.IsEmpty)
                    continue;
                var reach = land.Reach;
                Assert.True(
                    reach.Contains(box.Min) && reach.Contains(box.Max),
                    $"{mesh.Name}: {box} beyond {reach}"
                );
            }
        }
    }

    static List<DrumLand> Lands(MapGame map)
    {
        var lands = new List<DrumLand>();
        foreach (var root in map.Game.Runtime.Scenes.Active!.Roots)
            root.FindAllInChildren(lands);
        // Assert.All and the loops over this list would pass on an empty one, so too few segments
        // must fail here.
        Assert.True(lands.Count > 9, "the shipped map has a segment for every stretch of its road");
        return lands;
    }

    static int AtMostOneMore(List<DrumLand> lands, int made)
    {
        int now = lands.Count(l => l.Built);
        // The lower bound matters too: a segment that lost its landscape would bring the count
        // down and fail.
        Assert.InRange(now, made, made + 1);
        return now;
    }

    // A location whose plate shows is in sight: its tower's segment must have its landscape.
    static void AssertShownPlatesStandOnLand(MapGame map)
    {
        var plates = new List<MapMarkerPlate>();
        foreach (var root in map.Game.Runtime.Scenes.Active!.Roots)
            root.FindAllInChildren(plates);
        int shown = 0;
        foreach (var plate in plates)
        {
            if (!plate.SceneObject.ActiveInHierarchy || !plate.IsShown)
                continue;
            shown++;
            // The marker hangs below its segment, so the land is found by going up its parents.
            // Finding none fails the pattern as well.
            var land = plate.marker!.SceneObject.FindInParents<DrumLand>();
            Assert.True(land is { Built: true }, $"{plate.marker.GetObject()?.metaID} has no land");
        }
        Assert.True(shown > 0, "no location's plate shows");
    }
}
