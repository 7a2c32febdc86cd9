using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Utils;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Effects;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Content.Models.Hero;

/// <summary>
/// The hero figure's animator: a breathing guard stance that idles, an "Intro" that draws and raises the weapon, a
/// flourish when a slot is shown ("slotChanged"), and two back layers that lift the arms clear of the back.
/// </summary>
public static class HeroAnimation
{
    public const string Idle = "Idle",
        Intro = "Intro",
        Present = "Present",
        Rest = "Rest",
        Lift = "Lift";

    public static AnimatorController Controller(SkeletonVariant variant)
    {
        var rig = HeroSkeleton.ForClips(variant);
        var c = new AnimatorController("hero " + variant)
            .Param("mainHandType", ParameterKind.Int)
            .Param("offHandType", ParameterKind.Int)
            .Param("slotType", ParameterKind.Int, -1)
            .Param("mainHandChanged", ParameterKind.Trigger)
            .Param("offHandChanged", ParameterKind.Trigger)
            .Param("slotChanged", ParameterKind.Trigger)
            .Param("default", ParameterKind.Trigger);
        var layer = c.Layer("Base");
        var idle = layer.State(Idle, IdleClip(rig));
        var intro = layer.State(Intro, IntroClip(rig));
        var present = layer.State(Present, PresentClip(rig));
        layer.DefaultState = Idle;
        Back(intro, idle, 0.3f);
        Back(present, idle, 0.35f);
        var shown = layer
            .AnyTo(Present)
            .When("slotChanged")
            .When("slotType", ConditionMode.Greater, -0.5f);
        shown.Duration = 0.2f;
        var reset = idle.To(Idle).When("default");
        reset.Duration = 0.2f;
        // The back layers rest, weightless, until a slot worn on the back is shown (the archer's quiver is its
        // charm), and drop again when another slot or none is; they read the slot itself, as the base layer takes
        // the slot trigger for its flourish.
        MetaItemType[] backSlots =
            variant == SkeletonVariant.Archer
                ? [MetaItemType.Back, MetaItemType.Misc]
                : [MetaItemType.Back];
        for (int i = 1; i <= 2; i++)
        {
            var back = c.Layer("Back " + i);
            back.Weight = 0f;
            var rest = back.State(Rest, null);
            var lift = back.State(Lift, BackClip(rig, i == 1 ? ".L" : ".R"));
            lift.Behaviours.Add(new TurnOnBackLayer());
            lift.Behaviours.Add(new TurnOffBackLayer());
            back.DefaultState = rest.Name;
            // At once: the resting state holds no pose to blend with.
            var down = lift.To(Rest);
            down.Duration = 0;
            foreach (var slot in backSlots)
            {
                rest.To(Lift).When("slotType", ConditionMode.Equals, (int)slot).Duration = 0;
                down.When("slotType", ConditionMode.NotEqual, (int)slot);
            }
        }
        return c;
    }

    static void Back(AnimatorState from, AnimatorState to, float fade)
    {
        var t = from.To(to.Name);
        t.ExitTime = 1f;
        t.Duration = fade;
    }

    // The guard: weapon arm bent forward, shield arm a little out, weight on the back foot; breathing lifts the chest.
    static RigPose Guard(RigPose p, float breath, float sway) =>
        p.Turn("Chest", 2f * breath, 6 + 3 * sway)
            .Scale("Chest", 1f + 0.025f * breath, 1f + 0.015f * breath, 1f + 0.025f * breath)
            .Turn("Spine", 0, -4 - 2 * sway)
            .Turn("Head", -2 + 3 * breath, -6 - 4 * sway)
            .Turn("UpperArm.R", 12 + 3 * breath, 0, -8 - 2 * breath)
            .Turn("Forearm.R", 38 + 4 * breath)
            .Turn("Hand.R", -6)
            .Turn("UpperArm.L", 8, 0, 14 + 3 * breath)
            .Turn("Forearm.L", 30 + 3 * breath)
            .Turn("Thigh.L", -6, 0, 3)
            .Turn("Shin.L", -5)
            .Turn("Thigh.R", 8, 0, -3)
            .Turn("Shin.R", -12)
            .Move("Hips", 0.01f * sway, -0.015f - 0.012f * breath, 0);

