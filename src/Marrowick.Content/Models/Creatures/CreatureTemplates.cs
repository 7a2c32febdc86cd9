using System.Numerics;
using Marrowick.Content.Battle.Cameras;
using Marrowick.Content.Models.Rigs;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Audio;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// A creature as an enemy template. The root carries the enemy unit, the collider that touch picks it by and its
/// camera shakes; the battle spot turns the root's +z towards the hero. Below it stand the "Model" (the skinned
/// renderer, the animator and the bones, turned half about because the rigs face −z), the "Shadow" blob and the
/// "FxAttack" anchor. The dissolve deactivates the root's children, which hides the whole model.
/// </summary>
public static class CreatureTemplates
{
    /// <summary>The name of the model's object under the root: renderer, animator, bones.</summary>
    public const string Model = "Model";

    /// <summary>The name of the shadow blob's object under the root.</summary>
    public const string Shadow = "Shadow";

    /// <summary>The anchor of the attack effects: at the creature's front, at the height of its blow.</summary>
    public const string AttackAnchor = "FxAttack";

    /// <summary>The store folder of the templates, which the workbook's enemies name.</summary>
    public const string Folder = "Creatures";

    /// <summary>The store path of a creature's template: "Creatures/TideCrab".</summary>
    public static string PathOf(CreatureDesign design)
    {
        var words = design.Name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var key = "";
        foreach (var w in words)
            key += char.ToUpperInvariant(w[0]) + w[1..];
        return Folder + "/" + key;
    }

    /// <summary>The store paths of every creature's template.</summary>
    public static IReadOnlyList<string> Paths { get; } = MakePaths();

    static string[] MakePaths()
    {
        var paths = new string[CreatureDesigns.All.Count];
        for (int i = 0; i < paths.Length; i++)
            paths[i] = PathOf(CreatureDesigns.All[i]);
        return paths;
    }

    /// <summary>Makes every creature's template known to the store, built when first loaded; sounds come from the store.</summary>
    public static void Register(AssetStore store)
    {
        foreach (var design in CreatureDesigns.All)
        {
            var d = design;
            store.Register(PathOf(d), () => Build(d, name => SoundIn(store, name)));
        }
    }

    static AudioSample? SoundIn(AssetStore store, string name) =>
        store.Contains("Audio/" + name) ? store.Load<AudioSample>("Audio/" + name) : null;

    /// <summary>Builds the template of a creature; every instance shares its mesh and controller but gets its own material.</summary>
    public static SceneObject Build(
        CreatureDesign design,
        Func<string, AudioSample?>? sounds = null
    )
    {
        var rig = design.Model();
        var controller = EnemyAnimation.Controller(design.Name, design.Clips(rig));
        return Build(design, rig, controller, sounds);
    }

    public static SceneObject Build(
        CreatureDesign design,
        RigModel rig,
        AnimatorController controller,
        Func<string, AudioSample?>? sounds = null
    )
    {
        var root = SceneObject.Template(design.Name);
        root.Add<CapsuleCollider>(c =>
        {
            c.Height = design.Height;
            c.Radius = design.Width * 0.5f;
            c.Centre = new Vector3(0, design.Height * 0.5f, 0);
        });
        var model = rig.Spawn(
            root.Transform,
            StageMaterials.Creature(design.Name),
            Model
        ).SceneObject;
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        model.Add<Animator>(a => a.Controller = controller);
        model.Add<CreatureClipEvents>();

        var shadow = new SceneObject(Shadow, root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        shadow.Transform.LocalScale = new Vector3(design.Width * 0.95f);
        shadow.Add<MeshRenderer>(r =>
        {
            r.Mesh = Landscape.BlobShadow();
            r.SharedMaterial = StageMaterials.Blob();
            r.SortingOrder = -10;
        });
        shadow.Add<M3ShadowBlob>();
        var anchor = new SceneObject(AttackAnchor, root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, design.FxHitY * 0.8f, design.Width * 0.7f);

        var blow = CameraShakes.Hit(root);
        // The heavy ones shake the ground as they fall.
        var fall = design.Height * design.Width >= 2.5f ? CameraShakes.Rumble(root, 0.2f) : null;
        int variants = 1;
        foreach (var p in controller.Parameters)
            if (p.Name == M3Mob.strParamVariantCount)
                variants = Math.Max(1, (int)p.Default);
        root.Add<M3Mob>(m => Fill(m, design, anchor.Transform, variants, sounds));
        var mob = root.Get<M3Mob>()!;
        mob.shakerOnAttack = blow;
        mob.shakerOnDeath = fall;
        return root;
    }

    static void Fill(
        M3Mob m,
        CreatureDesign design,
        Transform anchor,
        int variants,
        Func<string, AudioSample?>? sounds
    )
    {
        m.fxHitY = design.FxHitY;
        m.capsuleWidth = design.CapsuleWidth;
        m.capsulePerfectWidth = design.CapsulePerfectWidth;
        m.mirrorMode = design.Mirror;
        // A boss comes on with the setting's own presence about it.
        m.m_showOnStageFX = design.Boss;
        // The bar floats clear of the head, a little towards the hero.
        m.hpBar.yOffset = design.Height + 0.55f;
        m.hpBar.zOffset = design.Width * 0.3f;
        m.zoom.yPos = design.Height * 0.55f;
        m.zoom.distance = 2.2f + design.Height;
        if (sounds != null)
        {
            m.sounds.sfxSpawn = sounds(design.SpawnSound);
            m.sounds.sfxAttack = sounds(design.AttackSound);
            m.sounds.sfxHit = sounds(design.HitSound);
            m.sounds.sfxDeath = sounds(design.DeathSound);
        }
        var fades = design.Fades;
        m.outline.delayFromSpawn = fades.OutlineDelay;
        m.outline.duration = fades.OutlineDuration;
        m.outline.width = fades.OutlineWidth;
        m.outline.alpha = fades.OutlineAlpha;
        m.outline.shadow = fades.Shadow;
        m.outline.fadeOutDelay = fades.OutlineFadeOutDelay;
        m.outline.fadeOutDuration = fades.OutlineFadeOutDuration;
        m.destro.delay = fades.DissolveDelay;
        m.destro.duration = fades.DissolveDuration;
        m.spawnFx.template = design.SpawnFx();
        m.deathFx.template = design.DeathFx();
        // The dissolve switches the creature's parts off before its last motes have risen, so they live apart from it.
        m.deathFx.instantiateInWorldSpace = true;
        m.attackFxs.Clear();
        for (int v = 0; v < variants; v++)
            m.attackFxs.Add(
                new M3Mob.FX { template = design.AttackFx(v), spawnTransform = anchor }
            );
    }
}
