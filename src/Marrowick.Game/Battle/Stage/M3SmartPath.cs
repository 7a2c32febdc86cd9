/*
 * Builds a smooth curve through the stage's spots and answers where a given distance along it
 * lies. The spots become keys of three curves, one per axis, with the spot's index as curve time;
 * PreEvaluate then samples them into points that carry running distances. Lookups use those
 * samples, translating between curve time, distance and world position. Keys must be added,
 * smoothed and pre-evaluated in that order, as Init does. Adding or clearing keys drops
 * preEvaluated, and until it is set again distance lookups give 0 and point lookups give null.
 */
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Game.Battle.Stage;

/// <summary>The smooth path through the stage's spots, sampled once so that the walk is driven by distance alone.</summary>
public partial class M3SmartPath : Component
{
    /// <summary>
    /// Allowance for bends, since the sample count is worked out from the straight line between the
    /// first and last key.
    /// </summary>
    public const float lengthApproxMultiplier = 1.25f;

    public float sampleApproxLength = 0.1f;
    public float debugEvalDistance = 0.5f;

    [NotCopied]
    public Curve xPath = new();

    [NotCopied]
    public Curve yPath = new();

    [NotCopied]
    public Curve zPath = new();

    /// <summary>
    /// Guards points: the list can still hold samples of earlier keys while this is false.
    /// </summary>
    [NotCopied]
    public bool preEvaluated;

    [NotCopied]
    public float sampleTime;

    [NotCopied]
    public readonly List<M3PathPoint> points = new();

    public int KeyCount => xPath.Length;

    /// <summary>
    /// An index outside the keys gives the zero vector rather than an exception.
    /// </summary>
    public Vector3 this[int key] =>
        key >= 0 && key < KeyCount
            ? new Vector3(xPath.Keys[key].Value, yPath.Keys[key].Value, zPath.Keys[key].Value)
            : Vector3.Zero;

    public M3PathPoint? FirstPoint => preEvaluated && points.Count > 0 ? points[0] : null;
    public M3PathPoint? LastPoint => preEvaluated && points.Count > 0 ? points[^1] : null;
    public float Length => LastPoint?.distance ?? 0;

    /// <summary>Rebuilds the path through the spots among this object's children.</summary>
    public void Init()
    {
        ClearKeys();
        foreach (var spot in SceneObject.FindAllInChildren<M3Battle>(true))
            AddNavpoint(spot.Transform.Position);
        SmoothPath();
        PreEvaluate();
    }

    public void ClearKeys()
    {
        xPath = new();
        yPath = new();
        zPath = new();
        preEvaluated = false;
    }

    public void AddNavpoint(Vector3 position)
    {
        // Read before the first AddKey, because KeyCount follows xPath and would be one higher
        // afterwards; all three curves need the same time for a spot.
        float t = KeyCount;
        xPath.AddKey(new CurveKey(t, position.X));
        yPath.AddKey(new CurveKey(t, position.Y));
        zPath.AddKey(new CurveKey(t, position.Z));
        preEvaluated = false;
    }

    /// <summary>Gives every key the mean slope of its two sides; the ends stay flat.</summary>
    public void SmoothPath()
    {
        xPath = Smooth(xPath);
        yPath = Smooth(yPath);
        zPath = Smooth(zPath);
    }