    static Clip IdleClip(RigModel rig) =>
        new ClipWriter(rig, "hero idle", 3.2f, loop: true)
            .Key(0f, p => Guard(p, 0, 0))
            .Key(0.8f, p => Guard(p, 1, 0.5f))
            .Key(1.6f, p => Guard(p, 0, 1))
            .Key(2.4f, p => Guard(p, 1, 0.5f))
            .Key(3.2f, p => Guard(p, 0, 0))
            .Build();

    // Crouched low from the landing, rising to a raised weapon, then settling into the guard.
    static Clip IntroClip(RigModel rig) =>
        new ClipWriter(rig, "hero intro", 1.9f)
            // The landing throws up dust round the feet (the figure's animator helper makes it).
            .Event(0.02f, nameof(AnimatorHelper.Spawn), LandingDust.Value)
            .Key(
                0f,
                p =>
                    p.Move("Hips", 0, -0.32f, 0.05f)
                        .Turn("Spine", 25)
                        .Turn("Chest", 15)
                        .Turn("Head", -25)
                        .Pair("Thigh", 70)
                        .Pair("Shin", -110)
                        .Pair("UpperArm", 30, 0, 25)
                        .Pair("Forearm", 20)
            )
            .Key(
                0.45f,
                p =>
                    p.Move("Hips", 0, -0.22f, 0.02f)
                        .Turn("Spine", 15)
                        .Turn("Chest", 8)
                        .Turn("Head", -15)
                        .Pair("Thigh", 50)
                        .Pair("Shin", -80)
                        .Turn("UpperArm.R", -20, 0, -20)
                        .Turn("Forearm.R", 40)
                        .Turn("UpperArm.L", 20, 0, 25)
            )
            .Key(
                0.9f,
                p =>
                    p.Move("Hips", 0, 0.02f, 0)
                        .Turn("Chest", -10, 10)
                        .Turn("Head", -10)
                        .Turn("UpperArm.R", -160, 0, -10)
                        .Turn("Forearm.R", 20)
                        .Turn("UpperArm.L", 10, 0, 35)
                        .Turn("Forearm.L", 30)
            )
            .Key(1.3f, p => Guard(p, 1, 0).Turn("UpperArm.R", -140).Turn("Chest", -8))
            .Key(1.9f, p => Guard(p, 0, 0))
            .Build();

    static readonly Lazy<SceneObject> LandingDust = new(() =>
    {
        var t = SceneObject.Template("Landing dust");
        t.Add<FXPart>(p =>
        {
            p.m_DestroyAfterTime = true;
            p.m_TimeTillDestroy = 1.5f;
            p.m_AttachLocalScale = Vector3.One;
        });
        var dust = Effects.Effects.Sparks(t.Transform, new Colour(0.72f, 0.66f, 0.58f, 0.8f), 26);
        dust.PlayOnShown = true;
        dust.StartSpeed = new Between(0.8f, 2f);
        dust.Gravity = -0.2f;
        dust.StartLifetime = new Between(0.5f, 1f);
        dust.Shape = Engine.Particles.EmitShape.Circle;
        dust.Radius = 0.35f;
        Scenes.StageLayering.Put(t.Transform, Scenes.BattleScene.StageLayer);
        return t;
    });

    // A short show-off: a half turn of the chest and the weapon swung up and back.
    static Clip PresentClip(RigModel rig) =>
        new ClipWriter(rig, "hero present", 1.1f)
            .Key(0f, p => Guard(p, 0, 0))
            .Key(
                0.35f,
                p =>
                    Guard(p, 1, 0)
                        .Turn("Chest", -6, 14)
                        .Turn("UpperArm.R", -50, 0, -20)
                        .Turn("Head", 6, 10)
            )
            .Key(0.7f, p => Guard(p, 1, 0.5f).Turn("UpperArm.R", -25).Turn("Chest", 0, 6))
            .Key(1.1f, p => Guard(p, 0, 0))
            .Build();

    // One arm lifted away from the back, so a cape or quiver shows.
    static Clip BackClip(RigModel rig, string side) =>
        new ClipWriter(rig, "hero back" + side, 1f, loop: true)
            .Key(0f, p => p.Turn("UpperArm" + side, -20, 0, side == ".L" ? 30 : -30))
            .Key(1f, p => p.Turn("UpperArm" + side, -20, 0, side == ".L" ? 30 : -30))
            .Build();
}
