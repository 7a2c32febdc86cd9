using System.Numerics;
using Marrowick.Content.Effects;
using Marrowick.Content.Models;
using Marrowick.Content.Models.Creatures;
using Marrowick.Content.Models.Rigs;
using Marrowick.Content.Models.Scenery;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Physics;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Battle.Enemies;

namespace Marrowick.Playtest.Gallery;

/// <summary>One kind of creature: its design, built rig and controller, made once and shared by every copy.</summary>
public sealed record CreatureKind(
    CreatureDesign Design,
    RigModel Rig,
    AnimatorController Controller
)
{
    public string Name => Design.Name;
    public Colour Element => Design.Colour;
    public float Height => Design.Height;
    public float Width => Design.Width;

    SceneObject? template,
        spawnFx,
        deathFx;

    /// <summary>The enemy template of the kind, as the fight gets it.</summary>
    public SceneObject Template => template ??= CreatureTemplates.Build(Design, Rig, Controller);
    SceneObject?[]? attackFx;

    // Templates made once and copied for each play.
    public SceneObject SpawnFx => spawnFx ??= Design.SpawnFx();
    public SceneObject DeathFx => deathFx ??= Design.DeathFx();

    public SceneObject AttackFx(int variant)
    {
        attackFx ??= new SceneObject?[4];
        return attackFx[variant] ??= Design.AttackFx(variant);
    }
}

/// <summary>The gallery's creatures and how one is stood in the world.</summary>
public static class Creatures
{
    static CreatureKind[]? all;

    public static CreatureKind[] All => all ??= Make();

    static CreatureKind[] Make()
    {
        var designs = CreatureDesigns.All;
        var kinds = new CreatureKind[designs.Count];
        for (int i = 0; i < kinds.Length; i++)
        {
            var d = designs[i];
            var rig = d.Model();
            kinds[i] = new CreatureKind(d, rig, EnemyAnimation.Controller(d.Name, d.Clips(rig)));
        }
        return kinds;
    }

    /// <summary>The kinds of a comma-separated list of names ("Mire toad,Sun hawk"); an unknown name is an error that lists the known.</summary>
    public static CreatureKind[] Named(string list)
    {
        var names = list.Split(
            ',',
            StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries
        );
        var kinds = new CreatureKind[names.Length];
        for (int i = 0; i < names.Length; i++)
            kinds[i] =
                Array.Find(
                    All,
                    k => string.Equals(k.Name, names[i], StringComparison.OrdinalIgnoreCase)
                )
                ?? throw new ArgumentException(
                    $"No creature '{names[i]}'; there are: {string.Join(", ", Array.ConvertAll(All, k => k.Name))}"
                );
        return kinds;
    }

    /// <summary>
    /// Stands a copy of the kind's enemy template at a place, facing the way given (its front is the template's +z,
    /// as the battle spot turns it); the gallery plays it through its own actor instead of the enemy unit.
    /// </summary>
    public static CreatureActor Place(
        Transform parent,
        CreatureKind kind,
        Vector3 at,
        int index,
        Vector3 facing
    )
    {
        var holder = new SceneObject($"{kind.Name} {index}", parent);
        holder.Transform.Position = at;
        facing.Y = 0;
        if (facing.LengthSquared() > 1e-6f)
            holder.Transform.Rotation = Euler.LookRotation(
                Vector3.Normalize(facing),
                Vector3.UnitY
            );
        var root = Instantiation.Instantiate(kind.Template, holder.Transform);
        // The actor plays the clips' events in its stead, so the bench can leave the effects out.
        root.Get<M3Mob>()?.DestroyNow();
        var model = root.Find(CreatureTemplates.Model)!;
        var renderer = model.Get<SkinnedMeshRenderer>()!;
        var blob = root.Find(CreatureTemplates.Shadow)!.Get<MeshRenderer>();
        var sparks = Effects.Sparks(
            holder.Transform,
            Colour.Lerp(kind.Element, Colour.White, 0.35f)
        );
        sparks.Transform.LocalPosition = new Vector3(0, kind.Design.FxHitY, 0.3f);
        var actor = model.Add<CreatureActor>(a =>
        {
            a.Kind = kind;
            a.Renderer = renderer;
            a.Shadow = blob;
            a.Sparks = sparks;
            a.Element = kind.Element;
        });
        actor.Director = holder.Add<CreatureDirector>(d => d.Actor = actor);
        return actor;
    }
}
