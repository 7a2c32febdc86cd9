using System.Collections;
using Marrowick.Engine.Animation;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Routines;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Abilities.Hud;
using Marrowick.Game.Framework.Utils;

namespace Marrowick.Game.Battle.Enemies;

// The enemy's shader effects (outline and shadow fades, the dissolve), its effects and its clips' events.
public partial class M3Mob
{
    const float Epsilon = float.Epsilon;

    /// <summary>Fades the outline and the shadow in along the outline curves.</summary>
    public IEnumerator TurnOnOutlineAndShadow()
    {
        if (outline.delayFromSpawn > Epsilon)
            yield return Wait.Seconds(outline.delayFromSpawn);
        var amplitude = Amplitudes();
        for (int i = 0; i < skinnedMeshMaterials.Count; i++)
        {
            var m = skinnedMeshMaterials[i];
            if (!m.Has(propOutlineIntensity))
                continue;
            m.DisableKeyword(kwOutlineOff);
            m.EnableKeyword(kwOutlineOn);
            amplitude[i] = m.GetFloat(propOutlineWidth);
        }
        float time = 0;
        float duration = outline.duration > Epsilon ? outline.duration : 1;
        flags.outlineOn = true;
        while (true)
        {
            time += Time.Delta;
            float t = time / duration;
            for (int i = 0; i < skinnedMeshMaterials.Count; i++)
            {
                var m = skinnedMeshMaterials[i];
                if (!m.Has(propOutlineIntensity))
                    continue;
                m.SetFloat(propOutlineWidth, Evaluate(outline.width, t) * amplitude[i]);
                m.SetFloat(propOutlineIntensity, Evaluate(outline.alpha, t));
            }
            SetShadowPower(Evaluate(outline.shadow, t));
            yield return null;
            if (time >= duration || !flags.outlineOn)
                yield break;
        }
    }

    /// <summary>Fades the outline and the shadow out; a running fade-in stops at its next frame.</summary>
    public IEnumerator TurnOffOutlineAndShadow()
    {
        if (outline.fadeOutDelay > Epsilon)
            yield return Wait.Seconds(outline.fadeOutDelay);
        var amplitude = Amplitudes();
        for (int i = 0; i < skinnedMeshMaterials.Count; i++)
            if (skinnedMeshMaterials[i].Has(propOutlineWidth))
                amplitude[i] = skinnedMeshMaterials[i].GetFloat(propOutlineWidth);
        float time = 0;
        flags.outlineOn = false;
        while (true)
        {
            time += Time.Delta;
            bool fading = outline.fadeOutDuration > Epsilon;
            float t = fading ? time / outline.fadeOutDuration : 1;
            for (int i = 0; i < skinnedMeshMaterials.Count; i++)
            {
                var m = skinnedMeshMaterials[i];
                if (m.Has(propOutlineWidth))
                    m.SetFloat(
                        propOutlineWidth,
                        fading ? amplitude[i] * Helpers.SmoothStep(1, 0, t) : 0
                    );
            }
            SetShadowPower(fading ? MathF.Max(0, 1 - t) : 0);
            yield return null;
            if (time >= outline.fadeOutDuration)
                break;
        }
        foreach (var m in skinnedMeshMaterials)
        {
            m.DisableKeyword(kwOutlineOn);
            m.EnableKeyword(kwOutlineOff);
        }
    }

    /// <summary>Dissolves the model, then deactivates the root's children; instant does it in this frame.</summary>
    public IEnumerator RunDestroAndDeactivate(bool instant)
    {
        if (destro.delay > Epsilon && !instant)
            yield return Wait.Seconds(destro.delay);
        foreach (var m in skinnedMeshMaterials)
        {
            m.DisableKeyword(kwDestroOff);
            m.EnableKeyword(kwDestroOn);
            m.SetFloat(propDestroPower, 0);
        }
        if (!instant)
        {
            float time = 0;
            while (true)
            {
                time += Time.Delta;
                float power = destro.duration > Epsilon ? MathF.Min(1, time / destro.duration) : 1;
                foreach (var m in skinnedMeshMaterials)
                    m.SetFloat(propDestroPower, power);
                yield return null;
                if (time >= destro.duration)
                    break;
            }
        }
        foreach (var m in skinnedMeshMaterials)
            m.SetFloat(propDestroPower, 1);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.SetActive(false);
        m_dissolved = true;
    }

