/*
 * Evaluates a float over time from keys that stay sorted by time. Evaluate first brings the time
 * into the range of the keys, holding the start and applying PostWrap past the end, and then
 * Sample blends the two keys around it. Both rely on the sort order, which the constructor sets up
 * and AddKey preserves.
 */
namespace Marrowick.Engine.Animation;

public enum WrapMode : byte
{
    Clamp,
    Loop,
    PingPong,
}

/// <summary>One key of a curve: a time, a value, and the slopes on either side.</summary>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0
);

/// <summary>A curve of Hermite segments between keys; outside its keys it clamps unless told to wrap.</summary>
public sealed class Curve
{
    CurveKey[] keys;

    public Curve(params CurveKey[] keys)
    {
        // Cloned so that sorting does not reorder the caller's array.
        this.keys = (CurveKey[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>How time past the last key maps back into the keys; before the first key the curve holds its first value.</summary>
    public WrapMode PostWrap { get; set; }

    public ReadOnlySpan<CurveKey> Keys => keys;

    public int Length => keys.Length;

    public float EndTime => keys.Length > 0 ? keys[^1].Time : 0;

    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new Curve(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>Eases in and out between two points (flat tangents).</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>
    /// Inserts after any keys of the same time, so the newest of them starts the segment that
    /// follows.
    /// </summary>
    public void AddKey(CurveKey key)
    {
        int i = 0;
        while (i < keys.Length && keys[i].Time <= key.Time)
            i++;
        var grown = new CurveKey[keys.Length + 1];
        Array.Copy(keys, grown, i);
        grown[i] = key;
        Array.Copy(keys, i, grown, i + 1, keys.Length - i);
        keys = grown;
    }

    public float Evaluate(float time)
    {
        // Sample needs two keys, so none and one are answered here.
        if (keys.Length == 0)
            return 0;
        if (keys.Length == 1)
            return keys[0].Value;
        float start = keys[0].Time,
            end = keys[^1].Time,
            span = end - start;
        // The end itself is not wrapped, so a looping curve still gives its last value there.
        if (time < start)
            time = start;
        else if (time > end)
            time = Wrap(time, start, span, PostWrap);
        return Sample(time);
    }

    /// <summary>
    /// With keys from 1 to 3, time 4.5 lies 3.5 past the start: Loop gives 2.5, PingPong is on its
    /// way back at 1.5, and Clamp gives 3.
    /// </summary>
    static float Wrap(float time, float start, float span, WrapMode mode)
    {
        if (span <= 0)
            return start;
        float local = time - start;
        switch (mode)
        {
            case WrapMode.Loop:
                local %= span;
                if (local < 0)
                    local += span;
                return start + local;
            case WrapMode.PingPong:
                float period = span * 2;
                local %= period;
                if (local < 0)
                    local += period;
                return start + (local > span ? period - local : local);
            default:
                return Math.Clamp(time, start, start + span);
        }
    }

    float Sample(float time)
    {
        // Finds the first key at or after the time, stopping at the last.
        int hi = 1;
        while (hi < keys.Length - 1 && keys[hi].Time < time)
            hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float dt = b.Time - a.Time;
        // Keys at the same time make a jump, and dividing by their distance would fail.
        if (dt <= 0)
            return b.Value;
        float t = (time - a.Time) / dt;
        // An infinite slope marks a step that holds the left value until the next key; in the
        // formula below it could yield NaN.
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
            return t < 1 ? a.Value : b.Value;
        float t2 = t * t,
            t3 = t2 * t;
        // Tangents are slopes per unit of time while t runs from 0 to 1, hence the factor dt.
        // Halfway, the weights are 0.5, 0.125, 0.5 and -0.125.
        float h00 = 2 * t3 - 3 * t2 + 1,
            h10 = t3 - 2 * t2 + t,
            h01 = -2 * t3 + 3 * t2,
            h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
