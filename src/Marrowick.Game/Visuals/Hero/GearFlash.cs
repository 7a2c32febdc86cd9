using System.Collections;
using System.Numerics;
using Marrowick.Engine.Hosting;
using Marrowick.Engine.Particles;
using Marrowick.Engine.Scenes;
using Marrowick.Game.Framework.Audio;
using Marrowick.Game.MetaModel.Objects;
using Marrowick.Game.MetaModel.Root;
using Marrowick.Game.Progression.Items;

namespace Marrowick.Game.Visuals.Hero;

/// <summary>
/// Celebrates new gear on the hero's figure: whenever a slot takes an item while the figure is in sight, sparks
/// burst around it, a chime plays and the stand under it hops.
/// </summary>
public sealed class GearFlash : Component
{
    public ParticleSystem? sparks;
    public AudioSample? sound;

    /// <summary>What hops: the figure's stand, so the figure's own size per class is left alone.</summary>
    public Transform? hop;

    public float hopTime = 0.35f;
    public float hopHeight = 0.12f;

    [NotCopied]
    MetaAction? listener;

    [NotCopied]
    Vector3 rest;

    protected override void OnFirstFrame()
    {
        if (hop != null)
            rest = hop.LocalScale;
        if (Meta.Live is { } meta)
        {
            listener = OnSlotChange;
            meta.AddTypePropertyListener(typeof(MetaItemSlot), MetaItemSlot.itemProperty, listener);
        }
    }

    protected override void OnDestroy()
    {
        if (listener != null && Meta.Live is { } meta)
            meta.RemTypePropertyListener(typeof(MetaItemSlot), MetaItemSlot.itemProperty, listener);
    }

    void OnSlotChange(MetaObject slot, string property)
    {
        if (!SceneObject.ActiveInHierarchy || slot is not MetaItemSlot { item: not null })
            return;
        sparks?.Play();
        AudioManager.PlaySafe(sound);
        StopAllRoutines();
        if (hop != null)
            StartRoutine(Hop(hop));
    }

    IEnumerator Hop(Transform target)
    {
        for (float t = 0; t < hopTime; t += Time.Delta)
        {
            // Squash down, then spring up past rest and settle.
            float k = t / hopTime;
            float s = 1 + MathF.Sin(k * MathF.PI * 2) * (1 - k) * hopHeight;
            target.LocalScale = new Vector3(rest.X * (2 - s), rest.Y * s, rest.Z * (2 - s));
            yield return null;
        }
        target.LocalScale = rest;
    }
}