    /// <summary>
    /// Plays an effect at its anchor: as its child, or in world space following it. A copy put away after its
    /// last play is played again; a new one is made only when every copy still plays.
    /// </summary>
    public void SpawnFx(FX fx)
    {
        if (fx.template == null)
            return;
        var anchor = fx.spawnTransform ?? Transform;
        var effect = PutAwayCopy(fx);
        if (effect == null)
        {
            effect = fx.instantiateInWorldSpace
                ? Instantiation.Instantiate(fx.template, null, anchor.Position, Transform.Rotation)
                : Instantiation.Instantiate(fx.template, anchor);
            var kept = Keep(fx, effect);
            kept.destructor?.Detonate();
        }
        else
        {
            if (fx.instantiateInWorldSpace)
            {
                effect.Transform.Position = anchor.Position;
                effect.Transform.Rotation = Transform.Rotation;
            }
            effect.SetActive(true);
        }
        if (fx.instantiateInWorldSpace)
            foreach (var follower in effect.FindAllInChildren<M3TransformFollower>())
                follower.followTarget = anchor;
    }

    /// <summary>
    /// Makes a copy of each of the enemy's effects ahead, put away, so that its first arrival, attack and death
    /// in the fight make nothing; done while the fight loads.
    /// </summary>
    public void MakeEffectsAhead()
    {
        MakeAhead(spawnFx);
        MakeAhead(deathFx);
        foreach (var fx in attackFxs)
            MakeAhead(fx);
    }

    void MakeAhead(FX fx)
    {
        if (fx.template == null || (keptEffects != null && keptEffects.ContainsKey(fx.template)))
            return;
        var anchor = fx.spawnTransform ?? Transform;
        var effect = fx.instantiateInWorldSpace
            ? Instantiation.Instantiate(fx.template, null, anchor.Position, Transform.Rotation)
            : Instantiation.Instantiate(fx.template, anchor);
        Keep(fx, effect);
        effect.SetActive(false);
    }

    KeptEffect Keep(FX fx, SceneObject effect)
    {
        keptEffects ??= new();
        if (!keptEffects.TryGetValue(fx.template!, out var copies))
            keptEffects[fx.template!] = copies = new List<KeptEffect>(2);
        var kept = new KeptEffect(
            effect,
            effect.Get<M3SelfDestructor>(),
            effect.FindAllInChildren<Engine.Particles.ParticleSystem>(includeInactive: true),
            effect.FindAllInChildren<Engine.Rendering.Scene3D.ParticleRenderer>(
                includeInactive: true
            )
        );
        // Only a copy that puts itself away may be played again; one that lasts is not kept.
        if (kept.destructor == null)
            return kept;
        kept.destructor.keep = true;
        copies.Add(kept);
        return kept;
    }

    // A copy that is put away, made ready to play from its start as a new one would; none when every copy plays.
    SceneObject? PutAwayCopy(FX fx)
    {
        if (keptEffects == null || !keptEffects.TryGetValue(fx.template!, out var copies))
            return null;
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var kept = copies[i];
            if (!kept.root.Exists())
            {
                copies.RemoveAt(i);
                continue;
            }
            if (kept.root.ActiveSelf)
                continue;
            foreach (var system in kept.systems)
                system.Stop(false, clear: true);
            foreach (var renderer in kept.renderers)
                renderer.Enabled = true;
            return kept.root;
        }
        return null;
    }

    /// <summary>Clip event: the attack's blow.</summary>
    public void OnDamageDealt() => flags.damageDealt = true;

    /// <summary>Clip event: the appearance effect.</summary>
    public void OnSpawnFxSpawn() => SpawnFx(spawnFx);

    /// <summary>Clip event: the death effect.</summary>
    public void OnDeathFxSpawn() => SpawnFx(deathFx);

    /// <summary>Clip event: the attack effect of the variant.</summary>
    public void OnAttackFxSpawn(int variant)
    {
        if (anims.Count > 0 && variant >= 0 && variant < attackFxs.Count)
            SpawnFx(attackFxs[variant]);
    }

    // Each fade keeps its own amplitudes: a fade-out may start while a fade-in still reads its own.
    float[] Amplitudes() => new float[skinnedMeshMaterials.Count];

    void SetShadowPower(float power)
    {
        foreach (var shadow in shadowMeshes)
            if (shadow.Exists())
                shadow.Material!.SetFloat(propShadowPower, power);
    }

    // An unset curve ramps linearly, so a template without curves still fades in.
    static float Evaluate(Curve? curve, float t) =>
        curve is { Length: > 0 } ? curve.Evaluate(t) : Math.Clamp(t, 0, 1);
}
