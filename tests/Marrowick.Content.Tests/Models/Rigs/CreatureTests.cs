/*
 * Checks the creature rigs and the chest, first as data and then as running animations. The early
 * tests measure each design's mesh against its bone and triangle limits and its declared size. The
 * later ones put a model into a small test game, set animator triggers, step frames and read the
 * state's tag or name. A Receiver component beside the animator records the clip events, so a test
 * can tell whether an effect or blow was announced, and how often.
 */
using Marrowick.Content.Models;
using Marrowick.Content.Models.Creatures;
using Marrowick.Content.Models.Props;
using Marrowick.Content.Models.Rigs;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;
using Marrowick.Testing;

namespace Marrowick.Content.Tests.Models.Rigs;

public class CreatureTests
{
    public static TheoryData<string> Kinds
    {
        get
        {
            var kinds = new TheoryData<string>();
            foreach (var d in CreatureDesigns.All)
                kinds.Add(d.Name);
            return kinds;
        }
    }

    static CreatureDesign Design(string kind)
    {
        foreach (var d in CreatureDesigns.All)
            if (d.Name == kind)
                return d;
        throw new ArgumentException(kind);
    }

    /// <summary>
    /// Builds a new rig on each call and makes the clips from that same rig, so the two belong
    /// together. An unknown name throws.
    /// </summary>
    static (RigModel, RigClips) Make(string kind)
    {
        foreach (var d in CreatureDesigns.All)
            if (d.Name == kind)
            {
                var rig = d.Model();
                return (rig, d.Clips(rig));
            }
        throw new ArgumentException(kind);
    }

    /// <summary>Takes the clips' events as the enemy unit does.</summary>
    sealed class Receiver : Component
    {
        /// <summary>
        /// These are running totals and nothing resets them, so a test that plays several attacks
        /// must compare with the sum so far.
        /// </summary>
        public int Blows,
            Spawns,
            Deaths;
        public readonly List<int> AttackFx = new();

        public void OnDamageDealt() => Blows++;

        public void OnSpawnFxSpawn() => Spawns++;

        public void OnDeathFxSpawn() => Deaths++;

