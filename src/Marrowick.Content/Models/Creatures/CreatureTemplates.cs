using System.Numerics;
using Marrowick.Content.Models.Rigs;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;

namespace Marrowick.Content.Models.Creatures;

/// <summary>
/// A creature's model as an enemy template: the root carries the skinned renderer, the animator (so the clips'
/// events reach the root's components) and the collider that touch picks it by; below it stand the bones and the
/// "Shadow" blob and the "FxAttack" anchor. The enemy unit goes on the root; hiding the root's children hides the
/// whole model.
/// </summary>
public static class CreatureTemplates
{
    /// <summary>The name of the shadow blob's object under the root.</summary>
    public const string Shadow = "Shadow";

    /// <summary>The anchor of the attack effects: at the creature's front, at the height of its blow.</summary>
    public const string AttackAnchor = "FxAttack";

    /// <summary>Builds the template of a creature; every instance shares its mesh and controller but gets its own material.</summary>
    public static SceneObject Build(CreatureDesign design)
    {
        var rig = design.Model();
        var controller = EnemyAnimation.Controller(design.Name, design.Clips(rig));
        return Build(design, rig, controller);
    }

    public static SceneObject Build(
        CreatureDesign design,
        RigModel rig,
        AnimatorController controller
    )
    {
        var root = SceneObject.Template(design.Name);
        rig.SpawnOn(root, StageMaterials.Creature(design.Name));
        root.Add<Animator>(a => a.Controller = controller);
        root.Add<CapsuleCollider>(c =>
        {
            c.Height = design.Height;
            c.Radius = design.Width * 0.5f;
            c.Centre = new Vector3(0, design.Height * 0.5f, 0);
        });
        var shadow = new SceneObject(Shadow, root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0, 0.04f, 0);
        shadow.Transform.LocalScale = new Vector3(design.Width * 0.95f);
        shadow.Add<MeshRenderer>(r =>
        {
            r.Mesh = Landscape.BlobShadow();
            r.SharedMaterial = StageMaterials.Blob();
            r.SortingOrder = -10;
        });
        var anchor = new SceneObject(AttackAnchor, root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, design.FxHitY * 0.8f, -design.Width * 0.7f);
        return root;
    }
}
