/*
 * Advances an angle by speed in degrees per second on each frame, wraps it, adds the fixed
 * baseAngle and writes the sum to the material as a rotation matrix.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Visuals.Lighting;

/// <summary>Turns the reflection of its renderer's material at a steady speed (water, polished stone).</summary>
public sealed class FancyReflectionRotate : Component
{
    static readonly int ReflectionRotation = ShaderProperty.Id("Fancy_ReflectionRotation");

    public Vector3 baseAngle;
    public Vector3 speed;
    public Vector3 currentAngle;

    [NotCopied]
    public MeshRenderer? affectedRenderer;

    protected override void OnFirstFrame() => affectedRenderer = Get<MeshRenderer>();

    protected override void OnFrame()
    {
        currentAngle += speed * Time.Delta;
        currentAngle = new Vector3(
            Normalise(currentAngle.X),
            Normalise(currentAngle.Y),
            Normalise(currentAngle.Z)
        );
        var m = Matrix4x4.CreateFromQuaternion(Euler.FromDegrees(baseAngle + currentAngle));
        // Without a live renderer or a material only the write is skipped; the angle has already
        // moved on.
        if (affectedRenderer is { IsDestroyed: false } r && r.Material is { } material)
            material.SetMatrix(ReflectionRotation, m);
    }

    /// <summary>Into 0..360; a negative whole turn gives 360.</summary>
    public static float Normalise(float angle)
    {
        // The remainder keeps the sign of the angle: 725 gives 5, while -30 stays -30 and is
        // lifted to 330 below.
        float a = angle % 360f;
        return angle < 0 ? 360f + a : a;
    }
}
