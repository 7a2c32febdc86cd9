using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Cameras;

namespace Marrowick.Content.Battle.Cameras;

/// <summary>The stage's perspective camera over the upper half of the screen, with its shake composer and bob.</summary>
public static class StageCameraRig
{
    /// <summary>One step of the walking bob: down at the foot's fall, up between steps.</summary>
    public static Curve StepCurve() =>
        new(
            new CurveKey(0, 0),
            new CurveKey(0.25f, -1),
            new CurveKey(0.5f, 0),
            new CurveKey(0.75f, -1),
            new CurveKey(1, 0)
        );

    public static M3StageCamera Build(
        Transform? parent,
        Vector3 localPosition,
        Quaternion localRotation
    )
    {
        var o = new SceneObject("StageCamera", parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalRotation = localRotation;
        o.Add<Camera>(c =>
        {
            c.FieldOfView = 70;
            c.NearClip = 0.1f;
            c.FarClip = 200;
        });
        o.Add<M3ShakeManager>();
        return o.Add<M3StageCamera>(c =>
        {
            c.step = StepCurve();
            c.playerHeadYAmplitude = 0.05f;
            c.playerStepFrequency = 1.6f;
        });
    }
}
