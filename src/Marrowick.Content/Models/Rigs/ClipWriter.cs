using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Models.Rigs;

/// <summary>
/// Writes a clip as a few poses over time: each key turns, moves or scales some bones away from rest; a bone a key
/// does not mention stands at rest then. Between keys the bones ease, so three or four keys make a lively motion.
/// </summary>
public sealed class ClipWriter(RigModel rig, string name, float length, bool loop = false)
{
    readonly List<(float Time, RigPose Pose)> keys = new();
    readonly List<(float Time, string Method, object? Argument)> events = new();

    /// <summary>A pose at a time in seconds.</summary>
    public ClipWriter Key(float time, Action<RigPose> pose)
    {
        var p = new RigPose();
        pose(p);
        keys.Add((time, p));
        return this;
    }

    /// <summary>A pose at a time, the same as an earlier one.</summary>
    public ClipWriter Key(float time, RigPose pose)
    {
        keys.Add((time, pose));
        return this;
    }

    /// <summary>Calls a method by name on the animated object when the clip passes the time.</summary>
    public ClipWriter Event(float time, string method, object? argument = null)
    {
        events.Add((time, method, argument));
        return this;
    }

    public Clip Build()
    {
        keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        var clip = new Clip(name, length, loop);
        var touched = new List<string>();
        foreach (var (_, pose) in keys)
        foreach (var bone in pose.Bones)
            if (!touched.Contains(bone))
                touched.Add(bone);
        foreach (var bone in touched)
        {
            int index = rig.IndexOf(bone);
            if (index < 0)
                throw new ArgumentException(
                    $"Clip '{name}': rig '{rig.Name}' has no bone '{bone}'"
                );
            var rest = rig.Bones[index].RestLocal;
            var track = new TransformTrack(rig.PathOf(index));
            bool moves = false,
                scales = false;
            foreach (var (_, pose) in keys)
            {
                var k = pose.Of(bone);
                moves |= k.Offset != Vector3.Zero;
                scales |= k.Scale != Vector3.One;
            }
            foreach (var (time, pose) in keys)
            {
                var k = pose.Of(bone);
                track.Rotation.Add((time, Euler.FromDegrees(k.Turn)));
                if (moves)
                    track.Position.Add((time, rest + k.Offset * rig.Scale));
                if (scales)
                    track.Scale.Add((time, k.Scale));
            }
            clip.Add(track);
        }
        foreach (var (time, method, argument) in events)
            clip.On(time, method, argument);
        return clip;
    }
}

/// <summary>Bones away from rest at one moment of a clip: turned by Euler degrees, moved, scaled.</summary>
public sealed class RigPose
{
    public readonly record struct Change(Vector3 Turn, Vector3 Offset, Vector3 Scale);

    readonly Dictionary<string, Change> changes = new();

    public IEnumerable<string> Bones => changes.Keys;

    public Change Of(string bone) =>
        changes.TryGetValue(bone, out var c)
            ? c
            : new Change(Vector3.Zero, Vector3.Zero, Vector3.One);

    /// <summary>Turns a bone: pitch about x (positive tips its top back, towards +z, and swings a hanging limb forward), yaw about y, roll about z.</summary>
    public RigPose Turn(string bone, float pitch, float yaw = 0, float roll = 0)
    {
        var c = Of(bone);
        changes[bone] = c with { Turn = c.Turn + new Vector3(pitch, yaw, roll) };
        return this;
    }

    public RigPose Move(string bone, float x, float y, float z)
    {
        var c = Of(bone);
        changes[bone] = c with { Offset = c.Offset + new Vector3(x, y, z) };
        return this;
    }

    public RigPose Scale(string bone, float x, float y, float z)
    {
        var c = Of(bone);
        changes[bone] = c with { Scale = c.Scale * new Vector3(x, y, z) };
        return this;
    }

    public RigPose Scale(string bone, float all) => Scale(bone, all, all, all);

    /// <summary>The same turn on a left and right pair ("Arm.L", "Arm.R"), mirrored in yaw and roll.</summary>
    public RigPose Pair(string bone, float pitch, float yaw = 0, float roll = 0) =>
        Turn(bone + ".L", pitch, yaw, roll).Turn(bone + ".R", pitch, -yaw, -roll);

    public RigPose Copy()
    {
        var p = new RigPose();
        foreach (var (k, v) in changes)
            p.changes[k] = v;
        return p;
    }
}
