using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.Screens.Map;

namespace Marrowick.Content.Map;

/// <summary>The map's drum clicks softly each time a segment's edge rolls past, however it is turned: by the finger or by a scroll to a stage.</summary>
public sealed class DrumRollSound : Component
{
    public AudioSample? sound;

    [NotCopied]
    Map3D? map;

    [NotCopied]
    int segment = int.MinValue;

    protected override void OnCreate() => map = Get<Map3D>();

    protected override void OnFrame()
    {
        if (map?.mapRoot is not { } drum || map.segmentAngle <= 0)
            return;
        var q = drum.LocalRotation;
        float degrees = 2f * MathF.Atan2(q.X, q.W) * 180f / MathF.PI;
        int now = (int)MathF.Floor(degrees / map.segmentAngle);
        // The drum's first placing is no roll.
        if (segment != int.MinValue && now != segment)
            AudioManager.PlaySafe(sound);
        segment = now;
    }
}
