/*
 * Checks which landscape the drum shows where. One test builds a dune segment that follows a
 * forest one and sorts its vertices by exact ground colour and by place along the segment. The
 * other checks that the looks handed out by location index differ from each other and from the
 * rift's.
 */
using Marrowick.Content.Map;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Maths;
using Xunit;

namespace Marrowick.Content.Tests.Map;

/// <summary>The drum's landscapes: a segment shows its own in the middle and melts into its neighbours' at its ends.</summary>
public class DrumLookTests
{
    const float Radius = 24f;
    /// <summary>
    /// The arc an 11 degree segment covers at this radius: 24 * 11 * pi / 180, about 4.61.
    /// </summary>
    const float Length = Radius * 11f * MathF.PI / 180f;

    /// <summary>
    /// Collects up to nine tones, three from each kind of ground. Callers match them exactly, so a
    /// blended colour belongs to no set.
    /// </summary>
    static HashSet<Colour> GroundOf(DrumLook look)
    {
        var set = new HashSet<Colour>();
        foreach (var tones in new[] { look.Ground.Open, look.Ground.Patch, look.Ground.Path })
            for (int i = 0; i < 3; i++)
                set.Add(tones[i]);
        return set;
    }

    [Fact]
    public void A_segment_melts_into_the_landscape_before_it_only_towards_its_start()
    {
        var segment = MapDrum.Segment(
            11,
            4,
            Radius,
            Length,
            false,
            look: DrumLook.Dunes,
            before: DrumLook.Forest
        );
        var forest = GroundOf(DrumLook.Forest);
        var dunes = GroundOf(DrumLook.Dunes);
        int start = 0,
            middle = 0,
            end = 0,
            ownMiddle = 0;
        var positions = segment.Land.Positions;
        var colours = segment.Land.Colours;
        // Dividing by the length puts the segment's start near -0.5 and its end near 0.5: z = -2
        // gives about -0.43 and counts as start. Vertices between the middle band and the end
        // bands are not counted, which leaves room for the melt.
        for (int i = 0; i < positions.Length; i++)
        {
            // Bent onto the drum, a point's z in the segment's frame still runs along the map.
            float along = positions[i].Z / Length;
            if (forest.Contains(colours[i]))
            {
                if (along < -0.3f)
                    start++;
                else if (along > 0.3f)
                    end++;
                else if (MathF.Abs(along) < 0.08f)
                    middle++;
            }
            else if (dunes.Contains(colours[i]) && MathF.Abs(along) < 0.08f)
                ownMiddle++;
        }
        Assert.True(start > 0, "no forest ground at the segment's start");
        Assert.Equal(0, middle);
        Assert.Equal(0, end);
        Assert.True(ownMiddle > 0, "no dune ground in the segment's middle");
    }

    [Fact]
    public void The_campaign_s_locations_each_have_their_own_landscape_and_the_rifts_theirs()
    {
        var names = new HashSet<string>();
        // Add returns false for a name already present, so the first repeated landscape fails.
        for (int i = 0; i < 6; i++)
            Assert.True(names.Add(DrumLook.OfLocation(i).Name));
        Assert.DoesNotContain(DrumLook.Rift.Name, names);
        Assert.Equal(DrumLook.Caldera, DrumLook.OfLocation(9));
    }
}
