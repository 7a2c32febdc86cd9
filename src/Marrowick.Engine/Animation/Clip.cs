using System.Numerics;

namespace Marrowick.Engine.Animation;

/// <summary>
/// An animation: tracks that drive transforms (by path below the animated object) and values, plus events that call
/// methods by name. Clips are shared assets; sampling writes into whatever object they are applied to.
/// </summary>
public sealed partial class Clip : Scenes.IAsset
{
    public Clip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = MathF.Max(length, 1e-4f);
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    public List<TransformTrack> Tracks { get; } = new();
    public List<ValueTrack> Values { get; } = new();

    /// <summary>Events in time order.</summary>
    public List<ClipEvent> Events { get; } = new();

    public Clip Add(TransformTrack track)
    {
        Tracks.Add(track);
        return this;
    }

    public Clip Add(ValueTrack track)
    {
        Values.Add(track);
        return this;
    }

    public Clip On(float time, string method, object? argument = null)
    {
        int at = Events.Count;
        while (at > 0 && Events[at - 1].Time > time)
            at--;
        Events.Insert(at, new ClipEvent(time, method, argument));
        return this;
    }

    /// <summary>Wraps or clamps a play time into the clip.</summary>
    public float LocalTime(float time)
    {
        if (!Loop)
            return Math.Clamp(time, 0, Length);
        float t = time % Length;
        return t < 0 ? t + Length : t;
    }
}

/// <summary>A method call at a moment of a clip: no argument, an int, a text or an object.</summary>
public sealed record ClipEvent(float Time, string Method, object? Argument);

/// <summary>Keys of one transform's local position, rotation and scale; any may be empty.</summary>
public sealed class TransformTrack(string path)
{
    /// <summary>"/"-separated child names below the animated object; empty for the object itself.</summary>
    public string Path { get; } = path;

    public List<(float time, Vector3 value)> Position { get; } = new();
    public List<(float time, Quaternion value)> Rotation { get; } = new();
    public List<(float time, Vector3 value)> Scale { get; } = new();

    /// <summary>Eases between keys (smooth step) instead of moving at a constant rate.</summary>
    public bool Smooth { get; set; } = true;

    public bool SamplePosition(float t, out Vector3 v) => Sample(Position, t, Vector3.Lerp, out v);

    public bool SampleScale(float t, out Vector3 v) => Sample(Scale, t, Vector3.Lerp, out v);

    public bool SampleRotation(float t, out Quaternion v) =>
        Sample(Rotation, t, Quaternion.Slerp, out v);

    bool Sample<T>(
        List<(float time, T value)> keys,
        float t,
        Func<T, T, float, T> lerp,
        out T value
    )
    {
        value = default!;
        if (keys.Count == 0)
            return false;
        if (t <= keys[0].time || keys.Count == 1)
        {
            value = keys[0].value;
            return true;
        }
        for (int i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].time)
                continue;
            var (t0, a) = keys[i - 1];
            var (t1, b) = keys[i];
            float f = t1 > t0 ? (t - t0) / (t1 - t0) : 1;
            if (Smooth)
                f = f * f * (3 - 2 * f);
            value = lerp(a, b, f);
            return true;
        }
        value = keys[^1].value;
        return true;
    }
}

/// <summary>A curve that drives one float of a component on the animated object or below it.</summary>
public sealed class ValueTrack(string path, Type component, string member, Curve curve)
{
    public string Path { get; } = path;
    public Type Component { get; } = component;
    public string Member { get; } = member;
    public Curve Curve { get; } = curve;
}
