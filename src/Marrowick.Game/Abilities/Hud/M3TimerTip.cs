/*
 * Finds its progress bar among the parents on the first frame, then turns its object to match that
 * bar each frame.
 */
using System.Numerics;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Widgets;

namespace Marrowick.Game.Abilities.Hud;

/// <summary>A pointer that turns once round as its progress bar fills.</summary>
public class M3TimerTip : Component
{
    [NotCopied]
    public ProgressBar? progressBar;

    protected override void OnFirstFrame() =>
        progressBar = SceneObject.FindInParents<ProgressBar>(includeInactive: true);

    protected override void OnFrame()
    {
        // A progress of 0.25 gives a quarter turn; without a bar the rotation stays put.
        if (progressBar.Exists())
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                progressBar!.progress * 2 * MathF.PI
            );
    }
}
