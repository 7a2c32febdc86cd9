using System.Collections;
using System.Numerics;
using Marrowick.Content.Models.Creatures;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Maths;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Rendering.Scene3D;
using Marrowick.Engine.Rendering.ThreeD;
using Marrowick.Engine.Scenes;

namespace Marrowick.Playtest.Gallery;

/// <summary>
/// A creature's model side, as the battle drives it: on the template's model, beside the animator, it receives the
/// clips' events, throws sparks on a hit, fades the outline out and dissolves the model at death, and brings it back
/// whole. Its parent is the template's root.
/// </summary>
public sealed class CreatureActor : Component
{
    static readonly int DestroPower = ShaderProperty.Id("_destroPower");
    static readonly int OutlineWidth = ShaderProperty.Id("_OutlineWidth");
    static readonly int ShadowPower = ShaderProperty.Id("Drusk_ShadowPower");

    public CreatureKind? Kind;
    public SkinnedMeshRenderer? Renderer;
    public MeshRenderer? Shadow;
    public ParticleSystem? Sparks;
    public Colour Element;
    public CreatureDirector? Director;

    public int Blows { get; private set; }

    float outline;

    public Animator? Animator => SceneObject.Get<Animator>();

    protected override void OnCreate() => outline = Renderer?.Material?.GetFloat(OutlineWidth) ?? 0;

    public void Trigger(string name) => Animator?.SetTrigger(name);

    public void Hit()
    {
        Trigger("Hit");
        Sparks?.Play();
    }

    /// <summary>The hero's side, which shows the blows landing.</summary>
    public Volley? Volley;

    public void OnDamageDealt()
    {
        Blows++;
        if (Effects)
            Volley?.HeroStruck();
    }

    /// <summary>Whether the clips' effect events make effects (the bench leaves them out).</summary>
    public bool Effects = true;

    public void OnSpawnFxSpawn() => Spawn(Kind?.SpawnFx, Vector3.Zero);

    public void OnDeathFxSpawn()
    {
        Sparks?.Play();
        Spawn(Kind?.DeathFx, Vector3.Zero);
    }

    public void OnAttackFxSpawn(int variant)
    {
        if (Kind is not { } k || variant is < 0 or > 3)
            return;
        // At the template's anchor: the front of the creature, where the blow lands.
        var anchor = Transform.Parent!.SceneObject.Find(CreatureTemplates.AttackAnchor)!.Transform;
        Spawn(k.AttackFx(variant), anchor.LocalPosition);
    }

    /// <summary>Where hits aim, in the world.</summary>
    public Vector3 HitPoint =>
        Transform.Parent!.Position + new Vector3(0, Kind?.Design.FxHitY ?? 1.5f, 0);

    // Like the enemy's effects: made in the world at the creature, turned as it is.
    void Spawn(SceneObject? template, Vector3 local)
    {
        if (template == null || !Effects)
            return;
        var holder = Transform.Parent!;
        Instantiation.Instantiate(
            template,
            null,
            holder.Position + Vector3.Transform(local, holder.Rotation),
            holder.Rotation
        );
    }

    /// <summary>The death's dissolve: outline and shadow fade, then the model burns away over a second.</summary>
    public IEnumerator Dissolve(float seconds = 1f)
    {
        if (Renderer?.Material is not { } m)
            yield break;
        m.DisableKeyword("FANCY_DESTRO_DISABLED");
        m.EnableKeyword("FANCY_DESTRO_ENABLED");
        for (float t = 0; t < seconds; t += Time.Delta)
        {
            float k = t / seconds;
            m.SetFloat(DestroPower, k);
            m.SetFloat(OutlineWidth, outline * (1 - k) * (1 - k));
            Shadow?.PropertyBlock.SetFloat(ShadowPower, 0.55f * (1 - k));
            yield return null;
        }
        m.SetFloat(DestroPower, 1);
        Renderer.Enabled = false;
    }

    /// <summary>Whole again, hidden until the next appearance.</summary>
    public void Restore()
    {
        if (Renderer?.Material is not { } m)
            return;
        m.SetFloat(DestroPower, 0);
        m.DisableKeyword("FANCY_DESTRO_ENABLED");
        m.EnableKeyword("FANCY_DESTRO_DISABLED");
        m.SetFloat(OutlineWidth, outline);
        Shadow?.PropertyBlock.SetFloat(ShadowPower, 0.55f);
        Renderer.Enabled = true;
    }
}