    static Curve Smooth(Curve curve)
    {
        var keys = curve.Keys.ToArray();
        var smoothed = new CurveKey[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // For values 0, 4, 6 at times 0, 1, 2 the sides slope 4 and 2, so the middle key gets
            // 3. AddNavpoint spaces keys one apart, so the divisors are not zero.
            float slope = 0;
            if (i > 0 && i < keys.Length - 1)
            {
                float a = (keys[i].Value - keys[i - 1].Value) / (keys[i].Time - keys[i - 1].Time);
                float b = (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].Time - keys[i].Time);
                slope = (a + b) / 2;
            }
            smoothed[i] = keys[i] with { InTangent = slope, OutTangent = slope };
        }
        return new Curve(smoothed);
    }

    public void PreEvaluate()
    {
        preEvaluated = false;
        points.Clear();
        if (KeyCount < 2)
            return;
        float straight = Vector3.Distance(this[0], this[KeyCount - 1]);
        // Ends 40 apart with the default spacing give 40 * 1.25 / 0.1 = 500 steps; the minimum of
        // 10 covers short paths and those whose ends lie close together.
        int n = Math.Max(
            10,
            (int)
                MathF.Round(
                    straight * lengthApproxMultiplier / sampleApproxLength,
                    MidpointRounding.ToEven
                )
        );
        // Curve time per step, spreading the whole key range over n steps: 3 keys and 500 steps
        // give 2 / 500 = 0.004. The loop below takes n + 1 samples to include both ends.
        sampleTime = (KeyCount - 1) / (float)n;
        float t = 0;
        for (int i = 0; i <= n; i++)
        {
            var p = new M3PathPoint
            {
                position = new Vector3(xPath.Evaluate(t), yPath.Evaluate(t), zPath.Evaluate(t)),
            };
            // Sums straight pieces between neighbours, so distances never decrease, which the
            // binary search in FindPointsAroundInRange depends on.
            if (i > 0)
                p.distance =
                    points[i - 1].distance + Vector3.Distance(points[i - 1].position, p.position);
            points.Add(p);
            t += sampleTime;
        }
        // A heading needs the following sample, so this runs after all are placed and stops before
        // the last.
        for (int i = 0; i < points.Count - 1; i++)
            points[i].CalcPitchYaw(points[i + 1].position, points[i + 1].distance);
        preEvaluated = true;
    }

    /// <summary>
    /// Interpolates between the two samples around a curve time, clamped to the path's ends. With a
    /// sampleTime of 0.1, time 0.25 is step 2.5, halfway between samples 2 and 3.
    /// </summary>
    public float CurveTimeToDistance(float curveTime)
    {
        if (!preEvaluated || points.Count == 0)
            return 0;
        int i = (int)MathF.Floor(curveTime / sampleTime);
        if (i >= points.Count - 1)
            return points[^1].distance;
        if (i < 0)
            return points[0].distance;
        return points[i].distance
            + (curveTime / sampleTime - i) * (points[i + 1].distance - points[i].distance);
    }

    public float DistanceToNextNavpoint(int srcNavpoint) =>
        CurveTimeToDistance(srcNavpoint + 1) - CurveTimeToDistance(srcNavpoint);

    public void FindPointsAround(float distance, out M3PathPoint? p1, out M3PathPoint? p2) =>
        FindPointsAroundInRange(distance, 0, points.Count - 1, out p1, out p2);

    /// <summary>
    /// Finds the samples on either side of a distance. Before the path's start only p2 is set, past
    /// its end only p1, and without samples neither, so callers must expect nulls.
    /// </summary>
    public void FindPointsAroundInRange(
        float distance,
        int indexMin,
        int indexMax,
        out M3PathPoint? p1,
        out M3PathPoint? p2
    )
    {
        p1 = p2 = null;
        if (!preEvaluated || points.Count == 0)
            return;
        if (distance < points[0].distance)
        {
            p2 = points[0];
            return;
        }
        if (distance > points[^1].distance)
        {
            p1 = points[^1];
            return;
        }
        int lo = Math.Max(0, indexMin);
        int hi = Math.Min(points.Count - 1, indexMax);
        // Halves the range until lo and hi are neighbours. With samples at 0, 1, 2, 3, 4 and
        // distance 2.5, mid 2 raises lo, mid 3 lowers hi, and the pair is 2 and 3.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) / 2;
            if (distance < points[mid].distance)
                hi = mid;
            else
                lo = mid;
        }
        p1 = points[lo];
        p2 = points[hi];
    }

    // The walk evaluates the path every frame; its answers are read at once, so one point serves them all.
    [NotCopied]
    readonly M3PathPoint evaluated = new();

    /// <summary>The point at a distance along the path; a point between two samples is the path's own, until the next call.</summary>
    public M3PathPoint? Evaluate(float distance)
    {
        FindPointsAround(distance, out var p1, out var p2);
        if (p1 != null && p2 != null)
        {
            float span = p2.distance - p1.distance;
            // Two samples at the same place have no span; the first is used rather than dividing
            // by zero.
            float f = span > 0 ? (distance - p1.distance) / span : 0;
            evaluated.distance = distance;
            evaluated.position = Vector3.Lerp(p1.position, p2.position, f);
            evaluated.pitch = LerpAngle(p1.pitch, p2.pitch, f);
            return evaluated;
        }
        // Off either end this is the stored end sample itself, so changing it would change the
        // path, and its distance is the end's, not the one asked for.
        return p1 ?? p2;
    }

    /// <summary>Interpolates degrees along the shorter way around the circle, in [−180, 180].</summary>
    public static float LerpAngle(float a, float b, float f)
    {
        float delta = DeltaAngle(a, b);
        // From 170 to -170 at f = 0.75 the sum is 185, which wraps to -175.
        return WrapAngle(a + delta * f);
    }

    /// <summary>
    /// Signed shortest turn. The remainder keeps the sign of its left side, hence a correction for
    /// each direction: 350 to 10 gives -340, then 20.
    /// </summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360;
        if (d > 180)
            d -= 360;
        else if (d < -180)
            d += 360;
        return d;
    }

    static float WrapAngle(float a)
    {
        a %= 360;
        if (a > 180)
            a -= 360;
        else if (a < -180)
            a += 360;
        return a;
    }

    /// <summary>
    /// Approximates the path point for a world position. It picks the segment whose two keys have
    /// the smallest summed distance to the position, the earlier one on a tie, and uses the first
    /// key's share of that sum as the fraction along it. On a straight segment from 0 to 10, a
    /// position at 3 gives 3 / 10. The result comes from Evaluate, so read it before the next call.
    /// </summary>
    public M3PathPoint? WorldPosToPath(Vector3 position)
    {
        if (KeyCount < 2)
            return null;
        float best = float.MaxValue;
        int j = 0;
        for (int i = 1; i < KeyCount; i++)
        {
            float sum =
                Vector3.Distance(position, this[i - 1]) + Vector3.Distance(position, this[i]);
            if (sum < best)
            {
                best = sum;
                j = i - 1;
            }
        }
        float dj = CurveTimeToDistance(j);
        float dn = CurveTimeToDistance(j + 1);
        float along = best > 0 ? Vector3.Distance(position, this[j]) / best : 0;
        return Evaluate(dj + (dn - dj) * along);
    }
}
