using System.Numerics;

namespace Marrowick.Game.Battle.Stage;

/// <summary>One sample of the stage path: its place, its distance from the start and its heading.</summary>
public sealed class M3PathPoint
{
    public Vector3 position;
    public float distance;

    /// <summary>Degrees about the vertical axis from world forward toward the next sample; negative toward −x.</summary>
    public float pitch;

    /// <summary>Sets the heading from the next sample's position.</summary>
    public void CalcPitchYaw(Vector3 nextPos, float nextDistance)
    {
        var dir = nextPos - position;
        dir.Y = 0;
        if (dir.LengthSquared() <= 0)
        {
            pitch = 0;
            return;
        }
        dir = Vector3.Normalize(dir);
        float dot = Math.Clamp(dir.Z, -1, 1);
        float deg = MathF.Acos(dot) * 180 / MathF.PI;
        pitch = dir.X < 0 ? -deg : deg;
    }

    /// <summary>The heading as a rotation about the vertical axis.</summary>
    public Quaternion Rotation => Heading(pitch);

    public static Quaternion Heading(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180);
}
