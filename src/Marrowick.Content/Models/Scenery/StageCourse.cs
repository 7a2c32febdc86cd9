namespace Marrowick.Content.Models.Scenery;

/// <summary>
/// Where every stage's spots stand along its path, nine apart: a way point to start, then pairs of fights with a
/// way point between. A stage's start offset skips fights, so the five stages of a location each fight along
/// their own stretch, and each stretch has its own landmark ahead of its first fight.
/// </summary>
public static class StageCourse
{
    /// <summary>A spot along the path: how far along (z), and whether the hero only walks through it.</summary>
    public readonly record struct Spot(float Z, bool WayPoint, float CameraAngle = 5f);

    /// <summary>How a fight frames its line-up: how far ahead of the spot the enemies stand, and the camera's pitch (degrees down).</summary>
    public readonly record struct Frame(float Distance, float Angle);

    const float Step = 9f;

    public static readonly Spot[] Spots = Course(8);

    /// <summary>Where the fights stand along the path, in order.</summary>
    public static readonly float[] Fights = FightsOf(Spots);

    /// <summary>How far the last spot lies along the path.</summary>
    public static float End => Spots[^1].Z;

    /// <summary>How far a set reaches, with room behind the last spot for what closes the view.</summary>
    public static float Length => End + 12f;

    /// <summary>
    /// Where the landmark of the stretch that starts at fight k stands: a little beyond that fight's line-up, so
    /// the stage's first view has it behind its enemies.
    /// </summary>
    public static float Landmark(int k) => Fights[k] + 7.5f;

    /// <summary>
    /// Where a landmark beside the path stands for the stretch that starts at fight k: far enough beyond the
    /// line-up that the fight's view, narrow at its foot, takes it in.
    /// </summary>
    public static float Aside(int k) => Fights[k] + 12.5f;

    static Spot[] Course(int fights)
    {
        var spots = new List<Spot> { new(0f, true) };
        for (int i = 0; i < fights; i++)
        {
            if (i > 0 && i % 2 == 0)
                spots.Add(new(spots[^1].Z + Step, true));
            spots.Add(new(spots[^1].Z + Step, false));
        }
        return [.. spots];
    }

    static float[] FightsOf(Spot[] spots)
    {
        var z = new List<float>();
        foreach (var s in spots)
            if (!s.WayPoint)
                z.Add(s.Z);
        return [.. z];
    }
}
