/*
 * Each frame adds a turn scaled by frame time, but computes the size afresh from the clock and
 * overwrites the local scale.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;

namespace Marrowick.Game.Framework.Tweens;

/// <summary>Spins its object about z and lets it breathe in size.</summary>
public sealed class AnimatedGlow : Component
{
    public float rotationSpeed;
    public float scaleSpeed;
    public float scaleFactor;

    protected override void OnFrame()
    {
        Spin.Turn(Transform, new Vector3(0, 0, rotationSpeed * Time.Delta));
        // Peaks at 1 and dips to 1 - 2 * scaleFactor: a factor of 0.1 swings between 0.8 and 1.
        float s = MathF.Sin((float)Time.Now * scaleSpeed) * scaleFactor + 1f - scaleFactor;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
