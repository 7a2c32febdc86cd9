using System.Numerics;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Assets;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;
using Marrowick.Game.Framework.Tweens;
using Marrowick.Game.Progression.Items;
using Marrowick.Game.Visuals.Hero;

namespace Marrowick.Content.Models.Hero;

/// <summary>
/// The hero's figures as templates: the hub's figure (<see cref="HeroMesh"/> with the turntable, on four skeletons)
/// and the battle opening's (<see cref="HeroVisualisation"/>, on the broad skeleton for every class). Both face −z
/// and stand on y = 0 at about 1.8 units; each instance dresses itself from the worn items.
/// </summary>
public static class HeroFigures
{
    public const string FigurePath = "Heroes/Figure";
    public const string BattleFigurePath = "Heroes/BattleFigure";

    static readonly SkeletonVariant[] Variants =
    [
        SkeletonVariant.Male,
        SkeletonVariant.Assassin,
        SkeletonVariant.Druid,
        SkeletonVariant.Archer,
    ];

    // The one default of each entry; every other slot is left to the gear.
    static readonly MetaItemType[] DefaultSlots =
    [
        MetaItemType.SetItem,
        MetaItemType.Head,
        MetaItemType.Back,
        MetaItemType.Trophy,
    ];

    public static void Register(AssetStore store)
    {
        HeroTemplates.Register(store);
        store.Register(FigurePath, Figure);
        store.Register(BattleFigurePath, BattleFigure);
    }

    /// <summary>The hub's figure: four skeletons, the plain body as the one default part, a size per class and the turntable's angles.</summary>
    public static SceneObject Figure()
    {
        var root = SceneObject.Template("Hero figure");
        var entries = new HeroMesh.HeroSkeletonSettings[Variants.Length];
        for (int i = 0; i < Variants.Length; i++)
        {
            var v = Variants[i];
            var skeleton = Skeleton(root, v);
            // The controller is only lent from here; the figure's own animator plays it.
            var lender = skeleton.Add<Animator>(a =>
            {
                a.Controller = HeroAnimation.Controller(v);
                a.Enabled = false;
            });
            entries[i] = new HeroMesh.HeroSkeletonSettings
            {
                skeletonVariant = v,
                slot = DefaultSlots[i],
                skeleton = skeleton.Transform,
                m_animatorC = lender,
                vis3DTemplate = i == 0 ? HeroTemplates.Body(HeroLook.Plain) : null,
            };
        }
        Shadow(root);
        CastShadow(root);
        root.Add<Animator>(a => a.Controller = entries[0].m_animatorC!.Controller);
        root.Add<HeroMesh>(m =>
        {
            m.m_heroSkeletonSettings = entries;
            m.m_PartsParent = root.Transform;
            m.sizePerClass =
            [
                new() { heroClass = MetaClass.Paladin, scale = 1f },
                new() { heroClass = MetaClass.Druid, scale = 1f },
                new() { heroClass = MetaClass.Assassin, scale = 0.97f },
                new() { heroClass = MetaClass.Darkknight, scale = 1.07f },
                new() { heroClass = MetaClass.Archer, scale = 1f },
                new() { heroClass = MetaClass.Soon, scale = 1f },
            ];
        });
        root.Add<HeroPresentation>(p =>
        {
            p.presentations.Add(
                new()
                {
                    slot = MetaItemType.MainHand,
                    heroClass = MetaClass.Soon,
                    rotation = -40f,
                }
            );
            p.presentations.Add(
                new()
                {
                    slot = MetaItemType.MainHand,
                    heroClass = MetaClass.Archer,
                    rotation = 40f,
                }
            );
            p.presentations.Add(
                new()
                {
                    slot = MetaItemType.Misc,
                    heroClass = MetaClass.Soon,
                    rotation = 40f,
                }
            );
            p.presentations.Add(
                new()
                {
                    slot = MetaItemType.Misc,
                    heroClass = MetaClass.Archer,
                    rotation = 150f,
                }
            );
            p.presentations.Add(
                new()
                {
                    slot = MetaItemType.Misc,
                    heroClass = MetaClass.Druid,
                    rotation = 60f,
                }
            );
            p.presentations.Add(
                new()
                {
                    slot = MetaItemType.Torso,
                    heroClass = MetaClass.Soon,
                    rotation = 15f,
                }
            );
            p.presentations.Add(
                new()
                {
                    slot = MetaItemType.Back,
                    heroClass = MetaClass.Soon,
                    rotation = 180f,
                }
            );
        });
        return root;
    }

    /// <summary>The battle opening's figure: the broad skeleton, the plain body as its default, and the "Intro" state.</summary>
    public static SceneObject BattleFigure() => BattleFigure(SkeletonVariant.Male);

    /// <summary>A battle-style figure on a given skeleton (the gallery shows each class on its own).</summary>
    public static SceneObject BattleFigure(SkeletonVariant v)
    {
        var root = SceneObject.Template("Hero battle figure");
        var skeleton = Skeleton(root, v);
        Shadow(root);
        root.Add<Animator>(a => a.Controller = HeroAnimation.Controller(v));
        root.Add<Game.Framework.Utils.AnimatorHelper>();
        root.Add<HeroVisualisation>(h =>
        {
            h.m_RootBone = skeleton.Transform;
            h.m_PartsParent = root.Transform;
            h.m_defaultItems =
            [
                new()
                {
                    slot = MetaItemType.SetItem,
                    vis3DTemplate = HeroTemplates.Body(HeroLook.Plain),
                },
            ];
        });
        return root;
    }

    /// <summary>A variant's bones at rest under a root named for it, which its clips' paths start with.</summary>
    static SceneObject Skeleton(SceneObject root, SkeletonVariant v)
    {
        var skeleton = new SceneObject(HeroSkeleton.RootName(v), root.Transform);
        HeroTemplates.SpawnBones(HeroSkeleton.Bones(v, v.ToString()).Build(), skeleton.Transform);
        return skeleton;
    }

    static void Shadow(SceneObject root)
    {
        var shadow = new SceneObject("Shadow", root.Transform);
        shadow.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        shadow.Transform.LocalScale = new Vector3(0.75f);
        shadow.Add<MeshRenderer>(r =>
        {
            r.Mesh = Landscape.BlobShadow();
            r.SharedMaterial = StageMaterials.Blob();
            r.SortingOrder = -10;
        });
        shadow.Add<M3ShadowBlob>();
    }

    /// <summary>
    /// The long soft shadow the stand's light throws from behind the hero towards the viewer. The light stays put
    /// while the turntable turns the figure, so the shadow's holder keeps its facing in the world, and the shadow,
    /// set off from the feet within it, stays where the light throws it.
    /// </summary>
    static void CastShadow(SceneObject root)
    {
        var holder = new SceneObject("Cast shadow", root.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        holder.Add<ConstantRotation>();
        var shadow = new SceneObject("Shadow", holder.Transform);
        shadow.Transform.LocalPosition = new Vector3(0, 0, -0.45f);
        shadow.Transform.LocalScale = new Vector3(0.45f, 1, 0.8f);
        shadow.Add<MeshRenderer>(r =>
        {
            r.Mesh = Landscape.BlobShadow();
            r.SharedMaterial = StageMaterials.Blob();
            r.SortingOrder = -11;
        });
    }
}
