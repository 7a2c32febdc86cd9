/*
 * Builds a chest under a parent, with its shadow, glow and sparks, and plays it on a loop. Place
 * makes the rig and its controller on the first call and reuses them for later chests, then puts
 * ChestShow on the same object as the Animator. ChestShow's routine sets the animator's triggers
 * and stops the glow; the effects start in OnChestOpened, not in the routine.
 */
using System.Collections;
using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Props;
using Marrowick.Content.Models.Rigs;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Gallery;

/// <summary>A chest by the path that bounces, opens with a burst of light, and shuts again.</summary>
public static class Chests
{
    static RigModel? rig;
    static AnimatorController? controller;

    public static SceneObject Place(Transform parent, Vector3 at)
    {
        rig ??= Chest.Build();
        // The controller is built from the shared rig, so the rig has to be there first.
        controller ??= Chest.Controller(rig);
        var holder = new SceneObject("Chest", parent);
        holder.Transform.Position = at;
        holder.Transform.LocalEulerAngles = new Vector3(0, 25, 0);
        var material = StageMaterials.Scenery();
        material.SetFloat("_UvGlow", 1f);
        var renderer = rig.Spawn(holder.Transform, material, "Model");
        renderer.SceneObject.Add<Animator>(a => a.Controller = controller);
        var shadow = new SceneObject("Shadow", holder.Transform);
        shadow.Transform.LocalScale = new Vector3(0.8f);
        shadow.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        shadow.Add<MeshRenderer>(r =>
        {
            r.Mesh = Landscape.BlobShadow();
            r.SharedMaterial = StageMaterials.Blob();
            r.SortingOrder = -10;
        });
        var glow = Effects.Glow(holder.Transform, new Colour(1f, 0.8f, 0.35f), 1.4f, 8f);
        glow.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        // The glow waits for OnChestOpened instead of starting when the chest appears.
        glow.PlayOnShown = false;
        var sparks = Effects.Sparks(holder.Transform, new Colour(1f, 0.85f, 0.4f), 30);
        sparks.Transform.LocalPosition = new Vector3(0, 0.7f, 0);
        // The show looks up its Animator on its own object, so it has to sit on the spawned model
        // and not on the holder.
        renderer.SceneObject.Add<ChestShow>(s =>
        {
            s.Glow = glow;
            s.Sparks = sparks;
        });
        return holder;
    }
}

/// <summary>Plays a chest through bounce, open and close on a loop, with its light.</summary>
public sealed class ChestShow : Component
{
    public ParticleSystem? Glow;
    public ParticleSystem? Sparks;

    protected override void OnFirstFrame() => StartRoutine(Loop());

    public void OnChestOpened()
    {
        Sparks?.Play();
        Glow?.Play();
    }

    /// <summary>
    /// One round lasts 8.5 seconds: bounces at 1.5 and 2.9, opening at 4.5, closing at 8.5; the
    /// next bounce follows 1.5 seconds after the close.
    /// </summary>
    IEnumerator Loop()
    {
        var animator = SceneObject.Get<Animator>()!;
        while (true)
        {
            yield return Wait.Seconds(1.5f);
            animator.SetTrigger("Bounce");
            yield return Wait.Seconds(1.4f);
            animator.SetTrigger("Bounce");
            yield return Wait.Seconds(1.6f);
            animator.SetTrigger("Open");
            yield return Wait.Seconds(4f);
            Glow?.Stop();
            animator.SetTrigger("Close");
        }
    }
}
