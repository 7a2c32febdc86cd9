/*
 * Adds up frame time in age and derives scale and alpha from its share of duration, until the
 * share reaches 1 and the object is destroyed.
 */
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Scenes;
using Marrowick.Engine.Ui;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Screens.Classes;

/// <summary>A flash that swells and fades over its parent, then removes itself.</summary>
public sealed class UnlockFlash : Component
{
    public Image? image;
    public float duration = 0.6f;

    [NotCopied]
    float age;

    protected override void OnFrame()
    {
        age += Time.Delta;
        float t = MathF.Min(age / duration, 1);
        // Halfway, at 0.3 of 0.6 seconds, the scale is 1 and alpha 0.75.
        float scale = 0.6f + 0.8f * t;
        Transform.LocalScale = new Vector3(scale, scale, 1);
        Helpers.SetImageAlpha(image, 1 - t * t);
        if (t >= 1)
            SceneObject.Destroy();
    }
}
