/*
 * Rebuilds the camera's local pose every late frame from a stored base, the sum of the running
 * shakes and the walking bob. The first frame takes the base from the transform, and
 * SetBaseLocalTransform replaces it later. Walk, Stop and SetDamping only change the state that
 * the next late frame reads.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Rendering;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Visuals;

namespace Marrowick.Game.Battle.Cameras;

/// <summary>The stage's perspective camera above the board: its base pose, a walking bob and the shakes.</summary>
public sealed class M3StageCamera : Component
{
    public float playerHeadYAmplitude = 0.05f;
    public float playerStepFrequency = 1;
    public Curve step = Curve.Constant(0);

    [NotCopied]
    public bool walking;

    [NotCopied]
    public float walkTime;

    [NotCopied]
    public float dampFactor = 1;

    [NotCopied]
    public M3ShakeManager? shakeManager;

    [NotCopied]
    public Vector3 basePos;

    [NotCopied]
    public Quaternion baseRot = Quaternion.Identity;

    public void Walk()
    {
        walking = true;
        // Each walk starts the step curve from its beginning.
        walkTime = 0;
    }

    /// <summary>
    /// The bob is left out from the next late frame on, so the camera returns to its base height at
    /// once, without easing.
    /// </summary>
    public void Stop() => walking = false;

    public void SetDamping(float damping) => dampFactor = damping;

    /// <summary>
    /// Move the camera through this method: a local pose written straight to the transform is
    /// overwritten in the next late frame.
    /// </summary>
    public void SetBaseLocalTransform(Vector3 locPos, Quaternion locRot)
    {
        basePos = locPos;
        baseRot = locRot;
    }

    protected override void OnFirstFrame()
    {
        if (SceneObject.Get<Camera>() is { } camera)
            camera.Viewport = new RectF(0, 0.5f, 1, 0.5f);
        // walkTime keeps growing during a walk, so the curve has to repeat past its last key.
        step.PostWrap = WrapMode.Loop;
        shakeManager = SceneObject.Get<M3ShakeManager>();
        // This replaces a base set before the first frame.
        basePos = Transform.LocalPosition;
        baseRot = Transform.LocalRotation;
        if (HeroLightManager.Instance != null)
            InstantiateChildTemplate();
        else
            StartRoutine(InstantiateChildTemplateDelayed());
    }

    public void InstantiateChildTemplate()
    {
        if (HeroLightManager.Instance?.CameraChildTemplate is { } template)
            Instantiation.Instantiate(template, Transform);
    }

    /// <summary>
    /// Waits frame by frame until the light manager exists, since it holds the template.
    /// </summary>
    public IEnumerator InstantiateChildTemplateDelayed()
    {
        while (HeroLightManager.Instance == null)
            yield return null;
        InstantiateChildTemplate();
    }

    protected override void OnLateFrame()
    {
        var shakePos = Vector3.Zero;
        var shakeRot = Quaternion.Identity;
        if (shakeManager.Exists())
            shakeManager!.UpdateState(ref shakePos, ref shakeRot, Time.Delta);
        float bob = 0;
        if (walking)
        {
            walkTime += Time.Delta;
            // At damping 1 and amplitude 0.05, a curve value of 1 lifts the camera by 0.05;
            // damping 0 removes the bob.
            bob = dampFactor * playerHeadYAmplitude * step.Evaluate(walkTime * playerStepFrequency);
        }
        // Starting from the base, not from the current pose, keeps the offsets from piling up over
        // the frames.
        Transform.LocalPosition = basePos + shakePos + new Vector3(0, bob, 0);
        // In this order the shake turns about the camera's own axes, not its parent's.
        Transform.LocalRotation = baseRot * shakeRot;
    }
}