        public void OnAttackFxSpawn(int variant) => AttackFx.Add(variant);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_rig_is_a_valid_skin_within_the_bone_limit(string kind)
    {
        var (rig, _) = Make(kind);
        // Validate returns null for a valid mesh and otherwise something to report.
        Assert.Null(rig.Mesh.Validate());
        Assert.InRange(rig.Bones.Count, 2, Skinning.MaxBones);
        // Bosses are bigger and more detailed; everyone stays cheap with five on screen.
        Assert.InRange(rig.Mesh.TriangleCount, 300, Design(kind).Boss ? 3000 : 1500);
        Assert.Null(Chest.Build().Mesh.Validate());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_collider_shadow_and_aim_fit_the_body(string kind)
    {
        var design = Design(kind);
        var (rig, _) = Make(kind);
        // Starting from the opposite extremes makes the first vertex replace both corners,
        // whatever its position.
        var min = new System.Numerics.Vector3(float.MaxValue);
        var max = new System.Numerics.Vector3(float.MinValue);
        foreach (var p in rig.Mesh.Positions)
        {
            min = System.Numerics.Vector3.Min(min, p);
            max = System.Numerics.Vector3.Max(max, p);
        }
        // The width is twice the farther side, as for a body centred on x = 0. A mesh from -0.8 to
        // 1.0 counts as 2.0 across, not 1.8.
        float across = MathF.Max(max.X, -min.X) * 2f;
        string seen = $"{kind}: top {max.Y:0.00}, bottom {min.Y:0.00}, across {across:0.00}";
        // Touch picks by the capsule: it spans the body from the ground to near its top.
        Assert.True(min.Y > -0.1f, seen);
        // The declared height may differ from the mesh's top by 15 percent: a top at 2.0 allows
        // 1.7 to 2.3.
        Assert.InRange(design.Height, max.Y * 0.85f, max.Y * 1.15f);
        // Wings and arms may reach past the capsule, but not far; the shadow and line-up room go by its width.
        Assert.InRange(design.Width, across * 0.3f, across * 1.1f);
        // Hits land on the body, neither at its feet nor over its head.
        Assert.InRange(design.FxHitY, design.Height * 0.3f, design.Height * 0.8f);
        // Bosses stand out from the creatures they lead.
        if (design.Boss)
            Assert.True(design.Height >= 3.5f && design.Width >= 2f, seen);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_template_speaks_the_enemy_vocabulary(string kind)
    {
        var (rig, clips) = Make(kind);
        var design = Design(kind);
        var template = CreatureTemplates.Build(design, rig, EnemyAnimation.Controller(kind, clips));
        using var game = new TestGame(runtime =>
        {
            runtime.Scenes.Register(new SceneDefinition("Rig", _ => { }));
            runtime.Scenes.LoadAsync("Rig");
        });
        game.Step();
        var root = Instantiation.Instantiate(template);
        // The clips' events reach the components beside the animator, on the turned model.
        var model = root.Find(CreatureTemplates.Model)!;
        var receiver = model.Add<Receiver>();
        var animator = model.Get<Animator>()!;
        Assert.NotNull(model.Get<SkinnedMeshRenderer>());
        Assert.NotNull(root.Get<CapsuleCollider>());
        Assert.NotNull(root.Find(CreatureTemplates.Shadow)!.Get<MeshRenderer>());
        Assert.NotNull(root.Find(CreatureTemplates.AttackAnchor));
        // Reads the animator anew on each call, which lets the waits below use it as their
        // condition.
        bool In(string tag) => animator.GetCurrentStateInfo(0).IsTag(tag);
        game.Step();
        Assert.True(In(EnemyAnimation.TagIdle));
        int variants = animator.GetInteger("VariantCount");
        Assert.Equal(clips.AttackVariants, variants);
        Assert.InRange(variants, 2, 4);

        animator.SetTrigger("Spawn");
        game.Step();
        Assert.True(In(EnemyAnimation.TagSpawn));
        // The spawn state returns to idle by itself, with no further trigger. Counting only after
        // that return shows that the event fired once over the whole clip.
        game.WaitUntil(() => In(EnemyAnimation.TagIdle), 2f);
        Assert.Equal(1, receiver.Spawns);

        // Every variant plays its own attack, which announces its effect and lands its blow.
        for (int v = 0; v < variants; v++)
        {
            // The number is set before the trigger so that it is in place when the animator
            // chooses which attack to enter.
            animator.SetInteger("Variant", v);
            animator.SetTrigger("Attack");
            game.Step();
            Assert.True(In(EnemyAnimation.TagAttack));
            Assert.True(animator.GetCurrentStateInfo(0).IsName(EnemyAnimation.AttackState(v)));
            // The blow count grows across the loop: variant 0 waits for 1, variant 1 for 2. The
            // effect event must have arrived by the time of the blow, and carry the same variant.
            game.WaitUntil(() => receiver.Blows == v + 1, 1.5f);
            Assert.Equal(v, receiver.AttackFx[^1]);
            game.WaitUntil(() => In(EnemyAnimation.TagIdle), 2f);
        }

        animator.SetTrigger("Hit");
        game.Step();
        Assert.True(In(EnemyAnimation.TagHit));
        // A second hit during the first must leave the animator in a hit state, and it must still
        // find its way back to idle afterwards.
        animator.SetTrigger("Hit");
        game.Step();
        Assert.True(In(EnemyAnimation.TagHit));
        game.WaitUntil(() => In(EnemyAnimation.TagIdle), 2f);

        animator.SetTrigger("IdleAction");
        game.Step();
        // The idle action carries the idle tag too, so code waiting for idle by tag is not held up
        // by it; only the name tells the two apart.
        Assert.True(In(EnemyAnimation.TagIdle));
        Assert.True(animator.GetCurrentStateInfo(0).IsName("IDLE_ACTION"));

        // A death lies dead before the one-second dissolve would hide the model, also at the slowest speed.
        animator.SetFloat("Speed", 0.9f);
        animator.SetTrigger("Death");
        game.Step();
        Assert.True(In(EnemyAnimation.TagDeath));
        game.WaitUntil(() => In(EnemyAnimation.TagDead), 0.95f);
        Assert.Equal(1, receiver.Deaths);

        // Dead is not final: the idle trigger leaves it. That also sets up the next check, where
        // the instant death must reach the dead state within one step, without playing the death
        // clip first.
        animator.SetTrigger("Idle");
        game.Step();
        Assert.True(In(EnemyAnimation.TagIdle));
        animator.SetTrigger("InstantDeath");
        game.Step();
        Assert.True(In(EnemyAnimation.TagDead));
    }

    [Fact]
    public void A_long_frame_loses_no_blow()
    {
        var (rig, clips) = Make("Ember brute");
        using var game = new TestGame(runtime =>
        {
            runtime.Scenes.Register(new SceneDefinition("Rig", _ => { }));
            runtime.Scenes.LoadAsync("Rig");
        });
        game.Step();
        var model = rig.Spawn(null, StageMaterials.Creature("biped")).SceneObject;
        var receiver = model.Add<Receiver>();
        var animator = model.Add<Animator>(a =>
            a.Controller = EnemyAnimation.Controller("biped", clips)
        );
        game.Step();
        // The trigger gets a normal step first, so the attack has begun before the long frames.
        animator.SetTrigger("Attack");
        game.Step();
        // Long frames (the clock caps them at a third of a second) step over the blow's moment.
        game.Step(2, 0.33f);
        // Exactly one: the two long frames cover 0.66 seconds, and the event must be neither
        // skipped nor repeated.
        Assert.Equal(1, receiver.Blows);
    }

    [Fact]
    public void The_chest_bounces_opens_and_closes()
    {
        var rig = Chest.Build();
        using var game = new TestGame(runtime =>
        {
            runtime.Scenes.Register(new SceneDefinition("Chest", _ => { }));
            runtime.Scenes.LoadAsync("Chest");
        });
        game.Step();
        var model = rig.Spawn(null, StageMaterials.Scenery()).SceneObject;
        var animator = model.Add<Animator>(a => a.Controller = Chest.Controller(rig));
        // Found by its path below the model, so renaming or moving the lid's bone makes this null.
        var lid = model.Transform.Find("Body/Lid")!;
        game.Step();
        animator.SetTrigger("Bounce");
        game.Step();
        Assert.True(animator.GetCurrentStateInfo(0).IsTag("Base.BOUNCE"));
        // No trigger is set for this: the bounce has to fall back to closed by itself.
        game.WaitUntil(() => animator.GetCurrentStateInfo(0).IsTag("Base.CLOSED"), 2f);
        animator.SetTrigger("Open");
        game.WaitUntil(() => animator.GetCurrentStateInfo(0).IsTag("Base.OPENED"), 2f);
        game.Step(5);
        // The lid's front edge, which faced the viewer, now points up.
        var front = System.Numerics.Vector3.Transform(
            -System.Numerics.Vector3.UnitZ,
            lid.LocalRotation
        );
        Assert.True(front.Y > 0.85f, $"lid front {front}");
    }
}
