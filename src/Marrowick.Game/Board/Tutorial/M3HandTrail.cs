/*
 * Shows a trail under the tutorial hand and offers its position to the drag system as a fake drag.
 * AfterFadeIn and BeforeFadeOut open and close the span in which ActivateTrail and DeactivateTrail
 * act, so the trail must be deactivated before BeforeFadeOut. The fake drag ends separately,
 * through FakeDragEnd.
 */
using System.Numerics;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Abilities.Tutorial;
using Marrowick.Game.Board.Input;
using Marrowick.Game.Board.Model;

namespace Marrowick.Game.Board.Tutorial;

/// <summary>The tutorial hand's trail: it follows the fingertip, and the board takes it for the player's finger.</summary>
public sealed class M3HandTrail
    : Component,
        IM3TutorialAnimationClient,
        NM3BoardDragSystem.IM3FakeDrag
{
    public SceneObject? trailFxTemplate;
    public Transform? trailSpawner;

    [NotCopied]
    SceneObject? trailFx;

    [NotCopied]
    readonly List<ParticleSystem> particles = new();

    [NotCopied]
    bool active;

    public bool Active => active;
    public SceneObject? TrailFx => trailFx.OrNull();

    public void AfterFadeIn() => active = true;

    public void BeforeFadeOut() => active = false;

    public void ActivateTrail()
    {
        if (trailFxTemplate == null || trailSpawner == null || !active)
            return;
        trailFx = Instantiation.Instantiate(trailFxTemplate, trailSpawner);
        trailFx.Transform.LocalPosition = Vector3.Zero;
        particles.Clear();
        // Searches from this component's own object, and only after the trail has been created, so
        // that its systems can be among those found.
        SceneObject.FindAllInChildren(particles);
        ToggleEmission(true);
        NM3Board.instance?.DragSystem?.FakeDragStart(this);
    }

    public void DeactivateTrail()
    {
        if (trailFxTemplate == null || trailSpawner == null || !active)
            return;
        ToggleEmission(false);
        if (!trailFx.Exists())
            return;
        // Unparented with its world position kept, so the trail stays where it was drawn instead
        // of moving on with the hand.
        trailFx.Transform.SetParent(null, keepWorld: true);
        trailFx.Get<M3SelfDestructor>()?.Detonate();
    }

    public void FakeDragEnd() => NM3Board.instance?.DragSystem?.FakeDragEnd();

    public void ToggleEmission(bool enabled)
    {
        // The list can outlive the trail it was filled from, hence the check on each system.
        foreach (var p in particles)
            if (p.Exists())
                p.EmissionEnabled = enabled;
    }

    public Vector3 GetPointerPos() => trailFx.Exists() ? trailFx.Transform.Position : Vector3.Zero;
}
