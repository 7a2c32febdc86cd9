using System.Reflection;
using Marrowick.Engine.Scenes;

namespace Marrowick.Engine.Animation;

public sealed partial class Clip
{
    /// <summary>
    /// Poses an object as this clip has it at a time (wrapped or clamped as the clip plays): the transforms and values
    /// its tracks drive, below that object. No animator is needed and no event fires; for icons, previews and tests.
    /// </summary>
    public void Sample(SceneObject target, float time)
    {
        float t = LocalTime(time);
        foreach (var track in Tracks)
        {
            if (target.Transform.Find(track.Path) is not { } at)
                continue;
            if (track.SamplePosition(t, out var p))
                at.LocalPosition = p;
            if (track.SampleRotation(t, out var r))
                at.LocalRotation = r;
            if (track.SampleScale(t, out var s))
                at.LocalScale = s;
        }
        foreach (var track in Values)
            if (target.Transform.Find(track.Path)?.SceneObject is { } on)
                foreach (var c in on.Components)
                    if (track.Component.IsInstanceOfType(c))
                    {
                        Write(c, track.Member, track.Curve.Evaluate(t));
                        break;
                    }
    }

    static void Write(object target, string member, float value)
    {
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var type = target.GetType();
        if (
            type.GetProperty(member, flags) is { CanWrite: true } p
            && p.PropertyType == typeof(float)
        )
            p.SetValue(target, value);
        else if (type.GetField(member, flags) is { } f && f.FieldType == typeof(float))
            f.SetValue(target, value);
    }
}
